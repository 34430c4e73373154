namespace Tavrel.Numbers.Screens.Game;

/// <summary>The message panel of one step in a list of steps. Build it switched off.</summary>
public sealed class UIGameTutorMessage(CanvasGroup canvasGroup) : Component
{
    private const float FadeTime = 0.5f;

    private readonly CanvasGroup _canvasGroup = canvasGroup;
    private Tween? _sequence;

    public void Show(Action? callback = null)
    {
        _sequence.SafeKill();
        Node.SetActive(true);
        _sequence = _canvasGroup.Show(FadeTime, callback: callback);
    }

    public void Hide(bool animated = true)
    {
        _sequence.SafeKill();
        _sequence = _canvasGroup.Hide(FadeTime, callback: () => Node.SetActive(false));
        if (!animated)
            _sequence.Kill(complete: true);
    }

    protected override void OnCreated() => _canvasGroup.Hide();
}

public sealed class MessagesDictionary : Dictionary<EGameMode, MessagesList>;

/// <summary>The messages of one game mode, by step, and the panels that they lie on.</summary>
public sealed class MessagesList(Node[] panels, UIGameTutorMessage[] messages)
{
    private readonly Node[] _panels = panels;
    private readonly UIGameTutorMessage[] _messages = messages;

    public void SetActive(bool state) => Array.ForEach(_panels, panel => panel.SetActive(state));

    public bool HasTutorMessage(int stepId) => GetTutorMessage(stepId) is not null;

    public UIGameTutorMessage? GetTutorMessage(int stepId) => _messages.ElementAtOrDefault(stepId);
}
