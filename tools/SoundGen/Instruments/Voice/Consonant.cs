namespace CookieCafe.SoundGen.Instruments.Voice;

/// <summary>How a consonant shapes the voice around it: its length, the vowel colour it bends towards, its noise.</summary>
public static class Consonant
{
    public enum Kind { None, Glide, Plosive, Fricative, Aspirate }

    public static Kind KindOf(string c) => c switch
    {
        "" => Kind.None,
        "m" or "n" or "ng" or "l" or "w" or "y" or "r" => Kind.Glide,
        "g" or "k" or "t" or "p" or "b" or "d" or "gr" or "ch" => Kind.Plosive,
        "s" or "z" or "sh" or "f" => Kind.Fricative,
        "h" => Kind.Aspirate,
        _ => Kind.None,
    };

    public static double Seconds(string c) => c switch
    {
        "" => 0,
        "m" or "n" or "ng" or "w" => 0.065,
        "l" or "y" or "r" => 0.05,
        "gr" => 0.085,
        "ch" => 0.07,
        "s" or "sh" or "z" or "f" => 0.085,
        "h" => 0.055,
        _ => 0.04,
    };

    /// <summary>The vowel-like colour a voiced consonant starts from (or ends in).</summary>
    public static Vowel Colour(string c, Vowel fallback) => c switch
    {
        "m" or "n" or "ng" => Vowel.Nasal,
        "l" => Vowel.L,
        "w" => Vowel.U,
        "y" => Vowel.I,
        "r" or "gr" => Vowel.R,
        _ => fallback,
    };

    /// <summary>Noise colour: filter mode index (0 low, 1 band, 2 high), centre Hz, Q and level.</summary>
    public static (int Mode, double Hz, double Q, double Level) Noise(string c) => c switch
    {
        "t" or "d" => (1, 4200, 1.2, 0.35),
        "k" or "g" or "gr" => (1, 2000, 1.6, 0.3),
        "p" or "b" => (0, 1100, 0.7, 0.25),
        "ch" or "sh" => (1, 3000, 1.0, 0.2),
        "s" => (2, 5500, 0.7, 0.16),
        "z" => (2, 5000, 0.7, 0.1),
        "f" => (2, 3000, 0.5, 0.08),
        "h" => (1, 1500, 0.8, 0.1),
        _ => (1, 1000, 1, 0),
    };

    public static bool Voiced(string c) => c is "b" or "d" or "g" or "gr" or "z";
}
