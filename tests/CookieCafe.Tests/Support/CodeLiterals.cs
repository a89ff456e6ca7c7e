/*
 * Scans C# source once, left to right, and collects the decoded literals without a full parser.
 * Code walks ordinary source, skips comments and hands each literal to StringLiteral or
 * CharLiteral; StringLiteral calls back into Code for an interpolation hole, so nesting is handled
 * by recursion. They share one position passed by ref, and each leaves it just past what it
 * consumed. A literal inside a hole is listed before the string around it, because the outer one
 * is added only when it ends.
 */
using System.Globalization;
using System.Text;

namespace CookieCafe.Tests.Support;

/// <summary>
/// The string and character literals of C# source, escapes decoded: regular, verbatim, raw and interpolated
/// (the text around the holes; literals inside a hole count too). Comments are skipped.
/// </summary>
public static class CodeLiterals
{
    public static List<string> In(string source)
    {
        var found = new List<string>();
        int i = 0;
        Code(source, ref i, found, stopAtBrace: false);
        return found;
    }

    /// <summary>Code up to the end, or up to the brace that closes an interpolation hole.</summary>
    static void Code(string s, ref int i, List<string> found, bool stopAtBrace)
    {
        // Counts braces opened within this call, so the hole {new { A = 1 }} ends at its second
        // closing brace: the first only brings depth from 1 back to 0.
        int depth = 0;
        while (i < s.Length)
        {
            char c = s[i];
            if (c == '/' && At(s, i + 1) == '/') { while (i < s.Length && s[i] != '\n') i++; continue; }
            // A block comment that is never closed swallows the rest of the source.
            if (c == '/' && At(s, i + 1) == '*') { int end = s.IndexOf("*/", i + 2, StringComparison.Ordinal); i = end < 0 ? s.Length : end + 2; continue; }
            if (c == '\'') { found.Add(CharLiteral(s, ref i)); continue; }
            if (c is '"' or '$' or '@' && StringStart(s, i) is { } start) { found.Add(StringLiteral(s, ref i, start, found)); continue; }
            if (c == '{') depth++;
            if (c == '}' && depth-- == 0 && stopAtBrace) { i++; return; }
            i++;
        }
    }

    readonly record struct Start(int Dollars, bool Verbatim, int Quotes, int Length);

    /// <summary>The prefix and opening quotes of a string literal at i, if one starts there.</summary>
    static Start? StringStart(string s, int i)
    {
        int j = i, dollars = 0;
        bool verbatim = false;
        while (j < s.Length && (s[j] == '$' || s[j] == '@'))
        {
            if (s[j] == '$') dollars++; else verbatim = true;
            j++;
        }
        if (At(s, j) != '"') return null;
        int quotes = 0;
        while (At(s, j + quotes) == '"') quotes++;
        if (quotes == 2) quotes = 1; // "" is an empty string, not a raw opening
        // Length covers the prefix and the opening quotes: $@" gives 3 and $$""" gives 5. For ""
        // it is 1, so StringLiteral meets the closing quote at once and returns an empty text.
        return new Start(dollars, verbatim, quotes >= 3 ? quotes : 1, j - i + (quotes >= 3 ? quotes : 1));
    }

    static string StringLiteral(string s, ref int i, Start start, List<string> found)
    {
        i += start.Length;
        var text = new StringBuilder();
        bool raw = start.Quotes >= 3;
        int braces = Math.Max(1, start.Dollars);
        while (i < s.Length)
        {
            char c = s[i];
            if (raw && string.CompareOrdinal(s, i, new string('"', start.Quotes), 0, start.Quotes) == 0) { i += start.Quotes; break; }
            if (!raw && c == '"')
            {
                if (start.Verbatim && At(s, i + 1) == '"') { text.Append('"'); i += 2; continue; }
                i++;
                break;
            }
            if (start.Dollars > 0 && c == '{')
            {
                if (!raw && At(s, i + 1) == '{') { text.Append('{'); i += 2; continue; }
                // In a raw string a run of braces shorter than the dollar count is plain text, so
                // the brace in $$"""{a}""" is kept.
                if (raw && string.CompareOrdinal(s, i, new string('{', braces), 0, braces) != 0) { text.Append(c); i++; continue; }
                i += raw ? braces : 1;
                Code(s, ref i, found, stopAtBrace: true);
                // Code has consumed one closing brace; a raw hole closes with as many as it
                // opened, so {{x}} leaves one more to skip.
                if (raw) i += braces - 1;
                continue;
            }
            if (start.Dollars > 0 && !raw && c == '}' && At(s, i + 1) == '}') { text.Append('}'); i += 2; continue; }
            if (!raw && !start.Verbatim && c == '\\') { text.Append(Escape(s, ref i)); continue; }
            text.Append(c);
            i++;
        }
        return text.ToString();
    }

    static string CharLiteral(string s, ref int i)
    {
        i++;
        string value = s[i] == '\\' ? Escape(s, ref i) : s[i++].ToString();
        if (At(s, i) == '\'') i++;
        return value;
    }

    /// <summary>Decodes the escape at i (a backslash) and moves past it.</summary>
    static string Escape(string s, ref int i)
    {
        char e = At(s, i + 1);
        // Steps over the backslash and the letter, so Hex starts at the first digit.
        i += 2;
        switch (e)
        {
            case 'n': return "\n";
            case 't': return "\t";
            case 'r': return "\r";
            case '0': return "\0";
            case 'a': return "\a";
            case 'b': return "\b";
            case 'f': return "\f";
            case 'v': return "\v";
            case 'e': return "\u001b";
            case 'u': return Hex(s, ref i, 4, 4);
            case 'U': return Hex(s, ref i, 8, 8);
            case 'x': return Hex(s, ref i, 1, 4);
            default: return e.ToString();
        }
    }

    /// <summary>
    /// Takes as many hex digits as it finds, up to max: \x41 followed by a space gives A. With
    /// fewer than min it returns nothing and leaves the digits to be read as text.
    /// </summary>
    static string Hex(string s, ref int i, int min, int max)
    {
        int n = 0;
        while (n < max && i + n < s.Length && Uri.IsHexDigit(s[i + n])) n++;
        if (n < min) return "";
        int value = int.Parse(s.AsSpan(i, n), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        i += n;
        return char.ConvertFromUtf32(value);
    }

    /// <summary>
    /// Reads '\0' past the end, which lets the lookahead tests skip their own bounds checks.
    /// </summary>
    static char At(string s, int i) => i < s.Length ? s[i] : '\0';
}
