namespace CookieCafe.Game.Scenes;

/// <summary>Turns its picture once a second while shown: work is going on.</summary>
public sealed class Spinner : Behaviour
{
    protected override void Update() => transform.localAngle -= 360f * Time.unscaledDeltaTime;
}
