using Tavrel.Achievements;
using Tavrel.Screens.LuckyWheel;

namespace Tavrel.App;

/// <summary>Binds the services that live with the main scene beside the menu and the game.</summary>
public sealed class MetaInstaller : Installer
{
    protected override void Install(Container container)
    {
        AchievementsController.BindInstance(container);
        LuckyWheelPrize.BindInstance(container);
    }
}
