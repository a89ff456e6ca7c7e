using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>Writes local progress through to the cloud profile; each call does nothing while logged out.</summary>
public interface ICloudSync
{
    /// <summary>One value of the player's record (coins, a booster stock, the opened level) as decimal text.</summary>
    void SendUserBoostDataInGame(string key, string value);
    /// <summary>Any value of the player's record ("AdditionalData").</summary>
    void SendUserOtherData(string key, JsonNode value);
    /// <summary>A won level's result.</summary>
    void SendUserLevelDatanWin(int level, int score, int stars);
    /// <summary>The opened level, coins and the whole booster stock.</summary>
    void SetBoosterdatatoServer();
    /// <summary>Every level's result and then the record, after a login.</summary>
    void UpdateDataOnFbLogin();
    /// <summary>Levels 1 to the opened level, paced.</summary>
    void sendBulkData();
    /// <summary>True while the full upload is being queued.</summary>
    bool dataUpdated { get; }
}
