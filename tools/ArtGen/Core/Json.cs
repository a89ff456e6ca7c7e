/*
 * Turns values into JSON text: Str adds the quotes and escapes itself, and Num rounds to four
 * decimals with a dot in any culture.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace CookieCafe.ArtGen.Core;

/// Tiny helpers for hand-written, stable JSON text.
public static class Json
{
    static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Str(string s) => JsonSerializer.Serialize(s, Relaxed);

    public static string Num(double v) =>
        Math.Round(v, 4).ToString("0.####", CultureInfo.InvariantCulture);
}
