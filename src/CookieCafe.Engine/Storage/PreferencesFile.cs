/*
 * Turns the three dictionaries of a Content into indented JSON bytes and back. Read fills the
 * caller's Content entry by entry as the reader moves forward, so whatever was stored before an
 * error stays there. Its result steers Preferences.Load: null leaves the file alone, while a
 * message makes Preferences try to move the file aside. Write takes the same Content and returns
 * bytes for the caller to save.
 */
using System.Text.Json;

namespace CookieCafe.Engine;

/// <summary>
/// The preferences file: {"int":{...},"float":{...},"string":{...}}. Reading keeps every entry it can:
/// a value of the wrong kind is dropped alone, and a file cut short keeps the entries before the cut.
/// </summary>
public static class PreferencesFile
{
    static readonly JsonReaderOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Preferences removes a key from all three dictionaries before it sets one. Count adds up
    /// entries, not distinct keys, so a key present in two sections counts twice.
    /// </summary>
    public sealed class Content
    {
        public readonly Dictionary<string, int> Ints = new();
        public readonly Dictionary<string, float> Floats = new();
        public readonly Dictionary<string, string> Strings = new();
        public int Count => Ints.Count + Floats.Count + Strings.Count;
    }

    /// <summary>Reads what can be read; returns null for a sound file, else what was wrong with it.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, Content into)
    {
        // Utf8JsonReader rejects a byte order mark as invalid JSON, so its three bytes are cut off
        // first.
        if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        var r = new Utf8JsonReader(bytes, Lenient);
        int dropped = 0;
        try
        {
            if (!r.Read()) return "the file is empty";
            if (r.TokenType != JsonTokenType.StartObject) return "the top level is not an object";
            while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
            {
                var section = r.GetString();
                r.Read();
                // An unknown section is passed over whole and does not count as dropped, unlike a
                // known section that is not an object.
                if (section is not ("int" or "float" or "string")) { r.Skip(); continue; }
                if (r.TokenType != JsonTokenType.StartObject) { dropped++; r.Skip(); continue; }
                while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
                {
                    var key = r.GetString()!;
                    r.Read();
                    // A refused value leaves the reader where it was, so Skip can step over a
                    // nested one: {"a":1,"b":[2,3],"c":4} under "int" keeps a and c and drops one.
                    if (!Take(section, key, ref r, into)) { dropped++; r.Skip(); }
                }
            }
            if (r.Read()) return "text follows the end of the data";
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return $"it breaks off: {FirstLine(e.Message)}";
        }
        return dropped == 0 ? null : $"{dropped} value(s) of the wrong kind";
    }

    static bool Take(string section, string key, ref Utf8JsonReader r, Content into)
    {
        try { return TakeValue(section, key, ref r, into); }
        catch (InvalidOperationException) { return false; } // text that is not valid UTF-8
    }

    static bool TakeValue(string section, string key, ref Utf8JsonReader r, Content into)
    {
        switch (section)
        {
            // Numbers such as 1.5 or 3000000000 fail TryGetInt32 and end in the default case.
            case "int" when r.TokenType == JsonTokenType.Number && r.TryGetInt32(out int i):
                into.Ints[key] = i;
                return true;
            // A number too large for a float, such as 1e39, parses to infinity instead of failing,
            // hence the extra check.
            case "float" when r.TokenType == JsonTokenType.Number && r.TryGetSingle(out float f) && float.IsFinite(f):
                into.Floats[key] = f;
                return true;
            case "string" when r.TokenType == JsonTokenType.String:
                into.Strings[key] = r.GetString()!;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Keys are sorted ordinally, so equal content gives equal bytes whatever order it was set in.
    /// </summary>
    public static byte[] Write(Content c)
    {
        using var ms = new MemoryStream();
        // This inner using must end before ToArray, because disposing the writer flushes its last
        // bytes into the stream.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("int");
            foreach (var (k, v) in c.Ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("float");
            foreach (var (k, v) in c.Floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("string");
            foreach (var (k, v) in c.Strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>
    /// Keeps a log entry to one line: "a\r\nb" gives "a", as TrimEnd also drops the carriage
    /// return.
    /// </summary>
    internal static string FirstLine(string s)
    {
        int n = s.IndexOf('\n');
        return n < 0 ? s : s[..n].TrimEnd();
    }
}
