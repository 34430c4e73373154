/*
 * Serves fixed HTTP answers to tests from a local port. The constructor starts the accept loop on
 * the thread pool, and each connection gets its own Answer, which reads the request, waits on the
 * shared _released task, writes one response and closes. Holding the answers lets a test act while
 * a download is pending, until it calls Release.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace Tavrel.Tests.Support;

/// <summary>A web server on loopback. It has a small "picture", a "huge" one and a "text"; any other path is not found.</summary>
public sealed class PictureServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, port: 0);
    private readonly TaskCompletionSource _released = new();

    /// <param name="holdAnswers">Nothing is answered before <see cref="Release"/>.</param>
    public PictureServer(bool holdAnswers = false)
    {
        if (!holdAnswers)
            Release();
        // Port 0 lets the system choose; the real port is known only after Start, and Url reads it
        // from the listener.
        _listener.Start();
        Task.Run(Listen);
    }

    public string Url(string path) => $"http://{_listener.LocalEndpoint}/{path}";

    public void Release() => _released.TrySetResult();

    public void Dispose() => _listener.Dispose();

    private static byte[] Picture()
    {
        using var bitmap = new SKBitmap(16, 16);
        bitmap.Erase(SKColors.Teal);
        using var encoded = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return encoded.ToArray();
    }

    // It ends with the exception that disposing of the listener throws.
    private async Task Listen()
    {
        while (true)
            _ = Answer(await _listener.AcceptTcpClientAsync());
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            var stream = client.GetStream();
            var request = new StreamReader(stream);
            // "GET /picture?a=1 HTTP/1.1" gives "/picture", so a query changes nothing.
            var path = (await request.ReadLineAsync())?.Split(' ', '?')[1];
            while (await request.ReadLineAsync() is { Length: > 0 })
                continue;

            await _released.Task;
            // The huge body is a whole PNG followed by MostBytes zeros, so it exceeds MostBytes by
            // the PNG's length.
            var (status, body) = path switch
            {
                "/picture" => ("200 OK", Picture()),
                "/huge" => ("200 OK", [.. Picture(), .. new byte[TextureDownload.MostBytes]]),
                "/text" => ("200 OK", "no picture"u8.ToArray()),
                _ => ("404 Not Found", []),
            };
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n"));
            await stream.WriteAsync(body);
        }
    }
}
