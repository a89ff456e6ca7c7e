using System.Globalization;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// Whether this world records every level it plays (the window does) or plays one replay back (the
/// window's --replay, the bot's); the play scene asks it as it is built. Off, a level draws on the
/// world's random source as it stands, as the bot's own games and the tests expect.
/// </summary>
public static class ReplaySession
{
    /// <summary>How many replays the folder keeps; the oldest go first.</summary>
    public const int Kept = 20;

    [ThreadStatic] static string? folder;
    [ThreadStatic] static Replay? playing;
    /// <summary>Told how a replay being played back ended, once its last frame has run.</summary>
    [ThreadStatic] public static Action<ReplayVerdict>? finished;

    /// <summary>Records each level played into the folder (the data folder's "replays").</summary>
    public static void RecordTo(string replayFolder)
    {
        folder = replayFolder;
        playing = null;
    }

    /// <summary>The next level built plays this replay back.</summary>
    public static void Play(Replay replay)
    {
        playing = replay;
        folder = null;
    }

    public static void Stop()
    {
        playing = null;
        folder = null;
        finished = null;
    }

    public static bool Playing => playing != null;

    /// <summary>The play scene is being built, before its board: seed the level, and record it or set it up as recorded.</summary>
    public static void BeginLevel(World world)
    {
        if (playing is { } replay)
        {
            // A replay plays once; the level after it (a replay of the level from the win popup) is the player's own.
            playing = null;
            Apply(replay.Start);
            world.Random.Reseed(replay.Seed);
            var host = new GameObject("Replay");
            host.AddComponent<ReplayDriver>().replay = replay;
            return;
        }
        if (folder == null) return;
        // What a killed write of an earlier session left behind.
        if (Directory.Exists(folder)) AtomicFile.CleanStale(folder, world.Log);
        int seed = world.Random.Range(1, int.MaxValue);
        world.Random.Reseed(seed);
        var recorder = new GameObject("Replay").AddComponent<ReplayRecorder>();
        recorder.Begin(folder, NewReplay(world, seed));
    }

    static Replay NewReplay(World world, int seed)
    {
        int level = LevelLoader.instance?.level ?? 0;
        var text = world.Resources.LoadText(LevelLoader.LevelFolder + level.ToString(CultureInfo.InvariantCulture)) ?? "";
        return new Replay
        {
            Version = Version,
            Build = Build,
            Level = level,
            LevelHash = Replay.Fingerprint(text),
            Seed = seed,
            Step = world.Clock.FixedStep,
            Start = Capture(),
        };
    }

    public static string Version => GameServices.CurrentOrNull?.Device.AppVersion ?? "0.0.0";

    /// <summary>Builds of the same game code share it (the builds are deterministic).</summary>
    public static string Build => typeof(ReplaySession).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    static readonly BOOSTER_TYPE[] StockKinds = Enum.GetValues<BOOSTER_TYPE>().Where(k => k != BOOSTER_TYPE.NONE).ToArray();

    static ReplayStart Capture()
    {
        var data = GameData.instance;
        var cfg = Configure.instance;
        var stock = new Dictionary<BOOSTER_TYPE, int>();
        foreach (var kind in StockKinds) stock[kind] = data != null ? BoosterStock.Get(data, kind) : 0;
        var met = PieceIntro.All.Where(p => PlayerPrefs.GetInt(PieceIntro.Key(p), 0) != 0).Select(p => p.Name).ToList();
        return new ReplayStart(GameData.OpenedLevelOrZero(), stock,
            cfg?.beginFiveMoves ?? false, cfg?.beginRainbow ?? false, cfg?.beginBombBreaker ?? false,
            cfg?.showHint ?? true, cfg?.showTutorial ?? true, met);
    }

    /// <summary>Puts the world where the recorded level started (a throwaway world: its progress is overwritten).</summary>
    static void Apply(ReplayStart s)
    {
        var data = GameData.instance;
        if (data != null)
        {
            if (s.Opened > 0) data.SaveOpendedLevel(s.Opened);
            foreach (var kind in StockKinds) BoosterStock.Save(data, kind, s.Stock.TryGetValue(kind, out int n) ? n : 0);
        }
        if (Configure.instance is { } cfg)
        {
            cfg.beginFiveMoves = s.BeginFiveMoves;
            cfg.beginRainbow = s.BeginRainbow;
            cfg.beginBombBreaker = s.BeginBombBreaker;
            cfg.showHint = s.Hints;
            cfg.showTutorial = s.Tutorials;
        }
        foreach (var p in PieceIntro.All) PlayerPrefs.SetInt(PieceIntro.Key(p), s.Met.Contains(p.Name) ? 1 : 0);
    }

    /// <summary>The frame of the level now, counted from its first update, and the part of the frame.</summary>
    internal static (int frame, FramePhase phase) Now(World world, int startFrame)
    {
        int frame = world.Clock.frameCount - startFrame;
        // Between frames (a tool acting on the game) is the start of the next one.
        return world.Phase == FramePhase.Between ? (frame + 1, FramePhase.Updates) : (frame, world.Phase);
    }
}
