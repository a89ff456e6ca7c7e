using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;

// A part of Node, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>Creating a piece in the cell; random kinds are resolved by the level's weights.</summary>
public sealed partial class Node
{
    public void GenerateItem(ITEM_TYPE type)
    {
        switch (type)
        {
            case ITEM_TYPE.COOKIE_RAMDOM:
                InstantiateItem(LevelLoader.instance?.RandomCookie() ?? ITEM_TYPE.NONE);
                break;
            case ITEM_TYPE.GINGERBREAD_RANDOM:
                InstantiateColoured(ITEM_TYPE.GINGERBREAD_1);
                break;
            case ITEM_TYPE.ROCK_CANDY_RANDOM:
                InstantiateColoured(ITEM_TYPE.ROCK_CANDY_1);
                break;
            case >= ITEM_TYPE.COOKIE_RAINBOW and <= ITEM_TYPE.COLLECTIBLE_20:
                InstantiateItem(type);
                break;
        }
    }

    /// <summary>Random gingerbread and rock candy take their colour from the cookie weights.</summary>
    void InstantiateColoured(ITEM_TYPE firstOfKind)
    {
        var cookie = LevelLoader.instance?.RandomCookie() ?? ITEM_TYPE.NONE;
        if (!Item.IsPlainCookie(cookie)) return;
        InstantiateItem(firstOfKind + (Item.FamilyColor(cookie) - 1));
    }

    public Item? InstantiateItem(ITEM_TYPE type)
    {
        var path = Item.TemplatePath(type);
        if (path == null) return null;
        var go = GameObject.Instantiate(path, transform);
        if (go == null) return null;
        var piece = go.GetComponent<Item>();
        if (piece == null)
        {
            GameObject.Destroy(go);
            return null;
        }
        go.name = "Item";
        go.transform.localPosition = board.NodeLocalPosition(i, j);
        piece.node = this;
        piece.board = board;
        piece.type = type;
        piece.color = Item.ColorOf(type);
        item = piece;
        return piece;
    }
}
