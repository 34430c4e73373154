/*
 * Works out just before showing which reward the player's row of last week earned, and keeps the
 * reward text and the row's version in two fields. The claim button and a close by the player both
 * end in OpenChest, which grants from those fields. OpenChest looks up the stored claim first, so
 * closing after a successful claim grants nothing more. OnBeforeShow has to run before either
 * path, since it fills the fields, and OnAfterHide clears the reward text again.
 */
using Tavrel.Backend;
using Tavrel.Numbers.Screens.Game;
using Tavrel.Player;

namespace Tavrel.Screens.Leaderboard;

/// <summary>Last week's ranking and its reward, which is granted once: by the claim button, or else on closing.</summary>
public sealed class UILeaderboardRewardScreen(
    PopupFrame frame,
    UILeaderboardPage page,
    UILeaderboardRewardsItems prize,
    Node coinsIcon,
    Button claimButton,
    Button okButton) : IResourcesPopupScreen<UILeaderboardRewardScreen>(frame)
{
    private const string RewardId = "leaderboard";
    private const int TestScore = 500;
    private const float ButtonSwapTime = 0.25f;

    private readonly UILeaderboardPage _leaderboardScrollView = page;
    private readonly UILeaderboardRewardsItems _prize = prize;
    private readonly Node _coinsIconTransform = coinsIcon;
    private readonly Button _claimRewardButton = claimButton;
    private readonly Button _okRewardButton = okButton;
    private string? _currentRewardItem;
    /// <summary>
    /// Names the claim in the store, so a claim made for one version does not block the reward of
    /// the next.
    /// </summary>
    private int _rewardStatsVersion;

    protected override ScreenNotices Notices => ScreenNotices.Popup;

    protected override bool VibratesOnClose => true;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _claimRewardButton.OnTap(OnClaimRewardButtonClick);
        _okRewardButton.Clicked += OnCloseClick;
    }

    /// <summary>
    /// Does nothing after a successful claim; otherwise it grants the pending reward without the
    /// flying coins.
    /// </summary>
    protected override void OnClosedByPlayer() => OpenChest(_currentRewardItem, animated: false, _rewardStatsVersion);

    protected override void OnBeforeShow()
    {
        base.OnBeforeShow();
        CheckRewardItem();
        _prize.SetRewards(_currentRewardItem);
        // A claim leaves the button disabled and shrunk to nothing. This line enables it again,
        // and ShowButton restores its scale.
        _claimRewardButton.Interactable = true;
        ShowButton(claim: !string.IsNullOrEmpty(_currentRewardItem));
        _leaderboardScrollView.InitializeLeaderboard();
    }

    protected override void OnAfterHide()
    {
        base.OnAfterHide();
        _currentRewardItem = null;
    }

    private void CheckRewardItem()
    {
        // A missing row and an already claimed version both give null, which hides the preview and
        // offers the ok button instead of the claim button.
        if (PlayFabController.Instance.PreviousLeaderboardUserStats is not { } row || PlayFabController.IsRewardClaimed(row.Version))
            _currentRewardItem = null;
        else if (PlayFabController.UseTestPosition)
            CheckRewardItem(PlayFabController.TestPositionAndShowRewardScreen, TestScore, row.Version);
        else
            CheckRewardItem(row.Position, row.Score, row.Version);
    }

    private void CheckRewardItem(int position, int score, int version)
    {
        _rewardStatsVersion = version;
        _currentRewardItem = PlayFabController.Instance.GetLeaderboardReward(position, score);
    }

    private void OnClaimRewardButtonClick()
    {
        // Disabled before the animation starts, so a second tap during the 0.25 seconds cannot
        // start the swap again.
        _claimRewardButton.Interactable = false;
        _claimRewardButton.Node.ScaleTo(0, ButtonSwapTime).OnComplete(() =>
        {
            ShowButton(claim: false);
            // ShowButton resets only the claim button's scale, so the ok button is set to zero
            // here to grow from nothing.
            _okRewardButton.Node.Scale = Vector2.Zero;
            _okRewardButton.Node.ScaleTo(1, ButtonSwapTime);
        });
        VibrationManager.Play(EVibrationMode.Light);
        OpenChest(_currentRewardItem, animated: true, _rewardStatsVersion);
    }

    private void ShowButton(bool claim)
    {
        _claimRewardButton.Node.Scale = Vector2.One;
        _claimRewardButton.Node.SetActive(claim);
        _okRewardButton.Node.SetActive(!claim);
    }

    /// <summary>The claim is read from the store, so that one whose batch was undone can be made again, on closing.</summary>
    private void OpenChest(string? rewardKey, bool animated, int version)
    {
        if (PlayFabController.IsRewardClaimed(version) || string.IsNullOrEmpty(rewardKey))
            return;

        var reward = new RewardModel(RewardId, RewardId, LeaderboardReward.Parse(rewardKey));
        // The reward and its claim flag are written in one batch. Written apart, a failure between
        // them could lose the reward or let it be granted twice.
        PrefsManager.Atomically(() =>
        {
            RewardsController.AddReward(reward, ERewardsReason.GAME_LEADERBOARD_REWARD, updateCoins: true);
            PrefsManager.SetBool(EPrefsKey.player_leaderboard_reward_claim, version.ToText(), true);
        });

        var coins = reward.GetRewards(EInventoryItem.COINS);
        if (animated && coins > 0 && CamerasController.Instance.GetCamera(ECameraType.UI) is { } camera)
            UIPlayerCoinsPanel.InstanceOrNull?.EmitFlyingEffect(camera.WorldToScreen(_coinsIconTransform.WorldPosition), coins);
    }
}
