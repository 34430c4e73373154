namespace Tavrel.Numbers.Boosters;

/// <summary>The parts that every bottom-bar button's template has. <see cref="BoosterButtonTemplates"/> makes them.</summary>
public sealed record GameButtonParts(Button Button, Node CoinsPanel, Label CoinsText, Node CountPanel, Label CountText, Image ActiveImage)
{
    /// <summary>Plays the trigger "action" after every use.</summary>
    public Animator? Animator { get; init; }

    /// <summary>Explains the button before its very first use.</summary>
    public UIBottomBubbleHint? BubbleHint { get; init; }

    /// <summary>Completes the template with its behaviour.</summary>
    public T Add<T>(T button)
        where T : UIBaseGameButton => Button.Node.Named(typeof(T).Name).Add(button);
}
