using System.Net;
using System.Net.Sockets;
using System.Text;
using Duende.IdentityModel.OidcClient.Browser;

namespace CookieCafe.Game.Services;

/// <summary>
/// The sign-in in the player's own browser: a listener on a free loopback port receives the answer
/// (the redirect of native apps, RFC 8252), and the page the browser lands on says to go back to the game.
/// </summary>
public sealed class LoopbackBrowser : IBrowser, IDisposable
{
    readonly Action<string> open;
    readonly HttpListener listener = new();
    readonly string signedInPage, notSignedInPage;

    /// <param name="open">Opens the sign-in address in the system browser.</param>
    public LoopbackBrowser(Action<string> open)
    {
        this.open = open;
        // worded now, on the game's thread: the answer comes on a worker, where no language is known
        signedInPage = Page("Signed in", ("signin.done.title", "signin.done.text"), "You're signed in!", "Go back to Cookie Café to keep playing. You can close this page.");
        notSignedInPage = Page("Not signed in", ("signin.failed.title", "signin.failed.text"), "Not signed in", "Go back to Cookie Café; you can connect any time from the map.");
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
    }

    public int Port { get; }
    public string RedirectUri => $"http://127.0.0.1:{Port}/callback";

    public async Task<BrowserResult> InvokeAsync(BrowserOptions options, CancellationToken cancellationToken = default)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        timeout.CancelAfter(options.Timeout);
        try
        {
            open(options.StartUrl);
        }
        catch (Exception e)
        {
            return new BrowserResult { ResultType = BrowserResultType.UnknownError, Error = "The browser could not be opened: " + e.Message };
        }
        try
        {
            while (true)
            {
                var context = await listener.GetContextAsync().WaitAsync(timeout.Token);
                var url = context.Request.Url;
                if (url == null || url.AbsolutePath != "/callback")
                {
                    await Reply(context, 404, "text/plain", "Not found");
                    continue;
                }
                bool ok = !string.IsNullOrEmpty(context.Request.QueryString["code"]);
                await Reply(context, 200, "text/html; charset=utf-8", ok ? signedInPage : notSignedInPage);
                return new BrowserResult { ResultType = BrowserResultType.Success, Response = url.AbsoluteUri };
            }
        }
        catch (OperationCanceledException)
        {
            return new BrowserResult { ResultType = BrowserResultType.Timeout, Error = "The sign-in was not finished in time" };
        }
        catch (HttpListenerException e)
        {
            return new BrowserResult { ResultType = BrowserResultType.HttpError, Error = e.Message };
        }
    }

    public void Dispose()
    {
        try { listener.Close(); } catch (ObjectDisposedException) { }
    }

    static async Task Reply(HttpListenerContext context, int status, string type, string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.ContentType = type;
        context.Response.ContentLength64 = bytes.Length;
        context.Response.Headers["Cache-Control"] = "no-store";
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    const string Style = "body{font-family:sans-serif;background:#f9c7d4;color:#6b3b22;display:flex;align-items:center;justify-content:center;min-height:90vh}"
        + "div{background:#fff8ec;border:5px solid #e9b98a;border-radius:26px;padding:28px 36px;box-shadow:0 8px 0 #c98c5c;text-align:center;max-width:360px}"
        + "h1{color:#d23a52;margin:0 0 12px}";

    /// <summary>
    /// A page in the player's language (English with no game around, as in the service's own checks); its
    /// marker stays the same in every language for the checks that read it.
    /// </summary>
    static string Page(string marker, (string title, string text) keys, string englishTitle, string englishText)
    {
        bool game = World.CurrentOrNull != null;
        string title = WebUtility.HtmlEncode(game ? Presentation.Lang.Get(keys.title) : englishTitle);
        string text = WebUtility.HtmlEncode(game ? Presentation.Lang.Get(keys.text) : englishText);
        return $"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><meta name=\"cafe-page\" content=\"{marker}\"><title>Cookie Café</title><style>{Style}</style></head>"
            + $"<body><div><h1>{title}</h1><p>{text}</p></div></body></html>";
    }
}
