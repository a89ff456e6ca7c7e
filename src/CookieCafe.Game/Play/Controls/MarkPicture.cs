namespace CookieCafe.Game.Play.Controls;

/// <summary>One picture of a mark on the board (a cursor, a frame, a glow), breathing if asked, so a choice reads on any background.</summary>
public static class MarkPicture
{
    public static readonly Color Gold = Color.Rgb(255, 196, 40);

    public static GameObject Create(Transform parent, Resources res, string name, string sprite, string layer, int order, float scale, Color color, bool pulse, bool additive = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = res.LoadSprite(sprite);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        sr.color = color;
        sr.additive = additive;
        if (pulse) Tween.ScaleTo(go, new Vector3(scale * 1.1f, scale * 1.1f, 1), 0.45f).Ease(EaseType.easeInOutSine).Loop(LoopType.PingPong);
        return go;
    }
}
