namespace CookieCafe.Game.Services;

/// <summary>Draws a house ad full screen; the scenes provide it, the ads only say what to show.</summary>
public interface IAdPresenter
{
    void Present(AdPage page);
}
