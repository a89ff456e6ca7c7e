/*
 * Synthesises single percussion hits as sample arrays, with velocity as a plain linear gain. Most
 * hits are filtered white noise shaped by a percussive envelope; the kick is a gliding tone
 * instead, and the snap and tambourine mix a pitched layer into their noise. The noise-based hits
 * draw from the caller's generator, so the order of calls affects how each one sounds.
 */
using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Light café percussion: soft kick, finger snap, shaker, brush, tambourine.</summary>
public static class Drums
{
    public static double[] Kick(int rate, double velocity = 0.8)
    {
        // The fast drop from 130 to 48 Hz in 0.09 s gives the thump its attack, while the body
        // lasts 0.35 s.
        var pitch = Synth.ExpSweep(130, 48, 0.09);
        var body = Synth.Glide(0.35, rate, pitch, t => Env.Perc(t, 0.002, 0.12));
        return Synth.Scale(body, velocity);
    }

    public static double[] Snap(int rate, Rng rng, double velocity = 0.8)
    {
        var noise = Filter.Band(Synth.WhiteNoise(0.18, rate, rng), rate, 1900, 1.4);
        var tone = Synth.Render(0.18, rate, t => 0.4 * Math.Sin(Synth.TwoPi * 420 * t) * Env.Perc(t, 0.001, 0.02));
        return Synth.Render(0.18, rate, t =>
        {
            int i = Math.Min(noise.Length - 1, (int)(t * rate));
            // The tone already carries its own shorter envelope, so only the noise is shaped here.
            return (noise[i] * Env.Perc(t, 0.001, 0.035) + tone[i]) * velocity;
        });
    }

    public static double[] Shaker(int rate, Rng rng, double velocity = 0.5)
    {
        var noise = Filter.High(Synth.WhiteNoise(0.12, rate, rng), rate, 6000);
        return Synth.Multiply(noise, rate, t => Env.Perc(t, 0.006, 0.025) * velocity);
    }

    public static double[] Brush(int rate, Rng rng, double velocity = 0.5)
    {
        var noise = Filter.Band(Synth.WhiteNoise(0.3, rate, rng), rate, 3200, 0.7);
        return Synth.Multiply(noise, rate, t => Env.Perc(t, 0.015, 0.07) * velocity);
    }

    public static double[] Tambourine(int rate, Rng rng, double velocity = 0.5)
    {
        var noise = Filter.High(Synth.WhiteNoise(0.25, rate, rng), rate, 7000);
        // At 5200 Hz, Strike drops the partials at ratios 2.56 and 3.9, since 13312 Hz is already
        // over its 11000 Hz ceiling.
        var jingles = Chime.Clink(5200, 0.25, rate, 0.4);
        return Synth.Render(0.25, rate, t =>
        {
            int i = Math.Min(noise.Length - 1, (int)(t * rate));
            return (noise[i] * Env.Perc(t, 0.002, 0.06) + 0.15 * jingles[i]) * velocity;
        });
    }
}
