namespace CookieCafe.Engine;

/// <summary>The current world's clock.</summary>
public static class Time
{
    public static float deltaTime => World.Current.Clock.deltaTime;
    public static float unscaledDeltaTime => World.Current.Clock.unscaledDeltaTime;
    public static float time => (float)World.Current.Clock.time;
    public static double timeAsDouble => World.Current.Clock.time;
    public static int frameCount => World.Current.Clock.frameCount;
    public static float timeScale { get => World.Current.Clock.timeScale; set => World.Current.Clock.timeScale = value; }
}

/// <summary>The current world's one random source.</summary>
public static class Rand
{
    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int maxExclusive) => World.Current.Random.Range(min, maxExclusive);
    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => World.Current.Random.Range(min, max);
    public static float value => World.Current.Random.Value;
}

/// <summary>The size of the game area in pixels (the letterboxed part of the window).</summary>
public static class Screen
{
    public static int width => (int)MathF.Round(World.Current.Screen.ViewWidth);
    public static int height => (int)MathF.Round(World.Current.Screen.ViewHeight);
}

/// <summary>Plain log lines.</summary>
public static class Debug
{
    public static void Log(string line) => World.Current.Log.Write(line);
}
