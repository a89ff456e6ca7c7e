/*
 * Builds five short break sounds, each by summing a few layers into one track and passing the sum
 * through the shared room. Clips pairs each render method with its file name and description. The
 * methods keep no state between calls and seed their own Rng, so one clip's noise doesn't depend
 * on another's. Inside a method the same Rng goes from layer to layer, so reordering those calls
 * or adding a draw changes the noise after it.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Effects;

/// <summary>Blockers being hit: each has its own material so the player hears what broke.</summary>
public static class BlockerSounds
{
    /// <summary>
    /// Track.Add sums samples without resampling, so layers must use the rate that Space uses;
    /// another rate would shift their pitch and timing.
    /// </summary>
    const int R = Rates.Effects;

    public static IEnumerable<ClipEntry> Clips() =>
    [
        new("waffleExplode.wav", "a waffle layer is hit (crisp)", R, 0.6, WaffleExplode),
        new("cageExplode.wav", "a cage is hit (metal clinks)", R, 0.7, CageExplode),
        new("marshmallowExplode.wav", "a marshmallow is destroyed (squishy poof)", R, 0.6, MarshmallowExplode),
        new("chocolateExplode.wav", "a chocolate layer is hit (snap)", R, 0.6, ChocolateExplode),
        new("rockCandyExplode.wav", "a rock candy is hit (crystal tinkle)", R, 0.7, RockCandyExplode),
    ];

    public static double[] WaffleExplode()
    {
        var rng = new Rng(201);
        var t = Space.New(0.45);
        t.Add(Air.Crunch(0.3, R, rng, 3200, grains: 14, grainSpread: 0.06), 0, 0.7);
        // ExpSweep holds its end value, so the tone reaches 200 Hz at 0.06 s and stays there for
        // the second half of the clip.
        t.Add(Synth.Glide(0.12, R, Synth.ExpSweep(320, 200, 0.06), x => Env.Perc(x, 0.0015, 0.028)), 0, 0.45);
        return Space.Room(Space.Soften(t.Samples), 0.15, 0.25);
    }

    public static double[] CageExplode()
    {
        var rng = new Rng(202);
        var t = Space.New(0.6);
        t.Add(Chime.Clink(1320, 0.55, R, 0.9), 0, 0.5);
        t.Add(Chime.Clink(1790, 0.5, R, 0.7), 0.055, 0.4);
        t.Add(Air.Crunch(0.15, R, rng, 5000, grains: 6, grainSpread: 0.03), 0, 0.18);
        return Space.Room(Space.Soften(t.Samples, 6500), 0.25, 0.35);
    }

    /// <summary>
    /// The wobble starts at 5% of the pitch and shrinks by a factor of e every 0.05 s, so it is
    /// under 0.3% by 0.15 s, just after the sweep settles at 540 Hz.
    /// </summary>
    public static double[] MarshmallowExplode()
    {
        var rng = new Rng(203);
        var t = Space.New(0.45);
        // A rising "bloop" with a wobble that settles: soft and squashy.
        t.Add(Synth.Glide(0.3, R, x => Synth.ExpSweep(230, 540, 0.14)(x) * (1 + 0.05 * Math.Exp(-x / 0.05) * Math.Sin(Synth.TwoPi * 26 * x)),
            x => Env.Perc(x, 0.008, 0.07)), 0, 0.8);
        t.Add(Air.Puff(0.3, R, rng, 1500, 200), 0, 0.45);
        return Space.Room(t.Samples, 0.15, 0.25);
    }

    public static double[] ChocolateExplode()
    {
        var rng = new Rng(204);
        var t = Space.New(0.5);
        t.Add(Air.Crunch(0.3, R, rng, 1200, grains: 10, grainSpread: 0.05), 0, 0.8);
        t.Add(Air.Crunch(0.15, R, rng, 1700, grains: 4, grainSpread: 0.03), 0.06, 0.4);
        t.Add(Synth.Glide(0.14, R, Synth.ExpSweep(190, 110, 0.08), x => Env.Perc(x, 0.002, 0.035)), 0, 0.55);
        return Space.Room(Space.Soften(t.Samples, 6000), 0.15, 0.25);
    }

    public static double[] RockCandyExplode()
    {
        var rng = new Rng(205);
        var t = Space.New(0.6);
        for (int i = 0; i < 7; i++)
        {
            int note = Sparkle.Snap(rng.Range(86, 100));
            // Dividing by 6.0 keeps the fraction a double. Starts run from 0 to 0.15 s with
            // widening gaps, about 15 ms first and 32 ms last, while the gain falls from 0.45 to
            // 0.27.
            t.Add(Chime.Glock(Hz(note), 0.4, R, 0.22), 0.15 * Math.Pow(i / 6.0, 1.3), 0.45 - 0.03 * i);
        }
        t.Add(Air.Crunch(0.2, R, rng, 6000, grains: 8, grainSpread: 0.05), 0, 0.22);
        return Space.Room(Space.Soften(t.Samples, 8000), 0.3, 0.35);
    }
}
