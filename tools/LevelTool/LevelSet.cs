using System.Globalization;
using CookieCafe.Bot;
using CookieCafe.LevelTool.Designs;

namespace CookieCafe.LevelTool;

/// <summary>Builds the shipped levels and writes them.</summary>
public static class LevelSet
{
    public static int Write(string outDir)
    {
        Directory.CreateDirectory(outDir);
        int failures = 0;
        foreach (var t in Tutorials.All())
        {
            var (design, problems) = FitTutorial(t, outDir);
            if (problems.Count > 0)
            {
                failures++;
                foreach (var p in problems.Take(5)) Console.Error.WriteLine(p);
            }
            Console.WriteLine($"level {design.Number}: {(problems.Count == 0 ? "ok" : "FAILED")}");
        }
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Fills the free cells with fixed cookies, trying fills until every taught swap works.</summary>
    static (LevelDesign design, List<string> problems) FitTutorial(Tutorials.Tutorial t, string outDir)
    {
        List<string> problems = new();
        LevelDesign design = t.Design;
        var world = BotWorld.Create(1, outDir, 1f / 30f);
        try
        {
            for (int fill = 1; fill <= 40; fill++)
            {
                design = WithItems(t.Design, Filler.Fill(t.Design, t.Colours, fill));
                Properties.Basic(design, t.Colours);
                File.WriteAllText(Path.Combine(outDir, design.Number.ToString(CultureInfo.InvariantCulture) + ".json"), LevelWriter.Json(design));
                problems = TutorialCheck.Run(world, design.Number, t.Steps, Enumerable.Range(1, 12));
                if (problems.Count == 0) break;
            }
        }
        finally { BotWorld.Dispose(world); }
        return (design, problems);
    }

    static LevelDesign WithItems(LevelDesign d, string[] items)
    {
        var copy = new LevelDesign { Number = d.Number, Tiles = d.Tiles, Waffles = d.Waffles, Cages = d.Cages, Items = items };
        foreach (var (k, v) in d.Properties) copy.Properties[k] = v;
        return copy;
    }
}
