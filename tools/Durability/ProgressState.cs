/*
 * Holds the part of a save that the kill test compares before and after a kill. Of takes it from a
 * loaded game and Parse from the JSON a running game printed, and both go through the same
 * parsing, so the two sides can be compared. Covers finds progress that was lost, and TornAgainst
 * finds a level result saved without what belongs to it.
 */
using System.Text.Json;

namespace CookieCafe.Durability;

/// <summary>The saved progress that must never go back: opened level, coins, boosters and every level's best result.</summary>
public sealed record ProgressState(int Opened, int Coins, int Boosters, SortedDictionary<int, (int Score, int Stars)> Levels)
{
    static readonly string[] BoosterKeys =
    {
        SaveKeys.single_breaker, SaveKeys.row_breaker, SaveKeys.column_breaker, SaveKeys.rainbow_breaker,
        SaveKeys.oven_breaker, SaveKeys.begin_five_moves, SaveKeys.begin_rainbow, SaveKeys.begin_bomb_breaker,
    };

    public static ProgressState Of(GameData data) => Parse(data.PrepareGameData());

    public static ProgressState Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var r = doc.RootElement;
        var levels = new SortedDictionary<int, (int, int)>();
        foreach (var rec in r.GetProperty(SaveKeys.level_statistics).EnumerateArray())
        {
            int level = rec.GetProperty(SaveKeys.level_number).GetInt32();
            // If a level is recorded twice, the later record replaces the earlier one.
            levels[level] = (Get(rec, SaveKeys.level_score), Get(rec, SaveKeys.level_star));
        }
        return new ProgressState(Get(r, SaveKeys.opened_level), Get(r, SaveKeys.player_coin), BoosterKeys.Sum(k => Get(r, k)), levels);
    }

    /// <summary>
    /// A missing key counts as 0, so a save without some booster's entry still parses.
    /// </summary>
    static int Get(JsonElement e, string key) => e.TryGetProperty(key, out var v) ? v.GetInt32() : 0;

    /// <summary>True when nothing of <paramref name="older"/> is missing here (scripted play never spends).</summary>
    public bool Covers(ProgressState older)
    {
        // Score and stars are compared separately: 1500 points with 2 stars do not cover 1200 with
        // 3. Levels found only on this side do no harm.
        if (Opened < older.Opened || Coins < older.Coins || Boosters < older.Boosters) return false;
        foreach (var (level, (score, stars)) in older.Levels)
            if (!Levels.TryGetValue(level, out var mine) || mine.Score < score || mine.Stars < stars) return false;
        return true;
    }

    /// <summary>A level result newer than <paramref name="older"/> that came without its coins or its unlock: a torn commit.</summary>
    public string? TornAgainst(ProgressState older, int maxLevel)
    {
        // Suppose the older state has level 5 opened and 40 coins, and level 5 now has a new
        // result with 2 stars. Still 40 coins means the bonus is missing; 50 coins with level 5
        // still the highest opened means the unlock is missing; 50 coins and level 6 opened pass.
        foreach (var (level, (score, stars)) in Levels)
        {
            bool newer = !older.Levels.TryGetValue(level, out var was) || was.Score < score || was.Stars < stars;
            if (!newer || stars == 0) continue;
            if (Coins <= older.Coins) return $"level {level}'s result is saved without its bonus coins";
            if (level == older.Opened && level < maxLevel && Opened <= level) return $"level {level}'s result is saved without the next level opened";
        }
        return null;
    }

    public override string ToString() =>
        $"opened {Opened}, coins {Coins}, boosters {Boosters}, levels [{string.Join(" ", Levels.Select(p => $"{p.Key}:{p.Value.Score}/{p.Value.Stars}"))}]";

    /// <summary>
    /// The equality a record generates would compare the Levels dictionaries by reference.
    /// Comparing the entries works because both are sorted by level.
    /// </summary>
    public bool SameAs(ProgressState o) => Opened == o.Opened && Coins == o.Coins && Boosters == o.Boosters && Levels.SequenceEqual(o.Levels);
}
