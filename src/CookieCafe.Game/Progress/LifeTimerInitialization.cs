namespace CookieCafe.Game.Progress;

/// <summary>Marks that the lives clock has been set up in this run; the single instance is all it holds.</summary>
public sealed class LifeTimerInitialization : Behaviour
{
    [ThreadStatic] public static LifeTimerInitialization? instance;

    protected override void Start()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
