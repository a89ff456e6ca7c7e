namespace CookieCafe.Game.Scenes;

/// <summary>One leaderboard entry as the server answered it.</summary>
public sealed class Score
{
    public string userid = "";
    public string fbID = "";
    public int score;
    public string playername = "";
}
