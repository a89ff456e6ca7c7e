using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Effects;

/// <summary>Shared finishing touches for the effects: one room and one tone ceiling so the set sounds like a family.</summary>
public static class Space
{
    const int R = Rates.Effects;

    /// <summary>
    /// A small room: even the "large" setting stays short, because effects
    /// overlap fast during a cascade and long tails would smear into a wash.
    /// </summary>
    public static double[] Room(double[] x, double wet, double tail = 0.5, double room = 0.6) =>
        Filter.Low(Reverb.Add(x, R, wet, tail, room * 0.5, damping: 0.45), R, 9500);

    /// <summary>Rounds off the top so nothing bites on small speakers.</summary>
    public static double[] Soften(double[] x, double cutoff = 7000) => Filter.Low(x, R, cutoff);

    public static Track New(double seconds) => new(R, seconds);
}
