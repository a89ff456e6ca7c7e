namespace CookieCafe.Game.Scenes;

/// <summary>Where a friend stands, as the friend's player record says.</summary>
public sealed record FriendsOnMap(string fbID, int level);
