using System.Globalization;
using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;

namespace CookieCafe.Game.Play.Level;

/// <summary>
/// Holds the data of the last level loaded, for the board and the other play parts to read while the
/// level runs. One instance lives for the whole run; it also draws the weighted random cookie kinds.
/// </summary>
public sealed partial class LevelLoader : Behaviour
{
    public const string LevelFolder = "Levels/";
    public const string DifficultyList = "Levels/difficulty";
    public const string MissingLevelLine = "Can not load level data";

    [ThreadStatic] public static LevelLoader? instance;

    public int level;
    public int column;
    public int row;
    public int moves;
    public readonly List<TILE_TYPE> tileLayerData = new();
    public readonly List<WAFFLE_TYPE> waffleLayerData = new();
    public readonly List<ITEM_TYPE> itemLayerData = new();
    public readonly List<CAGE_TYPE> cageLayerData = new();
    /// <summary>Tile id (decimal text) to image name; kept across loads, so an id keeps the name it first had.</summary>
    public readonly Dictionary<string, string> names = new();
    public readonly List<ITEM_TYPE> usingCookies = new();
    public readonly List<int> usingColors = new();
    public readonly List<int> cookieWeight = new();
    public readonly List<ITEM_TYPE> usingGingerbreads = new();
    public readonly List<int> gingerbreadWeight = new();
    public readonly List<int> gingerbreadMarkers = new();
    public int maxGingerbread;
    public TARGET_TYPE target1Type, target2Type, target3Type, target4Type;
    public int target1Amount, target2Amount, target3Amount, target4Amount;
    public int target1Color, target2Color, target3Color, target4Color;
    public int score1Star, score2Star, score3Star;
    public string targetText = "";
    public readonly List<int> collectibleCollectColumnMarkers = new();
    public readonly List<int> collectibleCollectNodeMarkers = new();
    public readonly List<int> collectibleGenerateMarkers = new();
    public int collectibleMaxOnBoard;
    public int marshmallowMoreThanTarget;
    public int cake;
    public TARGET_STATUS target1isActive, target2isActive, target3isActive, target4isActive;
    public DIFFICULTY levelMode;
    public string? TextFile;
    public string[] linesInFile = Array.Empty<string>();

    /// <summary>The level whose complete data the fields hold; 0 when they hold none (nothing loaded, or a bad document).</summary>
    public int dataLevel;
    /// <summary>Why the last load failed; empty after a good load.</summary>
    public string? lastError;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this, persistent: true)) return;
        TextFile = gameObject.World.Resources.LoadText(DifficultyList);
        if (TextFile == null) Debug.Log($"The difficulty list \"{DifficultyList}\" is missing: every level is easy");
        readTextFileLines();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void readTextFileLines()
    {
        linesInFile = TextFile?.Split('\n') ?? Array.Empty<string>();
        ReportUnnamedDifficulties();
    }

    /// <summary>A list damaged or mistyped would make its levels easy without a word; one line says so.</summary>
    void ReportUnnamedDifficulties()
    {
        int bad = 0, first = 0;
        for (int k = 0; k < linesInFile.Length; k++)
        {
            var line = linesInFile[k].Trim();
            if (line.Length == 0 || NamesDifficulty(line) || int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out _)) continue;
            if (bad++ == 0) first = k;
        }
        if (bad == 0) return;
        var sample = linesInFile[first].Trim();
        if (sample.Length > 40) sample = sample[..40] + "...";
        Debug.Log($"The difficulty list \"{DifficultyList}\" has {bad} line(s) that name no difficulty (first line {first + 1}: \"{sample}\"); their levels are easy");
    }

    static bool NamesDifficulty(string line) =>
        line.Contains("EASY", StringComparison.Ordinal) || line.Contains("MEDIUM", StringComparison.Ordinal) || line.Contains("DIFFICULT", StringComparison.Ordinal);

    /// <summary>True when the fields hold the complete, valid data of that level.</summary>
    public bool HasLevel(int number) => dataLevel != 0 && dataLevel == number;

    /// <summary>Loads level <see cref="level"/> (999 with <paramref name="debug"/>); true when its data are in place.</summary>
    public bool LoadLevel(bool debug)
    {
        levelMode = DifficultyOf(level);
        if (debug) level = 999;
        var text = gameObject.World.Resources.LoadText(LevelFolder + level.ToString(CultureInfo.InvariantCulture));
        if (text == null)
        {
            Debug.Log(MissingLevelLine);
            lastError = MissingLevelLine;
            return false;
        }
        Clear();
        var reader = new LevelReader(this);
        if (!reader.Read(text))
        {
            lastError = reader.Error;
            Debug.Log($"Level {level} is invalid: {reader.Error}");
            return false;
        }
        if (!keepReadyRuns && PlacedRun() is var (r, c))
        {
            lastError = $"the pieces it places itself already make a run at row {r}, column {c}";
            Debug.Log($"Level {level} is invalid: {lastError}");
            return false;
        }
        dataLevel = level;
        lastError = null;
        return true;
    }

    DIFFICULTY DifficultyOf(int number)
    {
        int index = number - 1;
        if (index < 0 || index >= linesInFile.Length) return DIFFICULTY.EASY;
        var line = linesInFile[index];
        if (line.Contains("MEDIUM", StringComparison.Ordinal)) return DIFFICULTY.MEDIUM;
        if (line.Contains("DIFFICULT", StringComparison.Ordinal)) return DIFFICULTY.HARD;
        return DIFFICULTY.EASY;
    }

    public void Clear()
    {
        tileLayerData.Clear();
        waffleLayerData.Clear();
        itemLayerData.Clear();
        cageLayerData.Clear();
        usingCookies.Clear();
        usingColors.Clear();
        cookieWeight.Clear();
        usingGingerbreads.Clear();
        gingerbreadWeight.Clear();
        gingerbreadMarkers.Clear();
        collectibleCollectColumnMarkers.Clear();
        collectibleCollectNodeMarkers.Clear();
        collectibleGenerateMarkers.Clear();
        maxGingerbread = 0;
        for (int k = 1; k <= 4; k++) SetTarget(k, TARGET_TYPE.NONE, 0, 0);
        collectibleMaxOnBoard = 0;
        marshmallowMoreThanTarget = 0;
        target1isActive = target2isActive = target3isActive = target4isActive = TARGET_STATUS.NONE;
        dataLevel = 0;
    }
}
