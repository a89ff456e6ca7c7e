using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Play.Replay;

/// <summary>The strip at the foot of the play screen that tells how a replay played back ended.</summary>
public static class ReplayNotice
{
    public const string ObjectName = "ReplayVerdict";
    static readonly Color Good = Color.Rgb(40, 120, 40), Bad = Color.Rgb(170, 30, 40);

    public static void Show(GameObject? canvas, ReplayVerdict verdict)
    {
        if (canvas == null || canvas.IsDestroyed) return;
        var panel = Ui.Image(canvas.transform, ObjectName, "UI/Panels/tooltip", 680, 150, 0, -540);
        var line = Ui.Label(panel.transform, "Text", verdict.Message, 28, 0, 4, 640, 128, verdict.Matches ? Good : Bad);
        line.alignment = TextAnchor.MiddleCenter;
    }
}
