/*
 * Runs the in-level lessons from their first step to their end, and checks which swaps they let
 * through on the way. A lesson runs when the level played is also the highest one opened;
 * Help.step then counts up from 1 and drops to 0 when the lesson ends. Help.help tells whether the
 * lesson is still on. The count of "swap" sounds serves as proof that a swap was accepted, and
 * CheckHelpSwapable asks the same question without making the swap.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Play.Boards;
using static CookieCafe.Tests.Play.Boosters.BoosterPlay;

namespace CookieCafe.Tests.Play.Tutorial;

public class TutorialTests
{
    /// <summary>
    /// Looked up afresh on each use, so it throws as soon as no tutorial object exists.
    /// </summary>
    static Help Help => Help.instance ?? throw new InvalidOperationException("no tutorial");

    /// <summary>
    /// Throws when the step is missing, so a bare call to it works as an assertion.
    /// </summary>
    static GameObject Step(string path) => GameObject.Find(path) ?? throw new InvalidOperationException(path + " is not shown");

    /// <summary>Whether a shade of the step's mask lies over a point of the board.</summary>
    static bool Shaded(GameObject step, Vector3 world)
    {
        // The point is brought into the same local space as the mask's images, then tested against
        // each one's centre and half size: an image 100 wide centred on 0 covers x from -50 to 50,
        // edges left out.
        var p = HelpSpots.Local(world);
        return step.transform.Find("Mask")!.gameObject.GetComponentsInChildren<Image>().Any(img =>
        {
            var c = img.transform.localPosition;
            return MathF.Abs(p.X - c.X) < img.size.X / 2 && MathF.Abs(p.Y - c.Y) < img.size.Y / 2;
        });
    }

    [Fact]
    public void Level_one_first_time_shows_its_steps_in_turn_and_allows_only_the_swap_it_teaches()
    {
        using var game = Start(Shipped(1), level: 1, opened: 1, tutorials: true);
        Assert.Equal(1, Help.step);
        var first = Step("Canvas/Help/Level 1 Step 1");

        // A finger held on the dimmed board does not reach it.
        var covered = game.Piece(4, 1);
        // The press is held, not tapped, so the swallowed flag can be read while the finger is
        // down. It must clear on release, or later touches would be lost too.
        game.PressAt(covered.transform.position);
        Assert.True(Configure.instance!.touchIsSwallowed);
        Assert.False(covered.drag);
        game.Release();
        Assert.False(Configure.instance.touchIsSwallowed);

        game.Tap(Step("Canvas/Help/Level 1 Step 1/Bubble/Next"));
        Assert.Equal(2, Help.step);
        Assert.False(first.activeInHierarchy);
        Step("Canvas/Help/Level 1 Step 2");
        Assert.Equal(1, game.Audio.Count("buttonClick"));

        // The same piece is tried to the left first, which the lesson refuses without a sound,
        // then down, which it teaches.
        game.Swap(0, 5, SWAP_DIRECTION.LEFT);
        game.Advance(0.3f);
        Assert.Equal(0, game.Audio.Count("swap"));
        game.Swap(0, 5, SWAP_DIRECTION.BOTTOM);
        Assert.Equal(1, game.Audio.Count("swap"));
        Assert.Null(GameObject.Find("Canvas/Help/Level 1 Step 2"));
        // Step 3 must wait for the cascade: it is absent right after the swap and appears only
        // when the turn ends.
        Assert.Null(GameObject.Find("Canvas/Help/Level 1 Step 3"));

        game.AdvanceUntilTurnEnds();
        Assert.Equal(3, Help.step);
        Step("Canvas/Help/Level 1 Step 3");
        Assert.True(Help.help);
    }

    [Fact]
    public void The_back_key_skips_the_lesson_as_skip_does_and_only_the_next_press_pauses()
    {
        using var game = Start(Shipped(1), level: 1, opened: 1, tutorials: true);
        var step = Step("Canvas/Help/Level 1 Step 1");
        game.World.Input.PressKey(KeyCode.Escape);
        game.Frame();
        // Half a second gives a settings popup time to appear, so its absence means the key went
        // to the lesson alone.
        game.Advance(0.5f);
        Assert.Null(game.Popup("SettingsPopup(Clone)"));
        Assert.False(step.activeInHierarchy);
        Assert.Equal(0, Help.step);
        Assert.False(Help.help);
        // With the step at 0 the lesson no longer filters swaps, so one it did not teach is
        // allowed.
        Assert.True(game.Piece(0, 0).CheckHelpSwapable(SWAP_DIRECTION.RIGHT));

        game.World.Input.PressKey(KeyCode.Escape);
        game.Frame();
        game.Advance(0.5f);
        Assert.NotNull(game.Popup("SettingsPopup(Clone)"));
    }

    [Fact]
    public void Replaying_level_one_shows_no_tutorial_and_allows_every_swap()
    {
        // Opened 2 against level 1 makes this a replay. The swap tried below is the one the
        // first-time lesson refuses.
        using var game = Start(Shipped(1), level: 1, opened: 2, tutorials: true);
        Assert.Equal(0, Help.step);
        Assert.False(Help.help);
        Assert.Null(GameObject.Find("Canvas/Help"));
        game.Swap(0, 5, SWAP_DIRECTION.LEFT);
        Assert.Equal(1, game.Audio.Count("swap"));
    }

    [Fact]
    public void Level_two_allows_only_the_swaps_it_teaches_and_its_last_word_goes_with_the_next_swap()
    {
        // With this seed the two taught swaps leave the level unwon, so its last step shows.
        using var game = Start(Shipped(2), level: 2, opened: 2, tutorials: true, seed: 3);
        Step("Canvas/Help/Level 2 Step 1");
        game.Swap(1, 3, SWAP_DIRECTION.LEFT);
        game.Advance(0.3f);
        Assert.Equal(0, game.Audio.Count("swap"));

        game.Swap(1, 3, SWAP_DIRECTION.BOTTOM);
        game.AdvanceUntilTurnEnds();
        Assert.Equal(2, Help.step);
        // The step names the striped cookie: it stays in sight, not under the shade.
        var second = Step("Canvas/Help/Level 2 Step 2");
        // The piece swapped down from (1, 3) now sits at (2, 3). Checking a far corner as well
        // proves that the mask is there and has a gap, not that it is missing.
        Assert.False(Shaded(second, game.Piece(2, 3).transform.position));
        Assert.True(Shaded(second, game.Piece(6, 0).transform.position));
        game.Swap(2, 5, SWAP_DIRECTION.BOTTOM);
        game.AdvanceUntilTurnEnds();
        Assert.Equal(3, Help.step);
        Step("Canvas/Help/Level 2 Step 3");

        // The last word lets play go on under it, and the lesson is over with the next swap.
        var (i, j, direction) = SwapFinder.First(game.Board)!.Value;
        // The swap is whichever one the finder meets first, since the last step holds the player
        // to none.
        game.Swap(i, j, direction);
        Assert.Equal(0, Help.step);
        Assert.False(Help.help);
        Assert.Null(GameObject.Find("Canvas/Help"));
    }

    /// <summary>
    /// The cell numbers beside the rows are row * 7 + column: (1, 3) gives 10 and (5, 1) gives 36.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3, SWAP_DIRECTION.BOTTOM)] // cell 10 down
    [InlineData(4, 5, 1, SWAP_DIRECTION.RIGHT)] // cell 36 right, on a level with more steps to come
    public void A_taught_swap_that_makes_nothing_is_undone_and_ends_the_lesson_so_the_player_is_never_held_to_it(int level, int i, int j, SWAP_DIRECTION direction)
    {
        // On this board the swap the level teaches first makes no run.
        using var game = Start(With(7), level: level, opened: level, tutorials: true);
        // Read before the swap, so the later comparison shows that an undone swap costs nothing.
        int moves = game.Board.moveLeft;
        Assert.Equal(1, Help.step);
        game.Swap(i, j, direction);
        // The lesson must be over by the time the swap-back sound plays; the board's lock may last
        // a little longer, so it is waited for separately.
        game.AdvanceUntil(() => game.Audio.Count("swapBack") == 1, 1);
        Assert.Equal(0, Help.step);
        Assert.False(Help.help);
        game.AdvanceUntil(() => !game.Board.lockSwap, 1);
        Assert.Equal(moves, game.Board.moveLeft);
        Assert.True(game.Piece(0, 0).CheckHelpSwapable(SWAP_DIRECTION.RIGHT));
    }

    [Fact]
    public void Skip_ends_the_tutorial_and_no_swap_is_refused_after_it()
    {
        using var game = Start(Shipped(3), level: 3, opened: 3, tutorials: true);
        Assert.Equal(1, Help.step);
        // The same piece and direction are asked about before and after Skip, so only the end of
        // the lesson can explain the change.
        Assert.False(game.Piece(1, 6).CheckHelpSwapable(SWAP_DIRECTION.LEFT));
        game.Tap(Step("Canvas/Help/Level 3 Step 1/Bubble/Skip"));
        Assert.Equal(0, Help.step);
        Assert.False(Help.help);
        Assert.Null(GameObject.Find("Canvas/Help"));
        // The tap on Skip must not leave touches swallowed once the overlay is gone.
        Assert.False(Configure.instance!.touchIsSwallowed);
        Assert.True(game.Piece(1, 6).CheckHelpSwapable(SWAP_DIRECTION.LEFT));
    }

    [Fact]
    public void Level_seven_without_a_hammer_still_teaches_it_because_the_hammer_is_free_there()
    {
        // No stock is given here, and the step must show all the same.
        using var game = Start(With(7), level: 7, opened: 7, tutorials: true);
        Assert.Equal(1, Help.step);
        Assert.NotNull(GameObject.Find("CanvasUp/Booster/Help/Level 7 Step 1"));
    }

    [Fact]
    public void Replaying_level_seven_without_a_hammer_shows_no_tutorial()
    {
        // Opened 8 means level 7 is already behind the player, so the lesson stays away from both
        // places it could be hung.
        using var game = Start(With(7), level: 7, opened: 8, tutorials: true);
        Assert.Equal(0, Help.step);
        Assert.Null(GameObject.Find("CanvasUp/Booster/Help"));
        Assert.Null(GameObject.Find("Canvas/Help"));
    }

    [Fact]
    public void Level_seven_teaches_the_hammer_from_its_button_and_ends_at_the_next_swap()
    {
        using var game = Start(With(7), level: 7, opened: 7, tutorials: true, stock: d => d.SaveSingleBreaker(1));
        var bar = Bar;
        // This lesson hangs under the booster bar instead of the main canvas. As the bar's first
        // child it is drawn before its siblings, which therefore appear over it.
        Assert.Same(bar.transform, Help.transform.parent);
        Assert.Equal(0, Help.transform.GetSiblingIndex());
        var first = Step("CanvasUp/Booster/Help/Level 7 Step 1");
        var arrow = first.GetComponent<HelpPopup>()!.arrow!;
        float top = arrow.transform.position.Y;
        game.Advance(0.75f);
        // The arrow moves as it points: after 0.75 seconds it must be one unit lower, within 0.05.
        Assert.Equal(top - 1, arrow.transform.position.Y, 0.05);

        game.Tap(bar.singleBooster!);
        game.Advance(0.15f);
        // Choosing the hammer is what moves the lesson on, and it also arms the booster on the
        // board for the tap that follows.
        Assert.Equal(2, Help.step);
        Step("CanvasUp/Booster/Help/Level 7 Step 2");
        Assert.Equal(BOOSTER_TYPE.SINGLE_BREAKER, game.Board.booster);

        game.Tap(game.Piece(3, 3));
        game.Advance(0.8f);
        Assert.Null(GameObject.Find("CanvasUp/Booster/Help/Level 7 Step 2"));
        game.AdvanceUntilTurnEnds();
        // One hammer was stocked and one is still there, so the use made in the lesson is not
        // charged.
        Assert.Equal(1, GameData.instance!.GetSingleBreaker());
        // The steps have gone from view but the lesson is still on; only the swap below ends it.
        Assert.True(Help.help);

        var (i, j, direction) = SwapFinder.First(game.Board)!.Value;
        game.Swap(i, j, direction);
        Assert.Equal(0, Help.step);
        Assert.False(Help.help);
        Assert.Null(GameObject.Find("CanvasUp/Booster/Help"));
    }
}
