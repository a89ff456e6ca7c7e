using System.Net;
using System.Text;

namespace CookieCafe.Integration.Support;

/// <summary>A promotion server that answers with what a test gives it: a list, garbage, or a picture far too big.</summary>
public sealed class HostileServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stop = new();

    public HostileServer()
    {
        Port = Shell.FreePort();
        Url = $"http://127.0.0.1:{Port}/";
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Serve();
    }

    public int Port { get; }
    public string Url { get; }
    /// <summary>The answer to the list request.</summary>
    public string List { get; set; } = "{}";
    public int PictureRequests;

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            _ = Task.Run(() => Answer(context));
        }
    }

    void Answer(HttpListenerContext c)
    {
        try
        {
            var path = c.Request.Url!.AbsolutePath;
            if (path.StartsWith("/huge", StringComparison.Ordinal))
            {
                // a PNG header, then 50 MB, streamed without a length
                Interlocked.Increment(ref PictureRequests);
                c.Response.ContentType = "image/png";
                c.Response.SendChunked = true;
                var chunk = new byte[1 << 20];
                new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(chunk, 0);
                for (int k = 0; k < 50; k++) c.Response.OutputStream.Write(chunk);
            }
            else
            {
                var bytes = Encoding.UTF8.GetBytes(List);
                c.Response.ContentType = "application/json";
                c.Response.OutputStream.Write(bytes);
            }
            c.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
        {
            // the game hung up on the big picture, as it should
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }
}
