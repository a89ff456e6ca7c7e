using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.LevelTool.Designs;

/// <summary>
/// The first six levels, laid out by hand around the swaps the tutorial teaches: each taught swap
/// makes the run its step explains. Free cells become fixed cookies without a run.
/// </summary>
public static class Tutorials
{
    public sealed record Tutorial(LevelDesign Design, char[] Colours, IReadOnlyList<TutorialStep> Steps);

    static bool At(Board b, int i, int j, ITEM_TYPE t) => b.GetNode(i, j)?.item?.type == t;

    static LevelDesign WithProperties(LevelDesign d, params (string key, string value)[] properties)
    {
        foreach (var (k, v) in properties) d.Properties[k] = v;
        return d;
    }

    static string[] Plain(int w, int h) => Enumerable.Repeat(string.Join(' ', Enumerable.Repeat(".", w)), h).ToArray();

    public static IEnumerable<Tutorial> All() => new[] { Level1(), Level2(), Level3(), Level4(), Level5(), Level6() };

    /// <summary>Swap two cookies to make a line of three.</summary>
    public static Tutorial Level1() => new(new LevelDesign
    {
        Number = 1,
        Tiles = Plain(9, 7),
        Items = new[]
        {
            ". . . . ~b b . . .",
            ". . ~b b b g ~b . .",
            ". . . . . ~b . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
        },
    }, new[] { 'b', 'g', 'o', 'p' }, new[]
    {
        new TutorialStep(5, SWAP_DIRECTION.BOTTOM, "swap to line up three", "the blue cookie is crushed", Fired: new[] { 5 }),
    });

    /// <summary>Four in a row bakes a striped cookie; lining it up fires it down its column.</summary>
    public static Tutorial Level2() => new(WithProperties(new LevelDesign
    {
        Number = 2,
        Tiles = Plain(7, 8),
        Items = new[]
        {
            ". . . . ~o . .",
            ". ~o ~og o o ~o .",
            ". o o g o b .",
            ". . . . ~o o .",
            ". . . . . ~o .",
            ". . . . . . .",
            ". . . . . . .",
            ". . . . . . .",
        },
    }, ("target_1", "2,20,3")),
        new[] { 'b', 'g', 'o', 'p' }, new[]
    {
        new TutorialStep(10, SWAP_DIRECTION.BOTTOM, "four in a row make a striped cookie", "an orange column breaker in cell (2, 3)",
            Expect: b => At(b, 2, 3, ITEM_TYPE.COOKIE_3_COLUMN_BREAKER)),
        new TutorialStep(19, SWAP_DIRECTION.BOTTOM, "match the striped cookie to clear its column", "the column breaker has fired",
            Fired: new[] { 17 }),
    });

    /// <summary>An L bakes a bomb; matching it blows up its square. Five in a row bakes a rainbow; swapped with a purple it clears the colour the order wants.</summary>
    public static Tutorial Level3() => new(WithProperties(new LevelDesign
    {
        Number = 3,
        Tiles = Plain(8, 8),
        Items = new[]
        {
            ". . . . ~b ~p ~p .",
            ". . ~b . ~b ~p p .",
            ". . b ~p p p ~p ~p",
            "b b ~b b b ~bp p .",
            ". . p . ~b ~p p ~p",
            ". . . . ~p ~p ~p .",
            ". . . . . ~p p ~p",
            ". . . . . ~p p ~p",
        },
    },
        // No blue falls in, so the blue row the rainbow is made from cannot be broken up by a refill.
        ("cookies_weight", "0,1,1,1,1,0"), ("target_1", "2,40,4")),
        new[] { 'b', 'g', 'o', 'p', 'r' }, new[]
    {
        new TutorialStep(14, SWAP_DIRECTION.BOTTOM, "an L of five makes a bomb", "a purple bomb in cell (4, 6) after the fall",
            Expect: b => At(b, 4, 6, ITEM_TYPE.COOKIE_4_BOMB_BREAKER)),
        new TutorialStep(38, SWAP_DIRECTION.BOTTOM, "match the bomb to blow up its square", "the bomb has gone off",
            Fired: new[] { 38 }),
        new TutorialStep(18, SWAP_DIRECTION.BOTTOM, "five in a row make a rainbow cookie", "a rainbow cookie in cell (3, 2)",
            Expect: b => At(b, 3, 2, ITEM_TYPE.COOKIE_RAINBOW)),
        new TutorialStep(26, SWAP_DIRECTION.BOTTOM, "swap the rainbow with a purple to clear the ordered colour", "the rainbow and the purple beside it have fired",
            Fired: new[] { 26, 34 }),
    });

    /// <summary>Two striped cookies swapped together clear a cross; a striped cookie with a bomb clears three columns.</summary>
    public static Tutorial Level4() => new(WithProperties(new LevelDesign
    {
        Number = 4,
        Tiles = Plain(9, 8),
        Items = new[]
        {
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            "o| b- . . . . . . .",
            ". . . . . . . g* p|",
            ". . . . . . . . .",
            ". . . . . . . . .",
        },
    }, ("target_1", "2,18,2")),
        new[] { 'b', 'g', 'o', 'p' }, new[]
    {
        new TutorialStep(36, SWAP_DIRECTION.RIGHT, "two striped cookies clear a cross", "both striped cookies are gone",
            Fired: new[] { 36, 37 }),
        new TutorialStep(52, SWAP_DIRECTION.RIGHT, "a striped cookie with a bomb clears three lines", "the bomb and the striped cookie are gone",
            Fired: new[] { 52, 53 }),
    });

    /// <summary>A rainbow swapped with a striped cookie turns every cookie of its colour striped.</summary>
    public static Tutorial Level5() => new(WithProperties(new LevelDesign
    {
        Number = 5,
        Tiles = Plain(9, 8),
        Items = new[]
        {
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . RB r| .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
        },
    }, ("target_1", "2,24,5")),
        new[] { 'b', 'g', 'o', 'p', 'r' }, new[]
    {
        new TutorialStep(42, SWAP_DIRECTION.RIGHT, "a rainbow with a striped cookie stripes a whole colour", "the rainbow fired",
            Fired: new[] { 42 }),
    });

    /// <summary>Two rainbows swapped together clear the whole board.</summary>
    public static Tutorial Level6() => new(WithProperties(new LevelDesign
    {
        Number = 6,
        Tiles = Plain(9, 8),
        Items = new[]
        {
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
            "RB RB . . . . . . .",
            ". . . . . . . . .",
            ". . . . . . . . .",
        },
    }, ("target_1", "2,30,4")),
        new[] { 'b', 'g', 'o', 'p', 'r' }, new[]
    {
        new TutorialStep(45, SWAP_DIRECTION.RIGHT, "two rainbows clear the board", "both rainbows are gone",
            Fired: new[] { 45, 46 }),
    });

}
