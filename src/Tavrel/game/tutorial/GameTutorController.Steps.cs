namespace Tavrel.Numbers.Screens.Game;

/// <summary>A step of a tutorial that is given as a list.</summary>
public abstract class BaseTutorStep;

// A tutorial as a list of steps. The classic one needs none: it follows the player's moves.
public sealed partial class GameTutorController
{
    private static readonly Dictionary<int, List<BaseTutorStep>> _classicSteps = new() { [1] = [] };
    private static readonly Dictionary<EGameMode, Dictionary<int, List<BaseTutorStep>>> _steps =
        new() { [EGameMode.CLASSIC] = _classicSteps };

    private readonly List<BaseTutorStep> _currentSteps = [];

    public event Action<int, BaseTutorStep?>? onEnableStep;

    public int CurrentStepId { get; private set; }

    public BaseTutorStep? CurrentStep => _currentSteps.ElementAtOrDefault(CurrentStepId);

    public static IReadOnlyList<BaseTutorStep>? GetSteps(EGameMode gameMode, int level) =>
        _steps.GetValueOrDefault(gameMode)?.GetValueOrDefault(level);

    /// <summary>A step beyond the last finishes the tutorial.</summary>
    public void SetStep(int stepId)
    {
        CurrentStepId = stepId;
        onEnableStep?.Invoke(stepId, CurrentStep);
        if (CurrentStepId >= _currentSteps.Count)
            Finish();
    }

    public void CheckNextStep() => SetStep(CurrentStepId + 1);

    /// <summary>The classic tutorial marks no cells.</summary>
    public void SetStepCells(BaseTutorStep step)
    {
    }
}
