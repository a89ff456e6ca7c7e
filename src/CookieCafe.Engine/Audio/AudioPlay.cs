namespace CookieCafe.Engine;

/// <summary>One play as a headless run records it.</summary>
public readonly record struct AudioPlay(string Clip, string Source, float Volume, double Time, bool Looping);
