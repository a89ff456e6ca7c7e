/*
 * Shows the level number with the music and sound switches, and offers the ways out of a paused
 * level. Start draws both switches from PlayerPrefs; Music and Sound change the saved volume
 * through Flip, redraw, and pass the result on to the audio. GoToMap and Replay settle the lives
 * and mark the board before the transition, OpenLevelFailed hands over to the lose popup, and
 * CloseButtonClick resumes the board.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The pause popup: sound and music switches, back to the map, replay, give up and resume.</summary>
public sealed class UISettingsPopup : Behaviour, IBackKeyHandler
{
    public SceneTransition toMap = null!;
    public Text levelNum = null!;
    public Image soundIcon = null!, musicIcon = null!;
    public Sprite? soundOnSprite, soundOffSprite, musicOnSprite, musicOffSprite;
    public GameObject soundCross = null!, musicCross = null!;
    public PopupOpener losePopup = null!;

    static Configure C => Configure.instance!;

    protected override void Start()
    {
        levelNum.text = Lang.Get("level.number", ("level", LevelChoice.Level));
        ShowSwitch(musicIcon, musicCross, PlayerPrefs.GetFloat(SoundKeys.MusicOn, 1) > 0, musicOnSprite, musicOffSprite);
        ShowSwitch(soundIcon, soundCross, PlayerPrefs.GetFloat(SoundKeys.SoundOn, 1) > 0, soundOnSprite, soundOffSprite);
    }

    static void ShowSwitch(Image icon, GameObject cross, bool on, Sprite? onSprite, Sprite? offSprite)
    {
        icon.sprite = on ? onSprite : offSprite;
        cross.SetActive(!on);
    }

    /// <summary>Flips a volume between off and its remembered value (1 when none is remembered).</summary>
    static float Flip(string key, string tempKey)
    {
        // Switching off writes 0 to key and leaves tempKey alone; switching on reads tempKey. With
        // 0.6 under tempKey, a volume of 0 becomes 0.6.
        if (PlayerPrefs.GetFloat(key, 1) != 0)
        {
            PlayerPrefs.SetFloat(key, 0);
            return 0;
        }
        float v = PlayerPrefs.GetFloat(tempKey, 1);
        // A remembered volume of 0 would leave the switch off however often it is pressed, so it
        // is replaced by 1.
        if (v <= 0)
        {
            PlayerPrefs.SetFloat(tempKey, 1);
            v = 1;
        }
        PlayerPrefs.SetFloat(key, v);
        return v;
    }

    public void Music()
    {
        float v = Flip(SoundKeys.MusicOn, SoundKeys.MusicOnTemp);
        ShowSwitch(musicIcon, musicCross, v > 0, musicOnSprite, musicOffSprite);
        var music = BackgroundMusic.Instance;
        if (music != null) music.m_audioSource.volume = v;
    }

    public void Sound()
    {
        float v = Flip(SoundKeys.SoundOn, SoundKeys.SoundOnTemp);
        ShowSwitch(soundIcon, soundCross, v > 0, soundOnSprite, soundOffSprite);
        AudioManager.instance?.SetEffectsVolume(v);
    }

    /// <summary>Leaving a level costs its life: full lives drop by one and the refill starts at 15 minutes.</summary>
    void LeaveLevelLives()
    {
        // Only a full count drops here: with a maximum of 5, 5 becomes 4 but 3 stays 3. The timer
        // restarts at 900 seconds in both cases.
        if (C.life >= C.maxLife) C.life = C.maxLife - 1;
        C.timer = 900;
        PlayerPrefs.SetInt(PrefKeys.stringLife, C.life);
    }

    public void GoToMap()
    {
        ButtonClickAudio();
        LeaveLevelLives();
        SetMapClicked();
        toMap.PerformTransition();
    }

    public void Replay()
    {
        // Set before the transition so that the map can reopen this level's popup; GoToMap does
        // the rest, click sound included.
        C.autoPopup = LevelChoice.Level;
        GoToMap();
    }

    public void OpenLevelFailed()
    {
        var board = PlayBoard.Current;
        // The board is paused, not resumed, because the lose popup may still continue it with more
        // moves.
        board?.PauseForPopup();
        losePopup.OpenPopup();
        AudioManager.instance?.PopupLoseAudio();
        Popup.CloseIfOpen(PopupNames.Pause);
    }

    /// <summary>
    /// Resumes play but does not close the popup; OnBackKey does that itself after calling this.
    /// </summary>
    public void CloseButtonClick()
    {
        ButtonClickAudio();
        var board = PlayBoard.Current;
        board?.ResumePlay();
    }

    static void SetMapClicked()
    {
        var board = PlayBoard.Current;
        if (board != null) board.mapBtnClicked = true;
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    public bool OnBackKey()
    {
        CloseButtonClick();
        GetComponent<Popup>()?.Close();
        return true;
    }
}
