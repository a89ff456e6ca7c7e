namespace CookieCafe.Game.UI;

/// <summary>Something on screen that may take the back key while it is on the back-key stack.</summary>
public interface IBackKeyHandler
{
    /// <summary>True when this handler used the press; false hands it to the one below.</summary>
    bool OnBackKey();
}
