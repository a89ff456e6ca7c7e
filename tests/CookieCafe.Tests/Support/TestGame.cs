using System.Globalization;
using CookieCafe.Game;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Scene;
using CookieCafe.Game.Progress;

namespace CookieCafe.Tests.Support;

/// <summary>
/// A headless game with its level files in a folder of its own: the real boot, loader, play scene and
/// board on the fixed 1/60 s clock. Presses and drags go through the real pointer input. Hints are off
/// unless asked for, so the idle hint and the no-move shuffle never recolour a fixture under a test; and
/// fixtures may place ready-made runs (a player's level may not), so a test can set up a cascade. The
/// tutorial is off unless asked for too: fixtures take level numbers whose tutorial teaches other boards.
/// </summary>
public sealed class TestGame : IDisposable
{
    readonly TempDir levels = new();

    public TestWorld Host { get; }
    public World World => Host.World;
    public RecordingAudio Audio => Host.Audio;
    public Board Board => Board.Instance ?? throw new InvalidOperationException("no board");
    public LevelLoader Loader => LevelLoader.instance ?? throw new InvalidOperationException("no level loader");
    public string LevelsFolder => levels.Path;

    TestGame(int seed, bool hints, bool readyRuns, bool tutorials)
    {
        Host = new TestWorld(seed, textOverrides: new Dictionary<string, string> { ["Levels"] = levels.Path });
        GameBoot.Install(World);
        PersistentObjects.Ensure();
        Configure.instance!.showHint = hints;
        Configure.instance.showTutorial = tutorials;
        LevelLoader.instance!.keepReadyRuns = readyRuns;
    }

    /// <summary>A booted game with its long-lived objects and no scene yet.</summary>
    public static TestGame Boot(int seed = 1, bool hints = false, bool readyRuns = true, bool tutorials = false) => new(seed, hints, readyRuns, tutorials);

    /// <summary>Opens the level in the play scene and plays its opening until the board waits for a swap.</summary>
    public static TestGame Start(string levelJson, int seed = 1, int level = 1, bool hints = false, bool tutorials = false)
    {
        var game = new TestGame(seed, hints, readyRuns: true, tutorials);
        game.WriteLevel(level, levelJson);
        game.Open(level);
        game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10);
        return game;
    }

    public static TestGame Start(LevelText level, int seed = 1, int levelNumber = 1, bool hints = false, bool tutorials = false) =>
        Start(level.Json(), seed, levelNumber, hints, tutorials);

    public void WriteLevel(int level, string json) =>
        File.WriteAllText(Path.Combine(levels.Path, level.ToString(CultureInfo.InvariantCulture) + ".json"), json);

    /// <summary>Opens the play scene on a level (as --level does) and runs its first frame.</summary>
    public void Open(int level)
    {
        PlayScene.Open(World, level);
        Frame();
    }

    public void Frame() => Host.Frame();
    public void Advance(float seconds) => Host.Advance(seconds);

    public void AdvanceUntil(Func<bool> condition, float maxSeconds = 30)
    {
        Assert.True(World.AdvanceUntil(condition, maxSeconds), $"condition not reached within {maxSeconds} s");
    }

    /// <summary>At least one frame, then until no swap, destruction, fall or cascade is under way.</summary>
    public void AdvanceUntilSettled(float maxSeconds = 30)
    {
        Frame();
        AdvanceUntil(() => Settled, maxSeconds);
    }

    public bool Settled
    {
        get
        {
            var b = Board;
            return !b.lockSwap && b.destroyingItems == 0 && b.droppingItems == 0 && b.flyingItems == 0 && b.matching == 0
                && b.state != GAME_STATE.DESTROYING_ITEMS
                && !b.IsRoutineRunning("DestroyWholeBoard") && !b.IsRoutineRunning("StartDestroySameColorList")
                && !b.IsRoutineRunning("StartDestroyChangingList") && !b.nodes.Any(n => n.item != null && n.item.changing);
        }
    }

    /// <summary>Until the turn is over: no cascade, fall, flight or bonus play is running and swaps are allowed again, or the level has ended.</summary>
    public void AdvanceUntilTurnEnds(float maxSeconds = 60)
    {
        Frame();
        AdvanceUntil(() => LevelEnded || (Settled && Board.state == GAME_STATE.WAITING_USER_SWAP), maxSeconds);
    }

    /// <summary>The win or lose popup is open.</summary>
    public bool LevelEnded => Popup("WinPopup(Clone)") != null || Popup("LosePopup(Clone)") != null;

    public GameObject? Popup(string name) => GameObject.Find("Canvas/" + name);

    /// <summary>The level as a player would play it: the first possible swap each turn, until the win or lose popup.</summary>
    public List<string> PlayToTheEnd(int maxTurns = 100)
    {
        var record = new List<string>();
        for (int turn = 0; turn < maxTurns && !LevelEnded; turn++)
        {
            var move = SwapFinder.First(Board);
            if (move == null)
            {
                record.Add("no move");
                break;
            }
            var (i, j, direction) = move.Value;
            Swap(i, j, direction);
            AdvanceUntilTurnEnds();
            record.Add($"{i},{j} {direction}: moves {Board.moveLeft} score {Board.score} left {Board.target1Left}/{Board.target2Left}/{Board.target3Left}/{Board.target4Left}");
        }
        AdvanceUntil(() => LevelEnded, 60);
        record.Add(Popup("WinPopup(Clone)") != null ? "won" : "lost");
        return record;
    }

    public Node Node(int i, int j) => Board.GetNode(i, j) ?? throw new ArgumentException($"no cell ({i}, {j})");
    public Item? Item(int i, int j) => Board.GetNode(i, j)?.item;
    public Item Piece(int i, int j) => Item(i, j) ?? throw new ArgumentException($"no piece in ({i}, {j})");
    public ITEM_TYPE Kind(int i, int j) => Item(i, j)?.type ?? ITEM_TYPE.NONE;

    // ---- pointer ----

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void PressAt(Vector3 world)
    {
        World.Input.SetPointer(ScreenOf(world));
        World.Input.Press();
        Frame();
    }

    public void PointerTo(Vector3 world)
    {
        World.Input.SetPointer(ScreenOf(world));
        Frame();
    }

    public void Release()
    {
        World.Input.Release();
        Frame();
    }

    /// <summary>Presses on the piece of (i, j), drags half a cell towards the neighbour and lets go.</summary>
    public void Swap(int i, int j, SWAP_DIRECTION direction)
    {
        var from = Node(i, j).item!.transform.position;
        var step = direction switch
        {
            SWAP_DIRECTION.LEFT => new Vector3(-0.5f, 0, 0),
            SWAP_DIRECTION.RIGHT => new Vector3(0.5f, 0, 0),
            SWAP_DIRECTION.TOP => new Vector3(0, 0.5f, 0),
            _ => new Vector3(0, -0.5f, 0),
        };
        PressAt(from);
        PointerTo(from + step);
        Release();
    }

    public void Dispose()
    {
        Host.Dispose();
        levels.Dispose();
    }
}
