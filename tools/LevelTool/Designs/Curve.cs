/*
 * Describes levels 7 to 100 as a table of recipes and gives each one the win rate it should aim
 * for. All builds the table through L and the chained calls on Recipe, then passes over it once to
 * hand every recipe the result of WantedRate for its level number. The difficulty curve therefore
 * sits in one formula, apart from the table of shapes, obstacles and goals. No state is kept
 * between calls.
 */
using CookieCafe.Game.Play.Targets;

namespace CookieCafe.LevelTool.Designs;

/// <summary>
/// Levels 7 to 100. Each obstacle arrives alone first (8 waffles, 13 cages, 17 marshmallow, 19
/// chocolate, 22 rock candy, 26 gingerbread, 28 collectibles; special-piece orders from 16), never on
/// a level that also brings a booster (7, 12, 15, 18, 25), then mixes in. The wanted win rate falls
/// slowly with a harder level every fifth one and a breather after.
/// </summary>
public static class Curve
{
    /// <summary>
    /// Keeps a table row short. The level given here, and not the row's position in the list,
    /// decides the wanted rate, so a row can move without changing its rate, but a new number must
    /// be typed with care: nothing in this class looks for a level that is missing or given twice.
    /// </summary>
    static Recipe L(int level, string shape, int colours) => new(level, shape, colours);

    /// <summary>
    /// Short names that let a whole level fit on one row of the table. Some differ from the enum:
    /// Striped is COLUMN_ROW_BREAKER and Cross is X_BREAKER, so a search for the enum name leads
    /// here and not to the levels that use it. The constant Cross is a goal type and has nothing to
    /// do with the cell set "cross", which is a string in the same table.
    /// </summary>
    const TARGET_TYPE Waffle = TARGET_TYPE.WAFFLE, Cage = TARGET_TYPE.CAGE, Marsh = TARGET_TYPE.MARSHMALLOW,
        Choc = TARGET_TYPE.CHOCOLATE, Rock = TARGET_TYPE.ROCK_CANDY, Ginger = TARGET_TYPE.GINGERBREAD,
        Collect = TARGET_TYPE.COLLECTIBLE, Striped = TARGET_TYPE.COLUMN_ROW_BREAKER, Bomb = TARGET_TYPE.BOMB_BREAKER,
        Cross = TARGET_TYPE.X_BREAKER, Rainbow = TARGET_TYPE.RAINBOW;

    /// <summary>
    /// The whole table is built before the method returns, although the return type would allow a
    /// lazy sequence. Each call builds it again, so a caller that goes through the levels several
    /// times should keep the result.
    /// </summary>
    public static IEnumerable<Recipe> All()
    {
        // Three rules hold for the rows and are checked nowhere in this class. An obstacle placed
        // on a level also has a goal of its type there. The last number of a Collect goal repeats
        // the first number of a Collectible call on the same level: level 47 places 4 and 5 and
        // asks for three of 4 and two of 5. The place texts use the names that Cells.Select knows,
        // and it throws on any other name.
        var list = new List<Recipe>
        {
            L(7, "square8", 4).Cookie(20, 'r').Cookie(20, 'y').Because("first booster: the hammer"),
            L(8, "square8", 4).Waffle(1, "centre5").Goal(Waffle).Because("waffles arrive"),
            L(9, "diamond", 4).Cookie(24, 'b').Cookie(24, 'g'),
            L(10, "wide9x7", 4).Waffle(1, "middle").Goal(Waffle).Cookie(15, 'o'),
            L(11, "plus", 4).Waffle(2, "centre").Goal(Waffle),
            L(12, "square9", 4).Waffle(3, "centre").Waffle(1, "corners").Goal(Waffle).Because("the row rocket, on nothing new"),
            L(13, "square8", 4).Cage("scatter:8").Goal(Cage).Because("cages arrive"),
            L(14, "hourglass", 4).Cage("centre5").Goal(Cage).Cookie(20, 'p'),
            L(15, "plus", 5).Cookie(25, 'r').Cookie(25, 'b').Because("the column rocket, on nothing new"),
            L(16, "wide9x7", 5).Goal(Striped, 4).Cookie(20, 'b').Because("orders for special pieces"),
            L(17, "ring", 5).Marshmallow("checker+centre", 0).Goal(Marsh).Because("marshmallow arrives"),
            L(18, "square8", 5).Marshmallow("scatter:10", 6).Goal(Marsh).Waffle(1, "bottom:2").Goal(Waffle).Because("the rainbow blast, on pieces met before"),
            L(19, "square8", 5).Chocolate(1, "centre5").Goal(Choc).Because("chocolate arrives"),
            L(20, "square9", 5).Goal(Bomb, 3).Waffle(1, "ring").Goal(Waffle),
            L(21, "diamond", 5).Chocolate(2, "centre").Goal(Choc).Cookie(20, 'g'),
            L(22, "square8", 5).RockCandy("belowtop:2+bottom:1").Goal(Rock).Because("rock candy arrives"),
            L(23, "corners", 5).Goal(Cross, 2).Cage("scatter:10").Goal(Cage),
            L(24, "hourglass", 5).RockCandy("centre5").Goal(Rock).Waffle(2, "bottom:3").Goal(Waffle),
            L(25, "square9", 5).Goal(Rainbow, 2).Cookie(25, 'o'),
            L(26, "square8", 5).Gingerbread("bottom:1", 3).Goal(Ginger, 6).Because("gingerbread arrives"),
            L(27, "wide9x7", 5).Gingerbread("row:5", 3).Goal(Ginger, 8).Cookie(25, 'r'),
            L(28, "tall7x9", 5).Collectible(1, "topscatter:2", 2).Goal(Collect, 3, 1).Because("treats to bring down arrive"),
            L(29, "square8", 5).Collectible(2, "topscatter:2", 2).Goal(Collect, 4, 2).Waffle(1, "lower").Goal(Waffle),
            L(30, "heart", 5).Waffle(1, "all").Waffle(2, "centre").Goal(Waffle),
            L(31, "pillars", 5).Marshmallow("middle", 4).Goal(Marsh).Cookie(25, 'p'),
            L(32, "square9", 5).Chocolate(2, "corners").Cage("centre").Goal(Choc).Goal(Cage),
            L(33, "arch", 5).Waffle(1, "all").Goal(Waffle).Cookie(20, 'y'),
            L(34, "diamond", 5).RockCandy("scatter:10").Goal(Rock),
            L(35, "square9", 5).Chocolate(4, "centre").Chocolate(2, "cross").Goal(Choc),
            L(36, "funnel", 5).Goal(Striped, 5).Goal(Bomb, 3).Cookie(20, 'g'),
            L(37, "plus", 5).Gingerbread("bottom:1", 3).Goal(Ginger, 8).Cage("scatter:6").Goal(Cage),
            L(38, "square8", 5).Collectible(3, "topscatter:3", 3).Goal(Collect, 5, 3),
            L(39, "stairs", 5).Waffle(2, "all").Goal(Waffle),
            L(40, "bridge", 5).Marshmallow("scatter:12", 6).Goal(Marsh).Chocolate(1, "middle").Goal(Choc),
            L(41, "square9", 5).Cookie(30, 'b').Cookie(30, 'o'),
            L(42, "ring", 5).Waffle(2, "ring").Goal(Waffle),
            L(43, "corners", 5).RockCandy("scatter:10").Goal(Rock).Cookie(25, 'r'),
            L(44, "square9", 5).Goal(Rainbow, 2).Goal(Cross, 2),
            L(45, "hourglass", 5).Chocolate(3, "centre").Cage("scatter:8").Goal(Choc).Goal(Cage),
            L(46, "heart", 5).Gingerbread("bottom:1", 4).Goal(Ginger, 6),
            L(47, "tall7x9", 5).Collectible(4, "topscatter:2").Collectible(5, "topscatter:1").Goal(Collect, 3, 4).Goal(Collect, 2, 5),
            L(48, "square8", 5).Waffle(2, "checker").Marshmallow("scatter:6", 4).Goal(Waffle).Goal(Marsh),
            L(49, "diamond", 5).Chocolate(2, "bigcentre").Goal(Choc).Cookie(20, 'p'),
            L(50, "square9", 5).Waffle(3, "centre").Cage("cross").RockCandy("corners").Goal(Waffle).Goal(Cage).Goal(Rock),
            L(51, "wide9x7", 5).Cookie(35, 'g').Cookie(35, 'y'),
            L(52, "pillars", 5).Goal(Striped, 6).Cage("lower").Goal(Cage),
            L(53, "square8", 6).Waffle(1, "all").Goal(Waffle),
            L(54, "arch", 5).Gingerbread("bottom:1", 3).Goal(Ginger, 10).Waffle(1, "all").Goal(Waffle),
            L(55, "square9", 5).Chocolate(5, "centre").Chocolate(1, "corners").Goal(Choc),
            L(56, "plus", 5).Collectible(6, "topscatter:2").Goal(Collect, 4, 6).RockCandy("scatter:6").Goal(Rock),
            L(57, "funnel", 5).Marshmallow("top:3", 8).Goal(Marsh).Cookie(25, 'b'),
            L(58, "square9", 5).Goal(Bomb, 4).Goal(Cross, 3).Goal(Rainbow, 1),
            L(59, "stairs", 5).Chocolate(2, "diag").Waffle(2, "all").Goal(Choc).Goal(Waffle),
            L(60, "ring", 6).Waffle(2, "lower").Waffle(1, "top:4").Goal(Waffle),
            L(61, "square8", 5).Cage("scatter:20").Goal(Cage),
            L(62, "corners", 5).Gingerbread("bottom:1", 4).Goal(Ginger, 12).Chocolate(1, "middle").Goal(Choc),
            L(63, "tall7x9", 5).Collectible(7, "topscatter:2").Collectible(8, "topscatter:2").Goal(Collect, 2, 7).Goal(Collect, 2, 8).Waffle(1, "lower").Goal(Waffle),
            L(64, "square9", 5).RockCandy("scatter:14").Goal(Rock),
            L(65, "bridge", 5).Chocolate(3, "bottom:2").Goal(Choc).Cookie(25, 'o'),
            L(66, "diamond", 5).Marshmallow("ring", 6).Cage("centre").Goal(Marsh).Goal(Cage),
            L(67, "tall7x9", 5).Goal(Striped, 6).Goal(Bomb, 4).Cookie(30, 'r'),
            L(68, "square9", 6).Cookie(30, 'b').Cookie(30, 'g').Cookie(30, 'p'),
            L(69, "heart", 5).Waffle(3, "bigcentre").Waffle(1, "ring").Goal(Waffle).RockCandy("scatter:8").Goal(Rock),
            L(70, "square9", 5).Gingerbread("bottom:1", 4).Goal(Ginger, 12).Cage("scatter:10").Goal(Cage).Waffle(2, "centre").Goal(Waffle),
            L(71, "plus", 5).Chocolate(6, "centre").Chocolate(3, "cross").Goal(Choc),
            L(72, "square8", 5).Collectible(9, "topscatter:3", 3).Goal(Collect, 6, 9),
            L(73, "arch", 6).Cage("scatter:16").Goal(Cage),
            L(74, "ring", 5).Goal(Rainbow, 2).Waffle(1, "ring").Goal(Waffle),
            L(75, "square9", 5).Marshmallow("checker", 6).Goal(Marsh),
            L(76, "funnel", 5).RockCandy("lower").Waffle(1, "all").Goal(Rock).Goal(Waffle),
            L(77, "stairs", 5).Gingerbread("bottom:1", 5).Goal(Ginger, 10),
            L(78, "corners", 6).Waffle(2, "all").Goal(Waffle),
            L(79, "hourglass", 5).Chocolate(2, "bigcentre").Goal(Choc),
            L(80, "square9", 5).Collectible(10, "topscatter:2").Collectible(11, "topscatter:2").Goal(Collect, 4, 10).Goal(Collect, 4, 11).Cage("bottom:2").Goal(Cage),
            L(81, "diamond", 6).Cookie(30, 'y').Cookie(30, 'o'),
            L(82, "pillars", 5).Waffle(3, "all").Goal(Waffle),
            L(83, "square8", 5).Goal(Cross, 4).Goal(Striped, 6).RockCandy("scatter:8").Goal(Rock),
            L(84, "heart", 5).Gingerbread("bottom:1", 4).Goal(Ginger, 8).Marshmallow("scatter:8", 6).Goal(Marsh),
            L(85, "square9", 6).Chocolate(3, "centre").Cage("scatter:12").Goal(Choc).Goal(Cage),
            L(86, "bridge", 5).Collectible(12, "topscatter:3").Goal(Collect, 4, 12).Waffle(1, "all").Goal(Waffle),
            L(87, "tall7x9", 5).RockCandy("scatter:14").Goal(Rock),
            L(88, "ring", 5).Goal(Bomb, 2).Goal(Striped, 4).Cookie(25, 'g'),
            L(89, "square9", 5).Waffle(3, "all").Goal(Waffle),
            L(90, "corners", 6).Gingerbread("bottom:1", 5).Goal(Ginger, 10).Chocolate(2, "centre").Goal(Choc).Cage("scatter:8").Goal(Cage),
            L(91, "plus", 5).Marshmallow("scatter:16", 8).Waffle(1, "lower").Goal(Marsh).Goal(Waffle),
            L(92, "square8", 6).Cookie(35, 'b').Cookie(35, 'r'),
            L(93, "hourglass", 5).Chocolate(4, "middle").Goal(Choc),
            L(94, "square8", 5).Collectible(13, "topscatter:2").Collectible(14, "topscatter:2").Goal(Collect, 3, 13).Goal(Collect, 2, 14).RockCandy("scatter:8").Goal(Rock),
            L(95, "square9", 6).Waffle(2, "all").Cage("scatter:8").Goal(Waffle).Goal(Cage),
            L(96, "stairs", 5).Goal(Striped, 8).Goal(Cross, 4).Goal(Rainbow, 2),
            L(97, "arch", 5).Gingerbread("bottom:1", 5).Goal(Ginger, 10).Waffle(1, "all").Goal(Waffle),
            L(98, "funnel", 6).Chocolate(2, "lower").Goal(Choc).Cookie(30, 'p'),
            L(99, "heart", 5).Marshmallow("ring", 8).RockCandy("centre").Cage("bigcentre").Goal(Marsh).Goal(Rock).Goal(Cage),
            L(100, "square9", 6).Waffle(2, "all").Chocolate(3, "centre").Collectible(15, "topscatter:2").Goal(Waffle).Goal(Choc).Goal(Collect, 3, 15).Because("the last level"),
        };
        // The rates are set in one pass after the table, so no row carries a rate of its own and a
        // level added to the list gets one from its number. A rate written into a row by hand
        // would be followed by this call.
        foreach (var r in list) r.Wants(WantedRate(r.Level));
        return list;
    }

    /// <summary>Slowly harder, with every fifth level a step harder and the one after it a breather.</summary>
    public static double WantedRate(int level)
    {
        // Falls in a straight line from 0.95 at level 7 to 0.40 at level 100, about 0.006 a level;
        // 93 is the distance between the two. If the last level changes, this number has to change
        // with it, and so do the 100 in the bot's "all" range and the 100 the durability run
        // passes to its lanes.
        double baseline = 0.95 - 0.55 * (level - 7) / 93.0;
        // Around level 55 the line alone gives about 0.67. Level 54 stays at 0.67, level 55 drops
        // to 0.55 and level 56 rises to 0.72. The step down is twice the step up, so over five
        // levels the two together pull the average a little below the line.
        if (level % 5 == 0) baseline -= 0.12;
        else if (level % 5 == 1) baseline += 0.06;
        // The upper limit matters for level 11, where 0.926 plus 0.06 would give 0.986 and 0.97 is
        // returned. The lower limit is not reached inside the table, since level 100 has the
        // lowest rate with 0.28, but it holds for higher numbers: level 999 would come out far
        // below zero and gets 0.25.
        return Math.Clamp(baseline, 0.25, 0.97);
    }
}
