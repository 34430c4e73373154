namespace Tavrel.Screens;

/// <summary>The parts that every popup's template has. <see cref="Kit.Popup"/> and <see cref="Kit.Overlay"/> make one.</summary>
public sealed record PopupFrame(
    Node Root, Node MainObject, Canvas Canvas, CanvasGroup CanvasGroup, Graphic? FadeImage, ScreenTweener Tweener)
{
    public float FadeValue { get; init; } = 0.8f;

    public IReadOnlyList<Button> CloseButtons { get; init; } = [];

    /// <summary>Hide the banner while the popup shows.</summary>
    public bool DisableAdsBanner { get; init; }

    /// <summary>Completes the template with its behaviour.</summary>
    public T Add<T>(T popup)
        where T : IPopupScreen => Root.Named(typeof(T).Name).Add(popup);
}
