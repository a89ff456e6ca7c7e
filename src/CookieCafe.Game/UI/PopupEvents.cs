namespace CookieCafe.Game.UI;

/// <summary>
/// What the scenes add to every popup's opening and closing (screen reports, the map's popup flag,
/// the rate counter). The scene flow sets these when it is installed; without it popups only animate.
/// </summary>
public static class PopupEvents
{
    /// <summary>A popup starts to open.</summary>
    [ThreadStatic] public static Action<Popup>? opening;
    /// <summary>An opener has put a popup on screen.</summary>
    [ThreadStatic] public static Action<GameObject>? opened;
    /// <summary>A popup starts to close (it still counts as open).</summary>
    [ThreadStatic] public static Action<Popup>? closing;
}
