namespace CookieCafe.Game.Services;

/// <summary>Writes local progress through to the cloud profile; each call does nothing while logged out.</summary>
public interface ICloudSync
{
    /// <summary>One value of the player's record (coins, a booster stock, the opened level) as decimal text.</summary>
    void SendUserBoostDataInGame(string key, string value);
    /// <summary>A won level's result.</summary>
    void SendUserLevelDatanWin(int level, int score, int stars);
    /// <summary>The opened level, coins and the whole booster stock.</summary>
    void SetBoosterdatatoServer();
}
