using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The map's settings popup: the version, the cloud user id once logged in, the music and sound volumes
/// (the same preferences the pause popup switches), the help popup and the language.
/// </summary>
public sealed class UISettingsPopupMap : Behaviour, IBackKeyHandler
{
    public tweens? anim;
    public Text versionNum = null!;
    public GameObject googleButtons = null!;
    public PopupOpener helpMenu = null!;
    public Text userID = null!;
    public Slider musicSlider = null!, soundSlider = null!;
    public MusicButton? musicButton;
    public SoundButton? soundButton;

    protected override void Start()
    {
        var services = GameServices.CurrentOrNull;
        string version = services?.Device.AppVersion ?? "";
        Lang.Bind(versionNum, () => Lang.Get("settings.version", ("version", version)));
        userID.gameObject.SetActive(false);
        var user = services?.Backend.CurrentUser;
        if ((services?.Social.IsLoggedIn ?? false) && user != null && user.IsAuthenticated && !string.IsNullOrEmpty(user.ObjectId))
        {
            string id = user.ObjectId!;
            Lang.Bind(userID, () => Lang.Get("settings.userId", ("id", id)));
            userID.gameObject.SetActive(true);
        }
        ShowVolumes();
        // Listening starts after the sliders show the stored volumes, so opening the popup writes nothing.
        musicSlider.onValueChanged.AddListener(_ => Music());
        soundSlider.onValueChanged.AddListener(_ => Sound());
        if (musicButton != null) musicButton.changed = ShowVolumes;
        if (soundButton != null) soundButton.changed = ShowVolumes;
    }

    void ShowVolumes()
    {
        musicSlider.SetValueWithoutNotify(PlayerPrefs.GetFloat(SoundKeys.MusicOn, 0));
        soundSlider.SetValueWithoutNotify(PlayerPrefs.GetFloat(SoundKeys.SoundOn, 0));
        if (musicButton != null) musicButton.m_spriteSwapper?.Show(musicSlider.value > 0);
        if (soundButton != null) soundButton.m_spriteSwapper?.Show(soundSlider.value > 0);
    }

    public void Music()
    {
        float v = musicSlider.value;
        PlayerPrefs.SetFloat(SoundKeys.MusicOn, v);
        PlayerPrefs.SetFloat(SoundKeys.MusicOnTemp, v);
        var music = BackgroundMusic.Instance;
        if (music != null) music.m_audioSource.volume = v;
        if (musicButton != null) { musicButton.m_on = v > 0; musicButton.m_spriteSwapper?.Show(v > 0); }
    }

    public void Sound()
    {
        float v = soundSlider.value;
        PlayerPrefs.SetFloat(SoundKeys.SoundOn, v);
        PlayerPrefs.SetFloat(SoundKeys.SoundOnTemp, v);
        AudioManager.instance?.SetEffectsVolume(v);
        if (soundButton != null) { soundButton.m_on = v > 0; soundButton.m_spriteSwapper?.Show(v > 0); }
    }

    public void HelpButtonClick()
    {
        ButtonClickAudio();
        if (GameObject.Find(PopupNames.Help) == null) helpMenu.OpenPopup();
    }

    /// <summary>Plays the popup out (the close button and the back key).</summary>
    public void CloseAnim()
    {
        var popup = GetComponent<Popup>();
        if (popup == null || popup.IsClosing) return;
        if (anim != null && !Motion.Reduced)
            Tween.MoveToLocal(anim.gameObject, anim.startPos + new Vector3(0, anim.distance, 0), Motion.Duration(0.3f)).Ease(EaseType.easeInBack);
        popup.Close();
    }

    // The game has no game-services account: these buttons stay hidden and do nothing.
    public void GLogin() { }
    public void showAchive() { }
    public void showLeader() { }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    public bool OnBackKey()
    {
        CloseAnim();
        return true;
    }
}
