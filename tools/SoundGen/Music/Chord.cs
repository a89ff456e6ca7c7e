namespace CookieCafe.SoundGen.Music;

/// <summary>A chord symbol ("Fmaj7", "Dm7", "Bb", "C7sus") as a root pitch class and intervals.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    static readonly (string Suffix, int[] Intervals)[] Qualities =
    [
        ("maj7", [0, 4, 7, 11]),
        ("m7", [0, 3, 7, 10]),
        ("7sus", [0, 5, 7, 10]),
        ("sus", [0, 5, 7]),
        ("7", [0, 4, 7, 10]),
        ("6", [0, 4, 7, 9]),
        ("m", [0, 3, 7]),
        ("", [0, 4, 7]),
    ];

    public static Chord Parse(string symbol)
    {
        if (symbol.Length == 0 || !Dsp.Pitch.TryMidi(RootName(symbol) + "4", out int midi))
            throw new ArgumentException($"Bad chord symbol '{symbol}'");
        string rest = symbol[RootName(symbol).Length..];
        foreach (var (suffix, intervals) in Qualities)
            if (rest == suffix) return new Chord(midi % 12, intervals);
        throw new ArgumentException($"Unknown chord quality in '{symbol}'");
    }

    static string RootName(string symbol) =>
        symbol.Length > 1 && (symbol[1] == 'b' || symbol[1] == '#') ? symbol[..2] : symbol[..1];

    /// <summary>
    /// Every chord tone placed in the same octave window: a close voicing whose
    /// notes move little from chord to chord.
    /// </summary>
    public int[] Voicing(int lowest) =>
        Intervals.Select(i => Place(Root + i, lowest)).Order().ToArray();

    public int Bass(int lowest) => Place(Root, lowest);

    public int Fifth(int lowest) => Place(Root + 7, lowest);

    static int Place(int pitchClass, int lowest)
    {
        int m = lowest + ((pitchClass - lowest) % 12 + 12) % 12;
        return m;
    }
}
