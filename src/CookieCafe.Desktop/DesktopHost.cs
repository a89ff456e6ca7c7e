using System.Runtime.InteropServices;
using System.Numerics;
using CookieCafe.Engine;
using CookieCafe.Game;
using CookieCafe.Game.Play.Replay;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>The window: fills input, runs the world's frame, draws it, and plays its sound.</summary>
public sealed class DesktopHost
{
    const int DefaultWidth = WindowPlacement.DefaultWidth, DefaultHeight = WindowPlacement.DefaultHeight;
    readonly CommandLine options;

    public DesktopHost(CommandLine options) => this.options = options;

    /// <summary>Runs before each frame with the world (the durability harness plays through it).</summary>
    public Action<World>? BeforeFrame { get; init; }
    /// <summary>Fixed frames (of <see cref="UnpacedStep"/>) as fast as the machine draws them, with no wait for the display.</summary>
    public bool Unpaced { get; init; }
    /// <summary>Game seconds per unpaced frame; up to the 0.1 s a slow machine's frame is capped at.</summary>
    public float UnpacedStep { get; init; } = 1f / 60f;
    /// <summary>A pause between the steps of every whole-file write, so a harness's kills land inside writes.</summary>
    public TimeSpan WriteStepPause { get; init; }

    public int Run()
    {
        var replay = options.Replay;
        // A replay plays in a throwaway folder: it sets the progress it needs and must not touch the player's.
        string dataDir = replay != null
            ? Path.Combine(Path.GetTempPath(), "cookiecafe-replay", Guid.NewGuid().ToString("N"))
            : DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        string assets = AssetLocator.Find();
        var overrides = new Dictionary<string, string>();
        if (options.LevelsDir != null) overrides["Levels"] = Path.GetFullPath(options.LevelsDir);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var bench = options.BenchCascade ? new CascadeBench() : null;
        bool paced = bench == null && !Unpaced;
        using var audio = new RaylibAudio();
        var world = new World(new WorldOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Headless = false,
            DataFolder = dataDir,
            AssetRoot = assets,
            TextOverrideRoots = overrides,
            LogFile = Path.Combine(dataDir, "cookiecafe.log"),
            EchoLog = true,
            WriteStepPause = WriteStepPause,
            Audio = audio,
            WindowWidth = DefaultWidth,
            WindowHeight = DefaultHeight,
            FixedStep = replay?.Step ?? (Unpaced ? Math.Min(UnpacedStep, 0.1f) : StepPacer.Step),
        });
        if (!audio.Ready) world.Log.Write("No sound device: the game runs silent");

        // Needs no window yet: it only starts decoding.
        using var renderer = new RaylibRenderer(assets, world.Log);
        world.PictureReady = renderer.PictureReady;
        if (bench != null)
        {
            bench.Textures = () => (renderer.TextureUploads, renderer.TextureWaits);
            bench.TextureBytes = () => renderer.TextureBytes;
            bench.BoardRedraws = () => renderer.BoardRedraws;
        }
        ReplayVerdict? verdict = null;
        if (replay != null)
        {
            ReplaySession.Play(replay);
            // The verdict is logged (and so printed); the window then takes the player's input again.
            ReplaySession.finished = v => verdict = v;
        }
        else if (bench == null) ReplaySession.RecordTo(Path.Combine(dataDir, "replays"));
        int? level = replay?.Level ?? (bench != null ? options.Level ?? 999 : options.Level);
        GameBoot.Start(world, new GameStartOptions { Level = level, Gallery = options.Gallery, Server = options.Server });

        // The window opens last: fonts and atlas pages decode on worker threads meanwhile.
        // The bench times the work of a frame, so nothing may wait for the display.
        // Hidden until it has its size and place, so it does not jump on the screen.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | (paced ? ConfigFlags.VSyncHint : 0));
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Cookie Café");
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        // Scripted runs (screenshots, benches, harnesses) always open the same way and leave nothing behind.
        var keeper = new WindowKeeper(world, remember: paced && options.Screenshot == null && replay == null);
        keeper.Open(options.WindowWidth, options.WindowHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(paced ? 60 : 0);

        // A terminal's Ctrl+C, a logout or `kill` ends the game like closing the window, so the quit
        // hooks still save the lives and their timer.
        bool signalled = false;
        using var onInt = OnSignal(PosixSignal.SIGINT, () => signalled = true);
        using var onTerm = OnSignal(PosixSignal.SIGTERM, () => signalled = true);
        using var onHup = OnSignal(PosixSignal.SIGHUP, () => signalled = true);
        // A replay runs one of its own steps a drawn frame, which the 60 fps pacing keeps to real time.
        bool fixedStep = options.Screenshot != null || !paced || replay != null;
        var input = new DesktopInput();
        var pacer = new StepPacer();
        var inputSource = new RaylibInputSource();
        int frame = 0;
        int exitCode = 0;
        while (!Raylib.WindowShouldClose() && !world.QuitRequested && !Volatile.Read(ref signalled))
        {
            long started = CascadeBench.Now();
            bench?.Tick();
            keeper.Tick();
            world.Screen.SetWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            renderer.SetView(world.Screen.ViewHeight);
            // While a replay plays, the player's input would change what it shows.
            if (replay == null || verdict != null) input.Fill(world.Input, inputSource);
            int steps = (fixedStep ? 1 : pacer.StepsFor(Raylib.GetFrameTime())) * Math.Max(1, world.StepsPerFrame);
            float dt = world.Clock.FixedStep;
            for (int k = 0; k < steps; k++)
            {
                BeforeFrame?.Invoke(world);
                world.Frame(dt);
            }
            double worldTime = CascadeBench.Milliseconds(started);
            audio.Pump();
            renderer.Draw(world);
            frame++;
            if (frame == 1) LogFirstFrame(world.Log, bench);
            if (bench != null)
            {
                bench.Record(CascadeBench.Milliseconds(started), worldTime);
                if (bench.Done)
                {
                    for (int i = 0; i < CascadeBench.EmptyFrames; i++)
                    {
                        long t = CascadeBench.Now();
                        RaylibRenderer.DrawEmpty();
                        bench.RecordEmpty(CascadeBench.Milliseconds(t));
                    }
                    bench.Report(Console.Out, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    break;
                }
            }
            if (options.Screenshot != null && frame >= options.Frames)
            {
                exitCode = SaveScreenshot(renderer, options.Screenshot, world.Log) ? 0 : 1;
                break;
            }
        }
        world.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
        ReplaySession.Stop();
        if (replay != null) RemoveFolder(dataDir);
        return exitCode;
    }

    // Once a start: how long a player waits for the window's first picture.
    static void LogFirstFrame(Log log, CascadeBench? bench)
    {
        var since = StartClock.SinceProcessStart();
        if (bench != null) bench.FirstFrame = since;
        log.Write($"First frame drawn {since.TotalMilliseconds:F0} ms after the process started");
    }

    static void RemoveFolder(string dir)
    {
        try { Directory.Delete(dir, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Console.Error.WriteLine($"CookieCafe: {dir} is left behind: {e.Message}"); }
    }

    static bool SaveScreenshot(RaylibRenderer renderer, string file, Log log)
    {
        try { return renderer.SaveScreenshot(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Screenshot {file} cannot be written: {e.Message}");
            return false;
        }
    }

    static IDisposable? OnSignal(PosixSignal signal, Action stop)
    {
        try { return PosixSignalRegistration.Create(signal, c => { c.Cancel = true; stop(); }); }
        catch (PlatformNotSupportedException) { return null; }
    }

}
