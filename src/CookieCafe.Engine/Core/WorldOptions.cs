namespace CookieCafe.Engine;

public sealed class WorldOptions
{
    public int Seed { get; init; } = 1;
    public bool Headless { get; init; } = true;
    public float FixedStep { get; init; } = 1f / 60f;
    public required string DataFolder { get; init; }
    public required string AssetRoot { get; init; }
    /// <summary>Folders that replace the asset root's for text resources ("Levels/12" -> DIR/12.json when DIR overrides "Levels").</summary>
    public IReadOnlyDictionary<string, string> TextOverrideRoots { get; init; } = new Dictionary<string, string>();
    /// <summary>Texts and effect definitions shared with other worlds instead of read for this one (throwaway worlds over unchanging files).</summary>
    public SharedReads? SharedReads { get; init; }
    public string? LogFile { get; init; }
    public bool EchoLog { get; init; }
    /// <summary>A pause between the steps of every whole-file write; only the durability harness sets it.</summary>
    public TimeSpan WriteStepPause { get; init; }
    public IAudioHost? Audio { get; init; }
    /// <summary>False for throwaway worlds (the level bot): the data folder is never made and no file is written.</summary>
    public bool WritesFiles { get; init; } = true;
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
}
