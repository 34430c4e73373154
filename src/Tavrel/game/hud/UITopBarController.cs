using Tavrel.Screens.Leaderboard;
using Tavrel.Screens.LuckyWheel;
using Tavrel.Screens.Settings;

namespace Tavrel.Numbers.Screens.Game;

/// <summary>A bar of three buttons, each of which opens its popup whatever state the game is in.</summary>
public sealed class UITopBarController(Button pauseButton, Button leaderboardButton, Button luckyWheelButton) : Component
{
    private readonly Button _pauseButton = pauseButton;
    private readonly Button _leaderboardButton = leaderboardButton;
    private readonly Button _luckyWheelButton = luckyWheelButton;

    protected override void OnCreated()
    {
        _pauseButton.OnTap(() => UISettingsScreen.Instance.Show());
        _leaderboardButton.OnTap(() => UILeaderboardScreen.Instance.Show());
        _luckyWheelButton.OnTap(() => UILuckyWheelScreen.Instance.Show());
    }
}
