/*
 * Build checks the shape, settles the level's colours, then lays the recipe's obstacles on three
 * separate grids for items, waffles and cages. It counts obstacles as it goes, because an order
 * with amount 0 takes its amount from those counts, so the orders must be written after the grids
 * are done. The random draws share one generator seeded from the level number, which ties the
 * result to the order of the obstacles in the recipe. A shape with an unreachable cell, or an
 * order whose amount cannot be counted, throws.
 */
using System.Globalization;
using CookieCafe.Game.Play.Targets;

namespace CookieCafe.LevelTool.Designs;

/// <summary>Turns a recipe into a level design: outline, obstacles in their cells, and the properties.</summary>
public static class RecipeBuilder
{
    const string Letters = "bgopry";

    public static LevelDesign Build(Recipe r, int moves)
    {
        // The seed depends on the level number alone, so a rebuild with other moves, as in tuning,
        // starts from the same seed.
        var rng = new Rng(r.Level * 7919 + 17);
        var tiles = Shapes.Named[r.Shape];
        var dead = Reach.Unreachable(tiles);
        // Stops before anything is placed: such a cell would stay empty once cleared.
        if (dead.Count > 0) throw new InvalidOperationException($"level {r.Level}: shape {r.Shape} has cells no piece can reach: {string.Join(' ', dead)}");
        int h = tiles.Length, w = LevelDesign.Row(tiles, 0).Length;
        var items = new string[h, w];
        var waffles = new string[h, w];
        var cages = new string[h, w];
        for (int i = 0; i < h; i++)
            for (int j = 0; j < w; j++) { items[i, j] = "."; waffles[i, j] = "."; cages[i, j] = "."; }

        // Needed before the obstacle loop, since rock candy and breakers draw their colour from
        // this list.
        var colours = Colours(r);
        int waffleLayers = 0, cageCount = 0, marshCount = 0, chocLayers = 0, rockCount = 0;
        // Recipe order matters: the first item to take a cell keeps it, while a later waffle
        // replaces an earlier one.
        foreach (var (kind, value, where) in r.obstacles)
            foreach (var (i, j) in Cells.Select(tiles, where, rng))
            {
                switch (kind)
                {
                    case "waffle": waffles[i, j] = I(value); break;
                    // A cage is skipped where an earlier obstacle already put an item, and is then
                    // not counted either.
                    case "cage": if (items[i, j] == ".") { cages[i, j] = "x"; cageCount++; } break;
                    default:
                        // The break leaves the switch before any colour is drawn or counter
                        // raised, so the counts match the items really placed.
                        if (items[i, j] != ".") break;
                        items[i, j] = kind switch
                        {
                            "marshmallow" => "M",
                            "chocolate" => "C" + I(value),
                            "rock" => colours[rng.Range(0, colours.Count)] + "K",
                            "gingerbread" => "G?",
                            "collectible" => "c" + I(value),
                            _ when kind.StartsWith("breaker", StringComparison.Ordinal) => colours[rng.Range(0, colours.Count)] + kind[7..],
                            _ => throw new ArgumentException(kind),
                        };
                        if (kind == "marshmallow") marshCount++;
                        // Layers are summed, not cells: two cells of C2 add 4. From value 5 up a
                        // cell adds just 1.
                        if (kind == "chocolate") chocLayers += value >= 5 ? 1 : value;
                        if (kind == "rock") rockCount++;
                        break;
                }
            }

        // Counted from the finished layer: a later waffle set may overwrite an earlier one.
        for (int i = 0; i < h; i++)
            for (int j = 0; j < w; j++)
                if (waffles[i, j] != ".") waffleLayers += int.Parse(waffles[i, j], CultureInfo.InvariantCulture);

        string[] Rows(string[,] g) => Enumerable.Range(0, h).Select(i => string.Join(' ', Enumerable.Range(0, w).Select(j => g[i, j]))).ToArray();
        var d = new LevelDesign { Number = r.Level, Tiles = tiles, Items = Rows(items), Waffles = Rows(waffles), Cages = Rows(cages) };
        var p = d.Properties;
        // One flag per letter of Letters, in that order: colours b and o give "1,0,1,0,0,0".
        p["cookies"] = string.Join(',', Letters.Select(c => colours.Contains(c) ? "1" : "0"));
        p["cookies_weight"] = string.Join(',', Letters.Select(c => colours.Contains(c) ? "1" : "0"));
        p["moves"] = I(moves);
        // Four target properties are written whatever the number of orders; unused ones are empty
        // strings.
        for (int k = 0; k < 4; k++)
        {
            if (k >= r.goals.Count) { p["target_" + (k + 1)] = ""; continue; }
            var (type, amount, colour) = r.goals[k];
            // An amount given in the recipe wins over the count. For marshmallows the extra is
            // added: 4 on the board and 6 later make 10.
            if (amount == 0)
                amount = type switch
                {
                    TARGET_TYPE.WAFFLE => waffleLayers,
                    TARGET_TYPE.CAGE => cageCount,
                    TARGET_TYPE.MARSHMALLOW => marshCount + r.marshmallowExtra,
                    TARGET_TYPE.CHOCOLATE => chocLayers,
                    TARGET_TYPE.ROCK_CANDY => rockCount,
                    _ => throw new ArgumentException($"level {r.Level}: {type} needs an amount"),
                };
            bool coloured = type is TARGET_TYPE.COOKIE or TARGET_TYPE.COLLECTIBLE;
            p["target_" + (k + 1)] = coloured ? $"{(int)type},{amount},{colour}" : $"{(int)type},{amount}";
        }
        if (r.activeFlags != null) p["target_active"] = r.activeFlags;
        p["score_1_star"] = "1000";
        p["score_2_star"] = "2000";
        p["score_3_star"] = "3000";
        // Changes every ten levels and repeats after a hundred: levels 1 to 10 give 1, 11 to 20
        // give 2, 91 to 100 give 10, and 101 gives 1 again.
        p["cake"] = I((r.Level - 1) / 10 % 10 + 1);
        if (r.goals.Any(g => g.type == TARGET_TYPE.GINGERBREAD))
        {
            p["gingerbread"] = p["cookies"];
            p["gingerbread_weight"] = p["cookies_weight"];
            // gingerMax is 0 unless the recipe places gingerbread, so the floor of 1 covers a
            // recipe that merely orders it.
            p["gingerbread_max_on_board"] = I(Math.Max(1, r.gingerMax));
            // Gingerbread comes up from the bottom row: every other playable column there, or all when that leaves too few.
            var bottom = Enumerable.Range(0, w).Where(j => d.Playable(h - 1, j)).ToList();
            // Odd column numbers, not every second entry: playable columns 0, 2, 4 and 5 leave
            // just 5, so all four are used.
            var markers = bottom.Where(j => j % 2 == 1).ToList();
            p["gingerbread_generate_marker"] = string.Join(',', (markers.Count >= 2 ? markers : bottom).Select(I));
        }
        if (r.goals.Any(g => g.type == TARGET_TYPE.COLLECTIBLE))
        {
            p["collectible_collect_marker"] = string.Join(',', Enumerable.Range(0, w).Where(j => d.Playable(h - 1, j)).Select(I));
            p["collectible_max_on_board"] = I(r.collectibleMax);
        }
        if (r.goals.Any(g => g.type == TARGET_TYPE.MARSHMALLOW)) p["marshmallow_more_than_target"] = I(r.marshmallowExtra > 0 ? 1 : 0);
        return d;
    }

    /// <summary>The level's colours: those its orders name first, then others in a rotating order.</summary>
    public static List<char> Colours(Recipe r)
    {
        // Colours named by cookie orders go in even when they outnumber r.Colours, so that a
        // cookie order can be met.
        var list = new List<char>();
        foreach (var g in r.goals)
            if (g.type == TARGET_TYPE.COOKIE && g.colour is >= 1 and <= 6 && !list.Contains(Letters[g.colour - 1])) list.Add(Letters[g.colour - 1]);
        // Six steps visit each letter once. Level 7 with four colours and no cookie orders starts
        // at index 1 and gives g, o, p, r.
        for (int k = 0; list.Count < r.Colours && k < 6; k++)
        {
            var c = Letters[(r.Level + k) % 6];
            if (!list.Contains(c)) list.Add(c);
        }
        return list;
    }

    static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
