using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments;

/// <summary>Round plucked bass: a sine body with short-lived upper harmonics so it speaks on small speakers.</summary>
public static class Bass
{
    public static double[] Note(double hz, double length, int rate, double velocity = 0.8)
    {
        double release = 0.07;
        return Synth.Render(length + release * 5, rate, t =>
        {
            double w = Synth.TwoPi * hz * t;
            double body = Math.Sin(w)
                + 0.45 * Math.Sin(2 * w) * Math.Exp(-t / 0.18)
                + 0.2 * Math.Sin(3 * w) * Math.Exp(-t / 0.09)
                + 0.08 * Math.Sin(4 * w) * Math.Exp(-t / 0.05);
            double amp = Env.Adsr(t, length, 0.006, 0.35, 0.55, release);
            return Synth.Soft(body * 0.6, 1.2) * amp * velocity;
        });
    }
}
