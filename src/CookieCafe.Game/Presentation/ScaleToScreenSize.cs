namespace CookieCafe.Game.Presentation;

/// <summary>
/// A background sprite stretched to fill the camera's view; "Background_Top" keeps a taller or shorter
/// top band by the screen's shape instead of its own height.
/// </summary>
public sealed class ScaleToScreenSize : Behaviour
{
    public const string TopName = "Background_Top";

    protected override void Start() => Fit();

    public void Fit()
    {
        var sr = GetComponent<SpriteRenderer>();
        var cam = gameObject.World.MainCamera;
        if (sr?.sprite == null || cam == null) return;
        var screen = gameObject.World.Screen;
        var size = sr.sprite.WorldSize;
        float ortho = cam.orthographicSize;
        float x = 2 * ortho / screen.ViewHeight * screen.ViewWidth / size.X;
        float y = 2 * ortho / size.Y;
        if (gameObject.name == TopName) y = UpdateCamera.Aspect(screen) > 1.95f ? 3.5f : 2.2f;
        transform.localScale = new Vector3(x, y, 1);
    }
}
