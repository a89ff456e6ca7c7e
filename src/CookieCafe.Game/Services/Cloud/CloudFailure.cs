namespace CookieCafe.Game.Services;

/// <summary>How a failed cloud request is taken: try again later, or give the write up for good.</summary>
public static class CloudFailure
{
    /// <summary>
    /// Answers that say the request itself is wrong (a missing record, a bad field, a refusal): sending
    /// it again would only be refused again. Everything else (no answer, a time-out, a server or
    /// database in trouble, an expired session) is worth another try.
    /// </summary>
    static readonly HashSet<int> Refusals = new() { 101, 102, 103, 104, 105, 106, 107, 111, 116, 119, 137, 142 };

    public static bool IsRefusal(Exception? e) => Unwrap(e) is CloudException c && Refusals.Contains(c.Code);

    public static Exception? Unwrap(Exception? e)
    {
        while (e is AggregateException { InnerException: { } inner }) e = inner;
        return e;
    }

    /// <summary>A short reason for the log, without anything the request carried.</summary>
    public static string Describe(Exception? e) => Unwrap(e) switch
    {
        null => "failed",
        CloudException c => c.Code == 0 ? c.Message : $"{c.Code} {c.Message}",
        TaskCanceledException or OperationCanceledException => "timed out",
        var other => other.GetType().Name + ": " + other.Message,
    };
}
