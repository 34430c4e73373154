/*
 * Switches a canvas group on or off, at once or as a fade. The forms without a time go through
 * SetState, those with one return the tween for the caller to keep or kill. Each can leave the
 * input flags alone.
 */
namespace Tavrel.Framework;

public static class CanvasGroupExtensions
{
    public static void SetInteractable(this CanvasGroup group, bool state) => (group.Interactable, group.BlocksPointer) = (state, state);

    public static void Show(this CanvasGroup group, bool changeInteractable = true) => group.SetState(true, changeInteractable);

    public static void Hide(this CanvasGroup group, bool changeInteractable = true) => group.SetState(false, changeInteractable);

    /// <summary>
    /// Does not stop a running fade, which would go on to change the alpha; kill it first, as
    /// UIFadeScreen does.
    /// </summary>
    public static void SetState(this CanvasGroup group, bool state, bool changeInteractable = true)
    {
        if (changeInteractable)
            group.SetInteractable(state);
        group.Alpha = state ? 1 : 0;
    }

    /// <summary>Fades in; the group takes input from the start.</summary>
    public static Tween Show(this CanvasGroup group, float time, bool changeInteractable = true, Action? callback = null)
    {
        if (changeInteractable)
            group.SetInteractable(true);
        return group.FadeTo(1, time).OnComplete(callback);
    }

    /// <summary>Fades out; the group takes input until the end.</summary>
    public static Tween Hide(this CanvasGroup group, float time, bool changeInteractable = true, Action? callback = null) =>
        group.FadeTo(0, time).OnComplete(changeInteractable ? () => group.SetInteractable(false) : null).OnComplete(callback);

    /// <summary>
    /// False for a missing group. A group that is fading out still counts as active while its alpha
    /// is above zero and its input flags are on.
    /// </summary>
    public static bool IsActive(this CanvasGroup? group) =>
        group.Exists() && group is { Interactable: true, BlocksPointer: true, Alpha: > 0 };
}
