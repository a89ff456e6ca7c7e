namespace CookieCafe.Game.Presentation;

/// <summary>Plays the object's own opening each time it is shown: a pop-in unless it has an entrance of its own.</summary>
public sealed class ActivateOnEnable : Behaviour
{
    protected override void OnEnable()
    {
        if (GetComponent<tweens>() != null || GetComponent<SettingAnimation>() != null) return;
        gameObject.AddComponent<SettingAnimation>();
    }
}
