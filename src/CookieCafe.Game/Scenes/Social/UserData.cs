using System.Text.Json.Nodes;

namespace CookieCafe.Game.Scenes;

/// <summary>What a first login downloaded from the cloud, before the merge takes it in.</summary>
public static class UserData
{
    [ThreadStatic] static Dictionary<string, string>? boostersStore;
    [ThreadStatic] static JsonObject? otherStore;
    [ThreadStatic] static Dictionary<int, (int score, int stars)>? levelsStore;

    /// <summary>The ten value fields of the own player record, by key.</summary>
    public static Dictionary<string, string> boosters => boostersStore ??= new Dictionary<string, string>();
    /// <summary>The record's "AdditionalData".</summary>
    public static JsonObject otherdata_Server { get => otherStore ??= new JsonObject(); set => otherStore = value; }
    /// <summary>Level to (score, stars) from the own score records.</summary>
    public static Dictionary<int, (int score, int stars)> levelsData => levelsStore ??= new Dictionary<int, (int, int)>();
}
