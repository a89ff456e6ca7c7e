namespace CookieCafe.Game.Play.Hud;

/// <summary>
/// Keeps a picture upright and unmirrored on a turning marker inside a mirrored parent (the score bar's
/// star marks): it undoes the marker's turn and, when the chain is mirrored, the mirror too.
/// </summary>
public sealed class KeepUpright : Behaviour
{
    protected override void LateUpdate()
    {
        var marker = transform.parent;
        if (marker == null) return;
        var ls = marker.lossyScale;
        float flip = ls.X * ls.Y < 0 ? -1 : 1;
        transform.localScale = new Vector3(1, flip, 1);
        transform.localEulerAngles = new Vector3(0, 0, -marker.localAngle);
    }
}
