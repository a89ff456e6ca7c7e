namespace CookieCafe.Game.Audio;

/// <summary>
/// Every game sound goes through here. The busiest board events carry a replay guard: the first
/// request plays and blocks the same event for <see cref="delay"/> seconds, so a cascade that crushes
/// twenty pieces at once plays one crush. Guards are set even while sound is off.
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    [ThreadStatic] public static AudioManager? instance;

    public AudioSource efxSource = null!;
    public AudioSource spinSound = null!;
    public float delay = 0.3f;

    public bool playingCookieCrush, playingBomb, playingBombExplode, playingColRowBreaker, playingColRowBreakerExplode,
        playingRainbow, playingRainbowExplode, playingDrop, playingWaffleExplode, playingCageExplode,
        playingMarshmallowExplode, playingChocolateExplode, playingRockCandyExplode;

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this, persistent: true)) return;
        efxSource = Source("EfxSource");
        spinSound = Source("SpinSound");
        LoadClips();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    AudioSource Source(string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(transform, false);
        var s = go.AddComponent<AudioSource>();
        s.volume = PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1f);
        return s;
    }

    // Hurried play (a skipped bonus) would crowd a second with a dozen seconds of effects: it plays silent.
    static bool SoundOn => PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1f) > 0 && World.Current.StepsPerFrame == 1;

    /// <summary>One play on the effects source, overlapping whatever plays.</summary>
    public void PlaySingleSound(AudioClip? clip)
    {
        if (SoundOn) efxSource.PlayOneShot(clip);
    }

    /// <summary>One play on the voice and wheel source; its pitch goes back to normal.</summary>
    public void SpinSound(AudioClip? clip)
    {
        if (!SoundOn) return;
        spinSound.PlayOneShot(clip);
        spinSound.pitch = 1f;
    }

    // When each raised guard comes down; kept as times checked once a frame rather than a routine per
    // play, so a cascade's sounds allocate nothing.
    readonly double[] guardDownAt = new double[GuardCount];
    readonly int[] guardRaisedFrame = new int[GuardCount];
    int raisedGuards;

    /// <summary>Plays unless the guard is up; raises the guard and lowers it after the delay.</summary>
    void Guarded(ref bool guard, AudioClip? clip, GuardId id)
    {
        if (guard) return;
        guard = true;
        PlaySingleSound(clip);
        guardDownAt[(int)id] = Time.timeAsDouble + delay;
        guardRaisedFrame[(int)id] = Time.frameCount;
        raisedGuards |= 1 << (int)id;
    }

    protected override void Update()
    {
        if (raisedGuards == 0) return;
        double now = Time.timeAsDouble;
        int frame = Time.frameCount;
        for (int k = 0; k < GuardCount; k++)
        {
            int bit = 1 << k;
            // Down no sooner than the next frame, with the same small tolerance as a timed wait.
            if ((raisedGuards & bit) == 0 || frame <= guardRaisedFrame[k] || now + 1e-6 < guardDownAt[k]) continue;
            raisedGuards &= ~bit;
            Lower((GuardId)k);
        }
    }

    void Lower(GuardId id)
    {
        switch (id)
        {
            case GuardId.CookieCrush: playingCookieCrush = false; break;
            case GuardId.Bomb: playingBomb = false; break;
            case GuardId.BombExplode: playingBombExplode = false; break;
            case GuardId.ColRowBreaker: playingColRowBreaker = false; break;
            case GuardId.ColRowBreakerExplode: playingColRowBreakerExplode = false; break;
            case GuardId.Rainbow: playingRainbow = false; break;
            case GuardId.RainbowExplode: playingRainbowExplode = false; break;
            case GuardId.Drop: playingDrop = false; break;
            case GuardId.WaffleExplode: playingWaffleExplode = false; break;
            case GuardId.CageExplode: playingCageExplode = false; break;
            case GuardId.MarshmallowExplode: playingMarshmallowExplode = false; break;
            case GuardId.ChocolateExplode: playingChocolateExplode = false; break;
            case GuardId.RockCandyExplode: playingRockCandyExplode = false; break;
        }
    }

    const int GuardCount = (int)GuardId.RockCandyExplode + 1;

    enum GuardId
    {
        CookieCrush, Bomb, BombExplode, ColRowBreaker, ColRowBreakerExplode, Rainbow, RainbowExplode,
        Drop, WaffleExplode, CageExplode, MarshmallowExplode, ChocolateExplode, RockCandyExplode,
    }

    public void CookieCrushAudio() => Guarded(ref playingCookieCrush, cookieCrush, GuardId.CookieCrush);
    public void BombBreakerAudio() => Guarded(ref playingBomb, bomb, GuardId.Bomb);
    public void BombExplodeAudio() => Guarded(ref playingBombExplode, bombExplode, GuardId.BombExplode);
    public void ColRowBreakerAudio() => Guarded(ref playingColRowBreaker, colRowBreaker, GuardId.ColRowBreaker);
    public void ColRowBreakerExplodeAudio() => Guarded(ref playingColRowBreakerExplode, colRowBreakerExplode, GuardId.ColRowBreakerExplode);
    public void RainbowAudio() => Guarded(ref playingRainbow, rainbow, GuardId.Rainbow);
    public void RainbowExplodeAudio() => Guarded(ref playingRainbowExplode, rainbowExplode, GuardId.RainbowExplode);
    public void DropAudio() => Guarded(ref playingDrop, drop, GuardId.Drop);
    public void WaffleExplodeAudio() => Guarded(ref playingWaffleExplode, waffleExplode, GuardId.WaffleExplode);
    public void CageExplodeAudio() => Guarded(ref playingCageExplode, cageExplode, GuardId.CageExplode);
    public void MarshmallowExplodeAudio() => Guarded(ref playingMarshmallowExplode, marshmallowExplode, GuardId.MarshmallowExplode);
    public void ChocolateExplodeAudio() => Guarded(ref playingChocolateExplode, chocolateExplode, GuardId.ChocolateExplode);
    public void RockCandyExplodeAudio() => Guarded(ref playingRockCandyExplode, rockCandyExplode, GuardId.RockCandyExplode);

    public void SwapAudio() => PlaySingleSound(swap);
    public void SwapBackAudio() => PlaySingleSound(swapBack);
    public void CollectTargetAudio() => PlaySingleSound(collectTarget);
    public void GingerbreadAudio() => PlaySingleSound(gingerbread);
    public void GingerbreadExplodeAudio() => PlaySingleSound(gingerbreadExplode);
    public void CollectibleExplodeAudio() => PlaySingleSound(collectibleExplode);
    public void ButtonClickAudio() => PlaySingleSound(buttonClick);
    public void PopupTargetAudio() => PlaySingleSound(UIPopupTarget);
    public void PopupWinAudio() => PlaySingleSound(UIPopupWin);
    public void PopupLoseAudio() => PlaySingleSound(UIPopupLose);
    public void CoinPayAudio() => PlaySingleSound(coinPay);
    public void CoinAddAudio() => PlaySingleSound(coinAdd);
    public void RowBoosterAudio() => PlaySingleSound(rowBooster);
    public void ColumnBoosterAudio() => PlaySingleSound(columnBooster);
    public void RainbowBoosterAudio() => PlaySingleSound(rainbowBooster);
    public void OvenBoosterAudio() => PlaySingleSound(ovenBooster);
    public void Star1Audio() => PlaySingleSound(star1);
    public void Star2Audio() => PlaySingleSound(star2);
    public void Star3Audio() => PlaySingleSound(star3);
    public void SpinRewardAudio() => PlaySingleSound(spinReward);
    public void PopupCompletedAudio() => PlaySingleSound(UIPopupCompleted);
    public void PopupLevelSkippedAudio() => PlaySingleSound(UIPopupLevelSkipped);
    public void PopupNoMatchesAudio() => PlaySingleSound(UIPopupNoMatches);
    public void SingleBoosterAudio() => PlaySingleSound(singleBooster);
    public void LockedAudio() => PlaySingleSound(locked);
    public void amazingAudio() => SpinSound(amazing);
    public void exellentAudio() => SpinSound(exellent);
    public void greatAudio() => SpinSound(great);

    /// <summary>Sets both effect sources to the sound volume (the settings popups call this).</summary>
    public void SetEffectsVolume(float volume)
    {
        efxSource.volume = volume;
        spinSound.volume = volume;
    }
}
