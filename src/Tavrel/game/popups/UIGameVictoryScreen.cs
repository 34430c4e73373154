using Tavrel.Ads;
using Tavrel.Player;
using Tavrel.RemoteConfigs;
using Tavrel.Screens.Settings;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>Pays the coins of a win, offers to multiply them for a video, and leads on to the next level.</summary>
public sealed class UIGameVictoryScreen(
    PopupFrame frame, GameEndPanels panels, Label coinsCount, LocalizedText x5Text, UIPlayerCoinsPanelNonSingleton wallet)
    : GameEndPopup<UIGameVictoryScreen>(frame, panels)
{
    private readonly Label _coinsCount = coinsCount;
    private readonly LocalizedText _x5Text = x5Text;
    private readonly Button _x5CoinsButton = panels.GetButton;
    private int _coins;
    private int _xCoins;
    private bool _watchedX5;

    /// <summary>What the video adds to the coins of the win.</summary>
    private int Bonus => int.CreateSaturating(_coins * Math.Max(0, _xCoins - 1L));

    /// <param name="coins">The amount that the win has recorded with <see cref="VictoryCoins.Owe"/>.</param>
    /// <param name="animated">Pop up, instead of appearing at once.</param>
    /// <param name="force">Show even when the popup is not closed.</param>
    public void Show(int coins, bool animated = true, bool force = false)
    {
        _coins = Math.Max(0, coins);
        _xCoins = RemoteConfigValues.GetInt(ERemoteConfigKey.coins_level_win_factor);
        _coinsCount.Text = _coins.ToText();
        _x5Text.SetParameter("FACTOR", $"x{_xCoins.ToText()}");
        _x5CoinsButton.Node.SetActive(Bonus > 0);
        Show(animated, force);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _x5CoinsButton.Clicked += OnMultiplyClick;
    }

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        _watchedX5 = false;
        Panels.Enter(infoTime: 1, trimTime: 1);
        UISettingsScreen.Loaded?.Hide();
    }

    protected override void OnAfterShow()
    {
        VictoryCoins.Pay();
        wallet.EmitFlyingEffect(Display.WorldToScreen(Panels.InfoPanel.WorldPosition), _coins);
    }

    protected override void OnLeave()
    {
        VictoryCoins.Pay();
        AppEventsController.LogAction(EAppEvent.GAME_END_WIN_CONTINUE, _watchedX5);
        RestartBehindFade();
    }

    private void OnMultiplyClick()
    {
        if (!IsUndecided)
            return;

        var bonus = Bonus;
        AdsController.ShowRewardedVideo(EAdsPlacement.rewarded_win_increase_reward, result =>
        {
            if (!result.IsCompleted())
                return;

            PlayerDataController.Instance.Data.AddCoins(bonus, update: true, animated: true, ERewardsReason.GAME_VICTORY_INCREASE);
            _watchedX5 = true;
            Leave();
        });
    }
}
