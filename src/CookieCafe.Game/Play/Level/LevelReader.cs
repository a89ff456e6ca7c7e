/*
 * Turns the text of one level document into the loader's fields. Read parses the JSON and runs a
 * chain of steps, each returning false through Fail, which stores the message in Error and so ends
 * the chain. Size, tile names and layer values go straight into the loader, while level properties
 * are first gathered as text in a dictionary that the later steps look up by name. A failed read
 * leaves the loader partly filled; LoadLevel clears it beforehand and sets dataLevel only after
 * success, so HasLevel does not report such data.
 */
using System.Globalization;
using System.Text.Json;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;

namespace CookieCafe.Game.Play.Level;

/// <summary>
/// Reads one level document into the loader in the order the loader's fields are filled, and stops at
/// the first fault, naming it. It takes the form the game ships (properties and tiles as objects) and the
/// form the Tiled editor saves (both as lists of named entries).
/// </summary>
internal sealed class LevelReader
{
    /// <summary>
    /// The position in this array is the layer number that Append and LayerCount switch on, so a
    /// change of order here must be made in both.
    /// </summary>
    static readonly string[] LayerNames = { "tile_layer", "waffle_layer", "item_layer", "cage_layer" };

    readonly LevelLoader loader;
    /// <summary>
    /// A null value means the property is there but is not a scalar (an object, a list or JSON
    /// null), which is reported differently from an absent key. When a name occurs twice, the later
    /// value replaces the earlier one.
    /// </summary>
    readonly Dictionary<string, string?> properties = new(StringComparer.Ordinal);

    public LevelReader(LevelLoader loader) => this.loader = loader;

    /// <summary>What is wrong with the document, after <see cref="Read"/> gave false.</summary>
    public string? Error { get; private set; }

    public bool Read(string text)
    {
        // Checked before parsing, so an oversized text costs no parse.
        if (text.Length > LevelLimits.MaxDocumentChars)
            return Fail($"the document is {text.Length} characters long, the most is {LevelLimits.MaxDocumentChars}");
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            return Fail("it is not a JSON document (" + e.Message + ")");
        }
        // Elements are views into the document and become invalid once it is disposed, so the
        // whole chain runs inside this block; what outlives it is kept as strings, numbers and
        // enum values.
        using (doc)
        {
            var root = doc.RootElement;
            // TryGetProperty throws on an element that is not an object, so the kind is settled
            // before the steps look up members.
            if (root.ValueKind != JsonValueKind.Object) return Fail("the document is not a JSON object");
            try
            {
                // The order matters: the tile names are stored before layer values are converted,
                // the properties are gathered before the steps that look them up, and Playable
                // comes last because it needs the cookie weights and a full tile layer.
                return ReadSize(root) && ReadTileSet(root) && ReadLayers(root) && ReadProperties(root)
                    && ReadCookies() && ReadGingerbread() && ReadTargets() && ReadScoresAndMarkers() && Playable();
            }
            catch (InvalidOperationException e)
            {
                // A text with a broken escape (a lone surrogate) parses but cannot be read back.
                return Fail("it holds text that cannot be read (" + e.Message + ")");
            }
        }
    }

    /// <summary>
    /// Returns false so that a caller can record the fault and leave in a single return statement.
    /// </summary>
    bool Fail(string what)
    {
        Error = what;
        return false;
    }

    // ---- members ----

    bool ReadSize(JsonElement root)
    {
        // The numbers land in the loader's own fields before the range checks below, so a refused
        // size stays there until another load overwrites it.
        if (!MemberInt(root, "width", out loader.column) || !MemberInt(root, "height", out loader.row)) return false;
        if (loader.column < 1) return Fail($"\"width\" is {loader.column}, it must be at least 1");
        if (loader.row < 1) return Fail($"\"height\" is {loader.row}, it must be at least 1");
        if (loader.column > LevelLimits.MaxColumns) return Fail($"\"width\" is {loader.column}, the most is {LevelLimits.MaxColumns}");
        if (loader.row > LevelLimits.MaxRows) return Fail($"\"height\" is {loader.row}, the most is {LevelLimits.MaxRows}");
        return true;
    }

    bool ReadTileSet(JsonElement root)
    {
        // Only the first tile set is read. Its tiles come either as an object keyed by tile id or
        // as a list whose entries carry an "id"; both end in AddTile.
        if (!root.TryGetProperty("tilesets", out var sets)) return Fail("member \"tilesets\" is missing");
        if (sets.ValueKind != JsonValueKind.Array || sets.GetArrayLength() == 0) return Fail("\"tilesets\" is not a list with a tile set");
        var set = sets[0];
        if (set.ValueKind != JsonValueKind.Object || !set.TryGetProperty("tiles", out var tiles))
            return Fail("the tile set has no \"tiles\" (a tile set kept in its own file cannot be read)");
        if (tiles.ValueKind == JsonValueKind.Object)
        {
            foreach (var tile in tiles.EnumerateObject())
                if (!AddTile(tile.Name, tile.Value)) return false;
            return true;
        }
        if (tiles.ValueKind == JsonValueKind.Array)
        {
            foreach (var tile in tiles.EnumerateArray())
            {
                if (tile.ValueKind != JsonValueKind.Object || !tile.TryGetProperty("id", out var id)) return Fail("a tile of the tile set has no \"id\"");
                // The id may be a number or a text. It is trimmed before use as a key, so a text
                // id " 5 " is stored as "5".
                var key = ScalarText(id);
                if (key == null || !TryInt(key, out _)) return Fail($"a tile id \"{id.GetRawText()}\" is not a whole number");
                if (!AddTile(key.Trim(), tile)) return false;
            }
            return true;
        }
        return Fail("the tile set's \"tiles\" is neither an object nor a list");
    }

    bool AddTile(string key, JsonElement tile)
    {
        if (tile.ValueKind != JsonValueKind.Object || !tile.TryGetProperty("image", out var image) || image.ValueKind != JsonValueKind.String)
            return Fail($"tile {key} of the tile set has no \"image\"");
        // TryAdd leaves an id that already has a name unchanged, and its result is ignored because
        // a repeated id is not a fault.
        loader.names.TryAdd(key, ImageName(image.GetString()!));
        return true;
    }

    /// <summary>".../Cookies/blue_row_breaker.png" gives "blue_row_breaker".</summary>
    internal static string ImageName(string path)
    {
        // Only '/' separates folders, and the name ends at the first dot after it: "a/b.min.png"
        // gives "b". A path with neither comes back whole.
        int slash = path.LastIndexOf('/');
        var tail = slash >= 0 ? path[(slash + 1)..] : path;
        int dot = tail.IndexOf('.');
        return dot >= 0 ? tail[..dot] : tail;
    }

    bool ReadLayers(JsonElement root)
    {
        if (!root.TryGetProperty("layers", out var layers)) return Fail("member \"layers\" is missing");
        if (layers.ValueKind != JsonValueKind.Array) return Fail("\"layers\" is not a list");
        foreach (var layer in layers.EnumerateArray())
        {
            // Layers without a name, or with a name that is not in LayerNames, are passed over
            // without a fault, so a document may carry extra layers.
            if (layer.ValueKind != JsonValueKind.Object || !layer.TryGetProperty("name", out var nameElement)) continue;
            var name = ScalarText(nameElement);
            int which = name == null ? -1 : Array.IndexOf(LayerNames, name);
            if (which < 0) continue;
            if (!layer.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
                return Fail($"layer \"{name}\" has no \"data\" list of numbers");
            foreach (var value in data.EnumerateArray())
            {
                // Each value must be a whole number that the loader knows as a tile before it is
                // converted; the first one that is not stops the read.
                if (!Integer(value, $"a value of layer \"{name}\"", out int v)) return false;
                if (!loader.KnowsTile(v)) return Fail($"layer \"{name}\" uses tile {v}, which is not in the tile set");
                Append(which, v);
            }
        }
        // The count is checked only after the loop, so a layer that never appeared shows up as
        // having 0 values. It is a minimum: a 9 x 9 board needs 81 values, and surplus ones stay
        // in the list. Playable and the cell lookups by row * column + column index build on this.
        long need = (long)loader.column * loader.row;
        for (int which = 0; which < LayerNames.Length; which++)
        {
            int have = LayerCount(which);
            if (have < need) return Fail($"layer \"{LayerNames[which]}\" has {have} values, {loader.column} x {loader.row} needs {need}");
        }
        return true;
    }

    /// <summary>
    /// Converts the tile id with the conversion that belongs to the layer. ReadLayers passes only 0
    /// to 3, so the default branch is the cage layer.
    /// </summary>
    void Append(int which, int v)
    {
        switch (which)
        {
            case 0: loader.tileLayerData.Add(loader.DataToTileType(v)); break;
            case 1: loader.waffleLayerData.Add(loader.DataToWaffleType(v)); break;
            case 2: loader.itemLayerData.Add(loader.DataToItemType(v)); break;
            default: loader.cageLayerData.Add(loader.DataToCageType(v)); break;
        }
    }

    int LayerCount(int which) => which switch
    {
        0 => loader.tileLayerData.Count,
        1 => loader.waffleLayerData.Count,
        2 => loader.itemLayerData.Count,
        _ => loader.cageLayerData.Count,
    };

    bool ReadProperties(JsonElement root)
    {
        // Both forms end in the same dictionary of texts, so the steps that follow need not know
        // which one the document used.
        if (!root.TryGetProperty("properties", out var props)) return Fail("member \"properties\" is missing");
        if (props.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in props.EnumerateObject()) properties[p.Name] = ScalarText(p.Value);
            return ShortTexts();
        }
        if (props.ValueKind == JsonValueKind.Array)
        {
            foreach (var p in props.EnumerateArray())
            {
                if (p.ValueKind != JsonValueKind.Object || !p.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
                    return Fail("a level property has no \"name\"");
                // An entry without a "value" is stored as null and is then treated like a value
                // that is not text.
                properties[name.GetString()!] = p.TryGetProperty("value", out var value) ? ScalarText(value) : null;
            }
            return ShortTexts();
        }
        return Fail("\"properties\" is neither an object nor a list");
    }

    /// <summary>
    /// Runs once the properties are gathered and before any of them is split or parsed, which
    /// bounds the work of the later steps and the length of property texts quoted in messages.
    /// </summary>
    bool ShortTexts()
    {
        foreach (var (name, text) in properties)
            if (text != null && text.Length > LevelLimits.MaxPropertyChars)
                return Fail($"property \"{name}\" is {text.Length} characters long, the most is {LevelLimits.MaxPropertyChars}");
        return true;
    }

    /// <summary>A level the board could never fill or play: no colour to draw, no weight to draw it by, no cell to hold a piece.</summary>
    bool Playable()
    {
        // ReadColours adds a kind only for a flag of 1, so an empty list means that no colour was
        // switched on.
        if (loader.usingCookies.Count == 0) return Fail("no cookie colour is enabled in \"cookies\"");
        // Negative weights count as 0, just as in the loader's Draw. Draw sums in int, hence the
        // upper limit: two weights of 2000000000 make 4000000000, which would overflow there but
        // is caught here by summing in long.
        long pool = loader.cookieWeight.Sum(w => (long)Math.Max(0, w));
        if (pool == 0) return Fail("no cookie colour has a weight above 0 in \"cookies_weight\"");
        if (pool > int.MaxValue) return Fail($"the cookie weights add up to more than {int.MaxValue}");
        long cells = (long)loader.column * loader.row;
        bool any = false;
        // Indexing up to width x height is in range because ReadLayers has checked the layer's
        // length. The loop ends at the first cell that can hold a piece.
        for (int k = 0; k < cells && !any; k++)
            any = loader.tileLayerData[k] is TILE_TYPE.LIGHT_TILE or TILE_TYPE.DARD_TILE;
        return any || Fail("no cell of the board can hold a piece");
    }

    // ---- properties ----

    bool ReadCookies()
    {
        // Both lists are required. Cookie kinds lie 4 apart in ITEM_TYPE, so the third flag (k =
        // 2) stands for COOKIE_1 + 8; gingerbread kinds lie 1 apart.
        if (!Required("cookies", out var flags) || !Required("cookies_weight", out var weights)) return false;
        return ReadColours("cookies", flags, "cookies_weight", weights, ITEM_TYPE.COOKIE_1, 4, loader.usingCookies, loader.cookieWeight, loader.usingColors);
    }

    bool ReadGingerbread()
    {
        // Gingerbread is optional: an absent or blank flag list adds no kinds, and so does a blank
        // weight list. With flags given, though, the weight property itself must exist. The board
        // limit and the markers are read in all these cases.
        if (!properties.TryGetValue("gingerbread", out var flags)) return ReadGingerbreadNumbers();
        if (flags == null) return Fail("property \"gingerbread\" is not a text value");
        if (flags.Trim().Length > 0)
        {
            if (!Required("gingerbread_weight", out var weights)) return false;
            if (weights.Trim().Length > 0
                && !ReadColours("gingerbread", flags, "gingerbread_weight", weights, ITEM_TYPE.GINGERBREAD_1, 1, loader.usingGingerbreads, loader.gingerbreadWeight, null))
                return false;
        }
        return ReadGingerbreadNumbers();
    }

    bool ReadGingerbreadNumbers() =>
        OptionalNumber("gingerbread_max_on_board", ref loader.maxGingerbread) && OptionalMarkers("gingerbread_generate_marker", loader.gingerbreadMarkers);

    /// <summary>Six flags, one per colour, with a weight for every flag; flag 1 puts the colour's kind in play.</summary>
    bool ReadColours(string flagName, string flagText, string weightName, string weightText, ITEM_TYPE first, int step,
        List<ITEM_TYPE> kinds, List<int> kindWeights, List<int>? colours)
    {
        // Flags "1,0,1" with weights "10,20,30" add kinds first and first + 2 * step, colours 1
        // and 3, and weights 10 and 30. Kinds and weights grow together, so equal positions belong
        // together, as Draw expects. Entries past the sixth must still be valid numbers but add
        // nothing, and surplus weights are not looked at.
        var flags = flagText.Split(',');
        var weights = weightText.Split(',');
        for (int k = 0; k < flags.Length; k++)
        {
            if (!Entry(flagName, flags, k, out int flag)) return false;
            if (k >= weights.Length) return Fail($"\"{weightName}\" has {weights.Length} entries, \"{flagName}\" has {flags.Length}");
            if (!Entry(weightName, weights, k, out int weight)) return false;
            if (flag != 1 || k > 5) continue;
            kinds.Add(first + k * step);
            colours?.Add(k + 1);
            kindWeights.Add(weight);
        }
        return true;
    }

    bool ReadTargets()
    {
        // All four target properties must exist, but one with fewer than two entries leaves its
        // slot as it was, which is NONE after Clear. The colour is read only when there are
        // exactly three entries; otherwise it is 0. The highest slot filled is kept for
        // ReadStatuses.
        if (!RequiredNumber("moves", out loader.moves)) return false;
        int last = 0;
        for (int n = 1; n <= 4; n++)
        {
            if (!Required("target_" + n, out var text)) return false;
            var entries = text.Split(',');
            if (entries.Length < 2) continue;
            string name = "target_" + n;
            if (!Entry(name, entries, 0, out int type) || !Entry(name, entries, 1, out int amount)) return false;
            int colour = 0;
            if (entries.Length == 3 && !Entry(name, entries, 2, out colour)) return false;
            loader.SetTarget(n, loader.DataToTargetType(type), amount, colour);
            last = n;
        }
        ReadStatuses(last);
        return true;
    }

    /// <summary>"target_active" when it names all four; otherwise the targets read are on stage, except that a fourth waits.</summary>
    void ReadStatuses(int lastTarget)
    {
        // A "target_active" with fewer than four entries is not a fault; the fallback below
        // applies instead.
        if (properties.TryGetValue("target_active", out var active) && active != null)
        {
            var entries = active.Split(',');
            if (entries.Length >= 4)
            {
                for (int n = 1; n <= 4; n++)
                {
                    var e = entries[n - 1].Trim();
                    loader.SetTargetStatus(n, e == "1" ? TARGET_STATUS.ACTIVE : e == "0" ? TARGET_STATUS.DEACTIVE : TARGET_STATUS.NONE);
                }
                return;
            }
        }
        // With a last target of 2, slots 1 and 2 become ACTIVE and the others keep their status;
        // with 4, slots 1 to 3 become ACTIVE and slot 4 DEACTIVE. A blank slot below the last one
        // is set ACTIVE too.
        for (int n = 1; n <= Math.Min(lastTarget, 3); n++) loader.SetTargetStatus(n, TARGET_STATUS.ACTIVE);
        if (lastTarget == 4) loader.SetTargetStatus(4, TARGET_STATUS.DEACTIVE);
    }

    bool ReadScoresAndMarkers()
    {
        // The first five are obligatory and the target text is kept untrimmed. The markers and
        // limits after them may be absent, and then keep the empty lists and zeros that Clear
        // left.
        if (!RequiredNumber("score_1_star", out loader.score1Star) || !RequiredNumber("score_2_star", out loader.score2Star)
            || !RequiredNumber("score_3_star", out loader.score3Star) || !RequiredNumber("cake", out loader.cake)
            || !Required("target_text", out var targetText))
            return false;
        loader.targetText = targetText;
        return OptionalMarkers("collectible_collect_marker", loader.collectibleCollectColumnMarkers)
            && OptionalMarkers("collectible_collect_node_marker", loader.collectibleCollectNodeMarkers)
            && OptionalMarkers("collectible_generate_marker", loader.collectibleGenerateMarkers)
            && OptionalNumber("collectible_max_on_board", ref loader.collectibleMaxOnBoard)
            && OptionalNumber("marshmallow_more_than_target", ref loader.marshmallowMoreThanTarget);
    }

    // ---- values ----

    bool Required(string name, out string text)
    {
        // Set first so that the out parameter holds a non-null text on the failing paths as well.
        text = "";
        if (!properties.TryGetValue(name, out var value)) return Fail($"property \"{name}\" is missing");
        if (value == null) return Fail($"property \"{name}\" is not a text value");
        text = value;
        return true;
    }

    bool RequiredNumber(string name, out int value)
    {
        value = 0;
        if (!Required(name, out var text)) return false;
        if (!TryInt(text, out value)) return Fail($"property \"{name}\" is \"{text}\", not a whole number");
        return true;
    }

    /// <summary>A number that is read only when the property is there and not empty.</summary>
    bool OptionalNumber(string name, ref int value)
    {
        // An absent or blank property leaves the caller's value untouched, which is why it is
        // passed by ref and written only after a successful parse.
        if (!properties.TryGetValue(name, out var text)) return true;
        if (text == null) return Fail($"property \"{name}\" is not a text value");
        if (text.Trim().Length == 0) return true;
        if (!TryInt(text, out int v)) return Fail($"property \"{name}\" is \"{text}\", not a whole number");
        value = v;
        return true;
    }

    /// <summary>A comma-separated list of numbers; empty entries are skipped.</summary>
    bool OptionalMarkers(string name, List<int> into)
    {
        if (!properties.TryGetValue(name, out var text)) return true;
        if (text == null) return Fail($"property \"{name}\" is not a text value");
        // "3,,5" adds 3 and 5, and a blank text adds nothing. Numbers are appended as they are
        // read, so those before a bad entry remain in the list.
        foreach (var entry in text.Split(','))
        {
            if (entry.Trim().Length == 0) continue;
            if (!TryInt(entry, out int v)) return Fail($"property \"{name}\" has \"{entry}\", not a whole number");
            into.Add(v);
        }
        return true;
    }

    /// <summary>
    /// The caller must make sure that k is within the array. The message counts from one, so k = 0
    /// is reported as entry 1.
    /// </summary>
    bool Entry(string name, string[] entries, int k, out int value)
    {
        if (TryInt(entries[k], out value)) return true;
        return Fail($"property \"{name}\" entry {k + 1} is \"{entries[k]}\", not a whole number");
    }

    bool MemberInt(JsonElement obj, string name, out int value)
    {
        value = 0;
        if (!obj.TryGetProperty(name, out var element)) return Fail($"member \"{name}\" is missing");
        return Integer(element, $"\"{name}\"", out value);
    }

    bool Integer(JsonElement element, string what, out int value)
    {
        // Going through the text form accepts both 12 and "12". The literals 3.0 and 1e2 are
        // refused, since their text is not plain digits.
        var text = ScalarText(element);
        if (text != null && TryInt(text, out value)) return true;
        // TryInt is skipped when there is no scalar text, so the out value has to be assigned
        // here.
        value = 0;
        return Fail($"{what} is {Shorten(element.GetRawText())}, not a whole number");
    }

    /// <summary>
    /// The raw text may be a whole object or list, so only its first 40 characters go into the
    /// message.
    /// </summary>
    static string Shorten(string raw) => raw.Length <= 40 ? raw : raw[..40] + "...";

    /// <summary>Every scalar is read through its text form: a number's literal, a string's text.</summary>
    static string? ScalarText(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => e.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };

    /// <summary>
    /// Independent of the machine's culture. " -3 " gives -3, while "", "1,000", "3.0" and
    /// 2147483648, which is beyond int, give false.
    /// </summary>
    internal static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out value);
}
