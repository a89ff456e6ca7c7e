namespace CookieCafe.Game.Play.Targets;

/// <summary>
/// The small copies of collected pieces on their way to the targets, drawn on the interface layer above
/// the board and the top bar. Copies are reused, so a long cascade does not keep making objects.
/// </summary>
public sealed class FlyingCopies
{
    readonly Stack<GameObject> idle = new();

    /// <summary>The interface object the copies fly in; without one they are bare objects that only keep the timing.</summary>
    public Transform? layer;

    public GameObject Take(string name, string? spritePath, Vector3 worldPosition, float scale)
    {
        GameObject copy;
        if (idle.Count > 0)
        {
            copy = idle.Pop();
            copy.SetActive(true);
        }
        else copy = Make();
        copy.name = name;
        copy.transform.localScale = new Vector3(scale, scale, 1);
        copy.transform.position = new Vector3(worldPosition.X, worldPosition.Y, 0);
        var image = copy.GetComponent<Image>();
        if (image != null)
        {
            image.sprite = spritePath != null ? World.Current.Resources.LoadSprite(spritePath) : null;
            image.color = image.sprite != null ? Color.white : Color.clear;
        }
        return copy;
    }

    GameObject Make()
    {
        var go = new GameObject("Flying Item");
        if (layer == null || layer.gameObject.IsDestroyed) return go;
        go.transform.SetParent(layer, false);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        image.preserveAspect = true;
        // One world unit, the size of a piece, in the layer's units.
        float unit = layer.lossyScale.X > 0 ? 1f / layer.lossyScale.X : 80f;
        image.size = new Vector2(unit, unit);
        return go;
    }

    public void Give(GameObject copy)
    {
        if (copy.IsDying) return;
        copy.SetActive(false);
        idle.Push(copy);
    }
}
