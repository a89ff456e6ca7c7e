namespace CookieCafe.Game.Scenes;

/// <summary>What the player reads about the game's own network.</summary>
public static class SocialTexts
{
    public const string Network = "Cookie Café Friends";
    public const string ConnectionTitle = Network + " Connection";
    public const string ConnectionFailed = "Failed To Connect";
    public const string LogoutTitle = Network + " Logout";
    public const string LogoutQuestion = "Are you sure!..Want to logout from " + Network + "?";
}
