namespace CookieCafe.Engine;

/// <summary>An interface element the keys can focus and press as a click would.</summary>
public interface IKeyPressable
{
    /// <summary>Shown and taking presses now.</summary>
    bool CanPress { get; }
    void PressByKey();
}
