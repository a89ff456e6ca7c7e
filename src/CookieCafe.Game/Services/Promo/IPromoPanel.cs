namespace CookieCafe.Game.Services;

/// <summary>The cross-promotion's full-screen panel, drawn by the scene it lives in.</summary>
public interface IPromoPanel
{
    void Show(GameDataUI game);
    /// <summary>Hides the page (after a tap or a close).</summary>
    void Hide();
    bool Visible { get; }
}
