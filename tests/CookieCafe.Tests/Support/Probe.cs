namespace CookieCafe.Tests.Support;

/// <summary>Runs a check in every frame's update, as game code would see the frame; disposing removes it.</summary>
public sealed class Probe : Behaviour
{
    Action? each;

    public static IDisposable On(World world, Action each)
    {
        world.MakeCurrent();
        var go = new GameObject("Probe");
        go.AddComponent<Probe>().each = each;
        return new Remover(go);
    }

    protected override void Update() => each?.Invoke();

    sealed class Remover(GameObject go) : IDisposable
    {
        public void Dispose() => GameObject.Destroy(go);
    }
}
