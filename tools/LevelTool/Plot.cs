/*
 * Draws funnel rows as a PNG chart with paired bars per level for the two win rates and a line for
 * starts. The rates share a fixed percentage axis on the left, and the starts are scaled on the
 * right.
 */
using ScottPlot;

namespace CookieCafe.LevelTool;

/// <summary>The funnel as a picture: players' and the bot's win rate per level as bars, starts as a line on its own axis.</summary>
public static class Plot
{
    public static void Write(IReadOnlyList<Funnel.Row> rows, string path, int width = 1400, int height = 600)
    {
        var plot = new ScottPlot.Plot();
        var font = Path.Combine(AssetLocator.Find(), "Fonts", "main.ttf");
        // Without the font file the chart is still drawn, in the library's default font.
        if (File.Exists(font))
        {
            Fonts.AddFontFile("Cafe", font);
            plot.Font.Set("Cafe");
        }
        var players = new List<Bar>();
        var bot = new List<Bar>();
        foreach (var r in rows)
        {
            // Each bar is 0.4 wide and sits 0.2 to one side, so at level 7 the players' bar spans
            // 6.6 to 7.0 and the bot's 7.0 to 7.4. A null rate adds no bar, which keeps "no data"
            // out of the list of values.
            if (r.PlayerWinRate is double p) players.Add(new Bar { Position = r.Level - 0.2, Value = p * 100, Size = 0.4, FillColor = Colors.DarkOrange });
            if (r.BotWinRate is double b) bot.Add(new Bar { Position = r.Level + 0.2, Value = b * 100, Size = 0.4, FillColor = Colors.SteelBlue });
        }
        var pb = plot.Add.Bars(players);
        pb.LegendText = "players' win rate (%)";
        var bb = plot.Add.Bars(bot);
        bb.LegendText = "bot's win rate (%)";
        if (rows.Count > 0)
        {
            var starts = plot.Add.Scatter(rows.Select(r => (double)r.Level).ToArray(), rows.Select(r => (double)r.Starts).ToArray());
            // Starts are counts and not percentages, so on the left axis they would be cut off at
            // its fixed limit.
            starts.Axes.YAxis = plot.Axes.Right;
            starts.LegendText = "starts";
            starts.Color = Colors.DarkGreen;
        }
        plot.Axes.Right.Label.Text = "starts";
        plot.Axes.Left.Label.Text = "win rate (%)";
        plot.Axes.Bottom.Label.Text = "level";
        plot.Title("Where players get stuck, compared with the bot");
        // Fixes the left axis alone; the 5 above 100 leaves room over a full bar.
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        plot.ShowLegend(Edge.Bottom);
        plot.SavePng(path, width, height);
    }
}
