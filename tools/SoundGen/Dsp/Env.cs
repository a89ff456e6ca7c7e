namespace CookieCafe.SoundGen.Dsp;

/// <summary>Amplitude envelopes as plain functions of time in seconds.</summary>
public static class Env
{
    /// <summary>Smooth (raised-cosine) attack, then exponential decay with time constant <paramref name="decay"/>.</summary>
    public static double Perc(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return 0.5 - 0.5 * Math.Cos(Math.PI * t / attack);
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay to sustain, hold until <paramref name="noteLength"/>, then release; all smooth.</summary>
    public static double Adsr(double t, double noteLength, double attack, double decay, double sustain, double release)
    {
        if (t < 0) return 0;
        double level = t < attack
            ? 0.5 - 0.5 * Math.Cos(Math.PI * t / attack)
            : sustain + (1 - sustain) * Math.Exp(-(t - attack) / decay);
        if (t <= noteLength) return level;
        double held = Adsr(noteLength, noteLength, attack, decay, sustain, release);
        return held * Math.Exp(-(t - noteLength) / release);
    }

    /// <summary>Raised-cosine fade in over <paramref name="fadeIn"/> and out over the last <paramref name="fadeOut"/> seconds.</summary>
    public static double Window(double t, double length, double fadeIn, double fadeOut)
    {
        if (t < 0 || t > length) return 0;
        double g = 1;
        if (fadeIn > 0 && t < fadeIn) g *= 0.5 - 0.5 * Math.Cos(Math.PI * t / fadeIn);
        double left = length - t;
        if (fadeOut > 0 && left < fadeOut) g *= 0.5 - 0.5 * Math.Cos(Math.PI * left / fadeOut);
        return g;
    }

    /// <summary>Smoothstep 0..1 between edges, for glides.</summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
