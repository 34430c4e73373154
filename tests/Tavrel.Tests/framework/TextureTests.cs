/*
 * Checks that the texture loader shares downloads between holders, drops what nobody wants any
 * more and refuses what is not a small web picture. A local picture server answers the requests,
 * and the game decides when finished downloads are handed out. Load collects each answer, where
 * null stands for a failure.
 */
namespace Tavrel.Tests.Framework;

public sealed class TextureTests : IDisposable
{
    /// <summary>
    /// Outlives the game, which Dispose ends first, so no download loses its server half way.
    /// </summary>
    private readonly PictureServer _server = new();
    private readonly TestGame _game = TestGame.Start();
    private readonly List<Texture?> _answers = [];

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Holders_share_one_download_and_hear_nothing_of_one_that_all_gave_up()
    {
        var (kept, dropped, late) = (_server.Url("picture"), _server.Url("picture?dropped"), _server.Url("picture?late"));
        var alive = Texture.Alive;
        Array.ForEach([kept, kept, dropped, late], Load);
        TexturesLoader.Instance.UnloadTexture(dropped, destroyTexture: true);

        // The late one's picture has come, but not the frame that would hand it out.
        _game.AwaitDownloads();
        TexturesLoader.Instance.UnloadTexture(late, destroyTexture: true);
        _game.FinishDownloads();

        // Two holders asked for this picture, so giving up one must not destroy it. The next load
        // is answered from memory, as no download is awaited after it.
        TexturesLoader.Instance.UnloadTexture(kept, destroyTexture: true);
        Load(kept);

        Assert.Equal(3, _answers.Count);
        Assert.Equal(kept, Assert.Single(_answers.Distinct())?.Name);
        // Neither the dropped nor the late picture leaves a texture behind; only the shared one is
        // alive.
        Assert.Equal(alive + 1, Texture.Alive);
    }

    [Theory]
    [InlineData("file", "not an http or https address")]
    [InlineData("text", "not a picture")]
    [InlineData("huge", "maximum buffer size")]
    [InlineData("missing", "404")]
    public void Anything_but_a_small_picture_from_the_web_fails_once_and_is_not_tried_again(string path, string reason)
    {
        var address = path == "file" ? new Uri(Path.Combine(_game.DataFolder, PreferenceStore.FileName)).AbsoluteUri : _server.Url(path);

        Load(address);
        _game.FinishDownloads();
        // Answered at once with null from the remembered failure, which is why the error is logged
        // only once.
        Load(address);

        Assert.Equal([null, null], _answers);
        Assert.Contains(reason, Assert.Single(_game.Errors, error => error.StartsWith("TexturesLoader")));
    }

    private void Load(string address) => TexturesLoader.Instance.LoadTexture(address, (_, texture) => _answers.Add(texture));
}
