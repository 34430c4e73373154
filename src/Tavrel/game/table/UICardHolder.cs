using System.Diagnostics.CodeAnalysis;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>The hold cell, where one card can be parked.</summary>
public sealed class UICardHolder(CanvasGroup canvasGroup) : UIBaseBooster(canvasGroup)
{
    public static UICardHolder Instance => UIFieldController.Instance.HoldCell;

    /// <summary>The card that was parked last. It stays set after that card has left.</summary>
    public UICard? CurrentCard { get; set; }

    [MemberNotNullWhen(false, nameof(CurrentCard))]
    public bool IsEmpty => CurrentCard is not { IsRunning: true };
}
