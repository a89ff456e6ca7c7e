/*
 * Builds one fixed nine by nine board from literal grids and properties, with the move count as
 * its sole input. Nothing is derived here as it is in RecipeBuilder, so a change to the grids must
 * be carried into the properties by hand.
 */
namespace CookieCafe.LevelTool.Designs;

/// <summary>Level 999, the test level the play scene opens when no level is chosen: a bit of everything.</summary>
public static class TestLevel
{
    public static LevelDesign Build(int moves)
    {
        // The four grids describe the same cells, row by row, so they must keep equal dimensions.
        // Items holds "_" exactly where Tiles has "#" or "=".
        var d = new LevelDesign
        {
            Number = 999,
            Tiles = new[]
            {
                ". . . . = . . . .",
                ". . . . = . . . .",
                ". . . . . . . . .",
                ". . # . . . # . .",
                ". . . . . . . . .",
                ". . . . . . . . .",
                "# . . . . . . . #",
                ". . . . . . . . .",
                ". . . . . . . . .",
            },
            Waffles = new[]
            {
                ". . . . . . . . .",
                ". . . . . . . . .",
                ". 1 . . . . . 1 .",
                ". . . . . . . . .",
                ". . . 2 2 2 . . .",
                ". . . 2 3 2 . . .",
                ". . . . . . . . .",
                ". . . . . . . . .",
                ". . . . . . . . .",
            },
            Items = new[]
            {
                "c1 . . . _ . . . c2",
                ". . . . _ . . . .",
                ". . M . . . M . .",
                ". . _ . RB . _ . .",
                ". C2 . . . . . C2 .",
                ". . . . . . . . .",
                "_ . b| . . . r- . _",
                ". . . G? . G? . . .",
                ". . . . . . . . .",
            },
            Cages = new[]
            {
                ". . . . . . . . .",
                ". . . . . . . . .",
                ". . . . . . . . .",
                ". . . . . . . . .",
                ". . . . . . . . .",
                ". x . . . . . x .",
                ". . . . . . . . .",
                ". . . . . . . . .",
                ". . . . . . . . .",
            },
        };
        var p = d.Properties;
        // Flags follow the letter order b, g, o, p, r, y, so yellow is off; the placed breakers
        // use b and r, which are on.
        p["cookies"] = "1,1,1,1,1,0";
        p["cookies_weight"] = "1,1,1,1,1,0";
        p["moves"] = moves.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Targets use the form RecipeBuilder writes: type number, amount and, for the fourth, a
        // colour.
        p["target_1"] = "4,12";
        p["target_2"] = "9,2";
        p["target_3"] = "11,4";
        p["target_4"] = "5,2,1";
        p["target_active"] = "1,1,1,0";
        p["score_1_star"] = "1000";
        p["score_2_star"] = "2000";
        p["score_3_star"] = "3000";
        p["cake"] = "3";
        p["gingerbread"] = "1,1,1,1,1,0";
        p["gingerbread_weight"] = "1,1,1,1,1,0";
        // Two gingerbread cells are placed above, which stays within this limit.
        p["gingerbread_max_on_board"] = "3";
        // Columns count from 0. These are the odd ones, as RecipeBuilder would choose for a fully
        // playable bottom row nine wide.
        p["gingerbread_generate_marker"] = "1,3,5,7";
        // Lists all nine columns because the bottom row of Tiles has no "#" or "="; blocking a
        // cell there means removing its column here.
        p["collectible_collect_marker"] = "0,1,2,3,4,5,6,7,8";
        // Equals the two collectibles, c1 and c2, that Items starts with.
        p["collectible_max_on_board"] = "2";
        return d;
    }
}
