namespace CookieCafe.SoundGen.Instruments;

/// <summary>One sine component of an additive tone: frequency ratio, level, decay time in seconds.</summary>
public readonly record struct Partial(double Ratio, double Level, double Decay);
