/*
 * Turns the scheduled notifications into JSON bytes and back, leaving file access to
 * DesktopDeviceServices. Read parses the whole document, then passes each element through Entry to
 * Fields, which accepts an object only when all three values are present as strings and Due parses
 * as a date.
 */
using System.Text.Json;

namespace CookieCafe.Game.Services;

/// <summary>The file of scheduled notifications: a JSON list of {Due, Title, Text}. Reading keeps every sound entry.</summary>
public static class NotificationRecord
{
    public static byte[] Write(IEnumerable<ScheduledNotification> list) => JsonSerializer.SerializeToUtf8Bytes(list);

    /// <summary>The sound entries; <paramref name="problem"/> says what was wrong when anything was.</summary>
    public static List<ScheduledNotification> Read(byte[] bytes, out string? problem)
    {
        problem = null;
        var list = new List<ScheduledNotification>();
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) { problem = "it is not a list"; return list; }
            int bad = 0;
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (Entry(e) is { } n) list.Add(n);
                else bad++;
            }
            // Sound entries are returned alongside the problem, so a caller must look at both. One
            // bad element gives "1 entry is not a notification".
            if (bad > 0) problem = $"{bad} entr{(bad == 1 ? "y is" : "ies are")} not a notification";
        }
        catch (JsonException e)
        {
            // Parse fails before any element is visited, so malformed JSON yields an empty list.
            problem = e.Message;
        }
        return list;
    }

    /// <summary>
    /// Read catches only JsonException, so without this catch one undecodable string would lose the
    /// whole list.
    /// </summary>
    static ScheduledNotification? Entry(JsonElement e)
    {
        try { return Fields(e); }
        catch (InvalidOperationException) { return null; } // text that is not valid UTF-8
    }

    static ScheduledNotification? Fields(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object) return null;
        if (!e.TryGetProperty("Due", out var due) || due.ValueKind != JsonValueKind.String || !due.TryGetDateTime(out var at)) return null;
        if (!Text(e, "Title", out var title) || !Text(e, "Text", out var text)) return null;
        return new ScheduledNotification(at, title, text);
    }

    static bool Text(JsonElement e, string name, out string value)
    {
        value = "";
        if (!e.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String) return false;
        value = v.GetString()!;
        return true;
    }
}
