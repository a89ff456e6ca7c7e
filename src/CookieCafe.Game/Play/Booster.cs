namespace CookieCafe.Game.Play;

/// <summary>The booster bar under the board; the rainbow clear flies its rainbows from the rainbow button.</summary>
public sealed class Booster : Behaviour
{
    [ThreadStatic] public static Booster? instance;

    public Board? board;
    public GameObject? rainbowBooster;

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
}
