using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Progress;

// A part of Item, which lives in Play/Pieces: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Pieces;

/// <summary>The fall of one piece to its cell, straight or along way points, at <c>dropTime</c> seconds per cell.</summary>
public sealed partial class Item
{
    public void Drop()
    {
        if (dropping || node == null) return;
        dropping = true;
        float perCell = Configure.instance!.dropTime;
        var here = transform.position;
        if (dropPath.Count > 1)
        {
            board.BeginDrop();
            // First straight down the column to the cell the slide starts from.
            while (here.Y > dropPath[0].Y + 0.1f) dropPath.Insert(0, dropPath[0] + new Vector3(0, Board.CellSize, 0));
            float time = (here.Y - dropPath[^1].Y) / Board.CellSize * perCell;
            Tween.MoveAlong(gameObject, dropPath, time).OnStart(onStartDrop).OnComplete(onCompleteDrop);
            return;
        }
        var target = node.transform.TransformPoint(board.NodeLocalPosition(node.i, node.j));
        if (MathF.Abs(here.X - target.X) <= 0.1f && MathF.Abs(here.Y - target.Y) <= 0.1f)
        {
            dropping = false;
            return;
        }
        board.BeginDrop();
        Tween.MoveTo(gameObject, target, (here.Y - target.Y) / Board.CellSize * perCell).OnStart(onStartDrop).OnComplete(onCompleteDrop);
    }

    public void OnStartDrop() { }

    public void OnCompleteDrop()
    {
        if (!dropping) return;
        AudioManager.instance?.DropAudio();
        dropPath.Clear();
        board.EndDrop();
        dropping = false;
    }
}
