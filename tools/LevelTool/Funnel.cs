/*
 * Run reads events from the given sources, groups them by level, joins the bot's rates and writes
 * the table and the plot. Read and ReadBotRates are forgiving: a missing path is reported on the
 * error stream and unusable entries are skipped, so partial data still gives a report. Rates stay
 * null, not zero, when there is nothing to divide, and the table shows them as blanks.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CookieCafe.LevelTool;

/// <summary>
/// Where real players get stuck: per level, the starts, wins, fails and players in the game's
/// analytics events (the data folder's files or an export of the server's events), beside the bot's
/// win rate from the sweep report, as a table and a plot.
/// </summary>
public static class Funnel
{
    /// <summary>
    /// Players counts distinct installs that started the level, so one install with five starts
    /// adds 1. BotWinRate is null when the sweep report has no usable line for the level.
    /// </summary>
    public sealed record Row(int Level, int Starts, int Wins, int Fails, int Players, double? BotWinRate)
    {
        /// <summary>Wins among ended games; null when none ended.</summary>
        public double? PlayerWinRate => Wins + Fails > 0 ? (double)Wins / (Wins + Fails) : null;
    }

    /// <summary>
    /// Returns 2 when no source is named and 0 otherwise, even if no events were found; the table
    /// then has its headings but no rows.
    /// </summary>
    public static int Run(IReadOnlyList<string> sources, string botReport, string tablePath, string plotPath)
    {
        if (sources.Count == 0)
        {
            Console.Error.WriteLine("funnel: name at least one --events FILE or FOLDER");
            return 2;
        }
        // Made into a list because the events are used three times below; a lazy sequence would
        // read the files and print the warnings again each time.
        var events = sources.SelectMany(Read).ToList();
        var rows = Build(events, ReadBotRates(botReport));
        if (rows.Count == 0) Console.Error.WriteLine("funnel: no level events found");
        // Counts installs over all three event kinds, so it may exceed the Players figure of any
        // level.
        File.WriteAllText(tablePath, Table(rows, events.Select(e => e.install).Distinct().Count()));
        Plot.Write(rows, plotPath);
        Console.WriteLine($"{events.Count} events, {rows.Count} levels: {tablePath}, {plotPath}");
        return 0;
    }

    /// <summary>(install, event, level) of each level event; other lines and broken lines are skipped.</summary>
    public static IEnumerable<(string install, string name, int level)> Read(string source)
    {
        if (Directory.Exists(source))
        {
            // Only .jsonl files are picked up from a folder and its subfolders, so a server export
            // must be named directly. Ordinal sorting keeps the reading order the same on every
            // machine.
            foreach (var file in Directory.EnumerateFiles(source, "*.jsonl", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
                foreach (var e in Read(file)) yield return e;
            yield break;
        }
        if (!File.Exists(source)) { Console.Error.WriteLine($"funnel: {source} not found"); yield break; }
        // The extension picks the format: .jsonl holds one event per line, anything else is one
        // JSON document with its events in a "results" array. Without that array the source yields
        // nothing.
        IEnumerable<JsonNode?> nodes = source.EndsWith(".jsonl", StringComparison.OrdinalIgnoreCase)
            ? File.ReadLines(source).Select(Parse)
            : (Parse(File.ReadAllText(source))?["results"] as JsonArray ?? new JsonArray()).Select(n => n);
        foreach (var n in nodes)
        {
            // Also drops the nulls Parse returns for blank or broken lines.
            if (n is not JsonObject o) continue;
            var name = Str(o, "event");
            var install = Str(o, "install");
            if (name is not ("level_start" or "level_end" or "level_failed") || install == null) continue;
            // The level must be a JSON whole number above 0; a quoted "7" is skipped.
            if (o["params"]?["level"] is JsonValue v && v.TryGetValue(out int level) && level > 0) yield return (install, name, level);
        }
    }

    /// <summary>
    /// Null stands for malformed text, so one bad line does not end the whole read.
    /// </summary>
    static JsonNode? Parse(string text)
    {
        try { return JsonNode.Parse(text); }
        catch (JsonException) { return null; }
    }

    static string? Str(JsonObject o, string key) => o[key] is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    public static List<Row> Build(IEnumerable<(string install, string name, int level)> events, IReadOnlyDictionary<int, double> bot)
    {
        // Rows come from the events, so a level known only to the bot gets none. Starts may exceed
        // wins plus fails, since an abandoned game has no end event: 10 starts, 4 wins and 4 fails
        // give a player win rate of 50 %.
        return events.GroupBy(e => e.level).OrderBy(g => g.Key).Select(g => new Row(
            g.Key,
            g.Count(e => e.name == "level_start"),
            g.Count(e => e.name == "level_end"),
            g.Count(e => e.name == "level_failed"),
            g.Where(e => e.name == "level_start").Select(e => e.install).Distinct().Count(),
            bot.TryGetValue(g.Key, out var r) ? r : null)).ToList();
    }

    /// <summary>The bot's win rate per level from the sweep report's table ("| 7 | 12 | 199/200 | 99 % | ...").</summary>
    public static Dictionary<int, double> ReadBotRates(string report)
    {
        var rates = new Dictionary<int, double>();
        if (!File.Exists(report)) { Console.Error.WriteLine($"funnel: no sweep report at {report}; the bot column stays empty"); return rates; }
        foreach (var line in File.ReadLines(report))
        {
            // The leading bar makes cells[0] empty, so the level is cells[1] and the wins are
            // cells[3]. Heading and ruler lines drop out because cells[1] is not a number.
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length < 5 || !int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)) continue;
            var wins = cells[3].Split('/');
            // Uses the counts, not the rounded percentage: 199/200 gives 0.995. A later line for
            // the same level replaces the earlier one.
            if (wins.Length == 2 && int.TryParse(wins[0], out int w) && int.TryParse(wins[1], out int n) && n > 0) rates[level] = (double)w / n;
        }
        return rates;
    }

    public static string Table(IReadOnlyList<Row> rows, int installs)
    {
        var sb = new StringBuilder();
        sb.AppendLine("# Level funnel");
        sb.AppendLine();
        sb.AppendLine($"Players' level events from {installs} install(s), beside the bot's win rate from the level sweep.");
        sb.AppendLine("Player win rate is wins among the games that ended; a level far below the bot's is where players get stuck.");
        sb.AppendLine();
        sb.AppendLine("| Level | Starts | Wins | Fails | Players | Player win rate | Bot win rate | Gap |");
        sb.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (var r in rows)
        {
            // Percentage points, player minus bot: 45 % against 80 % gives "-35 pts". Blank if
            // either rate is missing.
            string gap = r.PlayerWinRate is double p && r.BotWinRate is double b ? $"{(p - b) * 100:+0;-0;0} pts" : "";
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {r.Level} | {r.Starts} | {r.Wins} | {r.Fails} | {r.Players} | {Percent(r.PlayerWinRate)} | {Percent(r.BotWinRate)} | {gap} |"));
        }
        return sb.ToString();
    }

    static string Percent(double? v) => v is double d ? string.Create(CultureInfo.InvariantCulture, $"{d * 100:0} %") : "";
}
