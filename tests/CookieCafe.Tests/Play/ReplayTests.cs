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
    static readonly BOOSTER_TYPE[] InPlay =
        { BOOSTER_TYPE.SINGLE_BREAKER, BOOSTER_TYPE.ROW_BREAKER, BOOSTER_TYPE.COLUMN_BREAKER, BOOSTER_TYPE.RAINBOW_BREAKER, BOOSTER_TYPE.OVEN_BREAKER };

    /// <summary>Plays a shipped level to its end as a player would, mixing every kind of input, with the recorder on.</summary>
    static (Replay replay, string file, int score) Record(int level, int seed, TempDir replays, bool tapOpeningAway = false)
    {
        using var game = TestGame.Boot(seed, hints: true);
        var log = new List<string>();
        game.World.Log.LineWritten += log.Add;
        ReplaySession.RecordTo(replays.Path);
        try
        {
            var data = GameData.instance!;
            data.SaveOpendedLevel(level);
            foreach (var kind in InPlay) BoosterStock.Save(data, kind, 2);
            game.WriteLevel(level, BoosterPlay.Shipped(level));
            game.Open(level);
            if (tapOpeningAway)
            {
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
            Assert.True(files.Length == 1, $"files {files.Length}, ended {game.LevelEnded}, state {game.Board.state}, moves {game.Board.moveLeft}, log: {string.Join("\n", log)}");
            var file = files[0];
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
        int turn;
        bool paused;

        public MixedPlayer(TestGame game, int seed)
        {
            this.game = game;
            rng = new Random(seed);
            picker = new MovePicker(seed);
            keys = new Keyboard(game);
        }

        public void PlayToTheEnd()
        {
            for (int guard = 0; guard < 200 && !game.LevelEnded; guard++)
            {
                game.AdvanceUntil(() => game.LevelEnded || Ready(game.Board), 60);
                if (game.LevelEnded) break;
                var board = game.Board;
                turn++;
                if (!paused && turn == 3) Pause();
                // One booster early on for sure, then now and then.
                if ((turn == 2 || rng.Next(4) == 0) && Booster(board, force: turn == 2)) { game.AdvanceUntilTurnEnds(); continue; }
                var ranked = picker.Rank(board);
                if (ranked.Count == 0) { game.Advance(1); continue; }
                var c = ranked[0];
                Swap(c.Piece, c.Direction);
                game.AdvanceUntilTurnEnds();
            }
            game.AdvanceUntil(() => game.LevelEnded, 60);
            game.Advance(0.5f);
        }

        void Pause()
        {
            paused = true;
            keys.Press(KeyboardKey.Escape);
            game.Advance(1.2f);
            keys.Press(KeyboardKey.Enter);
            game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP && game.Popup("SettingsPopup(Clone)") == null, 5);
        }

        bool Booster(Board board, bool force)
        {
            var bar = Game.Play.Boosters.Booster.instance!;
            var open = InPlay.Where(k => bar.Slot(k).Button is { activeInHierarchy: true } && !bar.IsLocked(k) && BoosterStock.Get(GameData.instance!, k) > 0).ToList();
            if (open.Count == 0 || (!force && rng.Next(2) == 0)) return false;
            var kind = open[rng.Next(open.Count)];
            var button = bar.Slot(kind).Button!;
            game.Tap(button);
            game.Advance(0.2f);
            if (board.booster != kind) return false;
            var pieces = board.nodes.Where(n => n.item != null && n.item.Movable() && n.item.IsCookie()).Select(n => n.item!).ToList();
            if (pieces.Count < 2) return false;
            game.Tap(pieces[rng.Next(pieces.Count)]);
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
            switch (turn % 3)
            {
                case 0: game.Swap(n.i, n.j, d); break;
                case 1:
                    game.Tap(piece);
                    game.Tap(game.Piece(d == SWAP_DIRECTION.RIGHT ? n.i : n.i + 1, d == SWAP_DIRECTION.RIGHT ? n.j + 1 : n.j));
                    break;
                default:
                    var c = game.Board.controls;
                    if (!c.cursorShown) keys.Press(KeyboardKey.Up);
                    // The cursor passes over holes, so a way round may be needed; a few tries, then a click does it.
                    for (int k = 0; k < 40 && (c.cursorRow, c.cursorColumn) != (n.i, n.j); k++)
                        keys.Press(c.cursorColumn != n.j && k % 2 == 0 ? (c.cursorColumn < n.j ? KeyboardKey.Right : KeyboardKey.Left)
                            : c.cursorRow < n.i ? KeyboardKey.Down : c.cursorRow > n.i ? KeyboardKey.Up : c.cursorColumn < n.j ? KeyboardKey.Right : KeyboardKey.Left);
                    if ((c.cursorRow, c.cursorColumn) == (n.i, n.j)) keys.Press(KeyboardKey.Enter, d == SWAP_DIRECTION.RIGHT ? KeyboardKey.Right : KeyboardKey.Down);
                    else game.Swap(n.i, n.j, d);
                    break;
            }
        }

        static bool Ready(Board b) =>
            b.state == GAME_STATE.WAITING_USER_SWAP && !b.lockSwap && b.moveLeft > 0 && b.IsStill;
    }
}
