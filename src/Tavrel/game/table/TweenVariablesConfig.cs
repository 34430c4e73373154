namespace Tavrel.Numbers.Screens.Game;

/// <summary>How the cards move. Times are in seconds.</summary>
public sealed class TweenVariablesConfig : InjectedConfigSingleton<TweenVariablesConfig>
{
    public float FlipTime { get; init; } = 0.4f;

    /// <summary>The jump to the result, and also the move to the hold cell.</summary>
    public float MoveToResult { get; init; } = 0.4f;

    /// <summary>Added to <see cref="MoveToResult"/> by <see cref="UIGameController.SlowCards"/>.</summary>
    public float AdditionalTime { get; init; } = 3;

    public float MoveBackToDeck { get; init; } = 0.2f;

    /// <summary>One loop of the spin during the jump. The card lands when jump and spin are both over.</summary>
    public float RotateTime { get; init; } = 0.4f;

    public int RotateLoops { get; init; } = 2;

    /// <summary>The height of the jump in world units.</summary>
    public float CardJumpPower { get; init; } = 4.3f;

    public float CardStayInResult { get; init; } = 0.05f;

    public static TweenVariablesConfig Load() => Content.Load<TweenVariablesConfig>("card-timings.json");
}
