namespace CookieCafe.Game.Presentation;

/// <summary>Where the player character stands, which decides what follows its first sequence.</summary>
public enum sceneMode
{
    MainMenu = 0,
    Lose = 1,
    Win = 2,
    RateUs = 3,
}
