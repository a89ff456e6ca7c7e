/*
 * Follows copies of a pooled template from Instantiate through Destroy to a second Instantiate. A
 * destroyed copy waits until ReuseDestroyed releases it; before that call, Instantiate has to make
 * a new object. The checks look at the copy's own state and at the world's lists of sprites,
 * colliders and root objects, which must hold a returned copy neither twice nor in the wrong
 * place.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

/// <summary>Destroyed copies of a pooled template: kept, handed out again only when allowed, and then as good as new.</summary>
public class PooledPrefabTests
{
    /// <summary>
    /// Counts its own callbacks. The counters are not part of the reset, so they run on across a
    /// reuse and show which callbacks ran again; value is what the reset clears.
    /// </summary>
    sealed class Ticker : Behaviour
    {
        public int value, awakes, enables, updates;
        protected override void Awake() => awakes++;
        protected override void OnEnable() => enables++;
        protected override void Update() => updates++;
    }

    const string Path = "Prefabs/Test/Piece";

    /// <summary>
    /// The first function builds the template and the second resets a copy for reuse. The reset
    /// covers just the sorting order and value, so colour, scale, position and collider size must
    /// be restored by the pool itself.
    /// </summary>
    static void Register(World world) => world.Resources.RegisterPooledPrefab(Path, () =>
    {
        var go = new GameObject("Piece");
        go.AddComponent<SpriteRenderer>().sortingOrder = 2;
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Ticker>();
        return go;
    }, go =>
    {
        go.GetComponent<SpriteRenderer>()!.sortingOrder = 2;
        go.GetComponent<Ticker>()!.value = 0;
    });

    [Fact]
    public void A_destroyed_copy_comes_back_only_after_reuse_is_allowed_and_then_as_new()
    {
        using var t = new TestWorld();
        var world = t.World;
        Register(world);
        var first = new GameObject("Cell").transform;
        var second = new GameObject("Cell").transform;
        // With one child already in the cell, the returned copy must get sibling index 1, which
        // shows that it is added last.
        new GameObject("Before").transform.SetParent(second);

        var piece = GameObject.Instantiate(Path, first)!;
        piece.transform.localScale = Vector3.Zero;
        piece.transform.localPosition = new Vector3(3, 4, 0);
        var sr = piece.GetComponent<SpriteRenderer>()!;
        sr.color = new Color(1, 0, 0, 0.5f);
        sr.sortingOrder = 9;
        piece.GetComponent<BoxCollider2D>()!.size = new Vector2(5, 5);
        piece.GetComponent<Ticker>()!.value = 7;
        t.Frame();
        GameObject.Destroy(piece);
        t.Frame();
        Assert.True(piece.IsDestroyed);

        // Not yet allowed: a stale reference must keep seeing a destroyed piece.
        var other = GameObject.Instantiate(Path, first)!;
        Assert.NotSame(piece, other);
        Assert.True(piece.IsDestroyed);

        world.Resources.ReuseDestroyed();
        // The object in other is still in use, so piece is the one copy free to come back, now
        // under a different parent.
        var again = GameObject.Instantiate(Path, second)!;
        Assert.Same(piece, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal("Piece(Clone)", again.name);
        Assert.Same(second, again.transform.parent);
        Assert.Equal(1, again.transform.GetSiblingIndex());
        Assert.Equal(Vector3.One, again.transform.localScale);
        Assert.Equal(Vector3.Zero, again.transform.localPosition);
        Assert.Equal(Color.white, sr.color);
        Assert.Equal(2, sr.sortingOrder);
        Assert.Equal(Vector2.One, again.GetComponent<BoxCollider2D>()!.size);
        var ticker = again.GetComponent<Ticker>()!;
        Assert.Equal(0, ticker.value);
        // One call from the first life and one from the return: a reused copy goes through Awake
        // and OnEnable again.
        Assert.Equal((2, 2), (ticker.awakes, ticker.enables));

        int updates = ticker.updates;
        t.Frame();
        Assert.Equal(updates + 1, ticker.updates);
        // An entry left over from the first life would make the piece draw or collide twice.
        Assert.Single(world.Render.Sprites, s => s == sr);
        Assert.Single(world.Colliders, c => c.gameObject == again);
        Assert.Equal(1, world.RootObjects.Count(r => r == first.gameObject));
        Assert.DoesNotContain(again, world.RootObjects);
    }

    [Fact]
    public void A_copy_whose_shape_changed_is_not_kept()
    {
        using var t = new TestWorld();
        Register(t.World);
        var grown = GameObject.Instantiate(Path)!;
        // A second Ticker makes this copy differ from the template, so of the two destroyed copies
        // just the plain one may wait for reuse.
        grown.AddComponent<Ticker>();
        var plain = GameObject.Instantiate(Path)!;
        foreach (var go in new[] { grown, plain }) GameObject.Destroy(go);
        t.Frame();
        t.World.Resources.ReuseDestroyed();

        Assert.Equal(1, t.World.Resources.LoadPrefab(Path)!.IdleCount);
        Assert.Same(plain, GameObject.Instantiate(Path));
    }
}
