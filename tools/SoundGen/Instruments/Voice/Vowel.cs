namespace CookieCafe.SoundGen.Instruments.Voice;

/// <summary>Three formants (centre Hz, level, bandwidth Hz) that give a vowel its colour.</summary>
public readonly record struct Vowel(double F1, double F2, double F3, double A1, double A2, double A3, double B1, double B2, double B3)
{
    public static Vowel Lerp(Vowel a, Vowel b, double u) => new(
        a.F1 + (b.F1 - a.F1) * u, a.F2 + (b.F2 - a.F2) * u, a.F3 + (b.F3 - a.F3) * u,
        a.A1 + (b.A1 - a.A1) * u, a.A2 + (b.A2 - a.A2) * u, a.A3 + (b.A3 - a.A3) * u,
        a.B1 + (b.B1 - a.B1) * u, a.B2 + (b.B2 - a.B2) * u, a.B3 + (b.B3 - a.B3) * u);

    // Approximate formants of a young bright voice.
    public static readonly Vowel A = new(880, 1300, 2900, 1, 0.55, 0.25, 110, 120, 160);
    public static readonly Vowel E = new(620, 1950, 2800, 1, 0.5, 0.3, 90, 120, 160);
    public static readonly Vowel I = new(330, 2700, 3350, 1, 0.35, 0.3, 70, 140, 180);
    public static readonly Vowel O = new(520, 900, 2800, 1, 0.45, 0.12, 90, 100, 160);
    public static readonly Vowel U = new(360, 850, 2700, 1, 0.25, 0.08, 70, 100, 160);
    public static readonly Vowel Uh = new(720, 1350, 2850, 1, 0.45, 0.2, 100, 120, 160);
    public static readonly Vowel Ae = new(860, 2050, 2900, 1, 0.5, 0.3, 110, 130, 170);
    public static readonly Vowel Nasal = new(260, 1900, 2700, 1, 0.04, 0.03, 60, 200, 250);
    public static readonly Vowel L = new(380, 1250, 2900, 1, 0.3, 0.1, 70, 110, 160);
    public static readonly Vowel R = new(460, 1250, 1700, 1, 0.4, 0.3, 80, 110, 140);

    /// <summary>Vowel letters used in syllable scripts: a e i o u ^ (as in "uh") &amp; (as in "cat").</summary>
    public static Vowel Of(char c) => c switch
    {
        'a' => A,
        'e' => E,
        'i' => I,
        'o' => O,
        'u' => U,
        '^' => Uh,
        '&' => Ae,
        'm' or 'n' => Nasal,
        'l' => L,
        'r' => R,
        _ => Uh,
    };
}
