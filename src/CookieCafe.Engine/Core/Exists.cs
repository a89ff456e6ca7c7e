namespace CookieCafe.Engine;

public static class ExistsExtensions
{
    /// <summary>True for a live object (not null, not destroyed); a Destroy still waiting for the end of the frame counts as live.</summary>
    public static bool Exists(this GameObject? go) => go != null && !go.IsDestroyed;

    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed;
}
