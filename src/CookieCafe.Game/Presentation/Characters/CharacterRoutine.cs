namespace CookieCafe.Game.Presentation;

/// <summary>What the girls and the player character share: play a sequence once or looping, and notice when one ends.</summary>
public abstract class CharacterRoutine<TClip> : Behaviour where TClip : struct, Enum
{
    public SpriteAnimator? animator;
    public TClip currentClip;
    bool watching;

    protected override void Awake() => animator ??= GetComponent<SpriteAnimator>();

    public void Play(TClip clip, bool loop)
    {
        currentClip = clip;
        watching = !loop;
        animator?.Play(clip.ToString(), loop);
    }

    protected override void Update()
    {
        if (!watching || animator == null || animator.IsPlaying) return;
        watching = false;
        Ended(currentClip);
    }

    /// <summary>A sequence played once has ended.</summary>
    protected abstract void Ended(TClip clip);
}
