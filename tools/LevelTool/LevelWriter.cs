/*
 * Serialises a LevelDesign to indented JSON: map header, embedded tile set, four layers, then the
 * properties. Json drives the order, and each layer passes a function from row and column to a
 * tile number, which Layer calls cell by cell. The numbers come from TileSet.Gid and the embedded
 * list from TileSet.Names, so both rest on the same order of names. The design isn't left
 * untouched, because its target_text is rewritten on the way.
 */
using System.Text;
using System.Text.Json;

namespace CookieCafe.LevelTool;

/// <summary>
/// Writes a level in the game's tile-map layout: the shared tile set embedded with its images,
/// four layers of tile numbers, and the properties as text. The same file opens in the map editor.
/// </summary>
public static class LevelWriter
{
    /// <summary>
    /// Used both for the map's cells and for the size stated for each tile image.
    /// </summary>
    public const int TileSize = 120;

    public static string Json(LevelDesign d)
    {
        // The layers below index every row up to Width and Height, so a ragged design is stopped
        // here with a message that names the layer.
        d.Check();
        // Every level's words follow the one rule, whoever wrote its targets.
        d.Properties["target_text"] = OrderText.ForProperties(d.Properties);
        var ms = new MemoryStream();
        // The writer buffers its output, so this block has to end, and so flush it, before the
        // stream is read below.
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("width", d.Width);
            w.WriteNumber("height", d.Height);
            w.WriteNumber("tilewidth", TileSize);
            w.WriteNumber("tileheight", TileSize);
            w.WriteString("orientation", "orthogonal");
            w.WriteString("renderorder", "right-down");
            w.WriteString("type", "map");
            w.WriteNumber("version", 1);
            w.WriteNumber("nextobjectid", 1);
            WriteTileSet(w);
            w.WriteStartArray("layers");
            Layer(w, d, "tile_layer", (i, j) => TileGid(d, i, j));
            // A waffle token is its layer count: "2" becomes waffle_2, which has id 5 and so is
            // written as 6.
            Layer(w, d, "waffle_layer", (i, j) => d.WaffleToken(i, j) is "." ? 0 : TileSet.Gid("waffle_" + d.WaffleToken(i, j)));
            // Cells that aren't playable get 0 whatever token the designer put there, so those
            // tokens are never looked up. On a playable cell "." becomes random_item, which has id
            // 8 and is written as 9.
            Layer(w, d, "item_layer", (i, j) => d.ItemToken(i, j) is "_" || !d.Playable(i, j) ? 0 : TileSet.Gid(LevelDesign.ItemImage(d.ItemToken(i, j))));
            Layer(w, d, "cage_layer", (i, j) => d.CageToken(i, j) is "x" ? TileSet.Gid("cage_1") : 0);
            w.WriteEndArray();
            w.WriteStartObject("properties");
            // Sorting by key makes the output independent of the order in which properties were
            // added.
            foreach (var (k, v) in d.Properties.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray()) + "\n";
    }

    /// <summary>
    /// "L" and "D" force a shade; other playable tokens follow the checker, where an even row plus
    /// column is light. Cell (0,0) gives light_tile, number 1, and (0,1) gives dark_tile, number 2.
    /// </summary>
    static int TileGid(LevelDesign d, int i, int j) => d.TileToken(i, j) switch
    {
        "#" => TileSet.Gid("none_tile"),
        "=" => TileSet.Gid("pass_through_tile"),
        "L" => TileSet.Gid("light_tile"),
        "D" => TileSet.Gid("dark_tile"),
        _ => TileSet.Gid((i + j) % 2 == 0 ? "light_tile" : "dark_tile"),
    };

    static void WriteTileSet(Utf8JsonWriter w)
    {
        w.WriteStartArray("tilesets");
        w.WriteStartObject();
        // Must agree with TileSet.Gid, which adds 1 to the zero-based id so that 0 is left for an
        // empty cell.
        w.WriteNumber("firstgid", 1);
        w.WriteString("name", "cookie_cafe");
        w.WriteNumber("tilewidth", TileSize);
        w.WriteNumber("tileheight", TileSize);
        w.WriteNumber("tilecount", TileSet.Names.Count);
        w.WriteNumber("columns", 0);
        w.WriteNumber("margin", 0);
        w.WriteNumber("spacing", 0);
        w.WriteStartObject("tiles");
        for (int id = 0; id < TileSet.Names.Count; id++)
        {
            w.WriteStartObject(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("image", TileSet.ImagePath(TileSet.Names[id]));
            w.WriteNumber("imagewidth", TileSize);
            w.WriteNumber("imageheight", TileSize);
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.WriteEndArray();
    }

    /// <summary>
    /// Writes the cells row after row as one flat array, so cell (i, j) lands at index i * Width +
    /// j; in a level 9 wide, (2, 3) is entry 21.
    /// </summary>
    static void Layer(Utf8JsonWriter w, LevelDesign d, string name, Func<int, int, int> value)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteString("type", "tilelayer");
        w.WriteNumber("width", d.Width);
        w.WriteNumber("height", d.Height);
        w.WriteNumber("x", 0);
        w.WriteNumber("y", 0);
        w.WriteNumber("opacity", 1);
        w.WriteBoolean("visible", true);
        w.WriteStartArray("data");
        for (int i = 0; i < d.Height; i++)
            for (int j = 0; j < d.Width; j++) w.WriteNumberValue(value(i, j));
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
