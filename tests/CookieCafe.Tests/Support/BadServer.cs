/*
 * Opens a TCP listener on a free loopback port so that HTTP clients under test meet a peer that
 * misbehaves in one chosen way. The constructor starts listening, publishes the address and
 * launches the accept loop, which runs until Dispose cancels it. Garbage and ErrorPage connections
 * are each answered and closed on their own task, while Silent ones go into a shared list and stay
 * open until Dispose.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace CookieCafe.Tests.Support;

/// <summary>A loopback peer that answers every request the same wrong way: garbage, an error page, or nothing at all.</summary>
public sealed class BadServer : IDisposable
{
    public enum Kind { Garbage, ErrorPage, Silent }

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> held = new();

    public BadServer(Kind kind)
    {
        listener.Start();
        // Port 0 asks the system for a free port, so the real number can be read only after Start.
        Url = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";
        _ = Serve(kind);
    }

    public string Url { get; }

    /// <summary>An address where nothing listens.</summary>
    public static string Refusing()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        int port = ((IPEndPoint)l.LocalEndpoint).Port;
        // The released port was free a moment ago, so a connection to it is refused unless
        // something else binds it first.
        l.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    async Task Serve(Kind kind)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Holding the client keeps its socket open, so the caller waits without an answer
            // until it gives up.
            if (kind == Kind.Silent) { lock (held) held.Add(client); continue; }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    var stream = client.GetStream();
                    var buffer = new byte[8192];
                    // Waits for the first bytes of the request before answering; a peer that
                    // closes without sending is tolerated too.
                    try { _ = await stream.ReadAtLeastAsync(buffer, 1, throwOnEndOfStream: false); } catch (IOException) { return; }
                    var body = kind == Kind.Garbage ? "\u0001\u0002 this is {not json" : "<html><body>502 Bad Gateway</body></html>";
                    var status = kind == Kind.Garbage ? "200 OK" : "502 Bad Gateway";
                    var text = $"HTTP/1.1 {status}\r\nContent-Type: text/html\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
                    try { await stream.WriteAsync(Encoding.UTF8.GetBytes(text)); } catch (IOException) { }
                }
            });
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held) foreach (var c in held) c.Dispose();
    }
}
