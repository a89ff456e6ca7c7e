namespace CookieCafe.Game.Scenes;

/// <summary>The shop's offers, stacked from the top with no gap where an offer is hidden.</summary>
public sealed class ShopRows : Behaviour
{
    public float top;
    public float spacing = 170;

    public void Arrange()
    {
        float y = top;
        foreach (var row in transform.Children)
        {
            if (!row.gameObject.ActiveSelf) continue;
            row.localPosition = new Vector3(row.localPosition.X, y, 0);
            y -= spacing;
        }
    }
}
