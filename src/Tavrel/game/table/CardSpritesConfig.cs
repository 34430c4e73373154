/*
 * UICard.BeforeFlip reads the card faces here by number: it matches MIN, MAX and MID first, then
 * takes anything below 1 as negative and the rest as positive.
 */
namespace Tavrel.Numbers.Screens.Game;

/// <summary>Which picture each kind of card wears.</summary>
public sealed class CardSpritesConfig : InjectedConfigSingleton<CardSpritesConfig>
{
    public Sprite ResultSprite { get; init; } = CardArt.Result;

    public Sprite NegativeCardSprite { get; init; } = CardArt.Negative;

    public Sprite PositiveCardSprite { get; init; } = CardArt.Positive;

    public Sprite MaxCardSprite { get; init; } = CardArt.Max;

    public Sprite MinCardSprite { get; init; } = CardArt.Min;

    public Sprite MidCardSprite { get; init; } = CardArt.Mid;
}
