using static Tavrel.Numbers.FieldCellExtensions;

namespace Tavrel.Numbers;

// How a card that turns face up gets its number.
public sealed partial class FieldController
{
    private const int MaxSpecialsPerGame = 4;
    private const int MaxPicks = 1001;

    /// <summary>Even a hard game draws this many of the cards that are dealt face up like a normal one.</summary>
    private const int PlainDrawsAtDeal = 2;

    // The chance that a light game draws a card like a normal one: at first, its growth with each win in a row, and at most.
    private const float _lightP = 0.4f;
    private const float LightPPerWin = 0.05f;
    private const float MaxLightP = 0.8f;

    private static readonly int[] _numberCardValues = [-9, -8, -7, -6, -5, -4, -3, -2, -1, 1, 2, 3, 4, 5, 6, 7, 8, 9];
    private static readonly int[] _possibleCardValues = [.. _numberCardValues, CELL_MAX, CELL_MIN, CELL_MID];

    private int _firstTwoNormalCard;
    private int _specialCardsDuringGame;

    /// <summary>Draws a number by the current difficulty.</summary>
    /// <param name="first">The card was dealt face up.</param>
    public int NumberCreation(bool first)
    {
        var openSum = SumOfNumbers(_activeCards);
        return (DifficultType == EGameDifficultType.light ? ChooseLightMode() : DifficultType) switch
        {
            EGameDifficultType.normal => Draw(_ => true),
            EGameDifficultType.easy => Draw(pick => ResultNumberCellData.IsInGoodRange(ResultNumber.Number + openSum + pick)),
            EGameDifficultType.hard when (first && _firstTwoNormalCard-- > 0) || openSum == 0 => Draw(_ => true),
            EGameDifficultType.hard => Draw(pick => Math.Sign(pick) == Math.Sign(openSum)),
            _ => 1,
        };
    }

    private static EGameDifficultType ChooseLightMode()
    {
        var chance = Math.Clamp(_lightP + (LightPPerWin * Statistics.WinStreak), _lightP, MaxLightP);
        var isNormal = Chance.Value < chance;
        Log.Info(FormattableString.Invariant($"NumberCreation Light Mode propability-{chance:F3} winProp-{isNormal}"));
        return isNormal ? EGameDifficultType.normal : EGameDifficultType.easy;
    }

    /// <summary>Picks until a number suits or a special comes up. When no number can suit, any is taken in the end.</summary>
    private int Draw(Func<int, bool> suits)
    {
        var pool = CanDrawSpecial() ? _possibleCardValues : _numberCardValues;
        var pick = Chance.Pick(pool);
        for (var picks = 1; picks < MaxPicks && !pick.IsSpecial() && !suits(pick); picks++)
            pick = Chance.Pick(pool);

        if (pick.IsSpecial())
            _specialCardsDuringGame++;
        return pick;
    }

    private bool CanDrawSpecial() =>
        _specialCardsDuringGame < MaxSpecialsPerGame && !_activeCards.Exists(card => card.Number.IsSpecial() && card != ParkedCard());
}
