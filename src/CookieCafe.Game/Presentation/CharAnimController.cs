using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;

namespace CookieCafe.Game.Presentation;

/// <summary>
/// A customer holding a target: walks in (then its target counts), sits, blinks, cheers at each piece
/// served, grows impatient now and then, and walks out when its order is complete. Its whims draw on the
/// world's visual random source: how a customer fidgets must not change the pieces that fall.
/// </summary>
public sealed class CharAnimController : Behaviour
{
    public const string WalkTween = "Walk";
    /// <summary>Where a customer walks to on stage and off it, in its stage position's units.</summary>
    public static readonly Vector2 Seat = new(-195, -10), Exit = new(-1500, 70);

    public bool activityCompleted;
    public SpriteAnimator? animController;
    public animClip currentClip, clipName;
    public AudioClip? angryClip, goingClip, drinkClip;
    public AudioClip?[] wellDoneClip = Array.Empty<AudioClip?>();
    public AudioSource? audioControll;

    static readonly string[] ClipNames = Enum.GetNames<animClip>();

    Rng Visual => gameObject.World.VisualRandom;

    /// <summary>Only a player who has made a move and is now keeping the board waiting makes a customer frown.</summary>
    static bool KeptWaiting => Board.Instance is { swapGeneration: > 0, state: GAME_STATE.WAITING_USER_SWAP };

    protected override void OnEnable()
    {
        activityCompleted = false;
        Play(animClip.walk_in, loop: true);
        float z = Visual.Range(-7150, -7090);
        // The first customers take their seats while the target popup shows, so the orders are there when play starts.
        bool opening = Board.Instance is { swapGeneration: 0, state: GAME_STATE.PREPARING_LEVEL or GAME_STATE.OPENING_POPUP };
        float time = opening ? Visual.Range(1.2f, 1.6f) : Visual.Range(3f, 4f), delay = opening ? Visual.Range(0.1f, 0.4f) : Visual.Range(0.3f, 1.5f);
        Tween.MoveToLocal(gameObject, new Vector3(Seat, z), time).Delay(delay).Ease(EaseType.linear).Named(WalkTween).OnComplete(WalkInComplete);
    }

    protected override void OnDisable() => Tween.Stop(gameObject, WalkTween);

    void WalkInComplete()
    {
        Play(animClip.sitting);
        if (transform.childCount == 0) return;
        var holder = transform.GetChild(0).gameObject;
        holder.SetActive(true);
        if (holder.transform.childCount == 0) return;
        int slot = SlotOf(holder.transform.GetChild(0).gameObject.name);
        if (slot != 0) LevelLoader.instance?.SetTargetStatus(slot, TARGET_STATUS.ACTIVE);
    }

    /// <summary>"Target1" .. "Target4" name their slot; anything else none.</summary>
    static int SlotOf(string name) =>
        name.Length == 7 && name.StartsWith("Target", StringComparison.Ordinal) && name[6] is >= '1' and <= '4' ? name[6] - '0' : 0;

    protected override void Update()
    {
        if (animController == null || animController.IsPlaying || clipName == animClip.eye_blink) return;
        if (clipName == animClip.standing) WalkOut();
        // a served customer finishes the drink, then stands up to leave
        else if (activityCompleted && IsDrink(clipName)) Play(animClip.standing);
        else Play(animClip.eye_blink);
    }

    static bool IsDrink(animClip clip) => clip is animClip.drink or (>= animClip.drink_grape and <= animClip.mixed_fruit_juice);

    void WalkOut()
    {
        Play(animClip.walk_in, loop: true);
        float time = Visual.Range(3f, 4f), delay = Visual.Range(0.3f, 0.5f);
        Tween.MoveToLocal(gameObject, new Vector3(Exit, -7000), time).Delay(delay).Ease(EaseType.linear).Named(WalkTween).OnComplete(Gone);
    }

    void Gone()
    {
        var image = GetComponent<Image>();
        if (image != null) image.enabled = false;
        animController?.Stop();
        enabled = false;
    }

    /// <summary>Plays a sequence: eye_blink loops, the others play once and put the next fit of impatience off.</summary>
    public void Play(animClip clip, bool? loop = null)
    {
        if (clip == animClip.welldone && currentClip == animClip.welldone && animController != null && animController.IsPlaying) return;
        if (clip == animClip.welldone && wellDoneClip.Length > 0) Sound(wellDoneClip[Visual.Range(0, wellDoneClip.Length)]);
        currentClip = clipName = clip;
        bool loops = loop ?? clip == animClip.eye_blink;
        animController?.Play(ClipNames[(int)clip], loops);
        if (clip == animClip.eye_blink) return;
        CancelMoods();
        StartRoutine(AngryRoutine(Visual.Range(12, 20)));
    }

    public void WellDone() => Play(animClip.welldone);

    void CancelMoods()
    {
        StopRoutine(nameof(AngryRoutine));
        StopRoutine(nameof(IdleRoutine));
    }

    IEnumerator<Wait> AngryRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (!KeptWaiting)
        {
            StartRoutine(AngryRoutine(Visual.Range(12, 20)));
            yield break;
        }
        currentClip = clipName = animClip.angry;
        animController?.Play(ClipNames[(int)animClip.angry], true);
        if (!activityCompleted) Sound(angryClip);
        StartRoutine(IdleRoutine(Visual.Range(5, 8)));
    }

    IEnumerator<Wait> IdleRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        currentClip = clipName = animClip.eye_blink;
        animController?.Play(ClipNames[(int)animClip.eye_blink], true);
        StartRoutine(AngryRoutine(Visual.Range(12, 20)));
    }

    /// <summary>
    /// The order is complete: the customer drinks the juice of the order, if it came with one (colour 1..7),
    /// then stands up, says goodbye and leaves.
    /// </summary>
    public void TargetComplete(int drink = 0)
    {
        activityCompleted = true;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
        CancelMoods();
        Sound(goingClip);
        if (drink is >= 1 and <= 7) Drink(drink);
        else Play(animClip.standing);
        var p = transform.localPosition;
        transform.localPosition = new Vector3(p.X, p.Y, Visual.Range(-7085f, -7000f));
    }

    /// <summary>Drinks the juice of colour 1..6, or the mixed juice (7).</summary>
    public void Drink(int color)
    {
        var clip = color switch
        {
            1 => animClip.drink_blueberry,
            2 => animClip.drink_watermelon,
            3 => animClip.drink_orange,
            4 => animClip.drink_grape,
            5 => animClip.drink_strawberry,
            6 => animClip.drink_mango,
            _ => animClip.mixed_fruit_juice,
        };
        Play(clip);
        StartRoutine(DrinkSound());
    }

    IEnumerator<Wait> DrinkSound()
    {
        yield return Wait.Seconds(0.3f);
        Sound(drinkClip);
    }

    void Sound(AudioClip? clip)
    {
        if (clip == null || audioControll == null) return;
        if (PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1f) == 1f && gameObject.World.StepsPerFrame == 1) audioControll.PlayOneShot(clip);
    }
}
