using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Scenes;

/// <summary>What the player reads about the game's own network, in the player's language.</summary>
public static class SocialTexts
{
    public const string Network = "Cookie Café Friends";
    public static string ConnectionTitle => Lang.Get("social.connectionTitle", ("network", Network));
    public static string ConnectionFailed => Lang.Get("social.connectionFailed");
    public static string LogoutTitle => Lang.Get("social.logoutTitle", ("network", Network));
    public static string LogoutQuestion => Lang.Get("social.logoutQuestion", ("network", Network));
}
