namespace CookieCafe.Game.Scenes;

/// <summary>One row of the level popup's board: picture, place, name and score.</summary>
public sealed class LeadboardObject : Behaviour
{
    public Image icon = null!;
    public Text place = null!, playerName = null!, score = null!;
    /// <summary>Whose row it is.</summary>
    public string fbID = "";
}
