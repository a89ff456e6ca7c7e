using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// One running game: the scene graph, clock, routines, tweens, input, resources and services.
/// A world belongs to the thread that runs it; the static facades (Time, Input, Rng, ...) read
/// the current thread's world, so several worlds can run side by side on different threads.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread.");
    public static World? CurrentOrNull => current;

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public ScreenInfo Screen { get; } = new();
    public HostWindow Window { get; } = new();
    public Rng Random { get; }
    public Rng VisualRandom { get; }
    /// <summary>Fixed steps the host runs for each frame it shows: above 1 the game hurries through what the player chose to skip, step for step as it would have played.</summary>
    public int StepsPerFrame { get; set; } = 1;
    public Log Log { get; }
    public Resources Resources { get; }
    public Preferences Prefs { get; }
    public SceneManager Scenes { get; }
    public EventSystem Events { get; }
    public EffectPool Pool { get; }
    public IAudioHost Audio { get; set; }
    public float ListenerVolume { get; set; } = 1f;
    public bool Headless { get; }
    /// <summary>Particles are simulated (off for fast headless play: effects then just last their time).</summary>
    public bool SimulateVisuals { get; set; } = true;
    /// <summary>Saved files are flushed to the disk before they replace the old ones (off only for throwaway worlds).</summary>
    public bool DurableWrites { get; set; } = true;
    /// <summary>
    /// A host that decodes pictures in the background tells whether one can be drawn now; asking starts
    /// its decode. Unset (headless), every picture can.
    /// </summary>
    public Func<Sprite, bool>? PictureReady { get; set; }
    /// <summary>Off for throwaway worlds: saves and settings live only in memory.</summary>
    public bool WritesFiles { get; }
    /// <summary>A pause between the steps of every whole-file write (the durability harness aims its kills with it).</summary>
    public TimeSpan WriteStepPause { get; set; }
    /// <summary>Files this session leaves as they are, so nothing is saved to them.</summary>
    public SavingOff SavingOff { get; } = new();
    public bool QuitRequested { get; private set; }

    internal readonly Scheduler Scheduler = new();
    internal readonly TweenRunner Tweens = new();
    internal readonly ComponentRegistry Registry = new();
    internal readonly RenderRegistry Render = new();
    internal readonly RootList Roots = new();
    internal readonly List<GameObject> PendingDestroy = new();
    internal readonly List<Collider2D> Colliders = new();
    internal readonly List<Canvas> Canvases = new();
    internal readonly List<SpriteMask> Masks = new();
    internal int ConstructDepth;
    // Per world: worlds on other threads must not share a counter.
    internal int CanvasSeq;
    internal readonly List<GameObject> Constructed = new();

    public Camera? MainCamera { get; internal set; }

    /// <summary>The part of the frame running now: input and updates, timed routines and tweens, late updates and the frame's end.</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Exceptions thrown by game code in callbacks, updates and routines; the frame goes on without them.</summary>
    public int ScriptErrors { get; private set; }
    public string? FirstScriptError { get; private set; }

    public event Action? ApplicationPause;
    public event Action? ApplicationResume;
    public event Action? ApplicationQuit;

    public World(WorldOptions options)
    {
        Headless = options.Headless;
        current = this;
        Log = new Log(options.LogFile, options.EchoLog);
        Random = new Rng(options.Seed);
        VisualRandom = new Rng(options.Seed ^ 0x5EED);
        Resources = new Resources(this, options.AssetRoot, options.TextOverrideRoots, options.SharedReads);
        DataFolder = options.DataFolder;
        WriteStepPause = options.WriteStepPause;
        WritesFiles = options.WritesFiles;
        if (WritesFiles) PrepareDataFolder();
        Prefs = new Preferences(Path.Combine(options.DataFolder, "prefs.json"), Log, SavingOff, () => Clock.time);
        Scenes = new SceneManager(this);
        Events = new EventSystem(this);
        Pool = new EffectPool(this);
        Audio = options.Audio ?? new RecordingAudio();
        Clock.FixedStep = options.FixedStep;
        Screen.SetWindow(options.WindowWidth, options.WindowHeight);
    }

    public string DataFolder { get; }

    /// <summary>Makes the data folder and clears what killed writes left in it; a folder that cannot be made turns saving off.</summary>
    void PrepareDataFolder()
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write($"Data folder {DataFolder} cannot be made ({e.Message}); nothing is saved this session");
            SavingOff.Report(DataFolder, "the data folder can't be made");
            return;
        }
        AtomicFile.CleanStale(DataFolder, Log);
    }

    /// <summary>The local date-time; tests replace it to move the clock (lives, daily prizes).</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame of the given length (steps 2 to 6 of the frame; the host fills input first).</summary>
    public void Frame(float deltaTime)
    {
        current = this;
        Input.BeginFrame();
        Clock.Advance(deltaTime);
        Phase = FramePhase.Updates;
        Events.Process();
        Registry.RunStarts();
        Registry.RunUpdates();
        Phase = FramePhase.Routines;
        Scheduler.ResumeDue(Clock);
        Tweens.Advance(Clock.deltaTime);
        Phase = FramePhase.Late;
        Registry.RunLateUpdates();
        Scheduler.ResumeEndOfFrame(Clock);
        FlushDestroyed();
        Scenes.ApplyPendingLoad();
        Phase = FramePhase.Between;
        foreach (var canvas in Canvases) canvas.FollowCamera();
        Prefs.FlushIfDirty();
        Input.EndFrame();
    }

    /// <summary>Headless: runs fixed-step frames until at least the given time has passed.</summary>
    public void Advance(float seconds)
    {
        double end = Clock.time + seconds - 1e-9;
        while (Clock.time < end) Frame(Clock.FixedStep);
    }

    /// <summary>Headless: runs frames until the condition holds or the time limit passes; true if it held.</summary>
    public bool AdvanceUntil(Func<bool> condition, float maxSeconds)
    {
        double end = Clock.time + maxSeconds;
        while (!condition())
        {
            if (Clock.time >= end) return false;
            Frame(Clock.FixedStep);
        }
        return true;
    }

    /// <summary>Logs an exception from game code; one failing script must not take the game down.</summary>
    internal void ReportScriptError(string where, Exception e)
    {
        ScriptErrors++;
        var line = $"Error in {where}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        FirstScriptError ??= line;
        Log.Write(line);
    }

    public void Pause() { current = this; ApplicationPause?.Invoke(); Prefs.FlushNow(); }
    public void Resume() { current = this; ApplicationResume?.Invoke(); }

    public void Quit()
    {
        current = this;
        QuitRequested = true;
    }

    internal void FlushDestroyed()
    {
        for (int i = 0; i < PendingDestroy.Count; i++) PendingDestroy[i].DestroyNow();
        PendingDestroy.Clear();
        Registry.Compact();
        Scheduler.Compact();
    }

    /// <summary>Objects created inside the scope are woken (Awake/OnEnable) when it ends, after the builder set their fields.</summary>
    public ConstructScope Construct() => new(this);

    internal void AddRoot(GameObject go) => Roots.Add(go);
    internal void RemoveRoot(GameObject go) => Roots.Remove(go);

    public IReadOnlyList<GameObject> RootObjects => Roots;

    public void Dispose()
    {
        current = this;
        ApplicationQuit?.Invoke();
        // Everything goes, persistent objects too, so their OnDestroy releases static instances.
        foreach (var root in Roots.ToArray()) root.DestroyNow();
        Prefs.FlushNow();
        Log.Dispose();
        if (current == this) current = null;
    }

    internal static Vector3 V(float x, float y, float z = 0) => new(x, y, z);
}
