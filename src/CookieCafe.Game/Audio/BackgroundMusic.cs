namespace CookieCafe.Game.Audio;

/// <summary>
/// The scene's music: a looping source that ignores the listener volume (the sound switch mutes the
/// listener, not the music) and plays at the "music_on" volume. Fades work only at full volume.
/// </summary>
public sealed class BackgroundMusic : Behaviour
{
    [ThreadStatic] public static BackgroundMusic? Instance;

    public AudioSource m_audioSource = null!;
    /// <summary>The loop to play, e.g. "Sounds/Music/map".</summary>
    public string clipPath = "";

    protected override void Awake()
    {
        Instance = this;
        m_audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        m_audioSource.ignoreListenerVolume = true;
        m_audioSource.loop = true;
        m_audioSource.volume = PlayerPrefs.GetFloat(SoundKeys.MusicOn, 1f);
        if (clipPath.Length > 0) m_audioSource.clip = World.Current.Resources.LoadClip(clipPath);
    }

    protected override void Start()
    {
        if (m_audioSource.clip != null) m_audioSource.Play();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void FadeIn()
    {
        if (PlayerPrefs.GetFloat(SoundKeys.MusicOn, 1f) == 1f) StartRoutine(FadeAudio(1f, Fade.In));
    }

    public void FadeOut()
    {
        if (PlayerPrefs.GetFloat(SoundKeys.MusicOn, 1f) == 1f) StartRoutine(FadeAudio(1f, Fade.Out));
    }

    IEnumerator<Wait> FadeAudio(float time, Fade fadeType)
    {
        float start = fadeType == Fade.In ? 0f : 1f;
        float end = fadeType == Fade.In ? 1f : 0f;
        float step = 1f / time;
        float i = 0f;
        while (i <= 1f)
        {
            i += step * Time.deltaTime;
            m_audioSource.volume = Math.Clamp(start + (end - start) * i, 0f, 1f);
            yield return Wait.Seconds(step * Time.deltaTime);
        }
    }
}
