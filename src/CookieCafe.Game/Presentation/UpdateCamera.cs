namespace CookieCafe.Game.Presentation;

/// <summary>
/// The play camera's size by the shape of the screen, so the board and its bars fit phones from 3:2 to
/// 19.5:9; on the tallest ones the targets move to their lower spot.
/// </summary>
public sealed class UpdateCamera : Behaviour
{
    public GameObject? uiCanvas, helpCanvasUp, upperObj;
    public Transform? TargetObj, TargetObjRes;

    /// <summary>Height over width, rounded to two decimals.</summary>
    public static float Aspect(ScreenInfo screen) => MathF.Round(screen.ViewHeight / screen.ViewWidth * 100) / 100;

    /// <summary>The camera's half height for a screen shape; shapes the table does not name keep 8.</summary>
    public static float SizeFor(float aspect)
    {
        int a = (int)MathF.Round(aspect * 100);
        if (a == 200) return 8.86f;
        if ((a >= 150 && a <= 186) || a == 211) return 8f;
        if (a >= 204 && a <= 209) return 9.13f;
        if (a == 217) return 9.66f;
        return 8f;
    }

    protected override void Start()
    {
        var cam = GetComponent<Camera>();
        float aspect = Aspect(gameObject.World.Screen);
        if (cam != null) cam.orthographicSize = SizeFor(aspect);
        if (aspect >= 2 && TargetObj != null && TargetObjRes != null) TargetObj.position = TargetObjRes.position;
    }
}
