using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;

namespace CookieCafe.Game.Play.Pieces;

/// <summary>A piece on the board: its kind and colour decide how it moves, matches and explodes.</summary>
public sealed partial class Item : Behaviour
{
    public Board board = null!;
    public Node? node;
    public int color;
    public ITEM_TYPE type;
    public ITEM_TYPE next;
    public BREAKER_EFFECT effect;
    public bool drag;
    public bool nextSound = true;
    public bool destroying;
    public bool dropping;
    public bool changing;
    public Vector3 mousePostion;
    public Vector3 deltaPosition;
    public Vector3 swapDirection;
    public Node? neighborNode;
    public Item? swapItem;
    public readonly List<Vector3> dropPath = new();

    SpriteRenderer? spriteRenderer;

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (color == 0 && IsCookie()) color = ColorOf(type);
        // A piece made new keeps its callbacks; a copy of another piece must not call the original's.
        if (onStartSwap?.Target != this) CacheCallbacks();
    }

    public SpriteRenderer? Renderer => spriteRenderer;

    /// <summary>Every field back to a new piece's value; the cached tween callbacks stay, they are bound to this piece.</summary>
    internal void ResetForReuse()
    {
        board = null!;
        node = null;
        color = 0;
        type = default;
        next = default;
        effect = default;
        drag = false;
        nextSound = true;
        destroying = dropping = changing = false;
        mousePostion = deltaPosition = swapDirection = Vector3.Zero;
        neighborNode = null;
        swapItem = null;
        dropPath.Clear();
        spriteRenderer = null;
    }

    public bool Movable()
    {
        if (IsChocolate() || IsRockCandy()) return false;
        return node?.cage == null || node.cage.type != CAGE_TYPE.CAGE_1;
    }

    public bool Matchable() => type != ITEM_TYPE.COOKIE_RAINBOW && !IsMarshmallow() && !IsChocolate() && !IsRockCandy() && !IsCollectible();
    public bool Destroyable() => !IsCollectible();
    public bool IsCookie() => IsPlainCookie(type);
    public bool IsCollectible() => type is >= ITEM_TYPE.COLLECTIBLE_1 and <= ITEM_TYPE.COLLECTIBLE_20;
    public bool IsGingerbread() => type is >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6;
    public bool IsMarshmallow() => type == ITEM_TYPE.MARSHMALLOW;
    public bool IsChocolate() => type is >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER;
    public bool IsRockCandy() => type is >= ITEM_TYPE.ROCK_CANDY_1 and <= ITEM_TYPE.ROCK_CANDY_6;

    /// <summary>The kind the level file placed in this piece's cell, whatever the piece has become since.</summary>
    public ITEM_TYPE OriginCookieType()
    {
        var loader = LevelLoader.instance;
        if (node == null || loader == null) return ITEM_TYPE.NONE;
        int order = board.NodeOrder(node.i, node.j);
        return order >= 0 && order < loader.itemLayerData.Count ? loader.itemLayerData[order] : ITEM_TYPE.NONE;
    }

    /// <summary>Shows the sprite of another template (conversions keep the object and its cell).</summary>
    void SetSprite(string? templatePath)
    {
        if (spriteRenderer == null || templatePath == null) return;
        spriteRenderer.sprite = gameObject.World.Resources.LoadSprite(templatePath);
    }
}
