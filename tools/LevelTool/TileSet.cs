using CookieCafe.Game.Progress;

namespace CookieCafe.LevelTool;

/// <summary>
/// The one tile set every level shares. The loader keeps the first name it saw for each tile id for
/// as long as the game runs, so all levels must give an id the same image: never reorder this list.
/// </summary>
public static class TileSet
{
    public static readonly IReadOnlyList<string> Names = Build();
    static readonly Dictionary<string, int> ids = Names.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i);

    static List<string> Build()
    {
        var names = new List<string> { "light_tile", "dark_tile", "none_tile", "pass_through_tile", "waffle_1", "waffle_2", "waffle_3", "cage_1", "random_item", "rainbow" };
        for (int c = 1; c <= 6; c++)
        {
            var w = ResourceCatalogue.ColourWord(c);
            names.AddRange(new[] { w, w + "_column_breaker", w + "_row_breaker", w + "_bomb_breaker" });
        }
        names.Add("marshmallow");
        names.Add("generic_gingerbread");
        for (int c = 1; c <= 6; c++) names.Add(ResourceCatalogue.ColourWord(c) + "_gingerbread");
        for (int n = 1; n <= 6; n++) names.Add("chocolate_" + n);
        names.Add("generic_rock_candy");
        for (int c = 1; c <= 6; c++) names.Add(ResourceCatalogue.ColourWord(c) + "_rock_candy");
        for (int c = 1; c <= 6; c++) names.Add(ResourceCatalogue.ColourWord(c) + "_x_breaker");
        for (int n = 1; n <= 20; n++) names.Add("collectible_" + n);
        return names;
    }

    /// <summary>The layer value of an image name: its tile id plus one (0 is an empty cell).</summary>
    public static int Gid(string name) => ids.TryGetValue(name, out var id) ? id + 1 : throw new ArgumentException($"no tile \"{name}\"");

    /// <summary>Where the editor finds the tile's picture, relative to the level file.</summary>
    public static string ImagePath(string name) => "tiles/" + name + ".png";
}
