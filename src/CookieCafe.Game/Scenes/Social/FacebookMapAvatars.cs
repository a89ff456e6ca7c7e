namespace CookieCafe.Game.Scenes;

/// <summary>One avatar placed on the map: the object, the level it stands at, whose it is.</summary>
public sealed record FacebookMapAvatars(GameObject avatar, int positions, string fbid);
