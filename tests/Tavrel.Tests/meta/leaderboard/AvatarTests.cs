/*
 * Tests how player pictures reach the rows of the leaderboard, using a local picture server in
 * place of the internet. The downloads finish after the rows are laid out, so a test runs
 * FinishDownloads before it looks at a row. AvatarOf then reduces a row to the address of its
 * picture or to the placeholder.
 */
using Tavrel.Backend;
using Tavrel.Screens.Leaderboard;
using Tavrel.Sdks.Backend;

namespace Tavrel.Tests.Meta.Leaderboard;

public sealed class AvatarTests
{
    private const string Placeholder = "placeholder";

    [Fact]
    public void A_row_shows_its_picture_and_keeps_the_placeholder_when_there_is_none_to_be_had()
    {
        using var server = new PictureServer();
        using var game = TestGame.Start();
        var players = game.FillBoard(3);
        game.Ask(players[0], new SetAvatarUrlRequest(server.Url("picture")));
        game.Ask(players[1], new SetAvatarUrlRequest(server.Url("missing")));
        var page = game.OpenLeaderboard();
        game.FinishDownloads();
        game.Picture("leaderboard-avatars");
        Assert.Equal([server.Url("picture"), Placeholder, Placeholder], page.Rows.Select(row => AvatarOf(page.Cell(row.UserName))));

        // Only the query differs from the first address, and that must be enough to load the
        // picture anew.
        game.Ask(players[0], new SetAvatarUrlRequest(server.Url("picture?new")));
        UILeaderboardScreen.Instance.Show(animated: false, force: true);
        game.Step();
        game.FinishDownloads();
        Assert.Equal(server.Url("picture?new"), AvatarOf(page.Cell("Rival 1")));
    }

    [Fact]
    public void A_late_picture_does_not_land_on_a_row_that_has_gone_to_another_player()
    {
        // The answers are held back so that the list can scroll while the download is under way.
        using var server = new PictureServer(holdAnswers: true);
        using var game = TestGame.Start();
        game.FillBoard(40);
        game.Ask(game.Backend, new SetAvatarUrlRequest(server.Url("picture")));
        // A score of 1000 puts the own row near the top, where the scrolling takes its cell away.
        PlayFabController.Instance.AddLeaderboardScore(1000, upload: true);
        var page = game.OpenLeaderboard();

        // The pinned copy keeps the download alive after the list's own cell has been handed on.
        page.Scroll(notches: 15);
        server.Release();
        game.FinishDownloads();

        Assert.Equal(server.Url("picture"), AvatarOf(page.Pinned));
        Assert.All(page.Cells, cell => Assert.Equal(Placeholder, AvatarOf(cell)));
    }

    /// <summary>
    /// Single demands that exactly one of the two images is enabled, so a row showing both or
    /// neither fails.
    /// </summary>
    private static string AvatarOf(IElement row) => row.Node.GetInChildren<Image>()
        .Where(image => image is { Enabled: true, Node.Name: "Avatar" or "Placeholder" })
        .Select(image => image.Node.Name == "Placeholder" ? Placeholder : (image.Sprite as Texture)?.Name ?? "a hole")
        .Single();
}
