/*
 * Shows the closing message of a tutorial in the words for its game mode, and replaces the
 * tutorial with a classic game when the player confirms.
 */
using Tavrel.Screens.Menu;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Congratulates on a finished tutorial and starts a real game.</summary>
public sealed class UIGameTutorCompleteScreen(PopupFrame frame, LocalizedText titleLocalize, LocalizedText textLocalize, Button okGame)
    : IResourcesPopupScreen<UIGameTutorCompleteScreen>(frame)
{
    private readonly LocalizedText _titleLocalize = titleLocalize;
    private readonly LocalizedText _textLocalize = textLocalize;
    private readonly Button _okGame = okGame;

    protected override ScreenNotices Notices => ScreenNotices.Popup;

    public void Show(EGameMode gameMode)
    {
        // The key contains the enum member's name, so renaming a member of EGameMode also changes
        // the translation that is looked up.
        _titleLocalize.Term = $"TUTOR_{gameMode}_Complete_Title";
        _textLocalize.Term = $"TUTOR_{gameMode}_Complete_Text";
        Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _okGame.Clicked += OnOkClick;
    }

    private void OnOkClick()
    {
        // Ignores taps while the popup opens or closes, so that one confirmation starts one game.
        if (ScreenState != EScreenState.OPEN)
            return;

        // The tutorial is stopped, without saving, before the classic game starts.
        UIGameController.Instance.StopGame(save: false, close: false, force: true);
        UIMenuController.Instance.StartClassicGame();
        Hide();
    }
}
