/*
 * Appends one line per lifecycle hook to a list that the caller passes in, so probes given the
 * same list record their hooks in one common order; subclasses can log further events through
 * Note.
 */
namespace Tavrel.Tests.Support;

/// <summary>Writes down every hook and pointer event that reaches it.</summary>
public class Probe(string name, List<string> journal) : Component
{
    protected void Note(string what) => journal.Add($"{name} {what}");

    protected override void OnCreated() => Note("created");

    protected override void OnActivated() => Note("on");

    protected override void OnFirstFrame() => Note("first frame");

    protected override void OnDeactivated() => Note("off");

    protected override void OnDestroyed() => Note("destroyed");

    protected internal override void OnApplicationPause(bool paused) => Note(paused ? "paused" : "resumed");

    protected internal override void OnQuitting() => Note("quitting");
}
