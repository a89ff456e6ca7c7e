using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Play.Targets;

/// <summary>
/// A level's order in the player's words, by the level tool's rule: one verb, each kind once with the
/// amounts of its slots added, its noun counted, and the last joined by "and". In English the level
/// file's own text stands, so a designer's words are kept.
/// </summary>
public static class OrderWords
{
    public static string For(LevelLoader loader)
    {
        if (Lang.Index == 0 && loader.targetText.Length > 0) return loader.targetText;
        var merged = new List<(TARGET_TYPE type, int colour, int amount)>();
        for (int k = 1; k <= 4; k++)
        {
            var type = loader.TargetType(k);
            if (!LevelLoader.IsShownTarget(type)) continue;
            int colour = type == TARGET_TYPE.COOKIE ? loader.TargetColor(k) : 0;
            int at = merged.FindIndex(g => g.type == type && g.colour == colour);
            if (at >= 0) merged[at] = (type, colour, merged[at].amount + loader.TargetAmount(k));
            else merged.Add((type, colour, loader.TargetAmount(k)));
        }
        if (merged.Count == 0) return loader.targetText;
        var parts = merged.Select(g => Lang.Count(Noun(g.type, g.colour), g.amount)).ToList();
        var items = parts.Count == 1 ? parts[0]
            : Lang.Get("order.list", ("items", string.Join(Lang.Get("order.separator"), parts.Take(parts.Count - 1))), ("last", parts[^1]));
        return Lang.Get("order.collect", ("items", items));
    }

    /// <summary>The counted noun of an order's kind ("order.cookie3" for orange cookies).</summary>
    public static string Noun(TARGET_TYPE type, int colour) => type switch
    {
        TARGET_TYPE.COOKIE => "order.cookie" + Math.Clamp(colour, 1, 6),
        TARGET_TYPE.MARSHMALLOW => "order.marshmallow",
        TARGET_TYPE.WAFFLE => "order.waffle",
        TARGET_TYPE.COLLECTIBLE => "order.collectible",
        TARGET_TYPE.COLUMN_ROW_BREAKER => "order.striped",
        TARGET_TYPE.BOMB_BREAKER => "order.bomb",
        TARGET_TYPE.X_BREAKER => "order.cross",
        TARGET_TYPE.CAGE => "order.cage",
        TARGET_TYPE.RAINBOW => "order.rainbow",
        TARGET_TYPE.GINGERBREAD => "order.gingerbread",
        TARGET_TYPE.CHOCOLATE => "order.chocolate",
        TARGET_TYPE.ROCK_CANDY => "order.rockCandy",
        _ => "order.point",
    };
}
