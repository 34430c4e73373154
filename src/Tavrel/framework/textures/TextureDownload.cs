namespace Tavrel.Framework;

/// <summary>A downloaded texture, or the reason why there is none.</summary>
internal sealed record TextureDownload(Texture? Texture, string? Error)
{
    public const int MostBytes = 2 * 1024 * 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3600);

    /// <summary>The address comes from outside, so only a web address is followed and only so much is read. Never throws.</summary>
    public static async Task<TextureDownload> Run(string address, CancellationToken cancellation)
    {
        if (!Device.TryParseWebAddress(address, out var uri))
            return new(null, "not an http or https address");

        try
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !uri.IsLoopback })
            {
                Timeout = Timeout,
                MaxResponseContentBufferSize = MostBytes,
            };
            using var response = await client.GetAsync(uri, cancellation);
            var bytes = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync(cancellation);
            return Texture.Decode(bytes, address) is { } texture ? new(texture, null) : new(null, "not a picture");
        }
        catch (Exception error)
        {
            return new(null, error.Message);
        }
    }
}
