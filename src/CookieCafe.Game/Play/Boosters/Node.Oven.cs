using CookieCafe.Game.Progress;

// A part of Node, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The sparkle that marks a cell chosen for the oven.</summary>
public sealed partial class Node
{
    public void AddOvenBoosterActive()
    {
        RemoveOvenBoosterActive();
        var at = transform.TransformPoint(board.NodeLocalPosition(i, j));
        ovenActive = gameObject.World.Pool.Spawn(ResourceCatalogue.BoosterActive(), new Vector3(at.X, at.Y, -5));
    }

    public void RemoveOvenBoosterActive()
    {
        if (ovenActive == null) return;
        var fx = ovenActive.GetComponent<ParticleEffect>();
        if (fx != null) fx.Stop();
        else if (ovenActive.Exists()) ovenActive.SetActive(false);
        ovenActive = null;
    }
}
