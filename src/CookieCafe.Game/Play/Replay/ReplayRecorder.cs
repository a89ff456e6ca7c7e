using System.Globalization;
using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// Records the level being played into the replay folder: written when the level is won or lost, when
/// the player leaves it, and when game code fails during it (the log then names the file, so a report
/// of the fault can carry it). The folder keeps the last <see cref="ReplaySession.Kept"/>.
/// </summary>
public sealed class ReplayRecorder : Behaviour
{
    public const string Quit = "quit";

    Replay replay = null!;
    string path = "";
    string folder = "";
    int startFrame;
    int errorsSeen;
    bool told;

    public Replay Replay => replay;
    public string FilePath => path;

    internal void Begin(string replayFolder, Replay r)
    {
        replay = r;
        folder = replayFolder;
        var world = gameObject.World;
        startFrame = world.Clock.frameCount;
        errorsSeen = world.ScriptErrors;
        var stamp = world.Now().ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        path = Path.Combine(folder, $"{stamp}-level{r.Level}.json");
        ReplayLog.recorder = this;
    }

    internal void Add(string kind, params string[] args)
    {
        var (frame, phase) = ReplaySession.Now(gameObject.World, startFrame);
        replay.Events.Add(new ReplayEvent(frame, phase, kind, args));
    }

    internal void Finish(string outcome)
    {
        var board = Board.Instance;
        if (board == null) return;
        var (frame, _) = ReplaySession.Now(gameObject.World, startFrame);
        // A level left early is judged by its score and moves: its scene may already be taking the cells down.
        var cells = outcome == Quit ? "" : BoardSnapshot.Of(board);
        replay.End = new ReplayEnd(frame, outcome, board.score, board.moveLeft, cells);
        Save();
    }

    protected override void LateUpdate()
    {
        var world = gameObject.World;
        if (world.ScriptErrors == errorsSeen) return;
        errorsSeen = world.ScriptErrors;
        Save();
        if (told) return;
        told = true;
        Debug.Log($"Replay of this level: {path}");
    }

    protected override void OnDestroy()
    {
        if (ReplayLog.recorder == this) ReplayLog.recorder = null;
        // Whichever of this and the board goes first ends a level left early.
        if (replay.End == null && Board.Instance is { IsDestroyed: false }) Finish(Quit);
        if (replay.End == null) Save();
    }

    void Save()
    {
        try
        {
            AtomicFile.Write(path, replay.ToJson());
            Prune();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.Log($"Replay {path} cannot be written: {e.Message}");
        }
    }

    /// <summary>The oldest replays beyond the kept number go; the names start with their time.</summary>
    void Prune()
    {
        var files = Directory.GetFiles(folder, "*-level*.json").OrderBy(Path.GetFileName, StringComparer.Ordinal).ToList();
        for (int k = 0; k < files.Count - ReplaySession.Kept; k++)
        {
            try { File.Delete(files[k]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.Log($"Old replay {files[k]} cannot be removed: {e.Message}"); }
        }
    }
}
