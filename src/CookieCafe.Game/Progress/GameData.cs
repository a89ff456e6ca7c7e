/*
 * Keeps the player's progress in memory and writes it out as it changes. Awake claims the single
 * instance, loads the save or writes a first one, then brings the total score up to date. Getters
 * only read fields, while the Save methods set a field and rewrite the whole file; those for coins
 * and boosters go through SetStock, which also passes the value to the cloud.
 */
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Progress;

/// <summary>
/// Saved progress and inventory: coins, booster stock, the opened level and every level's best result.
/// One instance lives for the whole run; every change of coins or stock rewrites the save file.
/// </summary>
public sealed partial class GameData : Behaviour
{
    [ThreadStatic] public static GameData? instance;

    /// <summary>
    /// Assigning these fields directly saves nothing; CommitLevelResult relies on that to change
    /// several and write once.
    /// </summary>
    public int playerCoin;
    public int openedLevel = 1;
    public int totalLevelsScore;
    public int singleBreaker;
    public int rowBreaker;
    public int columnBreaker;
    public int rainbowBreaker;
    public int ovenBreaker;
    public int beginFiveMoves;
    public int beginRainbow;
    public int beginBombBreaker;
    /// <summary>
    /// Each record maps save keys to numbers; FindRecord takes the first with a matching level
    /// number.
    /// </summary>
    public List<Dictionary<string, int>> levelStatistics = new();

    /// <summary>The opened level, or 0 when no saved data is loaded.</summary>
    public static int OpenedLevelOrZero() => instance != null && !instance.IsDestroyed ? instance.openedLevel : 0;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this, persistent: true)) return;
        if (LoadGameData() == null) SaveGameData(PrepareGameData());
        // Has to follow the load, since it sums the scores of the loaded records up to the opened
        // level.
        Update_All_Scores();
    }

    protected override void OnDestroy()
    {
        // A rejected second copy must not clear the reference to the one in use.
        if (instance == this) instance = null;
    }

    public int GetPlayerCoin() => playerCoin;
    /// <summary>
    /// Takes the new balance, not the change: for a prize of 50 on 20 coins, DailyStreak.Give
    /// passes 70.
    /// </summary>
    public void SavePlayerCoin(int coin) => SetStock(ref playerCoin, coin, SaveKeys.player_coin);

    public int GetSingleBreaker() => singleBreaker;
    public void SaveSingleBreaker(int number) => SetStock(ref singleBreaker, number, SaveKeys.single_breaker);
    public int GetRowBreaker() => rowBreaker;
    public void SaveRowBreaker(int number) => SetStock(ref rowBreaker, number, SaveKeys.row_breaker);
    public int GetColumnBreaker() => columnBreaker;
    public void SaveColumnBreaker(int number) => SetStock(ref columnBreaker, number, SaveKeys.column_breaker);
    public int GetRainbowBreaker() => rainbowBreaker;
    public void SaveRainbowBreaker(int number) => SetStock(ref rainbowBreaker, number, SaveKeys.rainbow_breaker);
    public int GetOvenBreaker() => ovenBreaker;
    public void SaveOvenBreaker(int number) => SetStock(ref ovenBreaker, number, SaveKeys.oven_breaker);
    public int GetBeginFiveMoves() => beginFiveMoves;
    public void SaveBeginFiveMoves(int number) => SetStock(ref beginFiveMoves, number, SaveKeys.begin_five_moves);
    public int GetBeginRainbow() => beginRainbow;
    public void SaveBeginRainbow(int number) => SetStock(ref beginRainbow, number, SaveKeys.begin_rainbow);
    public int GetBeginBombBreaker() => beginBombBreaker;
    public void SaveBeginBombBreaker(int number) => SetStock(ref beginBombBreaker, number, SaveKeys.begin_bomb_breaker);

    public int GetOpendedLevel() => openedLevel;

    public void SaveOpendedLevel(int level)
    {
        openedLevel = level;
        SaveGameData(PrepareGameData());
    }

    public int GetTotalScores() => totalLevelsScore;

    public void SaveTotalScores(int number)
    {
        // Stored as given, so it can lower the total, which Update_All_Scores never does.
        totalLevelsScore = number;
        SaveGameData(PrepareGameData());
    }

    /// <summary>Set, save, then mirror the value in the cloud profile under the same key.</summary>
    void SetStock(ref int field, int value, string key)
    {
        // The field must be set first because PrepareGameData builds the file from the fields.
        field = value;
        SaveGameData(PrepareGameData());
        SendToCloud(key, value);
    }

    /// <summary>
    /// With no game services present the call is skipped, and the value remains in memory and the
    /// local save.
    /// </summary>
    static void SendToCloud(string key, int value) =>
        GameServices.CurrentOrNull?.Cloud.SendUserBoostDataInGame(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
