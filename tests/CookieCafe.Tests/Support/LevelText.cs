using System.Globalization;
using System.Text;
using System.Text.Json;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Tests.Support;

/// <summary>
/// Writes a level document in the game's file format from a picture of the board, one row per string,
/// cells separated by spaces:
/// <code>
/// b g o p r y    plain cookies of colours 1..6      ?    a random cookie
/// b| b- b* bx    column, row, bomb and X breaker    @    rainbow
/// M  C4  K3  G2  marshmallow, chocolate of 4 layers, rock candy and gingerbread of colour 3 / 2
/// $5             collectible 5                      _    a playable cell with no piece
/// .  :           a none cell and a pass-through cell (.? and :? also write a random piece there)
/// suffix #       a cage over the piece               suffix ~1 .. ~3   a waffle of 1..3 layers
/// </code>
/// </summary>
public sealed class LevelText
{
    /// <summary>The tile set every fixture uses: tiles, waffles, cage, then the 73 piece names.</summary>
    public static readonly IReadOnlyList<string> TileSet = BuildTileSet();

    readonly string[][] cells;
    readonly Dictionary<string, string> properties = new()
    {
        ["cookies"] = "1,1,1,1,1,1",
        ["cookies_weight"] = "1,1,1,1,1,1",
        ["moves"] = "20",
        ["target_1"] = "1,1000",
        ["target_2"] = "",
        ["target_3"] = "",
        ["target_4"] = "",
        ["score_1_star"] = "1000",
        ["score_2_star"] = "2000",
        ["score_3_star"] = "3000",
        ["cake"] = "1",
        ["target_text"] = "Reach the score",
    };

    LevelText(string[] rows) => cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();

    public static LevelText Grid(params string[] rows) => new(rows);

    public LevelText With(string property, string value)
    {
        properties[property] = value;
        return this;
    }

    public LevelText Without(string property)
    {
        properties.Remove(property);
        return this;
    }

    public int Width => cells[0].Length;
    public int Height => cells.Length;

    public string Json()
    {
        var tile = new List<int>();
        var waffle = new List<int>();
        var item = new List<int>();
        var cage = new List<int>();
        for (int i = 0; i < cells.Length; i++)
            for (int j = 0; j < cells[i].Length; j++)
                Cell(cells[i][j], (i + j) % 2 == 0, tile, waffle, item, cage);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("width", Width);
            w.WriteNumber("height", Height);
            w.WriteStartArray("tilesets");
            w.WriteStartObject();
            w.WriteStartObject("tiles");
            for (int id = 0; id < TileSet.Count; id++)
            {
                w.WriteStartObject(id.ToString(CultureInfo.InvariantCulture));
                w.WriteString("image", "../Sprites/" + TileSet[id] + ".png");
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
            w.WriteEndArray();
            w.WriteStartArray("layers");
            Layer(w, "tile_layer", tile);
            Layer(w, "waffle_layer", waffle);
            Layer(w, "item_layer", item);
            Layer(w, "cage_layer", cage);
            w.WriteEndArray();
            w.WriteStartObject("properties");
            foreach (var (k, v) in properties) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    static void Layer(Utf8JsonWriter w, string name, List<int> data)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteStartArray("data");
        foreach (int v in data) w.WriteNumberValue(v);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>A layer value: the tile set id of a name, plus one (0 is empty).</summary>
    public static int Value(string name)
    {
        int id = TileSet.ToList().IndexOf(name);
        if (id < 0) throw new ArgumentException($"no tile named {name}");
        return id + 1;
    }

    static void Cell(string token, bool light, List<int> tile, List<int> waffle, List<int> item, List<int> cage)
    {
        if (token[0] is '.' or ':')
        {
            // A hole or pass-through cell; a piece written after it is data the board must ignore.
            tile.Add(Value(token[0] == '.' ? "none_tile" : "pass_through_tile"));
            waffle.Add(0);
            cage.Add(0);
            var data = token.Length > 1 ? Kind(token[1..]) : ITEM_TYPE.NONE;
            item.Add(data == ITEM_TYPE.NONE ? 0 : Value(NameOf(data)));
            return;
        }
        tile.Add(Value(light ? "light_tile" : "dark_tile"));
        bool caged = token.Contains('#');
        token = token.Replace("#", "");
        int waffleLayers = 0;
        int tilde = token.IndexOf('~');
        if (tilde >= 0)
        {
            waffleLayers = int.Parse(token[(tilde + 1)..], CultureInfo.InvariantCulture);
            token = token[..tilde];
        }
        waffle.Add(waffleLayers == 0 ? 0 : Value("waffle_" + waffleLayers));
        cage.Add(caged ? Value("cage_1") : 0);
        var kind = Kind(token);
        item.Add(kind == ITEM_TYPE.NONE ? 0 : Value(NameOf(kind)));
    }

    static readonly string Colours = "bgopry";

    public static ITEM_TYPE Kind(string token)
    {
        if (token == "_") return ITEM_TYPE.NONE;
        if (token == "?") return ITEM_TYPE.COOKIE_RAMDOM;
        if (token == "@") return ITEM_TYPE.COOKIE_RAINBOW;
        if (token == "M") return ITEM_TYPE.MARSHMALLOW;
        int n = token.Length > 1 && char.IsDigit(token[1]) ? int.Parse(token[1..], CultureInfo.InvariantCulture) : 0;
        switch (token[0])
        {
            case 'C': return ITEM_TYPE.CHOCOLATE_1_LAYER + (n - 1);
            case 'K': return ITEM_TYPE.ROCK_CANDY_1 + (n - 1);
            case 'G': return ITEM_TYPE.GINGERBREAD_1 + (n - 1);
            case '$': return ITEM_TYPE.COLLECTIBLE_1 + (n - 1);
        }
        int colour = Colours.IndexOf(token[0]) + 1;
        if (colour == 0) throw new ArgumentException($"unknown cell {token}");
        var cookie = Item.CookieOfColor(colour);
        return token.Length == 1 ? cookie : token[1] switch
        {
            '|' => Item.GetColumnBreaker(cookie),
            '-' => Item.GetRowBreaker(cookie),
            '*' => Item.GetBombBreaker(cookie),
            'x' => Item.GetXBreaker(cookie),
            _ => throw new ArgumentException($"unknown cell {token}"),
        };
    }

    static string NameOf(ITEM_TYPE kind) => LevelItemNames.All.First(p => p.Value == kind).Key;

    static List<string> BuildTileSet()
    {
        var list = new List<string> { "light_tile", "dark_tile", "none_tile", "pass_through_tile", "waffle_1", "waffle_2", "waffle_3", "cage_1" };
        list.AddRange(LevelItemNames.All.OrderBy(p => (int)p.Value).Select(p => p.Key));
        return list;
    }
}
