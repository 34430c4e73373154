/*
 * Fills one recycled leaderboard row and keeps track of the avatar texture it holds. UpdateContent
 * stores the data and passes it to the setters; when the player changes, BreakData first releases
 * what belonged to the previous one. Through the shared context the cell reports itself when it
 * shows the own player, and withdraws when it stops doing so, which the pinned panel follows.
 * Hiding or destroying the cell also ends in BreakData, so each load is matched by an unload.
 */
using Tavrel.Backend;

namespace Tavrel.Screens.Leaderboard;

/// <summary>One row: place, avatar, name, score and the reward that the place would earn.</summary>
public sealed class UILeaderboardCellItem(
    Image avatarImage,
    Image defaultAvatar,
    Label nameText,
    Label scoreText,
    UILeaderboardPositionItem[] positionItems,
    UILeaderboardRewardsItems? rewardsItems) : RecyclingCell<LeaderboardItemData, LeaderboardScrollContext>
{
    private readonly Image _avatarImage = avatarImage;
    private readonly Image _defaultAvatar = defaultAvatar;
    private readonly Label _nameText = nameText;
    private readonly Label _scoreText = scoreText;
    private readonly UILeaderboardPositionItem[] _positionItems = positionItems;
    private readonly UILeaderboardRewardsItems? _rewardsItems = rewardsItems;
    /// <summary>
    /// Empty while the cell belongs to no player.
    /// </summary>
    private string _itemId = "";

    /// <summary>The address of the texture that this cell has a hold on, whether or not it has arrived.</summary>
    private string _avatarId = "";

    public LeaderboardItemData? ItemData { get; private set; }

    public override void SetVisible(bool visible)
    {
        // Only the step from visible to hidden releases data, so the old state must be read before
        // the base call changes it.
        if (IsVisible && !visible)
            BreakData(destroyTexture: false);
        base.SetVisible(visible);
    }

    public override void UpdateContent(LeaderboardItemData item)
    {
        // Stored first because SetData may raise the context's event, whose listener reads the
        // position from ItemData.
        ItemData = item;
        SetData(item.PlayFabId, item.Position, item.UserName, item.AvatarUrl ?? "", item.Score);
    }

    protected override void OnDestroyed() => BreakData(destroyTexture: true);

    private void SetData(string id, int position, string userName, string avatarUrl, int score)
    {
        if (id != _itemId)
            BreakData(destroyTexture: false);
        _itemId = id;
        // Assigned on every update, even if this cell is already the main one, since the event
        // then tells the panel about a changed position.
        if (Context?.MainPlayFabId == id)
            Context.MainCellItem = this;

        SetName(userName);
        SetScore(score);
        SetAvatar(avatarUrl);
        SetPositions(position);
        SetRewards(position, score);
    }

    private void SetName(string userName) => (_nameText.Text, _defaultAvatar.Sprite) = (userName, LeaderboardArt.PlaceholderFor(userName));

    private void SetScore(int score) => _scoreText.Text = score.ToText();

    private void SetAvatar(string url)
    {
        // The same address keeps the present hold, so an updated score neither reloads the picture
        // nor makes it flicker.
        if (url == _avatarId)
            return;

        ReleaseAvatar(destroyTexture: false);
        // Set before loading, because the callback drops any address that differs from this one,
        // even if it answers at once.
        _avatarId = url;
        if (url.Length > 0)
            TexturesLoader.Instance.LoadTexture(url, OnAvatarLoaded);
    }

    // A download that another row also waits for outlives this cell's hold, and may end when the cell shows somebody else.
    private void OnAvatarLoaded(string url, Texture? texture)
    {
        // If the cell moved from player A to B, A's late texture no longer matches and is ignored.
        // A null texture for the current address leaves the placeholder.
        if (url == _avatarId)
            ShowAvatar(texture);
    }

    private void ShowAvatar(Texture? texture)
    {
        _avatarImage.Sprite = texture;
        _avatarImage.Node.SetActive(texture is not null);
        _defaultAvatar.Enabled = texture is null;
    }

    private void ReleaseAvatar(bool destroyTexture)
    {
        // The check on HasInstance avoids asking for a loader that is already gone, for example
        // during shutdown.
        if (_avatarId.Length > 0 && TexturesLoader.HasInstance)
            TexturesLoader.Instance.UnloadTexture(_avatarId, destroyTexture);
        _avatarId = "";
        ShowAvatar(null);
    }

    private void SetPositions(int position)
    {
        // If no badge accepts the position, badge is null and the loop switches all of them off.
        var badge = Array.Find(_positionItems, item => item.CheckPosition(position));
        badge?.SetPosition(position);
        foreach (var item in _positionItems)
            item.SetStatus(item == badge);
    }

    private void SetRewards(int position, int score) => _rewardsItems?.SetPosition(position, score);

    private void BreakData(bool destroyTexture)
    {
        ReleaseAvatar(destroyTexture);
        // Another cell may have taken over the own row already; clearing without this check would
        // erase its report.
        if (Context?.MainCellItem == this)
            Context.MainCellItem = null;
        _itemId = "";
    }
}
