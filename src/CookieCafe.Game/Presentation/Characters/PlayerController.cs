namespace CookieCafe.Game.Presentation;

/// <summary>
/// The player character: plays its first sequence when shown, then what fits the scene: on the main
/// menu it blinks and shows off by turns, after a loss it stays sad, asking for a rating it keeps
/// waving, and after a win it blinks happily.
/// </summary>
public sealed class PlayerController : CharacterRoutine<PlayerClip>
{
    public sceneMode currentScene = sceneMode.MainMenu;
    public PlayerClip firstClip = PlayerClip.coming;

    protected override void OnEnable() => Play(firstClip, loop: false);

    protected override void Ended(PlayerClip clip)
    {
        switch (currentScene)
        {
            case sceneMode.MainMenu:
                Play(clip == PlayerClip.eye_blink ? PlayerClip.shopping_pose : PlayerClip.eye_blink, loop: false);
                break;
            case sceneMode.Lose:
                if (clip == PlayerClip.sad) Play(PlayerClip.sad_random, loop: true);
                else Play(PlayerClip.sad, loop: false);
                break;
            case sceneMode.RateUs:
                if (clip == PlayerClip.rate_us_start) Play(PlayerClip.rate_us_random, loop: true);
                else Play(PlayerClip.rate_us_start, loop: false);
                break;
            default:
                Play(PlayerClip.eye_blink, loop: true);
                break;
        }
    }

    public static PlayerController Build(Transform parent, string name, sceneMode mode, PlayerClip first, float w, float h, float x, float y)
    {
        var animator = CharacterFigure.Build(parent, name, CharacterFigure.Player, first, w, h, x, y);
        var c = animator.gameObject.AddComponent<PlayerController>();
        c.animator = animator;
        c.currentScene = mode;
        c.firstClip = first;
        // outside a template the figure is already showing: start it on its own first sequence
        if (c.animator.CurrentClip != first.ToString() && animator.gameObject.activeInHierarchy) c.Play(first, loop: false);
        return c;
    }
}
