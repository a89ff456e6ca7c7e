namespace CookieCafe.Engine;

/// <summary>Clips the interface elements below it to its own rectangle (scroll views).</summary>
public sealed class RectMask : Component
{
}
