namespace CookieCafe.Game.Services;

/// <summary>The analytics reports the game sends: screen changes and level progress.</summary>
public interface IAnalytics
{
    /// <summary>A screen change ("Game Map", "Level -7 Playing").</summary>
    void ChangeScreen(string screenName);
    void LevelStart(string levelNum);
    void LevelEnd(string levelNum, int scoreValue);
    void LevelEndFail(string levelNum);
    /// <summary>The number of interstitials shown so far, as a user property.</summary>
    void AdFrequency(string value);
}
