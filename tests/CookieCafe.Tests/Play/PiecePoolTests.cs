using System.Reflection;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

/// <summary>Destroyed pieces come back as new ones, but only once the board has settled.</summary>
public class PiecePoolTests
{
    static readonly string[] Rows = { "r g b", "g b r", "b r g" };

    [Fact]
    public void A_destroyed_piece_comes_back_only_after_the_board_settles_and_then_exactly_like_a_new_one()
    {
        using var game = TestGame.Start(LevelText.Grid(Rows));
        var victim = game.Piece(1, 1);
        var kind = victim.type;
        // A piece as its template builds it, made while nothing is in the pool yet, in no cell.
        var fresh = GameObject.Instantiate(Item.TemplatePath(kind)!)!.GetComponent<Item>()!;
        game.Frame();
        Assert.Equal(fresh.type, kind);
        victim.Destroy(true);
        game.AdvanceUntil(() => victim.IsDestroyed, 2);
        Dirty(victim);
        // The refill of the same turn must not hand it out: old references still see it gone.
        game.AdvanceUntilTurnEnds();
        Assert.True(victim.IsDestroyed);
        Assert.DoesNotContain(game.Board.nodes, n => n.item == victim);
        game.Frame();

        var again = game.Node(2, 2).InstantiateItem(kind)!;
        Assert.Same(victim, again);
        game.Frame();
        Assert.False(again.IsDestroyed);
        Assert.Same(game.Node(2, 2).transform, again.transform.parent);
        AssertSameFields(fresh, again);
        AssertSameFields(fresh.Renderer!, again.Renderer!);
        AssertSameFields(fresh.GetComponent<BoxCollider2D>()!, again.GetComponent<BoxCollider2D>()!);
        Assert.Equal(fresh.transform.localScale, again.transform.localScale);
        Assert.Equal(fresh.transform.localEulerAngles, again.transform.localEulerAngles);
    }

    /// <summary>Every field of the piece and its parts changed, so a field the reuse forgets shows.</summary>
    static void Dirty(Item piece)
    {
        // A destroyed piece's parts are no longer found by GetComponent.
        foreach (var target in piece.gameObject.Components)
            foreach (var f in Fields(target.GetType()))
            {
                var v = f.GetValue(target);
                object? changed = f.FieldType switch
                {
                    var t when t == typeof(bool) => !(bool)v!,
                    var t when t == typeof(int) => (int)v! + 3,
                    var t when t == typeof(float) => (float)v! + 3,
                    var t when t == typeof(Vector3) => new Vector3(1, 2, 3),
                    var t when t == typeof(Vector2) => new Vector2(4, 5),
                    var t when t == typeof(Color) => new Color(0.1f, 0.2f, 0.3f, 0.4f),
                    var t when t == typeof(string) => "changed",
                    var t when t.IsEnum => Enum.ToObject(t, Convert.ToInt32(v) + 1),
                    _ => v,
                };
                if (f.IsInitOnly) continue;
                f.SetValue(target, changed);
            }
        piece.dropPath.Add(Vector3.One);
        piece.swapItem = piece;
        piece.neighborNode = piece.node;
    }

    static void AssertSameFields(object fresh, object reused)
    {
        foreach (var f in Fields(fresh.GetType()))
        {
            // Where the pieces stand differs: the new one is in no cell.
            if (f.FieldType == typeof(Node) || f.FieldType == typeof(Board)) continue;
            object? a = f.GetValue(fresh), b = f.GetValue(reused);
            switch (a)
            {
                // Callbacks are bound to their own piece.
                case Delegate da: Assert.Same(reused, ((Delegate)b!).Target); Assert.Equal(da.Method, ((Delegate)b!).Method); break;
                case SpriteRenderer: Assert.Same(((Component)reused).gameObject.GetComponent<SpriteRenderer>(), b); break;
                case System.Collections.IList list: Assert.Equal(list.Count, ((System.Collections.IList)b!).Count); break;
                default: Assert.True(Equals(a, b) || f.Name is "seq" or "registryIndex", $"{fresh.GetType().Name}.{f.Name}: {a} new, {b} reused"); break;
            }
        }
    }

    static IEnumerable<FieldInfo> Fields(Type type)
    {
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.Name != "gameObject" && f.Name != "kind") yield return f;
    }
}
