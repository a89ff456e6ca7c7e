/*
 * Checks that a recorded level plays back to the same result, and that unusable or outdated replay
 * files are reported with a reason. The recorder is switched on through ReplaySession before a
 * level opens, and the file it leaves is parsed by Replay.Read and handed to ReplayRunner, which
 * returns a verdict. Recording is shared static state, so the helpers stop it in a finally block.
 * The first class plays long mixed games through MixedPlayer; the second uses a tiny level with
 * one swap, edits or breaks the replay, and checks how files are kept.
 */
using CookieCafe.Bot;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Replay;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Play.Boosters;
using CookieCafe.Tests.Support;
using Raylib_cs;

namespace CookieCafe.Tests.Play;

/// <summary>
/// A level played through the real input (drags, clicks, keys, booster taps, a pause) is recorded, and
/// played back headless by the bot's replayer it ends with the same score and the same board.
/// </summary>
public class ReplayTests
{
    /// <summary>
    /// The player filters this list and picks from it by random index, so changing the order
    /// changes which booster a given seed uses.
    /// </summary>
    static readonly BOOSTER_TYPE[] InPlay =
        { BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.ROW_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER, BOOSTER_TYPE.RAINBOW_BREAKER, BOOSTER_TYPE.OVEN_BREAKER };

    /// <summary>Plays a shipped level to its end as a player would, mixing every kind of input, with the recorder on.</summary>
    static (Replay replay, string file, int score) Record(int level, int seed, TempDir replays, bool tapOpeningAway = false)
    {
        using var game = TestGame.Boot(seed, hints: true);
        // Kept for the failure message below, where it helps explain a level that got stuck or
        // wrote no file.
        var log = new List<string>();
        game.World.Log.LineWritten += log.Add;
        ReplaySession.RecordTo(replays.Path);
        try
        {
            var data = GameData.instance!;
            // Progress and booster stock are set before the level opens, because the replay holds
            // the state the level started from. Two of each booster are in stock.
            data.SaveOpendedLevel(level);
            foreach (var kind in InPlay) BoosterStock.Save(data, kind, 2);
            // The recording plays from the test's own level folder, while the playback reads the
            // shipped one. The two must hold the same level, as the replay carries a hash of it.
            game.WriteLevel(level, BoosterPlay.Shipped(level));
            game.Open(level);
            if (tapOpeningAway)
            {
                // Waits for the popup to exist and gives it another moment, then presses on the
                // board while the popup is up. That press is what the recorder stores as a skip.
                game.AdvanceUntil(() => game.Popup("TargetPopup(Clone)") != null, 5);
                game.Advance(0.3f);
                game.PressAt(game.Board.transform.position);
                game.Release();
            }
            game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10);
            var player = new MixedPlayer(game, seed);
            player.PlayToTheEnd();
            int score = game.Board.score;
            var files = Directory.GetFiles(replays.Path);
            // Exactly one file is expected, in a folder that began empty. The message carries the
            // state of the game, since a missing file usually means the level did not end.
            Assert.True(files.Length == 1, $"files {files.Length}, ended {game.LevelEnded}, state {game.Board.state}, moves {game.Board.moveLeft}, log: {string.Join("\n", log)}");
            var file = files[0];
            // Read returns null for an unusable file and puts the reason in error, which then
            // becomes the exception's message.
            var replay = Replay.Read(File.ReadAllText(file), out var error) ?? throw new InvalidOperationException(error);
            return (replay, file, score);
        }
        finally { ReplaySession.Stop(); }
    }

    [Theory]
    [InlineData(8, 3)]
    [InlineData(12, 4)]
    [InlineData(16, 5)]
    [InlineData(21, 6)]
    [InlineData(26, 7)]
    [InlineData(31, 8)]
    [InlineData(42, 9)]
    [InlineData(55, 10)]
    [InlineData(76, 11)]
    [InlineData(90, 12)]
    public void A_recorded_level_with_boosters_plays_back_headless_to_the_same_score_and_board(int level, int seed)
    {
        using var replays = new TempDir();
        var (replay, _, score) = Record(level, seed, replays);
        Assert.NotNull(replay.End);
        Assert.Equal(score, replay.End!.Score);
        // Without these two checks a recording that happened to contain no booster or no pause
        // would still pass, and the playback of both would go untested.
        Assert.Contains(replay.Events, e => e.Kind == "fire");
        Assert.Contains(replay.Events, e => e.Kind == "pause");
        var verdict = ReplayRunner.Run(replay, LevelsOf(level));
        Assert.True(verdict.Matches, verdict.Message);
        Assert.Equal(score, verdict.Score);
    }

    [Fact]
    public void A_level_whose_target_popup_was_tapped_away_plays_back_as_recorded()
    {
        using var replays = new TempDir();
        var (replay, _, score) = Record(8, 3, replays, tapOpeningAway: true);
        Assert.Contains(replay.Events, e => e.Kind == "skip");
        var verdict = ReplayRunner.Run(replay, LevelsOf(8));
        Assert.True(verdict.Matches, verdict.Message);
        Assert.Equal(score, verdict.Score);
    }

    static string LevelsOf(int level) => Path.Combine(AssetLocator.Find(), "Levels");

    /// <summary>Turn by turn: now and then a booster from the bar, else the picker's swap by drag, click or keys in turn; one pause.</summary>
    sealed class MixedPlayer
    {
        readonly TestGame game;
        readonly Random rng;
        readonly MovePicker picker;
        readonly Keyboard keys;
        /// <summary>
        /// Counts the rounds begun. It decides when the sure booster and the pause come and, modulo
        /// three, how a swap is entered.
        /// </summary>
        int turn;
        bool paused;

        /// <summary>
        /// The random choices and the move picker both start from the given seed, so a case plays
        /// the same way on each run.
        /// </summary>
        public MixedPlayer(TestGame game, int seed)
        {
            this.game = game;
            rng = new Random(seed);
            picker = new MovePicker(seed);
            keys = new Keyboard(game);
        }

        public void PlayToTheEnd()
        {
            // The limit of 200 rounds keeps a level that makes no progress from looping forever;
            // the wait after the loop then has to see the end.
            for (int guard = 0; guard < 200 && !game.LevelEnded; guard++)
            {
                game.AdvanceUntil(() => game.LevelEnded || Ready(game.Board), 60);
                // The wait also ends when the level does, and then there is no move left to make.
                if (game.LevelEnded) break;
                var board = game.Board;
                turn++;
                if (!paused && turn == 3) Pause();
                // One booster early on for sure, then now and then.
                if ((turn == 2 || rng.Next(4) == 0) && Booster(board, force: turn == 2)) { game.AdvanceUntilTurnEnds(); continue; }
                var ranked = picker.Rank(board);
                // With no swap to offer, the board gets a second to change before the next round
                // looks again.
                if (ranked.Count == 0) { game.Advance(1); continue; }
                var c = ranked[0];
                Swap(c.Piece, c.Direction);
                game.AdvanceUntilTurnEnds();
            }
            game.AdvanceUntil(() => game.LevelEnded, 60);
            // Lets the game run on for half a second after the end, before the caller reads the
            // score and the replay file.
            game.Advance(0.5f);
        }

        void Pause()
        {
            // Set first, so the pause happens once per level.
            paused = true;
            keys.Press(KeyboardKey.Escape);
            game.Advance(1.2f);
            keys.Press(KeyboardKey.Enter);
            // Both conditions are needed: the settings popup must be gone and the board must be
            // taking swaps again before the round goes on.
            game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP && game.Popup("SettingsPopup(Clone)") == null, 5);
        }

        /// <summary>
        /// Returns true when a booster was used, which ends the round; on false the caller makes an
        /// ordinary swap instead. Apart from turn 2, the caller tries this one time in four and the
        /// coin flip here halves that, so about one round in eight uses a booster while some are
        /// open.
        /// </summary>
        bool Booster(Board board, bool force)
        {
            // The name is written out because inside this class plain Booster means this method.
            var bar = Game.Play.Boosters.Booster.instance!;
            // A booster counts as open when its button is visible, it is not locked and at least
            // one is in stock.
            var open = InPlay.Where(k => bar.Slot(k).Button is { activeInHierarchy: true } && !bar.IsLocked(k) && BoosterStock.Get(GameData.instance!, k) > 0).ToList();
            if (open.Count == 0 || (!force && rng.Next(2) == 0)) return false;
            var kind = open[rng.Next(open.Count)];
            var button = bar.Slot(kind).Button!;
            game.Tap(button);
            game.Advance(0.2f);
            // If the tap did not select the booster, the round falls back to a swap.
            if (board.booster != kind) return false;
            var pieces = board.nodes.Where(n => n.item != null && n.item.Movable() && n.item.IsCookie()).Select(n => n.item!).ToList();
            if (pieces.Count < 2) return false;
            game.Tap(pieces[rng.Next(pieces.Count)]);
            // This booster works on two pieces, so a second tap follows after a short wait.
            if (kind == BOOSTER_TYPE.OVEN_BREAKER)
            {
                game.Advance(0.2f);
                game.Tap(pieces[rng.Next(pieces.Count)]);
            }
            return true;
        }

        void Swap(Item piece, SWAP_DIRECTION d)
        {
            var n = piece.node!;
            // Turn 3 drags, turn 4 clicks the two pieces and turn 5 uses the keys, and so on in
            // threes.
            switch (turn % 3)
            {
                case 0: game.Swap(n.i, n.j, d); break;
                case 1:
                    game.Tap(piece);
                    // Any direction other than RIGHT is taken as down, so the picker's moves must
                    // be one of these two. For a piece at (2,3), RIGHT taps (2,4) and down taps
                    // (3,3).
                    game.Tap(game.Piece(d == SWAP_DIRECTION.RIGHT ? n.i : n.i + 1, d == SWAP_DIRECTION.RIGHT ? n.j + 1 : n.j));
                    break;
                default:
                    // Even tries go sideways while the column is wrong, and odd tries go up or
                    // down while the row is wrong. From (0,0) to (2,1) that gives Right, Down,
                    // Down. Alternating keeps one blocked direction from using up all the tries.
                    var c = game.Board.controls;
                    // The cursor has to be showing before its row and column can guide the steps.
                    if (!c.cursorShown) keys.Press(KeyboardKey.Up);
                    // The cursor passes over holes, so a way round may be needed; a few tries, then a click does it.
                    for (int k = 0; k < 40 && (c.cursorRow, c.cursorColumn) != (n.i, n.j); k++)
                        keys.Press(c.cursorColumn != n.j && k % 2 == 0 ? (c.cursorColumn < n.j ? KeyboardKey.Right : KeyboardKey.Left)
                            : c.cursorRow < n.i ? KeyboardKey.Down : c.cursorRow > n.i ? KeyboardKey.Up : c.cursorColumn < n.j ? KeyboardKey.Right : KeyboardKey.Left);
                    // Enter picks the piece under the cursor and the arrow then swaps it. If the
                    // cursor did not arrive, the swap goes through the same helper as in the first
                    // case.
                    if ((c.cursorRow, c.cursorColumn) == (n.i, n.j)) keys.Press(KeyboardKey.Enter, d == SWAP_DIRECTION.RIGHT ? KeyboardKey.Right : KeyboardKey.Down);
                    else game.Swap(n.i, n.j, d);
                    break;
            }
        }

        /// <summary>
        /// With no moves left the level is about to end, so the player waits for the end instead of
        /// starting another turn.
        /// </summary>
        static bool Ready(Board b) =>
            b.state == GAME_STATE.WAITING_USER_SWAP && !b.lockSwap && b.moveLeft > 0 && b.IsStill;
    }
}

/// <summary>The replay file: what is not one is refused with the reason, what is one plays back and says how it went.</summary>
public class ReplayFileTests
{
    /// <summary>
    /// Moving the blue at (2,3) one cell left completes the row of three with (2,0) and (2,1).
    /// Three moves leave two after that swap.
    /// </summary>
    static LevelText Small() => Boards.With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")).With("moves", "3");

    /// <summary>A level of the fixture played with one swap and left: the file the recorder wrote.</summary>
    static Replay RecordOneSwap(TempDir replays, TestGame game, int level = 3)
    {
        ReplaySession.RecordTo(replays.Path);
        try
        {
            game.WriteLevel(level, Small().Json());
            game.Open(level);
            game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10);
            game.Swap(2, 3, SWAP_DIRECTION.LEFT);
            game.AdvanceUntilTurnEnds();
            // Destroying the board in mid-level is how these tests leave early, and the next frame
            // lets that take effect. The recorder then closes the replay with the outcome "quit".
            GameObject.Destroy(game.Board.gameObject);
            game.Frame();
        }
        finally { ReplaySession.Stop(); }
        // The names begin with date and time, so ordinal order is time order and the last one is
        // the file just written.
        var newest = Directory.GetFiles(replays.Path, "*-level*.json").OrderBy(f => f, StringComparer.Ordinal).Last();
        return Replay.Read(File.ReadAllText(newest), out var error) ?? throw new InvalidOperationException(error);
    }

    /// <summary>
    /// The callback changes the loader of the world being played back, before the comparison is
    /// made.
    /// </summary>
    static ReplayVerdict PlayBack(Replay replay, TestGame game) =>
        ReplayRunner.Run(replay, game.LevelsFolder, w => LevelLoaderOf(w).keepReadyRuns = true);

    /// <summary>
    /// The loader is found through its static instance, so this holds only while the played-back
    /// world is the current one.
    /// </summary>
    static Game.Play.Level.LevelLoader LevelLoaderOf(World w) => Game.Play.Level.LevelLoader.instance!;

    [Fact]
    public void A_level_left_early_ends_as_quit_and_plays_back_to_its_score()
    {
        using var replays = new TempDir();
        using var game = TestGame.Boot();
        var replay = RecordOneSwap(replays, game);
        Assert.Equal("quit", replay.End!.Outcome);
        // Three moves less the one swap.
        Assert.Equal(2, replay.End.Moves);
        // A swap is stored as the row, the column and the direction of the piece that was moved.
        Assert.Contains(replay.Events, e => e.Kind == "swap" && e.Args.SequenceEqual(new[] { "2", "3", "LEFT" }));
        var verdict = PlayBack(replay, game);
        Assert.True(verdict.Matches, verdict.Message);
    }

    [Theory]
    [InlineData("score", "score", "this very build")]
    [InlineData("build", "score", "another build of the game (version")]
    [InlineData("level", "score", "level 3 has changed")]
    public void A_replay_that_no_longer_plays_as_recorded_says_so_and_why(string change, string what, string why)
    {
        using var replays = new TempDir();
        using var game = TestGame.Boot();
        var recorded = RecordOneSwap(replays, game);
        // The recorded score is raised by 10 in all three cases, so the playback can never agree.
        // The change parameter only decides which cause the message has to name: the same build,
        // another build or a changed level.
        var replay = new Replay
        {
            Version = recorded.Version,
            Build = change == "build" ? "0123456789ab" : recorded.Build,
            Level = recorded.Level,
            LevelHash = recorded.LevelHash,
            Seed = recorded.Seed,
            Step = recorded.Step,
            Start = recorded.Start,
            Events = recorded.Events,
            End = recorded.End! with { Score = recorded.End!.Score + 10 },
        };
        // Playback reads this folder, so the new move count gives the level another hash than the
        // one in the replay.
        if (change == "level") game.WriteLevel(3, Small().With("moves", "4").Json());
        var verdict = PlayBack(replay, game);
        Assert.False(verdict.Matches);
        Assert.Contains("does not play as recorded", verdict.Message);
        Assert.Contains(what, verdict.Message);
        Assert.Contains(why, verdict.Message);
    }

    /// <summary>
    /// The cases break at successive checks: the text, the object, the format number, the frame
    /// step and the events. A step of 5 is refused, while 0.0166 gets as far as the faulty event.
    /// The last one has no level number.
    /// </summary>
    [Theory]
    [InlineData("not json", "")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"replay\": 7}", "format 7")]
    [InlineData("{\"replay\": 1, \"version\": \"1\", \"build\": \"b\", \"level\": 3, \"levelHash\": \"h\", \"seed\": 4, \"step\": 5, \"start\": {\"opened\": 1}}", "frame step 5")]
    [InlineData("{\"replay\": 1, \"version\": \"1\", \"build\": \"b\", \"level\": 3, \"levelHash\": \"h\", \"seed\": 4, \"step\": 0.0166, \"start\": {\"opened\": 1}, \"events\": [\"12 Q swap\"]}", "\"12 Q swap\" is not an event")]
    [InlineData("{\"replay\": 1, \"version\": \"1\", \"build\": \"b\", \"levelHash\": \"h\", \"seed\": 4, \"step\": 0.0166, \"start\": {}}", "no level")]
    public void What_is_not_a_replay_is_refused_with_the_reason(string text, string reason)
    {
        Assert.Null(Replay.Read(text, out var error));
        Assert.NotNull(error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void The_folder_keeps_the_last_twenty_replays()
    {
        using var replays = new TempDir();
        // Their content is no replay, yet they count towards the limit.
        for (int k = 0; k < 25; k++) File.WriteAllText(Path.Combine(replays.Path, $"20200101-0000{k:00}-000-level1.json"), "{}");
        File.WriteAllText(Path.Combine(replays.Path, "notes.txt"), "mine");
        using var game = TestGame.Boot();
        RecordOneSwap(replays, game);
        var left = Directory.GetFiles(replays.Path).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToList();
        // The 25 planted files and the new recording make 26, so the six oldest, 00 to 05, are
        // deleted. Twenty replays and the untouched notes.txt remain.
        Assert.Equal(21, left.Count);
        Assert.Contains("notes.txt", left);
        Assert.DoesNotContain("20200101-000005-000-level1.json", left);
        Assert.Contains("20200101-000006-000-level1.json", left);
    }

    /// <summary>
    /// Stands in for failing game code by throwing whenever it is updated.
    /// </summary>
    sealed class Faulty : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("planted");
    }

    [Fact]
    public void When_game_code_fails_during_a_level_its_replay_is_written_and_the_log_names_it()
    {
        using var replays = new TempDir();
        using var game = TestGame.Boot();
        // The planted exception is expected here, so script errors have to be allowed before it is
        // thrown.
        game.Host.AllowScriptErrors = true;
        var log = new List<string>();
        game.World.Log.LineWritten += log.Add;
        ReplaySession.RecordTo(replays.Path);
        try
        {
            game.WriteLevel(3, Small().Json());
            game.Open(3);
            game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10);
            // Nothing is on disk while the level runs normally, so the file found later comes from
            // after the failure was planted.
            Assert.Empty(Directory.GetFiles(replays.Path));
            new GameObject("Faulty").AddComponent<Faulty>();
            game.Frame();
            game.Frame();
        }
        finally { ReplaySession.Stop(); }
        var file = Assert.Single(Directory.GetFiles(replays.Path));
        // Two frames run with the faulty component in place, yet one file and one log line are
        // expected.
        Assert.Single(log, l => l == "Replay of this level: " + file);
    }
}
