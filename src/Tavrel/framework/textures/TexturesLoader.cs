namespace Tavrel.Framework;

/// <summary>Downloads each remote texture once, however many hold it. A failed download is remembered as no texture.</summary>
public sealed class TexturesLoader : ComponentCreatedSingleton<TexturesLoader>
{
    private readonly Dictionary<string, LoadedTexture> _loadedTextures = [];
    private readonly Dictionary<string, LoadingTexture> _loadCallbacks = [];
    private readonly List<Task> _discards = [];

    /// <summary>
    /// Ends when every running download has its answer, which the next frame then hands out, and every cancelled one has
    /// let go of what it brought.
    /// </summary>
    internal Task Downloads => Task.WhenAll(_loadCallbacks.Values.Select(loading => loading.Download).Concat(_discards));

    /// <summary>Takes a hold on a texture. The callback gets the address and the texture, at once if it is already there.</summary>
    public void LoadTexture(string uri, Action<string, Texture?> callback)
    {
        if (_loadedTextures.TryGetValue(uri, out var loaded))
        {
            loaded.Links++;
            callback(uri, loaded.Texture);
            return;
        }

        if (!_loadCallbacks.TryGetValue(uri, out var loading))
        {
            _loadCallbacks[uri] = loading = new LoadingTexture(uri);
            loading.Routine = StartRoutine(LoadTextureRoutine(loading));
        }

        loading.Links++;
        loading.Callback += callback;
    }

    /// <summary>Gives a hold back. The last one cancels a running download, and destroys a loaded texture if asked to.</summary>
    public void UnloadTexture(string uri, bool destroyTexture)
    {
        if (_loadCallbacks.TryGetValue(uri, out var loading) && --loading.Links <= 0)
        {
            Cancel(loading);
            _loadCallbacks.Remove(uri);
        }

        if (_loadedTextures.TryGetValue(uri, out var loaded) && --loaded.Links <= 0 && destroyTexture)
        {
            loaded.Texture?.Destroy();
            _loadedTextures.Remove(uri);
        }
    }

    public void ClearTextures()
    {
        foreach (var loading in _loadCallbacks.Values)
            Cancel(loading);
        foreach (var loaded in _loadedTextures.Values)
            loaded.Texture?.Destroy();
        _loadCallbacks.Clear();
        _loadedTextures.Clear();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        ClearTextures();
    }

    /// <summary>
    /// The picture may have come already, waiting for the frame that hands it out, or be decoded in spite of the cancel:
    /// nobody takes it then, so it is destroyed as soon as the download ends.
    /// </summary>
    private void Cancel(LoadingTexture loading)
    {
        loading.Cancel();
        _discards.RemoveAll(static discard => discard.IsCompleted);
        _discards.Add(loading.Download.ContinueWith(static done => done.Result.Texture?.Destroy(), TaskScheduler.Default));
    }

    private IEnumerator<Wait> LoadTextureRoutine(LoadingTexture loading)
    {
        yield return Wait.Until(() => loading.Download.IsCompleted);

        var (texture, error) = loading.Download.Result;
        if (texture is null)
            Log.Error($"TexturesLoader -> LoadTextureRoutine -> {error}");

        _loadCallbacks.Remove(loading.Uri);
        _loadedTextures[loading.Uri] = new LoadedTexture(texture) { Links = loading.Links };
        loading.Callback?.Invoke(loading.Uri, texture);
    }

    private sealed class LoadingTexture
    {
        private readonly CancellationTokenSource _cancellation = new();

        public LoadingTexture(string uri) => (Uri, Download) = (uri, Task.Run(() => TextureDownload.Run(uri, _cancellation.Token)));

        public string Uri { get; }

        public Task<TextureDownload> Download { get; }

        public Routine? Routine { get; set; }

        public Action<string, Texture?>? Callback { get; set; }

        public int Links { get; set; }

        public void Cancel()
        {
            Routine?.Stop();
            _cancellation.Cancel();
        }
    }

    private sealed class LoadedTexture(Texture? texture)
    {
        public Texture? Texture => texture;

        public int Links { get; set; }
    }
}
