/*
 * Feeds generated and damaged level documents to one booted loader and checks that each is either
 * loaded with complete layers or refused with a log line; an exception fails the test. Each round
 * builds a document, writes it as level 7 and loads it, so the loader's state carries over from
 * round to round. All generators draw from one seeded Random, so an added or removed draw changes
 * every document after it.
 */
using System.Text;
using System.Text.Json.Nodes;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

public class LevelLoaderFuzzTests
{
    /// <summary>
    /// Split evenly over the four kinds of document, 2,500 each.
    /// </summary>
    const int Documents = 10_000;

    /// <summary>
    /// Fills in targets, gingerbread and collectible properties as well as the grid, so that
    /// mutations also hit the parsing of those.
    /// </summary>
    static readonly string Base = Trimmed(LevelText.Grid("b ? o", "p~2 . y#", ": r* @")
        .With("target_1", "2,10,3").With("target_2", "4,2").With("target_active", "1,1,0,0")
        .With("gingerbread", "1,0,0,0,0,1").With("gingerbread_weight", "1,0,0,0,0,2").With("gingerbread_generate_marker", "0,2")
        .With("collectible_collect_marker", "1").With("collectible_max_on_board", "2").Json());

    /// <summary>Only the tiles the layers use, so each of the many documents stays small.</summary>
    static string Trimmed(string json)
    {
        var doc = JsonNode.Parse(json)!;
        // Layer values are one above the tile's key: value 5 uses tile "4".
        var used = doc["layers"]!.AsArray().SelectMany(l => l!["data"]!.AsArray()).Select(v => ((int)v! - 1).ToString()).ToHashSet();
        var tiles = doc["tilesets"]![0]!["tiles"]!.AsObject();
        // ToList finishes the enumeration first, since removing keys while walking the same object
        // would throw.
        foreach (var key in tiles.Select(p => p.Key).Where(k => !used.Contains(k)).ToList()) tiles.Remove(key);
        return doc.ToJsonString();
    }

    [Fact]
    public void Random_and_mutated_documents_never_escape_the_loader_and_every_refusal_is_logged()
    {
        using var game = TestGame.Boot();
        var loader = game.Loader;
        int lines = 0;
        game.World.Log.LineWritten += _ => lines++;
        // The fixed seed repeats the same documents on each run, and the assertions print the
        // failing one.
        var rng = new Random(20240611);
        int accepted = 0;
        for (int n = 0; n < Documents; n++)
        {
            string doc = (n % 4) switch
            {
                0 => MutateTree(rng),
                1 => MutateText(rng),
                2 => RandomJson(rng, 0).ToJsonString(),
                _ => MutateTree(rng, steps: 1),
            };
            game.WriteLevel(7, doc);
            loader.level = 7;
            int before = lines;
            bool ok = loader.LoadLevel(false);
            if (ok)
            {
                accepted++;
                // Widened to long so that a huge width and height cannot overflow the product and
                // pass the check by accident.
                long cells = (long)loader.column * loader.row;
                Assert.True(loader.tileLayerData.Count >= cells && loader.waffleLayerData.Count >= cells
                    && loader.itemLayerData.Count >= cells && loader.cageLayerData.Count >= cells, doc);
                Assert.Equal(loader.usingCookies.Count, loader.cookieWeight.Count);
                Assert.True(loader.HasLevel(7));
            }
            else
            {
                Assert.True(lines > before, "a refused document left no log line: " + doc);
                // An earlier round may have loaded level 7, so a refusal must also drop that one.
                Assert.False(loader.HasLevel(7));
            }
        }
        // The mutations keep some documents whole, so both sides are exercised.
        Assert.InRange(accepted, 1, Documents - 1);
    }

    /// <summary>
    /// Makes one to three edits by default. The loop bound is drawn again on each pass, so a second
    /// edit has a chance of 2 in 3 and a third after it 1 in 3; with steps 1 there is exactly one
    /// edit.
    /// </summary>
    static string MutateTree(Random rng, int steps = 3)
    {
        var root = JsonNode.Parse(Base)!;
        for (int s = 0; s < 1 + rng.Next(steps); s++)
        {
            var nodes = new List<JsonNode>();
            // Collected anew for each edit, because the edit before may have removed or replaced
            // nodes.
            Collect(root, nodes);
            var target = nodes[rng.Next(nodes.Count)];
            var parent = target.Parent;
            if (parent is JsonObject obj)
            {
                // A node does not give its key here, so it is found by reference; equal values
                // under other keys must not match.
                var key = obj.First(p => ReferenceEquals(p.Value, target)).Key;
                if (rng.Next(3) == 0) obj.Remove(key);
                else obj[key] = RandomValue(rng);
            }
            else if (parent is JsonArray arr)
            {
                int i = arr.IndexOf(target);
                if (rng.Next(3) == 0) arr.RemoveAt(i);
                else arr[i] = RandomValue(rng);
            }
        }
        return root.ToJsonString();
    }

    /// <summary>
    /// Leaves out the root, which has no parent to edit it through, and JSON nulls, which appear as
    /// C# null.
    /// </summary>
    static void Collect(JsonNode node, List<JsonNode> into)
    {
        if (node.Parent != null) into.Add(node);
        if (node is JsonObject o) foreach (var (_, v) in o) { if (v != null) Collect(v, into); }
        if (node is JsonArray a) foreach (var v in a) { if (v != null) Collect(v, into); }
    }

    static string MutateText(Random rng)
    {
        var sb = new StringBuilder(Base);
        for (int k = 0; k < 1 + rng.Next(4); k++)
        {
            int at = rng.Next(sb.Length);
            switch (rng.Next(4))
            {
                // Clamped to the end of the text: 5 characters before the end, at most 5 are
                // removed.
                case 0: sb.Remove(at, Math.Min(sb.Length - at, 1 + rng.Next(30))); break;
                // Inserts a single character of JSON syntax, a number or an escape. The 20 is the
                // length of that string and must change with it.
                case 1: sb.Insert(at, "\",{[]}:1-0.5e\\uD800x"[rng.Next(20)]); break;
                case 2: sb[at] = (char)rng.Next(32, 127); break;
                default: sb.Length = at; break;
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Mixes usable values with wrong types and awkward lists. The digits appended in the third
    /// case always give a number above the int range, as even "0" becomes 09999999999.
    /// </summary>
    static JsonNode? RandomValue(Random rng) => rng.Next(12) switch
    {
        0 => null,
        1 => JsonValue.Create(rng.Next(-5, 200)),
        2 => JsonValue.Create(rng.Next().ToString() + "9999999999"),
        3 => JsonValue.Create(rng.NextDouble() * 10),
        4 => JsonValue.Create(""),
        5 => JsonValue.Create(string.Join(",", Enumerable.Range(0, rng.Next(8)).Select(_ => rng.Next(-2, 4)))),
        6 => JsonValue.Create(rng.Next(2) == 0),
        7 => new JsonArray(),
        8 => new JsonObject(),
        9 => JsonValue.Create("1,,x, 2"),
        10 => JsonValue.Create(rng.Next(0, 100).ToString()),
        _ => JsonValue.Create("\uD83C\uDF6A,1"),
    };

    /// <summary>
    /// Containers nest at depths 0 to 3 and depth 4 always yields a plain value, so recursion ends.
    /// A null becomes 0 because the result may not be null, and the whole document may be a bare
    /// value.
    /// </summary>
    static JsonNode RandomJson(Random rng, int depth)
    {
        if (depth > 3 || rng.Next(3) == 0) return RandomValue(rng) ?? JsonValue.Create(0);
        if (rng.Next(2) == 0)
        {
            var arr = new JsonArray();
            for (int k = 0; k < rng.Next(5); k++) arr.Add(RandomJson(rng, depth + 1));
            return arr;
        }
        // Names taken from level documents, so that some random trees get past the first lookups.
        var names = new[] { "width", "height", "tilesets", "tiles", "layers", "properties", "name", "data", "image", "id", "value", "moves" };
        var obj = new JsonObject();
        // At most five members, and fewer when a name is drawn twice, as the later value replaces
        // the earlier.
        for (int k = 0; k < rng.Next(6); k++) obj[names[rng.Next(names.Length)]] = RandomJson(rng, depth + 1);
        return obj;
    }
}
