/*
 * Turns each cloud save into a line of text and records it instead of uploading it. The public
 * methods only word their data; they all lead to Send, which alone checks the login and the
 * connection. SetBoosterdatatoServer reads the current GameData and sends one entry per value, ten
 * in all.
 */
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Services;

/// <summary>
/// A stand-in for the cloud backend until one is connected. While logged in it keeps what would be
/// sent in <see cref="Sent"/> and the log; it never marks a level as uploaded, since nothing left the device.
/// </summary>
public sealed class LocalCloudSync : ICloudSync
{
    readonly World world;
    readonly ISocialNetwork social;
    readonly IDeviceServices device;

    public LocalCloudSync(World world, ISocialNetwork social, IDeviceServices device)
    {
        this.world = world;
        this.social = social;
        this.device = device;
    }

    public List<string> Sent { get; } = new();

    public void SendUserBoostDataInGame(string key, string value) => Send($"{key}={value}");

    public void SendUserOtherData(string key, System.Text.Json.Nodes.JsonNode value) => Send($"{key}={value.ToJsonString()}");

    public void SendUserLevelDatanWin(int level, int score, int stars) => Send($"level {level}: score {score}, stars {stars}");

    public bool dataUpdated => false;

    public void UpdateDataOnFbLogin() => SetBoosterdatatoServer();

    public void sendBulkData() => Send("every level's result");

    public void SetBoosterdatatoServer()
    {
        var data = GameData.instance;
        // With no game data loaded there is nothing to report, so nothing is sent.
        if (data == null) return;
        SendUserBoostDataInGame(SaveKeys.opened_level, data.openedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        SendUserBoostDataInGame(SaveKeys.player_coin, data.playerCoin.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Paired with keys by position: stock[3] is sent under keys[3]. A new booster must go in
        // at the same place in both arrays, or counts land under the wrong key.
        int[] stock = { data.singleBreaker, data.rowBreaker, data.columnBreaker, data.rainbowBreaker, data.ovenBreaker, data.beginFiveMoves, data.beginRainbow, data.beginBombBreaker };
        string[] keys = { SaveKeys.single_breaker, SaveKeys.row_breaker, SaveKeys.column_breaker, SaveKeys.rainbow_breaker, SaveKeys.oven_breaker, SaveKeys.begin_five_moves, SaveKeys.begin_rainbow, SaveKeys.begin_bomb_breaker };
        for (int i = 0; i < keys.Length; i++) SendUserBoostDataInGame(keys[i], stock[i].ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void Send(string what)
    {
        // Tested before the connection, so a logged-out player leaves no failure lines in the log.
        // An entry refused while offline is logged but not queued, so it is not sent later by
        // itself.
        if (!social.IsLoggedIn) return;
        if (!device.IsInternetReachable)
        {
            world.Log.Write($"Cloud save failed (No Internet Access): {what}");
            return;
        }
        Sent.Add(what);
        world.Log.Write($"Cloud save (local stand-in, nothing uploaded): {what}");
    }
}
