/*
 * Reads a replay file, has ReplayRunner play it and turns the verdict into an exit status. A file
 * that cannot be read or parsed gives 2, which keeps it apart from 1, a replay that ran but did
 * not match.
 */
using CookieCafe.Game.Play.Replay;

namespace CookieCafe.Bot;

/// <summary>bot --replay FILE: the verdict and the score on one line each; status 0 when it played as recorded.</summary>
public static class ReplayCommand
{
    public static int Run(string file, string? levelsDir)
    {
        string text;
        try { text = File.ReadAllText(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"bot: {file} cannot be read: {e.Message}");
            return 2;
        }
        var replay = Replay.Read(text, out var error);
        if (replay == null)
        {
            Console.Error.WriteLine($"bot: {file} is not a replay: {error}");
            return 2;
        }
        var verdict = ReplayRunner.Run(replay, levelsDir);
        Console.WriteLine(verdict.Message);
        // The recorded score and outcome are added only when the replay holds an end.
        Console.WriteLine($"score {verdict.Score}" + (replay.End is { } end ? $" (recorded {end.Score}, {end.Outcome})" : ""));
        return verdict.Matches ? 0 : 1;
    }
}
