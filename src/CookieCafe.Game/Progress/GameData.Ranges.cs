namespace CookieCafe.Game.Progress;

public sealed partial class GameData
{
    /// <summary>
    /// Values no play can make (negative coins or stock, a level past the last, four stars) are brought
    /// into the game's ranges before they reach the fields, with one line naming each change.
    /// </summary>
    void BringIntoRange(SavedProgress saved, string path)
    {
        var changes = new List<string>();
        int maxLevel = Configure.instance?.maxLevel ?? 100;
        saved.Coins = AtLeastZero(saved.Coins, SaveKeys.player_coin, changes);
        for (int i = 0; i < saved.Boosters.Length; i++) saved.Boosters[i] = AtLeastZero(saved.Boosters[i], BoosterKeys[i], changes);
        // 0 and 1 both mean "level 1"; only what no save ever held is reported.
        if (saved.OpenedLevel < 0) saved.OpenedLevel = Changed(SaveKeys.opened_level, saved.OpenedLevel, 1, changes);
        if (saved.OpenedLevel > maxLevel) saved.OpenedLevel = Changed(SaveKeys.opened_level, saved.OpenedLevel, maxLevel, changes);
        if (saved.TotalScore is int total) saved.TotalScore = AtLeastZero(total, SaveKeys.total_level_score, changes);
        foreach (var record in saved.Records)
        {
            int level = record[SaveKeys.level_number];
            if (record.TryGetValue(SaveKeys.level_score, out int score) && score < 0)
                record[SaveKeys.level_score] = Changed($"level {level} score", score, 0, changes);
            if (record.TryGetValue(SaveKeys.level_star, out int stars) && (stars < 0 || stars > 3))
                record[SaveKeys.level_star] = Changed($"level {level} stars", stars, Math.Clamp(stars, 0, 3), changes);
        }
        if (changes.Count > 0)
            gameObject.World.Log.Write($"Save file {path} holds values out of range, brought into range: {string.Join(", ", changes)}");
    }

    static int AtLeastZero(int value, string name, List<string> changes) => value < 0 ? Changed(name, value, 0, changes) : value;

    static int Changed(string name, int from, int to, List<string> changes)
    {
        changes.Add($"{name} {from} -> {to}");
        return to;
    }
}
