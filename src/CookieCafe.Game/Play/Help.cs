namespace CookieCafe.Game.Play;

/// <summary>The tutorial overlay of a level. The swap asks its step and hides it; the steps come with the tutorial.</summary>
public sealed class Help : Behaviour
{
    [ThreadStatic] public static Help? instance;

    public int step;
    public GameObject? current;
    public bool help;
    public bool onMap;

    protected override void Awake()
    {
        if (instance != null && instance != this && !instance.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Shows this level's next tutorial step.</summary>
    public void Show() { }

    public void Hide() { }
    public void HideOnSwapBack() { }
}
