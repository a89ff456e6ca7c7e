/*
 * Maps the local progress to the rows kept in the cloud, and single values back again. ValueKeys
 * drives the player record: NewPlayerData walks it and reads each number through LocalValue, while
 * SetLocalValue is the opposite direction. The row builders only fill objects in memory, and the
 * caller has to save them. A new value key must be added to ValueKeys and to both switches.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Services;

/// <summary>The player's cloud records as the game writes them from local progress.</summary>
public static class CloudRecords
{
    public const string PlayerData = "playerdata";
    public const string Scores = "FBUserScore";
    /// <summary>The most rows one query asks for (the server answers 100 when not told).</summary>
    public const int MaxRows = 1000;

    /// <summary>The ten value keys of a player record, in the order the game writes them.</summary>
    public static readonly string[] ValueKeys =
    {
        SaveKeys.opened_level, SaveKeys.player_coin, SaveKeys.single_breaker, SaveKeys.row_breaker, SaveKeys.column_breaker,
        SaveKeys.rainbow_breaker, SaveKeys.oven_breaker, SaveKeys.begin_five_moves, SaveKeys.begin_rainbow, SaveKeys.begin_bomb_breaker,
    };

    /// <summary>
    /// An unknown key reads as 0, so a key listed in ValueKeys but missing here would be uploaded
    /// as "0" without any error.
    /// </summary>
    public static int LocalValue(GameData data, string key) => key switch
    {
        SaveKeys.opened_level => data.openedLevel,
        SaveKeys.player_coin => data.playerCoin,
        SaveKeys.single_breaker => data.singleBreaker,
        SaveKeys.row_breaker => data.rowBreaker,
        SaveKeys.column_breaker => data.columnBreaker,
        SaveKeys.rainbow_breaker => data.rainbowBreaker,
        SaveKeys.oven_breaker => data.ovenBreaker,
        SaveKeys.begin_five_moves => data.beginFiveMoves,
        SaveKeys.begin_rainbow => data.beginRainbow,
        SaveKeys.begin_bomb_breaker => data.beginBombBreaker,
        _ => 0,
    };

    /// <summary>
    /// Unknown keys are ignored, and the value is stored as given, with no range check or
    /// comparison with the present one.
    /// </summary>
    public static void SetLocalValue(GameData data, string key, int value)
    {
        switch (key)
        {
            case SaveKeys.opened_level: data.openedLevel = value; break;
            case SaveKeys.player_coin: data.playerCoin = value; break;
            case SaveKeys.single_breaker: data.singleBreaker = value; break;
            case SaveKeys.row_breaker: data.rowBreaker = value; break;
            case SaveKeys.column_breaker: data.columnBreaker = value; break;
            case SaveKeys.rainbow_breaker: data.rainbowBreaker = value; break;
            case SaveKeys.oven_breaker: data.ovenBreaker = value; break;
            case SaveKeys.begin_five_moves: data.beginFiveMoves = value; break;
            case SaveKeys.begin_rainbow: data.beginRainbow = value; break;
            case SaveKeys.begin_bomb_breaker: data.beginBombBreaker = value; break;
        }
    }

    /// <summary>A new player record from the local values (made on the main loop, saved later).</summary>
    public static CloudObject NewPlayerData(ICloudBackend backend, GameData data, CloudUser user, string socialId)
    {
        var row = backend.NewObject(PlayerData);
        // Values are stored as decimal text, so 250 coins become "250"; CloudObject.GetInt reads
        // both that and plain numbers.
        foreach (var key in ValueKeys) row.Set(key, LocalValue(data, key).ToString(CultureInfo.InvariantCulture));
        row.Set("AdditionalData", OtherData());
        row.Set("fbid", socialId);
        row.Set("Platform", "Android");
        // CloudWriter.WriteValues finds the player's rows by this pointer, so without it the next
        // write would find no row.
        row.SetPointer("userid", user);
        return row;
    }

    /// <summary>
    /// Unlike the player record, these fields are JSON numbers. WriteScores looks levels up with a
    /// list of integers, which text such as "7" would not match. The social id key is fbID here but
    /// fbid there, and field names are case-sensitive.
    /// </summary>
    public static CloudObject NewScore(ICloudBackend backend, CloudUser user, string socialId, int level, int score, int stars)
    {
        var row = backend.NewObject(Scores);
        row.SetPointer("userid", user);
        row.Set("score", score);
        row.Set("level", level);
        row.Set("stars", stars);
        row.Set("fbID", socialId);
        return row;
    }

    /// <summary><see cref="Configure.otherData"/> as JSON; values JSON cannot hold are left out.</summary>
    public static JsonObject OtherData()
    {
        var o = new JsonObject();
        foreach (var (k, v) in Configure.otherData)
        {
            // The try sits inside the loop so that one value the serializer does not support loses
            // only its own entry.
            try
            {
                o[k] = JsonSerializer.SerializeToNode(v);
            }
            catch (NotSupportedException)
            {
            }
        }
        return o;
    }
}
