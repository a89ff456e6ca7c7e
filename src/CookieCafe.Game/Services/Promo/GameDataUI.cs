namespace CookieCafe.Game.Services;

/// <summary>One game of the cross-promotion list.</summary>
public sealed class GameDataUI
{
    public string txtName = "";
    public string android_url = "";
    public string ios_url = "";
    public string pic_url = "";
    /// <summary>The name the server suggests for the cache; kept as data only, never used as a file name.</summary>
    public string imageName = "";
    public Sprite? imgPic;
    /// <summary>The game's own art for a built-in entry.</summary>
    public string? spritePath;
}
