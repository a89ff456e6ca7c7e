/*
 * Renders the sounds of pieces being crushed, moved, upgraded and fired. Each method opens a track
 * with Space.New, adds tonal and noisy layers at chosen start times and gains, then returns the
 * sum through Space.Room, in many cases after Space.Soften has taken off the top. Methods that
 * need noise create their own Rng with a fixed seed and pass it along in call order, so that order
 * is part of the sound. The track length given at the start is only a minimum, because a plain
 * track grows when a layer runs past it.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Effects;

/// <summary>Pieces on the board: crushing, falling, swapping and the special pieces.</summary>
public static class BoardSounds
{
    /// <summary>
    /// Has to match the rate behind Space.New, since the track mixes sample by sample and converts
    /// nothing.
    /// </summary>
    const int R = Rates.Effects;

    /// <summary>
    /// Hands over the render methods themselves rather than their results, so building this list
    /// calls none of them here.
    /// </summary>
    public static IEnumerable<ClipEntry> Clips() =>
    [
        new("cookieCrush.wav", "a plain cookie is crushed (plays often: short and light)", R, 0.5, CookieCrush),
        new("bomb.wav", "a match makes a bomb or X breaker", R, 0.9, Bomb),
        new("bombExplode.wav", "a bomb breaker explodes", R, 1.0, BombExplode),
        new("colRowBreaker.wav", "a match makes a column or row breaker", R, 0.7, ColRowBreaker),
        new("colRowBreakerExplode.wav", "a column, row, cross or X breaker fires", R, 0.9, ColRowBreakerExplode),
        new("rainbow.wav", "a match makes a rainbow piece", R, 1.0, Rainbow),
        new("rainbowExplode.wav", "a rainbow piece clears a colour", R, 1.6, RainbowExplode),
        new("drop.wav", "a piece lands after falling (plays often: soft tap)", R, 0.25, Drop),
        new("swap.wav", "a swap starts", R, 0.4, Swap),
        new("swapBack.wav", "a swap without a match slides back", R, 0.6, SwapBack),
        new("collectTarget.wav", "a collected piece reaches its target icon", R, 0.6, CollectTarget),
        new("gingerbread.wav", "a piece turns into gingerbread", R, 0.8, Gingerbread),
        new("gingerbreadExplode.wav", "a gingerbread breaks or escapes at the top", R, 0.8, GingerbreadExplode),
        new("collectibleExplode.wav", "a collectible is collected", R, 1.0, CollectibleExplode),
    ];

    /// <summary>
    /// The pitch rises from 480 to 820 Hz in 0.05 s, which keeps the crunch light; the last Room
    /// argument is below its 0.6 default, so the reverb gets a smaller room (0.45 * 0.5 = 0.225).
    /// </summary>
    public static double[] CookieCrush()
    {
        var rng = new Rng(101);
        var t = Space.New(0.4);
        t.Add(Air.Crunch(0.25, R, rng, 2600, grains: 10, grainSpread: 0.07), 0, 0.55);
        t.Add(Synth.Glide(0.12, R, Synth.ExpSweep(480, 820, 0.05), x => Env.Perc(x, 0.002, 0.03)), 0, 0.7);
        t.Add(Chime.MusicBox(Hz("E6"), 0.3, R, 0.22), 0.01, 0.22);
        return Space.Room(Space.Soften(t.Samples), 0.12, 0.25, 0.45);
    }

    /// <summary>
    /// The charge-up triples its pitch every 0.28 s, from 300 to 900 Hz, with a 3% wobble at 14 Hz.
    /// Unlike ExpSweep this curve has no clamp, so it keeps climbing for the last 0.02 s of the
    /// clip, to roughly 970 Hz before wobble.
    /// </summary>
    public static double[] Bomb()
    {
        var t = Space.New(0.8);
        // A short wobbling rise, like something charging up, then two bells.
        t.Add(Synth.Glide(0.3, R, x => 300 * Math.Pow(3, x / 0.28) * (1 + 0.03 * Math.Sin(Synth.TwoPi * 14 * x)),
            x => Env.Window(x, 0.28, 0.05, 0.12)), 0, 0.5);
        t.Add(Chime.Glock(Hz("G5"), 0.5, R, 0.33), 0.17, 0.6);
        t.Add(Chime.Glock(Hz("D6"), 0.5, R, 0.33), 0.23, 0.5);
        t.Add(Chime.MusicBox(Hz("G6"), 0.4, R, 0.3), 0.29, 0.35);
        return Space.Room(t.Samples, 0.25, 0.4);
    }

    public static double[] BombExplode()
    {
        var rng = new Rng(103);
        var t = Space.New(0.8);
        // Falls to 38 Hz at 0.35 s and holds there for the rest of the 0.7 s, leaving the envelope
        // alone to end the boom.
        t.Add(Synth.Glide(0.7, R, Synth.ExpSweep(115, 38, 0.35), x => Env.Perc(x, 0.004, 0.17)), 0, 1.0);
        t.Add(Air.Puff(0.6, R, rng, 3200, 250), 0, 0.7);
        t.Add(Air.Crunch(0.4, R, rng, 1700, grains: 16, grainSpread: 0.18), 0.005, 0.3);
        t.Add(Sparkle.Glitter(0.3, R, rng, 86, 96, 30), 0.06, 0.14);
        return Space.Room(Space.Soften(t.Samples, 5500), 0.3, 0.5, 0.7);
    }

    /// <summary>
    /// Two bells a fifth apart, 70 ms between them, over a quiet whoosh that starts first and leads
    /// into them.
    /// </summary>
    public static double[] ColRowBreaker()
    {
        var rng = new Rng(104);
        var t = Space.New(0.6);
        t.Add(Air.Whoosh(0.2, R, rng, 1500, 6000, 1.3, 0.7), 0, 0.25);
        t.Add(Chime.Glock(Hz("C6"), 0.45, R, 0.3), 0.06, 0.55);
        t.Add(Chime.Glock(Hz("G6"), 0.45, R, 0.3), 0.13, 0.45);
        return Space.Room(t.Samples, 0.2, 0.35);
    }

    public static double[] ColRowBreakerExplode()
    {
        var rng = new Rng(105);
        var t = Space.New(0.7);
        // Two falling sines a fifth apart read as a soft "zap" without the bite of a saw.
        Func<double, double> amp = x => Env.Perc(x, 0.004, 0.12);
        // Both sweeps share one span and one envelope, and 1700/2550 and 320/480 have the same 2:3
        // ratio, so the fifth holds at every moment of the fall. Change one pair of frequencies
        // and the other must follow.
        t.Add(Synth.Glide(0.5, R, Synth.ExpSweep(1700, 320, 0.3), amp), 0, 0.35);
        t.Add(Synth.Glide(0.5, R, Synth.ExpSweep(2550, 480, 0.3), amp), 0, 0.18);
        t.Add(Air.Whoosh(0.4, R, rng, 5000, 500, 1.4, 0.2), 0, 0.6);
        t.Add(Chime.Glock(Hz("E6"), 0.4, R, 0.3), 0, 0.25);
        return Space.Room(Space.Soften(t.Samples), 0.25, 0.4);
    }

    /// <summary>
    /// Five bells climb 60 ms apart, the last at 0.24 s, each 0.05 quieter than the one before so
    /// the high notes don't stick out; the sustained chord under them starts at 0.
    /// </summary>
    public static double[] Rainbow()
    {
        var rng = new Rng(106);
        var t = Space.New(1.0);
        string[] arp = ["C6", "E6", "G6", "B6", "D7"];
        for (int i = 0; i < arp.Length; i++) t.Add(Chime.Glock(Hz(arp[i]), 0.5, R, 0.33), i * 0.06, 0.5 - 0.05 * i);
        t.Add(Sparkle.Glitter(0.4, R, rng, 88, 101, 28), 0.1, 0.2);
        foreach (var n in new[] { "C5", "E5", "G5" })
            t.Add(Synth.Render(0.8, R, x => Math.Sin(Synth.TwoPi * Hz(n) * x) * Env.Window(x, 0.7, 0.2, 0.4)), 0, 0.12);
        return Space.Room(t.Samples, 0.35, 0.6, 0.7);
    }

    /// <summary>
    /// The range covers note numbers 60 to 96 inclusive, and the filter keeps those that Snap
    /// leaves unchanged, so the run uses the same scale as the snapped notes.
    /// </summary>
    public static double[] RainbowExplode()
    {
        var rng = new Rng(107);
        var t = Space.New(1.4);
        // A harp glissando up the pentatonic scale, three octaves in 0.6 s.
        var notes = Enumerable.Range(60, 37).Where(m => Sparkle.Snap(m) == m).ToArray();
        // The product i * 0.6 is a double before the division, so the steps aren't truncated. The
        // last pluck starts one step short of 0.6 s, whatever the number of notes.
        for (int i = 0; i < notes.Length; i++)
            t.Add(Pluck.String(Hz(notes[i]), 1.0, R, rng, 0.7, 0.9), i * 0.6 / notes.Length, 0.35);
        t.Add(Synth.Glide(0.7, R, Synth.ExpSweep(95, 40, 0.4), x => Env.Perc(x, 0.01, 0.2)), 0, 0.6);
        t.Add(Air.Whoosh(0.8, R, rng, 300, 5000, 1.0, 0.6), 0, 0.25);
        t.Add(Sparkle.Glitter(0.7, R, rng, 88, 100, 30), 0.3, 0.2);
        // Samples has to be read after the last Add: a layer that outruns 1.4 s makes the track
        // switch to a longer array, and a reference taken earlier would miss what is added later.
        return Space.Room(Space.Soften(t.Samples), 0.35, 0.7, 0.75);
    }

    /// <summary>
    /// A click from the wood block over a thud that sinks from 230 to 140 Hz. The low cutoff,
    /// slight reverb and small room keep it discreet when many pieces land together.
    /// </summary>
    public static double[] Drop()
    {
        var t = Space.New(0.2);
        t.Add(Mallet.WoodBlock(880, R, 0.02), 0, 0.35);
        t.Add(Synth.Glide(0.1, R, Synth.ExpSweep(230, 140, 0.05), x => Env.Perc(x, 0.0015, 0.022)), 0, 0.7);
        return Space.Room(Space.Soften(t.Samples, 5000), 0.08, 0.15, 0.4);
    }

    /// <summary>
    /// The faint tone rises for its whole 0.2 s, so it gives the whoosh a direction without being
    /// heard as a note.
    /// </summary>
    public static double[] Swap()
    {
        var rng = new Rng(109);
        var t = Space.New(0.3);
        t.Add(Air.Whoosh(0.22, R, rng, 500, 2300, 1.4, 0.45), 0, 0.8);
        t.Add(Synth.Glide(0.2, R, Synth.ExpSweep(420, 640, 0.2), x => Env.Window(x, 0.2, 0.05, 0.12)), 0, 0.12);
        return Space.Room(t.Samples, 0.1, 0.2);
    }

    /// <summary>
    /// The second whoosh takes its frequencies in falling order, answering the first, and starts at
    /// 0.14 s so that the two join into one there-and-back move. The tone above them drops from 540
    /// to 400 Hz with a 3.5% wobble at 17 Hz.
    /// </summary>
    public static double[] SwapBack()
    {
        var rng = new Rng(110);
        var t = Space.New(0.45);
        t.Add(Air.Whoosh(0.16, R, rng, 600, 1800, 1.4, 0.5), 0, 0.6);
        t.Add(Air.Whoosh(0.2, R, rng, 1800, 550, 1.4, 0.4), 0.14, 0.6);
        // A little wobbly "nuh-uh" so a failed move is understood without a buzzer.
        t.Add(Synth.Glide(0.3, R, x => Synth.ExpSweep(540, 400, 0.25)(x) * (1 + 0.035 * Math.Sin(Synth.TwoPi * 17 * x)),
            x => Env.Window(x, 0.28, 0.02, 0.15)), 0.08, 0.22);
        return Space.Room(t.Samples, 0.12, 0.25);
    }

    /// <summary>
    /// The second bell comes 45 ms after the first, close enough to hear as one bright pickup.
    /// </summary>
    public static double[] CollectTarget()
    {
        var t = Space.New(0.5);
        t.Add(Chime.MusicBox(Hz("E6"), 0.45, R, 0.3), 0, 0.6);
        t.Add(Chime.Glock(Hz("B6"), 0.4, R, 0.27), 0.045, 0.4);
        return Space.Room(t.Samples, 0.2, 0.35);
    }

    /// <summary>
    /// The notes fall and then leap, G5, E5, C6, at 80 ms steps; the wood block shares the first
    /// note's start and gives it a harder edge.
    /// </summary>
    public static double[] Gingerbread()
    {
        var t = Space.New(0.6);
        t.Add(Mallet.WoodBlock(1200, R), 0, 0.3);
        t.Add(Mallet.Marimba(Hz("G5"), 0.4, R, 0.2), 0.0, 0.6);
        t.Add(Mallet.Marimba(Hz("E5"), 0.4, R, 0.2), 0.08, 0.55);
        t.Add(Mallet.Marimba(Hz("C6"), 0.45, R, 0.22), 0.16, 0.65);
        return Space.Room(t.Samples, 0.2, 0.3);
    }

    /// <summary>
    /// Crumbling noise and a low thud come first, then C5 and G5 at 0.05 and 0.13 s turn the break
    /// into something cheerful.
    /// </summary>
    public static double[] GingerbreadExplode()
    {
        var rng = new Rng(113);
        var t = Space.New(0.7);
        t.Add(Air.Crunch(0.35, R, rng, 1500, grains: 20, grainSpread: 0.14), 0, 0.7);
        t.Add(Synth.Glide(0.15, R, Synth.ExpSweep(260, 150, 0.08), x => Env.Perc(x, 0.002, 0.03)), 0, 0.5);
        t.Add(Mallet.Marimba(Hz("C5"), 0.4, R, 0.25), 0.05, 0.45);
        t.Add(Mallet.Marimba(Hz("G5"), 0.5, R, 0.3), 0.13, 0.5);
        return Space.Room(Space.Soften(t.Samples), 0.2, 0.35);
    }

    /// <summary>
    /// Equal gains let the arpeggio keep its strength up to C7 at 0.21 s, and the glitter enters
    /// just before that note.
    /// </summary>
    public static double[] CollectibleExplode()
    {
        var rng = new Rng(114);
        var t = Space.New(0.8);
        string[] arp = ["C6", "E6", "G6", "C7"];
        for (int i = 0; i < arp.Length; i++) t.Add(Chime.Glock(Hz(arp[i]), 0.55, R, 0.45), i * 0.07, 0.5);
        t.Add(Sparkle.Glitter(0.4, R, rng, 90, 100, 25), 0.2, 0.15);
        return Space.Room(t.Samples, 0.3, 0.45);
    }
}
