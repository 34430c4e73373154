using Tavrel.Numbers.Screens.Game;

namespace Tavrel.Numbers.Boosters;

public static class BottomBarTemplate
{
    /// <summary>The height of the strip below the tray.</summary>
    private const float Room = 290;

    /// <summary>The buttons stay centred in what the banner leaves of the strip.</summary>
    public static Node Build() =>
        Ui.Column(gap: 0,
                Ui.Row(gap: 72,
                    BoosterButtonTemplates.VideoForCoins(),
                    BoosterButtonTemplates.LuckyWheel(),
                    HudTemplates.AchievementsPanel(BoosterButtonTemplates.Size)),
                Ui.Group("BannerRoom").Having(new UIAdsBannerLayoutView()))
            .Named("BottomBar")
            .Having(new UIBottomBarController())
            .Anchored(Anchor.Bottom, 0, Room / 2)
            .Node;
}
