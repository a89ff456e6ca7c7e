using System.Text;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// Sends events to the game's server in batches of creates into its events class, which players may
/// add to but never read. Fire and forget: a batch that fails is logged once and dropped (the file keeps them).
/// </summary>
public sealed class EventUploader : IDisposable
{
    public const string ClassName = "AnalyticsEvent";
    public const int BatchSize = 20;

    readonly HttpClient http;
    readonly Uri parse;
    readonly Log log;
    readonly List<AnalyticsEvent> pending = new();
    bool failureLogged;

    public EventUploader(ServerSettings settings, Log log, HttpMessageHandler? handler = null)
    {
        this.log = log;
        parse = settings.ParseUrl;
        http = handler == null ? new HttpClient() : new HttpClient(handler);
        http.Timeout = TimeSpan.FromSeconds(8);
        http.DefaultRequestHeaders.Add("X-Parse-Application-Id", settings.AppId);
    }

    public int Pending => pending.Count;
    /// <summary>The last batch's task (tests wait on it).</summary>
    public Task LastSend { get; private set; } = Task.CompletedTask;

    public void Add(AnalyticsEvent e)
    {
        pending.Add(e);
        if (pending.Count >= BatchSize) Flush();
    }

    /// <summary>Sends what waits, in one request (off the main loop).</summary>
    public void Flush()
    {
        if (pending.Count == 0) return;
        var requests = new JsonArray();
        foreach (var e in pending)
        {
            var body = e.ToJson();
            // the server stamps its own time; the client's time is kept apart
            body["clientTime"] = body["time"]!.DeepClone();
            body.Remove("time");
            requests.Add(new JsonObject { ["method"] = "POST", ["path"] = parse.AbsolutePath + "classes/" + ClassName, ["body"] = body });
        }
        pending.Clear();
        var payload = new JsonObject { ["requests"] = requests }.ToJsonString();
        LastSend = Send(payload);
    }

    async Task Send(string payload)
    {
        try
        {
            using var content = new StringContent(payload, Encoding.UTF8, "application/json");
            using var answer = await http.PostAsync(new Uri(parse, "batch"), content).ConfigureAwait(false);
            var text = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode || text.Contains("\"error\"", StringComparison.Ordinal)) Fail($"{(int)answer.StatusCode} answer");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            Fail(e.Message);
        }
    }

    void Fail(string why)
    {
        if (failureLogged) return;
        failureLogged = true;
        log.Write($"Analytics events not sent to the server: {why}");
    }

    public void Dispose() => http.Dispose();
}
