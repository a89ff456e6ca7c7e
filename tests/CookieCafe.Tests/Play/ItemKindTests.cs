/*
 * Pins down the rules of single pieces: how kinds are numbered and related by colour, which
 * predicates hold for which kind, what each conversion may change and how a new colour is chosen.
 * The lookups on Item are static and are tested without a game. The rest start a small text board,
 * take pieces from its cells and call the methods on them directly. Colour choice is random, so
 * those tests repeat over many seeds and assert what must hold for every one.
 */
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

public class ItemKindTests
{
    /// <summary>
    /// The lookups cannot use one offset for a whole family. COOKIE_1 is 3 and its column, row and
    /// bomb breakers lie within 4 to 6, but its X breaker is 48. The rows therefore start from a
    /// cookie, a row breaker, a bomb and an X breaker. The last four kinds belong to no cookie
    /// family and must give NONE everywhere.
    /// </summary>
    public static TheoryData<ITEM_TYPE, ITEM_TYPE, ITEM_TYPE, ITEM_TYPE, ITEM_TYPE, ITEM_TYPE> Families => new()
    {
        // kind, cookie, column, row, bomb, X of the same colour
        { ITEM_TYPE.COOKIE_3_X_BREAKER, ITEM_TYPE.COOKIE_3, ITEM_TYPE.COOKIE_3_COLUMN_BREAKER, ITEM_TYPE.COOKIE_3_ROW_BREAKER, ITEM_TYPE.COOKIE_3_BOMB_BREAKER, ITEM_TYPE.COOKIE_3_X_BREAKER },
        { ITEM_TYPE.COOKIE_1, ITEM_TYPE.COOKIE_1, ITEM_TYPE.COOKIE_1_COLUMN_BREAKER, ITEM_TYPE.COOKIE_1_ROW_BREAKER, ITEM_TYPE.COOKIE_1_BOMB_BREAKER, ITEM_TYPE.COOKIE_1_X_BREAKER },
        { ITEM_TYPE.COOKIE_6_BOMB_BREAKER, ITEM_TYPE.COOKIE_6, ITEM_TYPE.COOKIE_6_COLUMN_BREAKER, ITEM_TYPE.COOKIE_6_ROW_BREAKER, ITEM_TYPE.COOKIE_6_BOMB_BREAKER, ITEM_TYPE.COOKIE_6_X_BREAKER },
        { ITEM_TYPE.COOKIE_4_ROW_BREAKER, ITEM_TYPE.COOKIE_4, ITEM_TYPE.COOKIE_4_COLUMN_BREAKER, ITEM_TYPE.COOKIE_4_ROW_BREAKER, ITEM_TYPE.COOKIE_4_BOMB_BREAKER, ITEM_TYPE.COOKIE_4_X_BREAKER },
        { ITEM_TYPE.MARSHMALLOW, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE },
        { ITEM_TYPE.COOKIE_RAINBOW, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE },
        { ITEM_TYPE.GINGERBREAD_2, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE },
        { ITEM_TYPE.COLLECTIBLE_3, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE, ITEM_TYPE.NONE },
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void Lookups_give_the_kind_of_the_same_colour_family_and_none_outside_it(
        ITEM_TYPE kind, ITEM_TYPE cookie, ITEM_TYPE column, ITEM_TYPE row, ITEM_TYPE bomb, ITEM_TYPE x)
    {
        Assert.Equal(cookie, Item.GetCookie(kind));
        Assert.Equal(column, Item.GetColumnBreaker(kind));
        Assert.Equal(row, Item.GetRowBreaker(kind));
        Assert.Equal(bomb, Item.GetBombBreaker(kind));
        Assert.Equal(x, Item.GetXBreaker(kind));
    }

    /// <summary>
    /// Other code does arithmetic on these numbers, such as adding a layer count to
    /// CHOCOLATE_1_LAYER, so inserting a kind in the middle would shift meanings silently.
    /// </summary>
    [Fact]
    public void The_numbering_of_kinds_is_fixed()
    {
        Assert.Equal(3, (int)ITEM_TYPE.COOKIE_1);
        Assert.Equal(26, (int)ITEM_TYPE.COOKIE_6_BOMB_BREAKER);
        Assert.Equal(35, (int)ITEM_TYPE.CHOCOLATE_1_LAYER);
        Assert.Equal(48, (int)ITEM_TYPE.COOKIE_1_X_BREAKER);
        Assert.Equal(73, (int)ITEM_TYPE.COLLECTIBLE_20);
        // every kind 1..73 has exactly one image name in the level files
        Assert.Equal(Enumerable.Range(1, 73), LevelItemNames.All.Values.Select(v => (int)v).OrderBy(v => v));
        // GetValues returns the kinds in ascending order, so the result can be compared directly.
        // Each of the six cookies has three breakers right after it, and the six X breakers follow
        // from 48, which makes 24. The rainbow is not among them.
        var breakers = Enum.GetValues<ITEM_TYPE>().Where(Item.IsBreaker).Select(t => (int)t);
        Assert.Equal(new[] { 4, 5, 6, 8, 9, 10, 12, 13, 14, 16, 17, 18, 20, 21, 22, 24, 25, 26, 48, 49, 50, 51, 52, 53 }, breakers);
    }

    /// <summary>
    /// The choice compares the lengths of the two components without their signs. For (-2, 1) the
    /// horizontal part is longer and gives a row breaker, while (1, 1) is a tie and gives a column
    /// breaker. A kind without a cookie family gives NONE whatever the direction.
    /// </summary>
    [Fact]
    public void A_tie_is_not_horizontal_for_the_column_or_row_choice()
    {
        Assert.Equal(ITEM_TYPE.COOKIE_2_COLUMN_BREAKER, Item.GetColRowBreaker(ITEM_TYPE.COOKIE_2, new Vector3(1, 1, 0)));
        Assert.Equal(ITEM_TYPE.COOKIE_2_ROW_BREAKER, Item.GetColRowBreaker(ITEM_TYPE.COOKIE_2, new Vector3(-2, 1, 0)));
        Assert.Equal(ITEM_TYPE.NONE, Item.GetColRowBreaker(ITEM_TYPE.MARSHMALLOW, new Vector3(-2, 1, 0)));
    }

    [Fact]
    public void Every_kind_with_a_template_is_created_with_its_kind_colour_sprite_and_touch_area()
    {
        using var game = TestGame.Start(LevelText.Grid("_"));
        var cell = game.Node(0, 0);
        foreach (var kind in Enum.GetValues<ITEM_TYPE>())
        {
            // A kind without a template path, such as the random placeholders, must give null from
            // InstantiateItem instead of a half-built piece.
            var path = Item.TemplatePath(kind);
            var piece = cell.InstantiateItem(kind);
            if (path == null)
            {
                Assert.Null(piece);
                continue;
            }
            Assert.NotNull(piece);
            Assert.Equal(kind, piece!.type);
            Assert.Equal("Item", piece.name);
            Assert.Same(cell, piece.node);
            // The link goes both ways: the piece knows its cell and the cell holds the piece.
            // Since one cell serves all kinds in turn, this also shows that each new piece takes
            // over the cell.
            Assert.Same(piece, cell.item);
            Assert.Equal(path, piece.Renderer!.sprite?.Path);
            Assert.Equal("Item", piece.Renderer.sortingLayerName);
            Assert.Equal(SpriteMaskInteraction.VisibleInsideMask, piece.Renderer.maskInteraction);
            Assert.NotNull(piece.GetComponent<BoxCollider2D>());
            GameObject.Destroy(piece.gameObject);
        }
        Assert.Null(Item.TemplatePath(ITEM_TYPE.COOKIE_RAMDOM));
        Assert.Null(Item.TemplatePath(ITEM_TYPE.GINGERBREAD_RANDOM));
        Assert.Null(Item.TemplatePath(ITEM_TYPE.ROCK_CANDY_RANDOM));
        Assert.Equal("Prefabs/Cookies/orange_x_breaker", Item.TemplatePath(ITEM_TYPE.COOKIE_3_X_BREAKER));
        Assert.Equal("Prefabs/Items/rock_candy_5", Item.TemplatePath(ITEM_TYPE.ROCK_CANDY_5));
        // Rock candy and collectibles carry the number in their name as their colour, while
        // chocolate has none and gives 0.
        Assert.Equal(5, Item.ColorOf(ITEM_TYPE.ROCK_CANDY_5));
        Assert.Equal(12, Item.ColorOf(ITEM_TYPE.COLLECTIBLE_12));
        Assert.Equal(0, Item.ColorOf(ITEM_TYPE.CHOCOLATE_3_LAYER));
    }

    [Fact]
    public void Predicates_follow_the_kind_and_the_cage()
    {
        // One row holds a caged cookie, rock candy, gingerbread, a rainbow, a collectible, a
        // chocolate and a marshmallow, in columns 0 to 6.
        using var game = TestGame.Start(LevelText.Grid("b# K2 G2 @ $4 C3 M"));
        var caged = game.Item(0, 0)!;
        Assert.False(caged.Movable());
        // A cage stops a piece from moving but not from being part of a match, which is how a run
        // can open it.
        Assert.True(caged.Matchable());
        var rock = game.Item(0, 1)!;
        Assert.False(rock.Movable());
        Assert.False(rock.Matchable());
        var ginger = game.Item(0, 2)!;
        Assert.True(ginger.Movable());
        Assert.True(ginger.Matchable());
        Assert.Equal(2, ginger.color);
        Assert.False(game.Item(0, 3)!.Matchable());
        var collectible = game.Item(0, 4)!;
        Assert.True(collectible.Movable());
        Assert.False(collectible.Matchable());
        // A collectible falls with the others but can neither be matched nor be destroyed in the
        // ordinary way.
        Assert.False(collectible.Destroyable());
        Assert.False(game.Item(0, 5)!.Movable());
        Assert.False(game.Item(0, 6)!.Matchable());
        Assert.True(game.Item(0, 6)!.Destroyable());
    }

    [Fact]
    public void Conversions_change_only_the_kinds_they_are_for()
    {
        using var game = TestGame.Start(LevelText.Grid("b- g o p"));
        var row = game.Item(0, 0)!;
        // A breaker is not a plain cookie, so the call is ignored and the row breaker survives.
        row.ChangeToBombBreaker();
        Assert.Equal(ITEM_TYPE.COOKIE_1_ROW_BREAKER, row.type);
        row.ChangeSpriteAndType(5);
        Assert.Equal(ITEM_TYPE.COOKIE_5, row.type);
        Assert.Equal(5, row.color);
        Assert.Equal(ResourceCatalogue.Cookie5(), row.Renderer!.sprite!.Path);
        // Colour 0 stands for no cookie, so the piece keeps the kind and colour it had. A real
        // colour, as in the call before, turns even a breaker into a plain cookie.
        row.ChangeSpriteAndType(0);
        Assert.Equal(ITEM_TYPE.COOKIE_5, row.type);

        var green = game.Item(0, 1)!;
        green.ChangeToXBreaker();
        Assert.Equal(ITEM_TYPE.COOKIE_2_X_BREAKER, green.type);
        Assert.Equal(2, green.color);
        var orange = game.Item(0, 2)!;
        orange.ChangeToColRowBreaker();
        // The direction is picked at random, so either kind is accepted, but the colour family
        // must stay orange.
        Assert.True(Item.IsColumnBreaker(orange.type) || Item.IsRowBreaker(orange.type));
        Assert.Equal(3, Item.FamilyColor(orange.type));
        var purple = game.Item(0, 3)!;
        // Only the kind to be made later is set. The piece itself stays a plain purple cookie
        // until it is destroyed.
        purple.SetRandomNextType();
        Assert.Equal(ITEM_TYPE.COOKIE_4, purple.type);
        Assert.True(purple.next is ITEM_TYPE.COOKIE_4_ROW_BREAKER or ITEM_TYPE.COOKIE_4_COLUMN_BREAKER);
        purple.ChangeToRainbow();
        Assert.Equal((ITEM_TYPE.COOKIE_RAINBOW, 0), (purple.type, purple.color));
    }

    /// <summary>
    /// The piece at (1, 0) has G3 directly above it and must stay a green cookie. The one at (1, 1)
    /// has a blue cookie above and is converted. The sound count of 1 shows that the skipped call
    /// is silent too.
    /// </summary>
    [Fact]
    public void Turning_into_gingerbread_is_skipped_below_a_gingerbread()
    {
        using var game = TestGame.Start(LevelText.Grid("G3 b", "g o"));
        var below = game.Item(1, 0)!;
        below.ChangeToGingerbread(ITEM_TYPE.GINGERBREAD_5);
        Assert.Equal(ITEM_TYPE.COOKIE_2, below.type);
        var other = game.Item(1, 1)!;
        other.ChangeToGingerbread(ITEM_TYPE.GINGERBREAD_5);
        Assert.Equal((ITEM_TYPE.GINGERBREAD_5, 5), (other.type, other.color));
        Assert.Equal(1, game.Audio.Count("gingerbread"));
    }

    [Fact]
    public void New_colour_avoids_the_excluded_colour_and_the_top_left_and_right_neighbours()
    {
        // Colours 1..3 in play; the top neighbour is green, so with blue excluded only orange is left.
        var level = LevelText.Grid("_ g _", "_ b _").With("cookies", "1,1,1,0,0,0");
        // The choice is random, so a colour wrongly left among the candidates might not show with
        // one seed. Over twenty it almost certainly would.
        for (int seed = 1; seed <= 20; seed++)
        {
            using var game = TestGame.Start(level, seed);
            var piece = game.Item(1, 1)!;
            piece.GenerateColor(1);
            Assert.Equal(ITEM_TYPE.COOKIE_3, piece.type);
        }
    }

    [Fact]
    public void New_colour_ignores_the_piece_below()
    {
        // Colours 1 and 3 are in play and 1 is excluded, so only 3 is left, the colour of the
        // piece below. If that neighbour counted as well, no candidate would remain and the choice
        // could fall back to blue.
        var level = LevelText.Grid("b", "o").With("cookies", "1,0,1,0,0,0");
        var seen = new HashSet<ITEM_TYPE>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = TestGame.Start(level, seed);
            var piece = game.Item(0, 0)!;
            piece.GenerateColor(1);
            seen.Add(piece.type);
        }
        Assert.Equal(new HashSet<ITEM_TYPE> { ITEM_TYPE.COOKIE_3 }, seen);
    }

    [Fact]
    public void With_no_candidate_the_new_colour_is_still_one_of_the_level_colours()
    {
        // Six colours, six excluded: neighbours hold 2, 3 and 4 and the excluded value is 6 or more.
        var level = LevelText.Grid("_ o _", "g b p");
        for (int seed = 1; seed <= 30; seed++)
        {
            using var game = TestGame.Start(level.With("cookies", "0,1,1,1,0,0"), seed);
            var piece = game.Item(1, 1)!;
            // Colours 2, 3 and 4 are in play, and the neighbours hold all of them: green on the
            // left, orange above and purple on the right. The excluded value cycles through 6, 7
            // and 8, none of which is in play. The method must still finish and pick one of the
            // three. The piece starts as colour 1, so a result from 2 to 4 also proves that it was
            // recoloured.
            piece.GenerateColor(6 + seed % 3);
            Assert.InRange(piece.color, 2, 4);
            Assert.Equal(Item.CookieOfColor(piece.color), piece.type);
        }
    }
}
