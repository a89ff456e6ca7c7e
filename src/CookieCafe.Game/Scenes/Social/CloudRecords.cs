/*
 * Translates between local GameData and the keyed records kept in the cloud. ValueKeys lists the
 * synchronised values, LocalValue reads one by key and SetLocalValue writes one back, so a new
 * value needs an entry in all three. NewPlayerData combines those values with the extra data from
 * OtherData and the owner's identity into one record, which it returns without saving.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>The player's cloud records as the game writes them from local progress.</summary>
public static class CloudRecords
{
    public const string PlayerData = "playerdata";
    public const string Scores = "FBUserScore";

    /// <summary>The ten value keys of a player record, in the order the game writes them.</summary>
    public static readonly string[] ValueKeys =
    {
        Configure.opened_level, Configure.player_coin, Configure.single_breaker, Configure.row_breaker, Configure.column_breaker,
        Configure.rainbow_breaker, Configure.oven_breaker, Configure.begin_five_moves, Configure.begin_rainbow, Configure.begin_bomb_breaker,
    };

    /// <summary>
    /// An unknown key reads as 0, so a key added to ValueKeys but not here would be written to the
    /// cloud as "0" without an error.
    /// </summary>
    public static int LocalValue(GameData data, string key) => key switch
    {
        Configure.opened_level => data.openedLevel,
        Configure.player_coin => data.playerCoin,
        Configure.single_breaker => data.singleBreaker,
        Configure.row_breaker => data.rowBreaker,
        Configure.column_breaker => data.columnBreaker,
        Configure.rainbow_breaker => data.rainbowBreaker,
        Configure.oven_breaker => data.ovenBreaker,
        Configure.begin_five_moves => data.beginFiveMoves,
        Configure.begin_rainbow => data.beginRainbow,
        Configure.begin_bomb_breaker => data.beginBombBreaker,
        _ => 0,
    };

    /// <summary>
    /// Mirrors LocalValue key for key; an unknown key changes nothing. Only the field is assigned,
    /// without a range check or a save, so both are up to the caller.
    /// </summary>
    public static void SetLocalValue(GameData data, string key, int value)
    {
        switch (key)
        {
            case Configure.opened_level: data.openedLevel = value; break;
            case Configure.player_coin: data.playerCoin = value; break;
            case Configure.single_breaker: data.singleBreaker = value; break;
            case Configure.row_breaker: data.rowBreaker = value; break;
            case Configure.column_breaker: data.columnBreaker = value; break;
            case Configure.rainbow_breaker: data.rainbowBreaker = value; break;
            case Configure.oven_breaker: data.ovenBreaker = value; break;
            case Configure.begin_five_moves: data.beginFiveMoves = value; break;
            case Configure.begin_rainbow: data.beginRainbow = value; break;
            case Configure.begin_bomb_breaker: data.beginBombBreaker = value; break;
        }
    }

    /// <summary>A new player record from the local values (made on the main loop, saved later).</summary>
    public static CloudObject NewPlayerData(ICloudBackend backend, GameData data, CloudUser user, string socialId)
    {
        var row = backend.NewObject(PlayerData);
        // Numbers are stored as strings, 1250 as "1250"; the invariant culture keeps the format
        // the same whatever the device's language.
        foreach (var key in ValueKeys) row.Set(key, LocalValue(data, key).ToString(CultureInfo.InvariantCulture));
        row.Set("AdditionalData", OtherData());
        row.Set("fbid", socialId);
        row.Set("Platform", "Android");
        // The owner is set as a pointer to the user object, while fbid above holds the social id
        // as a plain value.
        row.SetPointer("userid", user);
        return row;
    }

    /// <summary><see cref="Configure.otherData"/> as JSON; values JSON cannot hold are left out.</summary>
    public static JsonObject OtherData()
    {
        var o = new JsonObject();
        foreach (var (k, v) in Configure.otherData)
        {
            // The try sits inside the loop so that one unsupported value drops only its own entry
            // and the rest are still written. Other kinds of exception reach the caller.
            try
            {
                // Serialising here takes a snapshot, so later changes to otherData don't alter a
                // record waiting to be saved. A null value stays in the object as JSON null.
                o[k] = JsonSerializer.SerializeToNode(v);
            }
            catch (NotSupportedException)
            {
            }
        }
        return o;
    }
}
