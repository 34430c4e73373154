namespace Tavrel.Screens;

/// <summary>The rules of the game on one sheet.</summary>
public sealed class UIRuleMessageScreen(PopupFrame frame) : IResourcesPopupScreen<UIRuleMessageScreen>(frame)
{
    protected override ScreenNotices Notices => ScreenNotices.Screen;
}
