/*
 * Renders the interface sounds: clicks, popups, coins and the wheel. Most methods follow one
 * pattern, adding layers to a track from Space.New and sending the sum through Space.Room, and
 * each that needs noise seeds its own Rng. The coin clips share the Coin voice. The wheel clip
 * takes its timing from SpinWheel, both for the ticks and for the whirr, so the two stay in step
 * with each other.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Effects;

/// <summary>Buttons, popups, coins and the lucky wheel.</summary>
public static class UiSounds
{
    /// <summary>
    /// The same constant that Space builds its tracks and filters with; Track.Add trusts clips to
    /// match it.
    /// </summary>
    const int R = Rates.Effects;

    public static IEnumerable<ClipEntry> Clips() =>
    [
        new("buttonClick.wav", "any button press", R, 0.2, ButtonClick),
        new("locked.wav", "a locked level is tapped (a dull double knock)", R, 0.5, Locked),
        new("UIPopupTarget.wav", "the level's target popup opens", R, 1.2, PopupTarget),
        new("UIPopupWin.wav", "the win popup opens; a life granted by a video", R, 2.2, PopupWin),
        new("UIPopupLose.wav", "the lose or second-chance popup opens", R, 2.0, PopupLose),
        new("UIPopupCompleted.wav", "level-completed popup (offered, not used by any event)", R, 1.5, PopupCompleted),
        new("UIPopupLevelSkipped.wav", "level-skipped popup (offered, not used by any event)", R, 1.0, PopupLevelSkipped),
        new("UIPopupNoMatches.wav", "no-matches popup (offered, not used by any event)", R, 1.0, PopupNoMatches),
        new("coinPay.wav", "coins are spent (two coins out, drawer shuts)", R, 0.7, CoinPay),
        new("coinAdd.wav", "coins are granted (rising run of coins)", R, 0.9, CoinAdd),
        new("freeSpin.wav", "the free-turn button of the wheel appears", R, 1.2, FreeSpin),
        new("spinSounClip.wav", "the lucky wheel turns (ticks follow its 4 s ease)", R, 4.6, SpinSounClip),
    ];

    /// <summary>
    /// The shortest clip of this class: a 0.06 s falling chirp under a wood tap, with barely any
    /// reverb, so quick presses don't pile up.
    /// </summary>
    public static double[] ButtonClick()
    {
        var t = Space.New(0.12);
        t.Add(Synth.Glide(0.06, R, Synth.ExpSweep(1500, 1000, 0.03), x => Env.Perc(x, 0.0006, 0.008)), 0, 0.6);
        t.Add(Mallet.WoodBlock(1900, R, 0.012), 0, 0.45);
        return Space.Room(Space.Soften(t.Samples, 6000), 0.06, 0.08, 0.3);
    }

    /// <summary>
    /// Two knocks, the second lower, behind a 2800 Hz cutoff, the lowest in this class; that cutoff
    /// is what makes them dull.
    /// </summary>
    public static double[] Locked()
    {
        var t = Space.New(0.32);
        t.Add(Mallet.WoodBlock(430, R, 0.05), 0, 0.6);
        t.Add(Mallet.WoodBlock(350, R, 0.06), 0.12, 0.55);
        return Space.Room(Space.Soften(t.Samples, 2800), 0.05, 0.08, 0.25);
    }

    /// <summary>
    /// The two notes rise from G5 to C6 0.14 s apart while the whoosh is still moving, so the popup
    /// seems to arrive on the second one.
    /// </summary>
    public static double[] PopupTarget()
    {
        var rng = new Rng(302);
        var t = Space.New(0.9);
        t.Add(Air.Whoosh(0.3, R, rng, 300, 1600, 1.0, 0.6), 0, 0.45);
        t.Add(Mallet.Vibes(Hz("G5"), 0.6, R, 0.4), 0.14, 0.55);
        t.Add(Mallet.Vibes(Hz("C6"), 0.65, R, 0.45), 0.28, 0.6);
        t.Add(Sparkle.Glitter(0.3, R, rng, 91, 98, 20), 0.3, 0.1);
        return Space.Room(t.Samples, 0.3, 0.5);
    }

    /// <summary>
    /// Four notes climb 0.1 s apart, each doubled an octave higher by a quiet bell. The run's last
    /// note starts at 0.3 s, and bells, vibes and bass then land together at 0.42 s as the arrival.
    /// </summary>
    public static double[] PopupWin()
    {
        var rng = new Rng(303);
        var t = Space.New(2.0);
        string[] run = ["C5", "E5", "G5", "C6"];
        for (int i = 0; i < run.Length; i++)
        {
            t.Add(Mallet.Marimba(Hz(run[i]), 0.5, R, 0.3), i * 0.1, 0.5);
            t.Add(Chime.Glock(Hz(run[i]) * 2, 0.5, R, 0.3), i * 0.1, 0.18);
        }
        foreach (var n in new[] { "C6", "E6", "G6" }) t.Add(Chime.Glock(Hz(n), 1.4, R, 1.0), 0.42, 0.3);
        foreach (var n in new[] { "C5", "E5", "G5", "B5" }) t.Add(Mallet.Vibes(Hz(n), 1.5, R, 1.2), 0.42, 0.22);
        t.Add(Bass.Note(Hz("C3"), 0.9, R), 0.42, 0.55);
        t.Add(Sparkle.Glitter(0.9, R, rng, 86, 101, 24), 0.45, 0.16);
        return Space.Room(t.Samples, 0.35, 0.7, 0.7);
    }

    public static double[] PopupLose()
    {
        var rng = new Rng(304);
        var t = Space.New(1.8);
        // The gentle "wah wah wah waaah" of a missed chance, on a soft flute.
        string[] fall = ["G4", "F#4", "F4"];
        for (int i = 0; i < fall.Length; i++) t.Add(Flute.Note(Hz(fall[i]), 0.22, R, rng, 0.8), i * 0.3, 0.6);
        // The exponent counts semitones and the division by 12 turns them into octaves. The note
        // sags by 0.6 semitone between 0.25 and 0.85 s, ending near 2^(-0.05), about 0.966 of E4,
        // while a 5 Hz vibrato of 0.12 semitone fades in between 0.2 and 0.5 s.
        var last = Synth.Glide(0.85, R, x => Hz("E4") * Math.Pow(2, (-0.6 * Env.Smooth((x - 0.25) / 0.6)
                + 0.12 * Math.Sin(Synth.TwoPi * 5 * x) * Env.Smooth((x - 0.2) / 0.3)) / 12),
            x => Env.Window(x, 0.82, 0.05, 0.45));
        // Starts at 0.9 s, the next 0.3 s step after the three flute notes, so the held note
        // continues their fall.
        t.Add(last, 0.9, 0.55);
        foreach (var n in new[] { "A3", "C4", "E4" }) t.Add(EPiano.Note(Hz(n), 0.6, R, 0.5), 0.9, 0.2);
        return Space.Room(Space.Soften(t.Samples, 5000), 0.3, 0.6, 0.7);
    }

    /// <summary>
    /// An F chord gives way to a C chord at 0.32 s, which makes the ending feel settled; the high
    /// bell trails it by 20 ms.
    /// </summary>
    public static double[] PopupCompleted()
    {
        var rng = new Rng(305);
        var t = Space.New(1.3);
        foreach (var n in new[] { "F5", "A5", "C6" }) t.Add(Mallet.Vibes(Hz(n), 0.6, R, 0.5), 0, 0.3);
        foreach (var n in new[] { "C5", "E5", "G5", "C6" }) t.Add(Mallet.Vibes(Hz(n), 1.0, R, 0.9), 0.32, 0.3);
        t.Add(Chime.Glock(Hz("E7"), 0.6, R, 0.5), 0.34, 0.2);
        t.Add(Sparkle.Glitter(0.5, R, rng, 90, 100, 20), 0.35, 0.12);
        return Space.Room(t.Samples, 0.3, 0.55);
    }

    /// <summary>
    /// C5, G5 and C7 leap upwards at 0, 0.12 and 0.28 s over a rising whoosh, so the clip suggests
    /// jumping ahead.
    /// </summary>
    public static double[] PopupLevelSkipped()
    {
        var rng = new Rng(306);
        var t = Space.New(0.9);
        t.Add(Air.Whoosh(0.32, R, rng, 400, 3200, 1.2, 0.6), 0, 0.4);
        t.Add(Mallet.Marimba(Hz("C5"), 0.4, R, 0.2), 0, 0.55);
        t.Add(Mallet.Marimba(Hz("G5"), 0.4, R, 0.2), 0.12, 0.55);
        t.Add(Chime.Glock(Hz("C7"), 0.6, R, 0.5), 0.28, 0.35);
        return Space.Room(t.Samples, 0.25, 0.45);
    }

    /// <summary>
    /// The first blip holds D5. The second starts on F5 and bends up three semitones between 0.05
    /// and 0.25 s, a factor of 2^(3/12), about 1.19.
    /// </summary>
    public static double[] PopupNoMatches()
    {
        var t = Space.New(0.8);
        // "Hm-hmm?": two round blips, the second bending up like a question.
        t.Add(Synth.Glide(0.16, R, _ => Hz("D5"), x => Env.Window(x, 0.15, 0.01, 0.08)), 0, 0.5);
        t.Add(Synth.Glide(0.3, R, x => Hz("F5") * Math.Pow(2, 3 * Env.Smooth((x - 0.05) / 0.2) / 12), x => Env.Window(x, 0.28, 0.01, 0.12)), 0.18, 0.5);
        t.Add(Mallet.Vibes(Hz("A4"), 0.6, R, 0.5), 0.18, 0.25);
        return Space.Room(t.Samples, 0.25, 0.45);
    }

    /// <summary>
    /// The voice for both coin clips, so a change to its partials or attack alters paying and
    /// earning alike.
    /// </summary>
    static double[] Coin(double hz, int rate) => Chime.Strike(hz, 0.45, rate,
        [new(1, 1, 0.3), new(2.4, 0.4, 0.12), new(4.6, 0.15, 0.05)], 1, attack: 0.0007);

    public static double[] CoinPay()
    {
        var rng = new Rng(308);
        var t = Space.New(0.6);
        // Spending goes down: two coins falling in pitch, then the till closes.
        t.Add(Coin(Hz("B6"), R), 0, 0.55);
        t.Add(Coin(Hz("E6"), R), 0.09, 0.55);
        t.Add(Air.Whoosh(0.15, R, rng, 3000, 800, 1.0, 0.3), 0.12, 0.25);
        // The drawer's thud and the wood knock share the 0.2 s start, after both coins have
        // sounded, and read as one shutting noise.
        t.Add(Synth.Glide(0.15, R, Synth.ExpSweep(210, 120, 0.08), x => Env.Perc(x, 0.002, 0.035)), 0.2, 0.6);
        t.Add(Mallet.WoodBlock(700, R, 0.025), 0.2, 0.3);
        return Space.Room(Space.Soften(t.Samples), 0.2, 0.3);
    }

    public static double[] CoinAdd()
    {
        var rng = new Rng(309);
        var t = Space.New(0.9);
        // Earning goes up: a quick run of coins climbing the scale.
        string[] run = ["E6", "G6", "A6", "C7", "D7", "E7"];
        // Six coins start 55 ms apart, the last at 0.275 s, and the gain grows from 0.45 to 0.60
        // so the run builds towards its top note.
        for (int i = 0; i < run.Length; i++) t.Add(Coin(Hz(run[i]), R), i * 0.055, 0.45 + 0.03 * i);
        t.Add(Sparkle.Glitter(0.25, R, rng, 93, 101, 25), 0.2, 0.12);
        return Space.Room(Space.Soften(t.Samples, 8000), 0.25, 0.4);
    }

    /// <summary>
    /// The two A6 bells and the chord are spaced evenly at 0, 0.14 and 0.28 s. The chord is A
    /// major, and keyRoot 9 puts the glitter in A to match, nine semitones above C.
    /// </summary>
    public static double[] FreeSpin()
    {
        var rng = new Rng(310);
        var t = Space.New(1.0);
        t.Add(Chime.Glock(Hz("A6"), 0.5, R, 0.4), 0, 0.5);
        t.Add(Chime.Glock(Hz("A6"), 0.5, R, 0.4), 0.14, 0.5);
        foreach (var n in new[] { "A5", "C#6", "E6" }) t.Add(Mallet.Vibes(Hz(n), 0.6, R, 0.45), 0.28, 0.3);
        t.Add(Sparkle.Glitter(0.4, R, rng, 90, 100, 22, keyRoot: 9), 0.3, 0.14);
        return Space.Room(t.Samples, 0.3, 0.5);
    }

    public static double[] SpinSounClip()
    {
        var rng = new Rng(311);
        var t = Space.New(SpinWheel.TurnSeconds + 0.5);
        // TickTimes gives 44 ticks for a 1980 degree turn in 45 degree sectors. The first falls
        // near 0.57 s, the gaps shrink to about 0.05 s around 2 s, and the last comes at about 4
        // s.
        foreach (double at in SpinWheel.TickTimes())
        {
            t.Add(Mallet.WoodBlock(2100, R, 0.008), at, 0.5);
            t.Add(Synth.Glide(0.03, R, _ => 1300, x => Env.Perc(x, 0.0005, 0.005)), at, 0.25);
        }
        // A faint whirr whose pitch follows the wheel's speed.
        double seconds = SpinWheel.TurnSeconds;
        // Measures the slope of Eased over 0.01 s, rescales it to the whole turn and divides by
        // 1.875, the curve's steepest slope. The result is near 0 at both ends and near 1 at 2 s;
        // a different easing curve needs a different divisor.
        Func<double, double> speed = x => (SpinWheel.Eased((x + 0.01) / seconds) - SpinWheel.Eased(x / seconds)) / 0.01 * seconds / 1.875;
        // The band centre follows the speed, from about 300 Hz at rest to 1800 Hz at full turn.
        var whirr = Filter.Apply(Synth.WhiteNoise(seconds, R, rng), R, Filter.Mode.Band, x => 300 + 1500 * speed(x), 2);
        // Gain follows the same speed, so the whirr swells to 0.25 mid-turn and vanishes as the
        // wheel stops. It starts at 0 because the tick times count from there too.
        t.Add(Synth.Multiply(whirr, R, x => 0.25 * speed(x)), 0);
        return Space.Room(Space.Soften(t.Samples), 0.12, 0.3);
    }
}
