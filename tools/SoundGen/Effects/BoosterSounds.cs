/*
 * Renders the booster sounds, each layered on a track and finished by Space. The row and column
 * boosters are one routine, Sweep, run in opposite directions with different seeds and bells, so
 * an edit there changes both. The others stand alone, each with its own seeded Rng that is used up
 * in call order.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Effects;

/// <summary>The in-play boosters taking effect.</summary>
public static class BoosterSounds
{
    /// <summary>
    /// Shared with Space through Rates.Effects; layers at another rate would be mixed at the wrong
    /// speed.
    /// </summary>
    const int R = Rates.Effects;

    public static IEnumerable<ClipEntry> Clips() =>
    [
        new("rowBooster.wav", "the row booster clears a row (rising sweep)", R, 1.0, RowBooster),
        new("columnBooster.wav", "the column booster clears a column (falling sweep)", R, 1.0, ColumnBooster),
        new("rainbowBooster.wav", "the rainbow booster takes effect", R, 1.4, RainbowBooster),
        new("ovenBooster.wav", "the oven booster takes effect (warm whoomp and a timer bell)", R, 1.2, OvenBooster),
        new("singleBooster.wav", "the single-piece booster hits a piece", R, 0.8, SingleBooster),
    ];

    public static double[] RowBooster() => Sweep(new Rng(501), rising: true, "E6");

    public static double[] ColumnBooster() => Sweep(new Rng(502), rising: false, "C6");

    /// <summary>
    /// Swaps the ends of both sweeps: rising gives a whoosh of 450 to 4200 Hz and a tone of 500 to
    /// 1500 Hz, falling the reverse. The caller passes a fresh Rng, so repeated calls draw the same
    /// noise.
    /// </summary>
    static double[] Sweep(Rng rng, bool rising, string bell)
    {
        var t = Space.New(0.9);
        double lo = 450, hi = 4200;
        t.Add(Air.Whoosh(0.45, R, rng, rising ? lo : hi, rising ? hi : lo, 1.5, 0.55), 0, 0.7);
        t.Add(Synth.Glide(0.45, R, Synth.ExpSweep(rising ? 500 : 1500, rising ? 1500 : 500, 0.42),
            x => Env.Window(x, 0.42, 0.08, 0.2)), 0, 0.2);
        t.Add(Chime.Glock(Hz(bell), 0.5, R, 0.33), 0.38, 0.45);
        // Multiplying by 1.5 puts this bell a fifth above the first; it lands at 0.42 s, the
        // moment the tone stops sliding.
        t.Add(Chime.Glock(Hz(bell) * 1.5, 0.45, R, 0.28), 0.42, 0.25);
        return Space.Room(t.Samples, 0.25, 0.45);
    }

    /// <summary>
    /// Note numbers 72 to 96 are filtered to the ones Snap keeps and spread over 0.4 s, so the last
    /// pluck starts before the bell chord at 0.42 s crowns the run.
    /// </summary>
    public static double[] RainbowBooster()
    {
        var rng = new Rng(503);
        var t = Space.New(1.2);
        var notes = Enumerable.Range(72, 25).Where(m => Sparkle.Snap(m) == m).ToArray();
        for (int i = 0; i < notes.Length; i++)
            t.Add(Pluck.String(Hz(notes[i]), 0.8, R, rng, 0.65, 0.8), i * 0.4 / notes.Length, 0.35);
        foreach (var n in new[] { "C6", "E6", "G6", "C7" }) t.Add(Chime.Glock(Hz(n), 0.7, R, 0.5), 0.42, 0.22);
        t.Add(Sparkle.Glitter(0.6, R, rng, 90, 101, 28), 0.2, 0.18);
        return Space.Room(Space.Soften(t.Samples, 8000), 0.35, 0.6);
    }

    /// <summary>
    /// The puff and the 85 to 55 Hz drop start at once, and the bells wait until 0.28 s so the warm
    /// burst is heard before the timer.
    /// </summary>
    public static double[] OvenBooster()
    {
        var rng = new Rng(504);
        var t = Space.New(1.1);
        t.Add(Air.Puff(0.7, R, rng, 700, 180), 0, 0.9);
        t.Add(Synth.Glide(0.5, R, Synth.ExpSweep(85, 55, 0.3), x => Env.Perc(x, 0.02, 0.15)), 0, 0.6);
        // The kitchen-timer "ding!" that says the tray is ready.
        t.Add(Chime.Strike(Hz("A6"), 0.8, R, [new(1, 1, 0.55), new(2.32, 0.3, 0.22), new(4.25, 0.12, 0.1)], 1, 0.001), 0.28, 0.45);
        t.Add(Chime.MusicBox(Hz("E6"), 0.5, R, 0.4), 0.28, 0.2);
        return Space.Room(Space.Soften(t.Samples), 0.3, 0.5);
    }

    /// <summary>
    /// Knock and thud hit together for the impact; the bell follows 50 ms later so it doesn't blur
    /// the hit.
    /// </summary>
    public static double[] SingleBooster()
    {
        var rng = new Rng(505);
        var t = Space.New(0.7);
        t.Add(Mallet.WoodBlock(620, R, 0.03), 0, 0.6);
        t.Add(Synth.Glide(0.15, R, Synth.ExpSweep(180, 100, 0.08), x => Env.Perc(x, 0.002, 0.04)), 0, 0.6);
        t.Add(Chime.Glock(Hz("G6"), 0.5, R, 0.4), 0.05, 0.35);
        t.Add(Sparkle.Glitter(0.25, R, rng, 93, 100, 24), 0.08, 0.12);
        return Space.Room(Space.Soften(t.Samples), 0.2, 0.4);
    }
}
