/*
 * Loads level documents into a booted game's LevelLoader and checks the fields it fills, what it
 * refuses and what it logs. Documents come from a LevelText grid, from a changed copy of its JSON
 * or from a saved fixture, and Load writes them to the levels folder before loading. The
 * difficulty list takes a separate path: its text is put in TextFile and readTextFileLines splits
 * it before a level is loaded. The loader keeps its state between loads within one game, and
 * several tests depend on that.
 */
using System.Text.Json.Nodes;
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Tests.Play.Boosters;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

public class LevelLoaderTests
{
    /// <summary>
    /// The file has to be written and the number set before LoadLevel, which reads both. Passing
    /// false keeps that number, where true would switch to level 999. The result tells whether the
    /// document was accepted.
    /// </summary>
    static bool Load(TestGame game, int level, string json)
    {
        game.WriteLevel(level, json);
        game.Loader.level = level;
        return game.Loader.LoadLevel(false);
    }

    /// <summary>
    /// Edits a parsed copy of the JSON, for changes outside the properties that With sets; the
    /// builder itself stays as it was.
    /// </summary>
    static string Mutate(LevelText level, Action<JsonObject> change)
    {
        var doc = JsonNode.Parse(level.Json())!.AsObject();
        change(doc);
        return doc.ToJsonString();
    }

    [Fact]
    public void Cookie_flags_pick_the_colours_and_their_weights_drive_the_draws()
    {
        using var game = TestGame.Boot(seed: 5);
        // Flags and weights pair up by position: colours 1, 3 and 6 are on and take the weights 5,
        // 1 and 4, while the 9s belong to disabled colours and must be dropped.
        var level = LevelText.Grid("?").With("cookies", "1,0,1,0,0,1").With("cookies_weight", "5,9,1,9,9,4");
        Assert.True(Load(game, 1, level.Json()));
        var loader = game.Loader;
        Assert.Equal(new[] { ITEM_TYPE.COOKIE_1, ITEM_TYPE.COOKIE_3, ITEM_TYPE.COOKIE_6 }, loader.usingCookies);
        Assert.Equal(new[] { 1, 3, 6 }, loader.usingColors);
        Assert.Equal(new[] { 5, 1, 4 }, loader.cookieWeight);

        var counts = new Dictionary<ITEM_TYPE, int>();
        const int draws = 20000;
        for (int k = 0; k < draws; k++)
        {
            var c = loader.RandomCookie();
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        // Three keys mean that no disabled colour was ever drawn.
        Assert.Equal(3, counts.Count);
        // The weights add up to 10, so the expected shares are 0.5, 0.1 and 0.4. Over 20000 draws
        // the standard deviation is below 0.004, which leaves the 0.02 margin far outside normal
        // scatter.
        Assert.InRange(counts[ITEM_TYPE.COOKIE_1] / (double)draws, 0.48, 0.52);
        Assert.InRange(counts[ITEM_TYPE.COOKIE_3] / (double)draws, 0.08, 0.12);
        Assert.InRange(counts[ITEM_TYPE.COOKIE_6] / (double)draws, 0.38, 0.42);
    }

    [Fact]
    public void A_weight_of_zero_keeps_a_colour_in_the_level_but_out_of_the_draws()
    {
        using var game = TestGame.Boot();
        Assert.True(Load(game, 1, LevelText.Grid("?").With("cookies", "1,1,0,0,0,0").With("cookies_weight", "0,3,0,0,0,0").Json()));
        Assert.Equal(new[] { 1, 2 }, game.Loader.usingColors);
        // Colour 1 is enabled with weight 0, so all the weight is on colour 2 and a single draw of
        // 1 fails the test.
        for (int k = 0; k < 200; k++) Assert.Equal(2, game.Loader.RandomColor());
    }

    [Fact]
    public void Targets_are_read_as_type_amount_and_optional_colour()
    {
        using var game = TestGame.Boot();
        // Covers three parts, two parts, empty text and a type without an amount. Without a colour
        // the colour is 0, and both the empty text and the lone "9" count as no target.
        var level = LevelText.Grid("b").With("target_1", "2,30,4").With("target_2", "4,12").With("target_3", "").With("target_4", "9");
        Assert.True(Load(game, 1, level.Json()));
        var l = game.Loader;
        Assert.Equal((TARGET_TYPE.COOKIE, 30, 4), (l.target1Type, l.target1Amount, l.target1Color));
        Assert.Equal((TARGET_TYPE.WAFFLE, 12, 0), (l.target2Type, l.target2Amount, l.target2Color));
        Assert.Equal((TARGET_TYPE.NONE, 0), (l.target3Type, l.target3Amount));
        Assert.Equal((TARGET_TYPE.NONE, 0), (l.target4Type, l.target4Amount));
        // Type 13 is the last known number, so 14 must fall back to NONE.
        Assert.Equal(TARGET_TYPE.NONE, l.DataToTargetType(14));
        Assert.Equal(TARGET_TYPE.ROCK_CANDY, l.DataToTargetType(13));
    }

    /// <summary>
    /// Each row holds the four target texts, the target_active text or null to leave it unset, and
    /// the four expected statuses. In target_active 1 gives ACTIVE, 0 gives DEACTIVE and anything
    /// that is not a number gives NONE, so "1,x,0,1" makes the fourth target ACTIVE although its
    /// own text is empty.
    /// </summary>
    public static TheoryData<string[], string?, TARGET_STATUS[]> Statuses => new()
    {
        { new[] { "2,10,1", "", "", "" }, null, new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.NONE, TARGET_STATUS.NONE, TARGET_STATUS.NONE } },
        { new[] { "2,10,1", "4,5", "", "" }, null, new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.NONE, TARGET_STATUS.NONE } },
        { new[] { "2,10,1", "4,5", "9,2", "" }, null, new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.NONE } },
        // with four targets the fourth customer waits off stage
        { new[] { "2,10,1", "4,5", "9,2", "3,4" }, null, new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.DEACTIVE } },
        // the last target read decides, even after an empty one
        { new[] { "", "4,5", "", "" }, null, new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.NONE, TARGET_STATUS.NONE } },
        { new[] { "2,10,1", "4,5", "9,2", "3,4" }, "1,0,1,1", new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.DEACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE } },
        { new[] { "2,10,1", "", "", "" }, "1,x,0,1", new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.NONE, TARGET_STATUS.DEACTIVE, TARGET_STATUS.ACTIVE } },
        // fewer than four entries: the default rule applies
        { new[] { "2,10,1", "4,5", "", "" }, "0,0,0", new[] { TARGET_STATUS.ACTIVE, TARGET_STATUS.ACTIVE, TARGET_STATUS.NONE, TARGET_STATUS.NONE } },
    };

    [Theory]
    [MemberData(nameof(Statuses))]
    public void Target_statuses_come_from_target_active_or_else_from_the_last_target(string[] targets, string? active, TARGET_STATUS[] expected)
    {
        using var game = TestGame.Boot();
        var level = LevelText.Grid("b");
        // Property names count from 1 and the array from 0. With changes the builder in place, so
        // its result can be dropped.
        for (int n = 1; n <= 4; n++) level.With("target_" + n, targets[n - 1]);
        if (active != null) level.With("target_active", active);
        Assert.True(Load(game, 1, level.Json()));
        // TargetStatus takes the target's number, 1 to 4, not an index.
        Assert.Equal(expected, Enumerable.Range(1, 4).Select(game.Loader.TargetStatus));
    }

    [Fact]
    public void Difficulty_comes_from_the_line_of_the_level_number_and_a_level_past_the_list_is_easy()
    {
        using var game = TestGame.Boot();
        // Line n belongs to level n. The list mixes lines with and without a word, one Windows
        // line ending and a last line without any ending.
        File.WriteAllText(Path.Combine(game.LevelsFolder, "difficulty.txt"), "1\n2 MEDIUM\n3\n4\n5\n6\n7 DIFFICULT\n8 MEDIUM\r\n9");
        // The loader reads the list when it is created; a fresh one is made for this folder.
        var loader = game.Loader;
        loader.TextFile = game.World.Resources.LoadText(LevelLoader.DifficultyList);
        loader.readTextFileLines();
        // The \r\n after level 8 counts as one break, and level 9 is counted although no newline
        // follows it.
        Assert.Equal(9, loader.linesInFile.Length);
        // The mode is HARD after the first load, so the later levels also show that it is set anew
        // each time. A line without a word and a level past the ninth line both give EASY.
        foreach (var (level, mode) in new[] { (7, DIFFICULTY.HARD), (2, DIFFICULTY.MEDIUM), (8, DIFFICULTY.MEDIUM), (9, DIFFICULTY.EASY), (10, DIFFICULTY.EASY), (1, DIFFICULTY.EASY) })
        {
            Load(game, level, LevelText.Grid("b").Json());
            Assert.Equal(mode, loader.levelMode);
        }
    }

    /// <summary>
    /// Null means that nothing may be logged: bare numbers and blank lines are allowed. A misspelt
    /// word is reported with its line number, and two unreadable lines share one report.
    /// </summary>
    [Theory]
    [InlineData("1 EASY\n2 MEDIUM\n3 DIFFICULT\n4\n\n", null)]
    [InlineData("1 EASY\n2 MEDUIM\n3 DIFFICULT\n", "line 2")]
    [InlineData("\u0001\u00ff\u0000garbage\nmore garbage", "2 line(s)")]
    public void A_difficulty_list_that_names_no_difficulty_is_reported_once(string list, string? says)
    {
        using var game = TestGame.Boot();
        File.WriteAllText(Path.Combine(game.LevelsFolder, "difficulty.txt"), list);
        // Counted after the boot, so lines logged while starting are left out.
        int before = game.World.Log.Lines.Count;
        game.Loader.TextFile = game.World.Resources.LoadText(LevelLoader.DifficultyList);
        game.Loader.readTextFileLines();
        var lines = game.World.Log.Lines.Skip(before).ToList();
        if (says == null) Assert.Empty(lines);
        else Assert.Contains(says, Assert.Single(lines));
    }

    [Fact]
    public void The_difficulty_is_looked_up_before_the_debug_switch_to_level_999()
    {
        using var game = TestGame.Boot();
        // Level 2 is MEDIUM here, while level 999 lies past the end of the list and would be EASY.
        File.WriteAllText(Path.Combine(game.LevelsFolder, "difficulty.txt"), "x\nMEDIUM\n");
        game.Loader.TextFile = game.World.Resources.LoadText(LevelLoader.DifficultyList);
        game.Loader.readTextFileLines();
        game.WriteLevel(999, LevelText.Grid("b g").Json());
        // MEDIUM after the load shows that the mode was looked up for 2, and the two columns show
        // that the document read was the one of level 999.
        game.Loader.level = 2;
        Assert.True(game.Loader.LoadLevel(true));
        Assert.Equal(999, game.Loader.level);
        Assert.Equal(DIFFICULTY.MEDIUM, game.Loader.levelMode);
        Assert.Equal(2, game.Loader.column);
    }

    [Fact]
    public void Level_files_saved_by_the_tiled_editor_load()
    {
        using var game = TestGame.Boot();
        Assert.True(Load(game, 3, Fixtures.Level("tiled-export")));
        var l = game.Loader;
        // Three columns by two rows, so each layer list below has six entries. Tiled stores a
        // layer row by row, which puts the second row at index 3.
        Assert.Equal((3, 2, 15, 2), (l.column, l.row, l.moves, l.cake));
        Assert.Equal(new[] { TILE_TYPE.LIGHT_TILE, TILE_TYPE.DARD_TILE, TILE_TYPE.LIGHT_TILE, TILE_TYPE.DARD_TILE, TILE_TYPE.LIGHT_TILE, TILE_TYPE.PASS_THROUGH }, l.tileLayerData);
        Assert.Equal(new[] { WAFFLE_TYPE.NONE, WAFFLE_TYPE.NONE, WAFFLE_TYPE.WAFFLE_2, WAFFLE_TYPE.NONE, WAFFLE_TYPE.WAFFLE_1, WAFFLE_TYPE.NONE }, l.waffleLayerData);
        Assert.Equal(new[] { ITEM_TYPE.COOKIE_1, ITEM_TYPE.COOKIE_2_ROW_BREAKER, ITEM_TYPE.COOKIE_3, ITEM_TYPE.COOKIE_RAMDOM, ITEM_TYPE.CHOCOLATE_3_LAYER, ITEM_TYPE.NONE }, l.itemLayerData);
        // Index 1 is the second column of the first row, the cell of the row breaker above.
        Assert.Equal(CAGE_TYPE.CAGE_1, l.cageLayerData[1]);
        Assert.Equal(new[] { 2, 1, 1 }, l.cookieWeight);
        Assert.Equal((TARGET_TYPE.COOKIE, 10, 2), (l.target1Type, l.target1Amount, l.target1Color));
        Assert.Equal("Serve 10 green cookies", l.targetText);
        Assert.True(l.HasLevel(3));
    }

    [Fact]
    public void A_shipped_level_opened_and_saved_in_tiled_loads_as_it_was_shipped()
    {
        // The fixture is level 70 exported to .tmx by Tiled and exported back to JSON, untouched but for its moves and star scores, kept equal to the shipped level's.
        using var game = TestGame.Boot();
        Assert.True(Load(game, 70, BoosterPlay.Shipped(70)));
        // Taken as text before the second load, which overwrites the same loader's fields.
        var shipped = Snapshot(game.Loader);
        Assert.True(Load(game, 70, Fixtures.Level("level-70-saved-by-tiled")));
        Assert.Equal(shipped, Snapshot(game.Loader));
        // At least one waffle and one cage must be present, otherwise the comparison would also
        // pass with both layers read as empty.
        Assert.Contains(game.Loader.waffleLayerData, w => w != WAFFLE_TYPE.NONE);
        Assert.Contains(game.Loader.cageLayerData, c => c != CAGE_TYPE.NONE);
    }

    /// <summary>
    /// Flattens the loader into one text, so that a difference shows up in a plain string
    /// comparison. Lists are joined by hand because their ToString gives only the type name, which
    /// would hide different contents. A field missing here is not compared, so new level data has
    /// to be added.
    /// </summary>
    static string Snapshot(LevelLoader l) => string.Join("\n", new object[]
    {
        l.column, l.row, l.moves, l.cake, l.levelMode, l.targetText,
        string.Join(",", l.tileLayerData), string.Join(",", l.waffleLayerData), string.Join(",", l.itemLayerData), string.Join(",", l.cageLayerData),
        string.Join(",", l.usingCookies), string.Join(",", l.cookieWeight), string.Join(",", l.usingGingerbreads), string.Join(",", l.gingerbreadWeight),
        string.Join(",", l.gingerbreadMarkers), l.maxGingerbread,
        string.Join(",", l.collectibleCollectColumnMarkers), string.Join(",", l.collectibleCollectNodeMarkers), string.Join(",", l.collectibleGenerateMarkers),
        l.collectibleMaxOnBoard, l.marshmallowMoreThanTarget, l.score1Star, l.score2Star, l.score3Star,
        string.Join(",", Enumerable.Range(1, 4).Select(k => (l.TargetType(k), l.TargetAmount(k), l.TargetColor(k)))),
    });

    [Fact]
    public void Numbers_may_be_written_as_text_and_unknown_layers_are_ignored()
    {
        using var game = TestGame.Boot();
        Assert.True(Load(game, 4, Fixtures.Level("numbers-as-text")));
        var l = game.Loader;
        Assert.Equal((3, 1, 9), (l.column, l.row, l.moves));
        // An ignored layer must not add cells to a known one, so the count stays at 3 x 1.
        Assert.Equal(3, l.tileLayerData.Count);
        Assert.Equal(new[] { WAFFLE_TYPE.NONE, WAFFLE_TYPE.WAFFLE_3, WAFFLE_TYPE.NONE }, l.waffleLayerData);
        Assert.Equal(new[] { ITEM_TYPE.COOKIE_5, ITEM_TYPE.COOKIE_6_BOMB_BREAKER, ITEM_TYPE.NONE }, l.itemLayerData);
        Assert.Equal(new[] { 5, 6 }, l.usingColors);
        Assert.Equal(new[] { ITEM_TYPE.GINGERBREAD_2, ITEM_TYPE.GINGERBREAD_6 }, l.usingGingerbreads);
        // As with cookies, only the weights of enabled gingerbreads are kept, in the same order as
        // usingGingerbreads.
        Assert.Equal(new[] { 2, 5 }, l.gingerbreadWeight);
        Assert.Equal(new[] { 0, 2 }, l.gingerbreadMarkers);
        Assert.Equal((3, 0, 2), (l.maxGingerbread, l.collectibleMaxOnBoard, l.marshmallowMoreThanTarget));
        Assert.Equal((TARGET_TYPE.BOMB_BREAKER, 2, 0), (l.target1Type, l.target1Amount, l.target1Color));
    }

    [Fact]
    public void Value_zero_is_empty_whatever_the_tile_set_holds_and_names_are_kept_across_loads()
    {
        using var game = TestGame.Boot();
        // A layer value v refers to tile v - 1, so value 0 would look up "-1". Planting a real
        // image under that key proves that 0 is treated as empty before any lookup.
        var first = Mutate(LevelText.Grid("b g"), d =>
            d["tilesets"]![0]!["tiles"]!["-1"] = new JsonObject { ["image"] = "x/dark_tile.png" });
        Assert.True(Load(game, 1, first));
        Assert.Equal(TILE_TYPE.NONE, game.Loader.DataToTileType(0));
        Assert.Equal(ITEM_TYPE.NONE, game.Loader.DataToItemType(0));

        // A later level that gives the blue cookie's id another image keeps the name the id had first.
        int blue = LevelText.Value("blue");
        var second = Mutate(LevelText.Grid("b g"), d =>
            d["tilesets"]![0]!["tiles"]![(blue - 1).ToString()] = new JsonObject { ["image"] = "x/red.png" });
        Assert.True(Load(game, 2, second));
        // The second document calls this tile red, yet the cell is still the blue COOKIE_1,
        // because the name from the first load wins.
        Assert.Equal(ITEM_TYPE.COOKIE_1, game.Loader.itemLayerData[0]);
    }

    /// <summary>
    /// Each row holds a label, a change for BadVariant and a part of the expected log line. The
    /// base is a 3 x 1 board, so dropping one value from cage_layer leaves "2 values, 3 x 1 needs
    /// 3". A bare name removes a property, a leading minus removes a top-level member, and
    /// key=value replaces something.
    /// </summary>
    public static TheoryData<string, string, string> BadDocuments => new()
    {
        { "missing moves", "moves", "property \"moves\" is missing" },
        { "moves not a number", "moves=12a", "property \"moves\" is \"12a\", not a whole number" },
        { "fractional width", "width=2.0", "\"width\" is 2.0, not a whole number" },
        { "missing width", "-width", "member \"width\" is missing" },
        { "unknown tile", "item=500", "layer \"item_layer\" uses tile 500, which is not in the tile set" },
        { "short layer", "short=cage_layer", "layer \"cage_layer\" has 2 values, 3 x 1 needs 3" },
        { "short weights", "cookies_weight=1,1,1", "\"cookies_weight\" has 3 entries, \"cookies\" has 6" },
        { "bad flag", "cookies=1,1,one,1,1,1", "property \"cookies\" entry 3 is \"one\", not a whole number" },
        { "gingerbread without weights", "gingerbread=1,0,0,0,0,0", "property \"gingerbread_weight\" is missing" },
        { "bad target", "target_1=2,lots", "property \"target_1\" entry 2 is \"lots\", not a whole number" },
        { "missing target", "target_3", "property \"target_3\" is missing" },
        { "bad marker", "collectible_collect_marker=1,x", "property \"collectible_collect_marker\" has \"x\", not a whole number" },
        { "not json", "garbage", "it is not a JSON document" },
        { "board too wide", "width=300", "\"width\" is 300, the most is 20" },
        { "board too tall", "height=21", "\"height\" is 21, the most is 20" },
        { "order text too long", "target_text=" + new string('x', 5000), "property \"target_text\" is 5000 characters long, the most is 4000" },
        { "document too long", "huge", "characters long, the most is 1048576" },
        { "no colour", "cookies=0,0,0,0,0,0", "no cookie colour is enabled" },
        { "every weight 0", "cookies_weight=0,0,0,0,0,0", "no cookie colour has a weight above 0" },
        { "weights beyond counting", "cookies_weight=2000000000,2000000000,1,1,1,1", "the cookie weights add up to more than" },
        { "no playable cell", "none", "no cell of the board can hold a piece" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_is_refused_with_one_line_naming_the_level_and_the_fault(string name, string change, string fault)
    {
        // The label only names the case in the test results; the discard marks it as deliberately
        // unused.
        _ = name;
        using var game = TestGame.Boot();
        var json = BadVariant(change);
        int before = game.World.Log.Lines.Count;
        Assert.False(Load(game, 12, json));
        var lines = game.World.Log.Lines.Skip(before).ToList();
        // Exactly one line, so one fault must not set off further reports.
        Assert.Single(lines);
        Assert.StartsWith("Level 12 is invalid: ", lines[0]);
        Assert.Contains(fault, lines[0]);
        // Nothing was loaded before, so a half-read document must not count as level 12.
        Assert.False(game.Loader.HasLevel(12));
    }

    /// <summary>
    /// Turns the change text of a BadDocuments row into a document. The special words and the
    /// leading minus are handled before the test for '=', because they contain none and would
    /// otherwise be taken for properties to remove.
    /// </summary>
    static string BadVariant(string change)
    {
        var level = LevelText.Grid("b g o");
        if (change == "garbage") return "{ \"width\": 3, \"height\": ";
        if (change == "none") return LevelText.Grid(". : .").Json();
        // Spaces between JSON tokens keep the document valid, so only the length limit can refuse
        // it. This relies on the builder writing exactly that default order text; without it
        // nothing would be replaced.
        if (change == "huge") return level.Json().Replace("\"Reach the score\"", "\"Reach the score\"" + new string(' ', 2_000_000));
        if (change.StartsWith('-')) return Mutate(level, d => d.Remove(change[1..]));
        if (!change.Contains('=')) return level.Without(change).Json();
        // Splits at the first '=', so "width=2.0" gives the key width and the value 2.0.
        var (key, value) = (change[..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..]);
        // Width and height sit at the top of the document and are parsed as JSON, so 2.0 stays a
        // fractional number instead of becoming text. "item" overwrites the second cell of the
        // third layer, "short" drops the first value of the named layer, and any other key is set
        // as a property.
        return key switch
        {
            "width" or "height" => Mutate(level, d => d[key] = JsonNode.Parse(value)),
            "item" => Mutate(level, d => d["layers"]![2]!["data"]![1] = int.Parse(value)),
            "short" => Mutate(level, d => d["layers"]!.AsArray().First(l => (string)l!["name"]! == value)!["data"]!.AsArray().RemoveAt(0)),
            _ => level.With(key, value).Json(),
        };
    }

    [Fact]
    public void A_missing_level_file_is_logged_and_the_previous_level_stays_loaded()
    {
        using var game = TestGame.Boot();
        // The unusual 17 moves make level 5 recognisable after the failed load.
        Assert.True(Load(game, 5, LevelText.Grid("b g o").With("moves", "17").Json()));
        // No file is written for level 6, so the load has nothing to read.
        game.Loader.level = 6;
        Assert.False(game.Loader.LoadLevel(false));
        Assert.Equal(LevelLoader.MissingLevelLine, game.World.Log.Lines[^1]);
        Assert.Equal((3, 17), (game.Loader.column, game.Loader.moves));
        Assert.Equal(3, game.Loader.itemLayerData.Count);
        // HasLevel goes by the level whose data is held, not by the level field, which is 6 by
        // now.
        Assert.True(game.Loader.HasLevel(5));
        Assert.False(game.Loader.HasLevel(6));
    }

    [Fact]
    public void Only_one_loader_lives_and_it_survives_scene_loads()
    {
        using var game = TestGame.Boot();
        var first = game.Loader;
        // Adds a second loader by hand beside the one made at boot.
        var second = new GameObject("LevelLoader").AddComponent<LevelLoader>();
        // The destruction is checked only after a frame has run.
        game.Frame();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, LevelLoader.instance);
        game.WriteLevel(1, LevelText.Grid("b").Json());
        // Opened twice, so that a loader tied to its scene would have been lost or replaced by the
        // time of the check.
        game.Open(1);
        game.Open(1);
        Assert.Same(first, LevelLoader.instance);
        Assert.False(first.IsDestroyed);
    }
}
