namespace CookieCafe.Game.Scenes;

/// <summary>The shop's offers, stacked from the top with no gap where an offer is hidden.</summary>
public sealed class ShopRows : Behaviour
{
    public float top;
    public float spacing = 170;

    /// <summary>
    /// Stacks the shown offers and shrinks the panel by the hidden ones, keeping everything on it at its
    /// distance from the panel's top.
    /// </summary>
    public void Arrange(Image panel)
    {
        StackShown();
        float shrink = transform.Children.Count(r => !r.gameObject.ActiveSelf) * spacing;
        if (shrink <= 0) return;
        panel.size = new Vector2(panel.size.X, panel.size.Y - shrink);
        foreach (var child in panel.transform.Children)
            child.localPosition -= new Vector3(0, shrink / 2, 0);
    }

    void StackShown()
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
