namespace CookieCafe.Game.Services;

/// <summary>The long-lived object that runs the service answers queued on <see cref="GameServices.MainLoop"/> each frame.</summary>
public sealed class MainLoopPump : Behaviour
{
    MainLoop? loop;

    public static void Ensure(MainLoop loop)
    {
        var go = GameObject.Find("MainLoopPump");
        if (go?.GetComponent<MainLoopPump>() is { } pump) { pump.loop = loop; return; }
        go = new GameObject("MainLoopPump");
        go.AddComponent<MainLoopPump>().loop = loop;
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Update() => loop?.Drain(World.Current.Log);
}
