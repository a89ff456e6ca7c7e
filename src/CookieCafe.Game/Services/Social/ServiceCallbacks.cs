namespace CookieCafe.Game.Services;

/// <summary>
/// Runs the answers of the local service stand-ins on the game clock, the way a real service's
/// answers arrive a little later on the main loop. One long-lived object per world.
/// </summary>
public sealed class ServiceCallbacks : Behaviour
{
    [ThreadStatic] static ServiceCallbacks? instance;

    public static void After(float seconds, Action action)
    {
        if (instance == null || instance.IsDestroyed || instance.gameObject.World != World.Current)
        {
            var go = new GameObject("ServiceCallbacks");
            instance = go.AddComponent<ServiceCallbacks>();
            GameObject.DontDestroyOnLoad(go);
        }
        instance.StartRoutine(Later(seconds, action), "Later");
    }

    static IEnumerator<Wait> Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
