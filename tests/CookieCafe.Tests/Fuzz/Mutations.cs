using System.Text;
using CsCheck;

namespace CookieCafe.Tests.Fuzz;

/// <summary>
/// Inputs for the readers' fuzz runs: a sound file bent by a few edits (flipped bytes, cuts, pasted
/// JSON tokens, repeats), a soup of JSON tokens, or plain random bytes. The count per run comes from
/// COOKIECAFE_FUZZ_INPUTS (CI keeps it small; 100000 by hand).
/// </summary>
public static class Mutations
{
    public static long Inputs => long.TryParse(Environment.GetEnvironmentVariable("COOKIECAFE_FUZZ_INPUTS"), out var n) && n > 0 ? n : 2000;

    static readonly string[] Tokens =
    {
        "{", "}", "[", "]", ",", ":", "\"", "null", "true", "1e39", "-1e39", "NaN", "-0", "0.5", "1.5", "99999999999",
        "-2147483649", "2147483647", "\"x\"", "\"\\u0000\"", "\"\\ud800\"", "\\", "//c\n", "/*", "\u00ff", "\uFEFF", " ", "\n",
        "\"int\"", "\"float\"", "\"string\"", "{\"a\":", "[null]", "[[[[[[[[", "]]]]]]]]", "\"Due\":", "\"2026-02-30T25:00:00\"",
    };

    static readonly Gen<(int Kind, int At, int Length, int Token)> Edit =
        Gen.Select(Gen.Int[0, 5], Gen.Int[0, int.MaxValue], Gen.Int[0, 64], Gen.Int[0, Tokens.Length - 1]);

    /// <summary>Inputs grown from the given sound files.</summary>
    public static Gen<byte[]> Around(params byte[][] seeds) => Gen.Frequency(
        (6, Gen.Select(Gen.Int[0, seeds.Length - 1], Edit.Array[1, 6]).Select(t => Apply(seeds[t.Item1], t.Item2))),
        (2, Gen.Int[0, Tokens.Length - 1].Array[0, 40].Select(ts => Encoding.UTF8.GetBytes(string.Concat(ts.Select(i => Tokens[i]))))),
        (1, Gen.Byte.Array[0, 200]));

    static byte[] Apply(byte[] seed, (int Kind, int At, int Length, int Token)[] edits)
    {
        var b = new List<byte>(seed);
        foreach (var (kind, at0, length, token) in edits)
        {
            int at = b.Count == 0 ? 0 : at0 % (b.Count + 1);
            int len = Math.Min(length, b.Count - at);
            switch (kind)
            {
                case 0 when at < b.Count: b[at] ^= (byte)(1 << (length % 8)); break;
                case 1: b.RemoveRange(at, len); break;
                case 2: b.InsertRange(at, Encoding.UTF8.GetBytes(Tokens[token])); break;
                case 3: b.RemoveRange(at, b.Count - at); break;
                case 4: b.InsertRange(at, b.GetRange(at, len)); break;
                default: if (at < b.Count) b[at] = (byte)length; break;
            }
        }
        return b.ToArray();
    }
}
