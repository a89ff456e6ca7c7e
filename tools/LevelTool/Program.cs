using CookieCafe.LevelTool;

// LevelTool write [--out DIR]      writes the tutorial levels (more to come)
string outDir = Path.Combine(AssetLocator.Find(), "Levels");
for (int i = 1; i < args.Length; i++)
    if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
var command = args.Length > 0 ? args[0] : "write";
return command switch
{
    "write" => LevelSet.Write(outDir),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("LevelTool write [--out DIR]");
    return 2;
}
