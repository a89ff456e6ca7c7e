using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>
/// Where the things a step points at are, in the tutorial's own frame (the overlay lies at its centre):
/// cells of the board, the booster buttons, the moves counter, the orders and the level popup's begin boosters.
/// </summary>
public static class HelpSpots
{
    static Transform? Frame => Help.instance is { IsDestroyed: false } h ? h.transform : null;

    /// <summary>Interface units in one world unit (the arrows bob by one world unit).</summary>
    public static float UnitsPerWorld
    {
        get
        {
            float scale = Frame?.lossyScale.Y ?? 0;
            return scale > 0 ? 1 / scale : 80;
        }
    }

    public static Vector2 Local(Vector3 world)
    {
        var f = Frame;
        var p = f != null ? f.InverseTransformPoint(world) : world;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A cell by its order on the board; a cell off the board gives a box at the centre.</summary>
    public static HelpBox Cell(int order)
    {
        var board = Board.Instance;
        if (board == null || order < 0 || order >= board.nodes.Count) return new HelpBox(0, 0, 0, 0);
        var n = board.nodes[order];
        return CellAt(board, n.i, n.j);
    }

    static HelpBox CellAt(Board board, int i, int j)
    {
        var centre = board.CellWorldPosition(i, j);
        var half = new Vector3(Board.CellSize / 2, Board.CellSize / 2, 0);
        var lo = Local(centre - half);
        var hi = Local(centre + half);
        return HelpBox.FromEdges(lo.X, lo.Y, hi.X, hi.Y);
    }

    /// <summary>Every cell a piece can stand in.</summary>
    public static HelpBox WholeBoard()
    {
        var board = Board.Instance;
        HelpBox? box = null;
        if (board != null)
            foreach (var n in board.nodes)
                if (n.CanStoreItem()) box = box?.Union(CellAt(board, n.i, n.j)) ?? CellAt(board, n.i, n.j);
        return box ?? new HelpBox(0, -80, 690, 690);
    }

    /// <summary>The cell in the middle of the board holding a piece, for an arrow to point at.</summary>
    public static int MiddleCell(int offset = 0)
    {
        var board = Board.Instance;
        var loader = LevelLoader.instance;
        if (board == null || loader == null || board.nodes.Count == 0) return 0;
        int i = loader.row / 2, j = Math.Clamp(loader.column / 2 + offset, 0, loader.column - 1);
        int best = -1;
        float bestDistance = float.MaxValue;
        foreach (var n in board.nodes)
        {
            if (n.item == null) continue;
            float d = (n.i - i) * (n.i - i) + (n.j - j) * (n.j - j);
            if (d < bestDistance) { bestDistance = d; best = n.OrderOnBoard(); }
        }
        return Math.Max(best, 0);
    }

    /// <summary>The rectangle a graphic covers.</summary>
    public static HelpBox Of(Graphic? g)
    {
        if (g == null) return new HelpBox(0, 0, 0, 0);
        var (min, max) = g.LocalRect;
        var lo = Local(g.transform.TransformPoint(new Vector3(min, 0)));
        var hi = Local(g.transform.TransformPoint(new Vector3(max, 0)));
        return HelpBox.FromEdges(MathF.Min(lo.X, hi.X), MathF.Min(lo.Y, hi.Y), MathF.Max(lo.X, hi.X), MathF.Max(lo.Y, hi.Y));
    }

    public static HelpBox BoosterButton(BOOSTER_TYPE kind)
    {
        var button = Booster.instance?.Slot(kind).Button;
        return Of(button?.transform.Find(BoosterBarTemplate.SlotName)?.gameObject.GetComponent<Graphic>());
    }

    public static HelpBox Moves()
    {
        var top = Board.Instance?.UITop;
        if (top?.movesText == null) return new HelpBox(-255, 560, 180, 140);
        // The whole counter: the level caption above the number and the moves caption under it.
        var box = Of(top.movesText);
        foreach (var caption in new[] { "LevelCaption", "Level", "MovesCaption" })
            if (top.movesText.transform.parent?.Find(caption)?.gameObject.GetComponent<Text>() is { } label) box = box.Union(Of(label));
        return box.Grow(10);
    }

    /// <summary>The order bubbles the customers hold.</summary>
    public static HelpBox Orders()
    {
        var targets = UITargetPlay.Instance;
        HelpBox? box = null;
        if (targets != null)
            for (int k = 1; k < targets.holders.Length; k++)
            {
                var holder = targets.holders[k];
                if (holder == null || !holder.activeInHierarchy) continue;
                var b = Of(holder.GetComponentInChildren<Image>());
                box = box?.Union(b) ?? b;
            }
        return box?.Grow(10) ?? new HelpBox(0, 330, 400, 150);
    }

    /// <summary>A begin booster's button in the level popup, as laid out when the popup has opened fully.</summary>
    public static HelpBox BeginBooster(int slot)
    {
        var popup = GameObject.Find(ScenePaths.OnCanvas(PopupNames.Level));
        var button = popup != null ? FindDeep(popup.transform, "Booster" + slot) : null;
        var g = button?.gameObject.GetComponent<Graphic>();
        if (popup == null || g == null) return new HelpBox((slot - 2) * 180, -200, 150, 150);
        // The popup may still be growing; its layout is what counts.
        var inPopup = popup.transform.InverseTransformPoint(g.transform.position);
        var root = Local(popup.transform.position);
        return new HelpBox(root.X + inPopup.X, root.Y + inPopup.Y, g.size.X, g.size.Y);
    }

    static Transform? FindDeep(Transform t, string name)
    {
        foreach (var c in t.Children)
        {
            if (c.name == name) return c;
            var found = FindDeep(c, name);
            if (found != null) return found;
        }
        return null;
    }
}
