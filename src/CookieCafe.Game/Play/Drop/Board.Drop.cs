using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// Settling after a destruction, decided at once in cell assignments and only then animated: straight
/// falls, new pieces into every column open to the top, diagonal slides into the cells no column can
/// reach, then the fall tweens.
/// </summary>
public sealed partial class Board
{
    public void Drop()
    {
        SetDropTargets();
        GenerateNewItems(true, Vector3.Zero);
        Move();
        DropItems();
    }

    public void SetDropTargets() => drops.SetDropTargets();

    /// <summary>
    /// A new piece in every empty cell open to the top. With <paramref name="IsDrop"/> the pieces of a
    /// column start stacked above it (above its pass-through cells at the top), the lowest nearest the
    /// board; with a <paramref name="pos"/> they all start one cell above that point. A piece entering row 0
    /// may be a wanted collectible, and one piece per call may be a marshmallow.
    /// </summary>
    public void GenerateNewItems(bool IsDrop, Vector3 pos)
    {
        bool marshmallowMade = false;
        bool fromPoint = pos != Vector3.Zero;
        var markers = LevelLoader.instance?.collectibleGenerateMarkers;
        for (int j = 0; j < columnCount; j++)
        {
            int lowest = -1;
            for (int i = rowCount - 1; i >= 0; i--)
            {
                var cell = GetNode(i, j)!;
                if (cell.item != null || !cell.CanGenerateNewItem()) continue;
                var wanted = i == 0 ? CheckGenerateCollectible() : null;
                bool collectible = wanted != null && wanted.Count > 0 && (markers == null || markers.Count == 0 || markers.Contains(j));
                bool marshmallow = CheckGenerateMarshmallow();
                Vector3 start;
                if (fromPoint) start = pos + new Vector3(0, CellSize, 0);
                else
                {
                    lowest = Math.Max(lowest, i);
                    start = NodeLocalPosition(i, j) + new Vector3(0, (lowest - TopPassThrough(j) + 1) * CellSize, 0);
                }
                var kind = ITEM_TYPE.COOKIE_RAMDOM;
                if (collectible && Rand.Range(0, 2) == 1) kind = wanted![Rand.Range(0, wanted.Count)];
                else if (marshmallow && Rand.Range(0, 2) == 1 && !marshmallowMade)
                {
                    kind = ITEM_TYPE.MARSHMALLOW;
                    marshmallowMade = true;
                }
                cell.GenerateItem(kind);
                if (cell.item == null || !IsDrop) continue;
                if (fromPoint) cell.item.transform.position = start;
                else cell.item.transform.localPosition = start;
            }
        }
    }

    int TopPassThrough(int column)
    {
        int p = 0;
        for (var cell = GetNode(0, column); cell?.tile != null && cell.tile.type == TILE_TYPE.PASS_THROUGH; cell = cell.BottomNeighbor()) p++;
        return p;
    }

    /// <summary>The diagonal slides into cells still empty after the straight falls.</summary>
    public void Move() => drops.Slide();

    public void DropItems()
    {
        for (int j = 0; j < columnCount; j++)
            for (int i = rowCount - 1; i >= 0; i--)
                GetNode(i, j)!.item?.Drop();
    }
}
