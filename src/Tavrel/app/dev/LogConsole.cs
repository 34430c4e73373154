/*
 * Collects messages from Log.MessageLogged while the component is activated and draws them when
 * GUIDevController finds IsOpen set. Remember shortens each message and holds the number of lines
 * at the capacity, and Draw lists them from the back of the queue.
 */
namespace Tavrel.App;

/// <summary>Keeps the latest log lines, and shows them on the developer panel with the newest first.</summary>
public sealed class LogConsole : Component
{
    private const int Capacity = 100;
    private const int LongestLine = 400;

    private static readonly TextStyle Plain = new(9, Color.White) { Heavy = false, Align = TextAlign.Left, Wrap = true };
    private static readonly TextStyle Warning = Plain with { Color = Theme.Gold.Top };
    private static readonly TextStyle Failure = Plain with { Color = Theme.Red.Top };

    private readonly Queue<(string Text, LogType Type)> _lines = [];

    public bool IsOpen { get; set; }

    public void Draw()
    {
        using (Gui.Horizontal(DevSkin.Box))
        {
            IsOpen = !Gui.Button("Back");
            if (Gui.Button("Clear"))
                _lines.Clear();
        }

        if (_lines.Count == 0)
            Gui.Label($"Nothing has been logged. The log level is {Log.Filter}.");
        // Reverse reads the queue into a buffer first, so a line logged during drawing does not
        // disturb the loop.
        foreach (var (text, type) in _lines.Reverse())
        {
            // Every type other than Log and Warning gets the failure style.
            using (Gui.Vertical(DevSkin.Box))
                Gui.Label(text, type switch { LogType.Log => Plain, LogType.Warning => Warning, _ => Failure });
        }
    }

    protected override void OnActivated() => Log.MessageLogged += Remember;

    protected override void OnDeactivated() => Log.MessageLogged -= Remember;

    private void Remember(string message, string stackTrace, LogType type)
    {
        // Making room first keeps the queue at 100 lines or fewer; the oldest goes.
        if (_lines.Count == Capacity)
            _lines.Dequeue();
        // A message of 450 characters is kept as its first 400 and an ellipsis. The stack trace is
        // not kept.
        _lines.Enqueue((message.Length > LongestLine ? message[..LongestLine] + "…" : message, type));
    }
}
