namespace Tavrel.App;

/// <summary>Gives the project's services their first frame, then moves on to the loading scene.</summary>
public sealed class InitializeController : InjectedComponentCreateSingleton<InitializeController>
{
    protected override void OnFirstFrame() => RoutineExecutor.Perform(() => Scenes.Load(1), Wait.Frame, this);
}
