namespace CookieCafe.LevelTool;

/// <summary>
/// A level as the designer writes it: four layers as rows of tokens, and the level properties.
/// Tiles: "." playable (light and dark in a checker), "#" none, "=" pass-through.
/// Pieces: "." random, "_" empty, b g o p r y a cookie of that colour, with "|" column breaker,
/// "-" row breaker, "*" bomb, "x" X breaker, "G" gingerbread, "K" rock candy of the colour;
/// "G?" and "K?" a gingerbread or rock candy of a random colour, "RB" rainbow, "M" marshmallow,
/// "C1".."C6" chocolate with that many layers, "c1".."c20" collectibles.
/// Waffles: "." or "1".."3" layers. Cages: "." or "x".
/// </summary>
public sealed class LevelDesign
{
    public required int Number { get; init; }
    public required string[] Tiles { get; init; }
    public string[]? Waffles { get; init; }
    public required string[] Items { get; init; }
    public string[]? Cages { get; init; }
    public Dictionary<string, string> Properties { get; } = new();

    public int Height => Tiles.Length;
    public int Width => Row(Tiles, 0).Length;

    public static string[] Row(string[] layer, int i) => layer[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string TileToken(int i, int j) => Row(Tiles, i)[j];
    public string ItemToken(int i, int j) => Row(Items, i)[j];
    public string WaffleToken(int i, int j) => Waffles == null ? "." : Row(Waffles, i)[j];
    public string CageToken(int i, int j) => Cages == null ? "." : Row(Cages, i)[j];

    public bool Playable(int i, int j) => TileToken(i, j) is not "#" and not "=";

    public void Check()
    {
        foreach (var (name, layer) in new[] { ("tiles", Tiles), ("pieces", Items), ("waffles", Waffles), ("cages", Cages) })
        {
            if (layer == null) continue;
            if (layer.Length != Height) throw new InvalidOperationException($"level {Number}: {name} has {layer.Length} rows, not {Height}");
            for (int i = 0; i < Height; i++)
                if (Row(layer, i).Length != Width) throw new InvalidOperationException($"level {Number}: {name} row {i} has {Row(layer, i).Length} cells, not {Width}");
        }
    }

    public static string ItemImage(string token)
    {
        static string Colour(char c) => c switch
        {
            'b' => "blue", 'g' => "green", 'o' => "orange", 'p' => "purple", 'r' => "red", 'y' => "yellow",
            _ => throw new ArgumentException($"no colour '{c}'"),
        };
        switch (token)
        {
            case ".": return "random_item";
            case "RB": return "rainbow";
            case "M": return "marshmallow";
            case "G?": return "generic_gingerbread";
            case "K?": return "generic_rock_candy";
        }
        if (token.Length >= 2 && token[0] == 'C' && char.IsDigit(token[1])) return "chocolate_" + token[1..];
        if (token.Length >= 2 && token[0] == 'c' && char.IsDigit(token[1])) return "collectible_" + token[1..];
        var w = Colour(token[0]);
        if (token.Length == 1) return w;
        return token[1] switch
        {
            '|' => w + "_column_breaker",
            '-' => w + "_row_breaker",
            '*' => w + "_bomb_breaker",
            'x' => w + "_x_breaker",
            'G' => w + "_gingerbread",
            'K' => w + "_rock_candy",
            _ => throw new ArgumentException($"no piece \"{token}\""),
        };
    }
}
