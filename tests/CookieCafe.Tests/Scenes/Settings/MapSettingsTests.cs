/*
 * Opens the settings popup on the real map and checks what its controls write to PlayerPrefs, the
 * audio sources, the window and the open labels. Map builds the harness, Open and Close run the
 * popup through its animations, and Pause goes on into level 1 to reach the pause popup. The two
 * popups share the SoundKeys values: one key holds the volume in force, and its Temp partner holds
 * the volume the pause switch returns to. Scene objects are reached through static instances, so a
 * test must load the scene before it touches them.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes.Settings;

/// <summary>The map's settings popup on the real map, with the pause popup of a real level where the volumes meet.</summary>
public class MapSettingsTests
{
    /// <summary>
    /// Offline unless asked otherwise; only the login test needs a network.
    /// </summary>
    static SceneHarness Map(bool online = false)
    {
        var g = new SceneHarness(online);
        g.Load("Map");
        return g;
    }

    static UISettingsPopupMap Open(SceneHarness g)
    {
        MapScene.Instance!.SettingsMap();
        g.Advance(0.6f);
        return g.Find("Canvas/SettingsPopupMap(Clone)")!.GetComponent<UISettingsPopupMap>()!;
    }

    /// <summary>
    /// Checking that the popup is gone makes sure a later Open finds a new popup and not the old
    /// one still closing.
    /// </summary>
    static void Close(SceneHarness g, UISettingsPopupMap settings)
    {
        settings.CloseAnim();
        g.Advance(0.7f);
        Assert.Null(g.Find("Canvas/SettingsPopupMap(Clone)"));
    }

    /// <summary>
    /// Leaves the map for level 1 and waits up to 8 seconds for the board to accept a swap before
    /// opening the pause popup. Close the map's settings first and don't use that popup afterwards,
    /// as the scene has changed.
    /// </summary>
    static UISettingsPopup Pause(SceneHarness g)
    {
        LevelChoice.Choose(1);
        g.Load("Play");
        Assert.True(g.AdvanceUntil(() => Board.Instance?.state == GAME_STATE.WAITING_USER_SWAP, 8));
        PlaySceneUI.Instance!.SettingsClick();
        g.Advance(0.5f);
        return g.Find("Canvas/SettingsPopup(Clone)")!.GetComponent<UISettingsPopup>()!;
    }

    [Fact]
    public void A_first_start_shows_both_volumes_full_and_the_first_language()
    {
        using var g = Map();
        var settings = Open(g);
        Assert.Equal(1f, settings.musicSlider.value);
        Assert.Equal(1f, settings.soundSlider.value);
        var language = settings.GetComponent<ChageLanguageUI>()!;
        Assert.Equal(0, language.myDropdown.value);
        Assert.Equal(new[] { "English", "Français", "Deutsch", "Español" }, language.myDropdown.options);
        // The default of -1 tells a saved 0 from a missing key, so this proves that the first
        // language was really written.
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.currentLaung, -1));
        Assert.Equal("Version " + GameServicesVersion(), settings.versionNum.text);
        Assert.False(settings.userID.gameObject.ActiveSelf);
        // opening wrote no volume
        Assert.False(PlayerPrefs.HasKey(SoundKeys.MusicOnTemp) || PlayerPrefs.HasKey(SoundKeys.SoundOnTemp));
    }

    static List<T> FindAll<T>(SceneHarness g) where T : class => g.Find("Canvas")!.GetComponentsInChildren<T>();

    static string GameServicesVersion() => CookieCafe.Game.Services.GameServices.Current.Device.AppVersion;

    [Fact]
    public void Sound_moved_to_0_stays_0_on_reopening_and_the_pause_switch_brings_it_back_at_full_volume()
    {
        using var g = Map();
        var settings = Open(g);
        settings.soundSlider.value = 0;
        // The slider writes both keys, so moving it to 0 also wipes the remembered volume.
        Assert.Equal((0f, 0f), (PlayerPrefs.GetFloat(SoundKeys.SoundOn), PlayerPrefs.GetFloat(SoundKeys.SoundOnTemp)));
        Assert.Equal(0f, AudioManager.instance!.efxSource.volume);
        Close(g, settings);
        settings = Open(g);
        Assert.Equal(0f, settings.soundSlider.value);
        Close(g, settings);

        var pause = Pause(g);
        Assert.True(pause.soundCross.ActiveSelf);
        // With 0 remembered there is no earlier volume to return to, so the switch falls back to 1
        // and sound can't get stuck at silence.
        pause.Sound();
        Assert.Equal(1f, PlayerPrefs.GetFloat(SoundKeys.SoundOn));
        Assert.Equal(1f, AudioManager.instance!.efxSource.volume);
        Assert.False(pause.soundCross.ActiveSelf);
    }

    [Fact]
    public void Music_at_0_4_comes_back_at_0_4_after_the_pause_switch_turns_it_off_and_on()
    {
        using var g = Map();
        var settings = Open(g);
        settings.musicSlider.value = 0.4f;
        // The slider acts on the playing source at once, without a frame in between.
        Assert.Equal(0.4f, CookieCafe.Game.Audio.BackgroundMusic.Instance!.m_audioSource.volume);
        Close(g, settings);

        var pause = Pause(g);
        // Switching off puts 0 in MusicOn but keeps the slider's 0.4 as the remembered volume, so
        // the second press brings back 0.4 and not 1.
        pause.Music();
        Assert.Equal(0f, PlayerPrefs.GetFloat(SoundKeys.MusicOn));
        pause.Music();
        Assert.Equal(0.4f, PlayerPrefs.GetFloat(SoundKeys.MusicOn));
        // the level plays no music of its own: the map's plays at 0.4 again
        pause.GoToMap();
        // The active scene's name alone is not enough: Open goes through MapScene.Instance, so
        // that has to exist as well.
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map" && MapScene.Instance != null, 3));
        Assert.Equal(0.4f, CookieCafe.Game.Audio.BackgroundMusic.Instance!.m_audioSource.volume);
        Assert.Equal(0.4f, Open(g).musicSlider.value);
    }

    [Fact]
    public void Music_at_0_4_and_sound_at_0_are_where_the_next_start_begins()
    {
        // Declared before both harnesses, so it is disposed last and the folder outlives the games
        // that use it.
        using var data = new TempDir();
        // The first game is disposed at the end of this block, before the second opens the same
        // folder, so the values can only come from what was saved there.
        using (var g = new SceneHarness(dataFolder: data.Path))
        {
            g.Load("Map");
            var settings = Open(g);
            settings.musicSlider.value = 0.4f;
            settings.soundSlider.value = 0;
            g.Frame();
        }
        using var next = new SceneHarness(dataFolder: data.Path);
        next.Load("Map");
        Assert.Equal(0.4f, CookieCafe.Game.Audio.BackgroundMusic.Instance!.m_audioSource.volume);
        var reopened = Open(next);
        Assert.Equal((0.4f, 0f), (reopened.musicSlider.value, reopened.soundSlider.value));
        Assert.Equal(0f, AudioManager.instance!.efxSource.volume);
    }

    [Fact]
    public void The_single_switches_turn_everything_on_or_off_and_the_sliders_follow()
    {
        using var g = Map();
        var settings = Open(g);
        settings.soundSlider.value = 0;
        // Unlike the pause switch, this button knows only 0 and 1: sound at 0 goes to 1, then back
        // to 0. It also sets the listener volume and moves the slider along.
        settings.soundButton!.Toggle();
        Assert.Equal(1f, PlayerPrefs.GetFloat(SoundKeys.SoundOn));
        Assert.Equal(1f, g.World.ListenerVolume);
        Assert.Equal(1f, AudioManager.instance!.efxSource.volume);
        Assert.Equal(1f, settings.soundSlider.value);
        settings.soundButton.Toggle();
        Assert.Equal((0f, 0f), (PlayerPrefs.GetFloat(SoundKeys.SoundOn), g.World.ListenerVolume));
        Assert.Equal(0f, settings.soundSlider.value);

        settings.musicSlider.value = 0.4f;
        settings.musicButton!.Toggle();
        Assert.Equal(0f, PlayerPrefs.GetFloat(SoundKeys.MusicOn));
        Assert.Equal(0f, CookieCafe.Game.Audio.BackgroundMusic.Instance!.m_audioSource.volume);
        // Music was at 0.4 before it was switched off, yet it returns at 1, because this button
        // ignores the remembered volume.
        settings.musicButton.Toggle();
        Assert.Equal(1f, settings.musicSlider.value);
    }

    [Fact]
    public void A_language_chosen_changes_the_open_popup_and_the_map_at_once_and_is_kept()
    {
        using var g = Map();
        var settings = Open(g);
        var language = settings.GetComponent<ChageLanguageUI>()!;
        var titles = settings.GetComponentInChildren<TitleChange>()!;
        // There is one title object per language, indexed like the dropdown, and the chosen one is
        // active: 0 is English, 2 is German.
        Assert.True(titles.titlesObj[0].ActiveSelf);
        language.SetDropdownIndex(2);
        Assert.Equal(2, PlayerPrefs.GetInt(PrefKeys.currentLaung));
        Assert.True(titles.titlesObj[2].ActiveSelf);
        Assert.False(titles.titlesObj[0].ActiveSelf);
        Assert.Equal("Einstellungen", titles.titlesObj[2].GetComponent<Text>()!.text);
        // The German label uses the same word as the English one, so this line can't show that the
        // label follows the language; the Spanish check at the end does.
        Assert.Equal("Version " + GameServicesVersion(), settings.versionNum.text);
        var labels = settings.gameObject.GetComponentsInChildren<Text>().Select(t => t.text).ToList();
        Assert.Contains("Musik", labels);
        Assert.Contains("Spielanleitung", labels);
        // The old word must be gone from the popup that is already open, not just from one opened
        // later.
        Assert.DoesNotContain("Music", labels);
        language.SetDropdownIndex(3);
        Assert.Equal("Versión " + GameServicesVersion(), settings.versionNum.text);
    }

    [Fact]
    public void Help_opens_once_and_closing_it_leaves_the_settings_in_charge_of_the_back_key()
    {
        using var g = Map();
        var settings = Open(g);
        settings.HelpButtonClick();
        // The second click comes before any frame has run, so the guard against a second help
        // popup has to act at once.
        settings.HelpButtonClick();
        g.Advance(0.5f);
        Assert.Single(FindAll<UIHowToPlay>(g));
        var help = g.Find(PopupNames.Help)!.GetComponent<UIHowToPlay>()!;
        // The first page has nothing before it, so the back button is hidden until Next moves to
        // page 2.
        Assert.False(help.previous.gameObject.ActiveSelf);
        help.Next();
        Assert.True(help.previous.gameObject.ActiveSelf);
        Assert.Equal("2 / " + help.pages.Count, help.counter.text);

        // One press closes only the topmost popup. The settings are still up, so popupEnabled must
        // stay true; were it cleared here, the map would take taps beneath them.
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.7f);
        Assert.Null(g.Find(PopupNames.Help));
        Assert.True(MapScene.popupEnabled);
        Assert.NotNull(g.Find("Canvas/SettingsPopupMap(Clone)"));
        g.World.Input.PressKey(KeyCode.Escape);
        g.Advance(0.7f);
        Assert.Null(g.Find("Canvas/SettingsPopupMap(Clone)"));
        // The second press is used up by closing the settings, so the game stays on the map.
        Assert.Equal("Map", g.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Offline_the_login_button_shows_and_answers_with_the_network_message()
    {
        using var g = Map();
        var settings = Open(g);
        var section = settings.GetComponent<UISettingsMap>()!;
        // Being offline does not hide the login button; the click itself answers with a dialog.
        Assert.True(section.facebookButton.ActiveSelf);
        Assert.False(section.facebookLogoutButton.ActiveSelf);
        section.FB_LoginClick();
        Assert.Equal(("Network", "No Internet Access"), (NativeDialog.Current!.title.text, NativeDialog.Current.message.text));
    }

    [Fact]
    public void Logged_in_it_shows_the_cloud_user_id_and_logging_out_asks_first()
    {
        using var g = Map(online: true);
        CookieCafe.Game.Scenes.SocialFlow.LoginToFB();
        Assert.True(g.AdvanceUntil(() => SocialFlow.FirstLoginDone, 5));
        g.Advance(1.5f);
        // The map is waited for again after login, so that the settings open on a map that is
        // present and active.
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map" && MapScene.Instance != null, 5));
        g.Advance(0.5f);
        var settings = Open(g);
        var id = CookieCafe.Game.Services.GameServices.Current.Backend.CurrentUser!.ObjectId;
        Assert.True(settings.userID.gameObject.ActiveSelf);
        Assert.Equal("User ID : " + id, settings.userID.text);
        var section = settings.GetComponent<UISettingsMap>()!;
        Assert.True(section.facebookLogoutButton.ActiveSelf);
        section.FB_LoginClick();
        Assert.Equal(SocialTexts.LogoutTitle, NativeDialog.Current!.title.text);
        // Cancelling must leave the player logged in, so the click on its own may not log out.
        NativeDialog.Current.Choose("Cancel");
        Assert.True(SocialFlow.FirstLoginDone);
    }

    /// <summary>
    /// A window height that is not offered gets its own entry, placed by height: 700 goes between
    /// 640 and 720 at index 2, whether the window is 500 or 1100 wide. 450 × 800 on a 1080 monitor
    /// is offered already, so it is selected at index 3 and not listed twice.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 960, "270 × 480,360 × 640,405 × 720,450 × 800,540 × 960", 4)]
    [InlineData(1080, 500, 700, "270 × 480,360 × 640,500 × 700,405 × 720,450 × 800,540 × 960", 2)]
    [InlineData(1080, 1100, 700, "270 × 480,360 × 640,1100 × 700,405 × 720,450 × 800,540 × 960", 2)]
    [InlineData(1080, 450, 800, "270 × 480,360 × 640,405 × 720,450 × 800,540 × 960", 3)]
    public void A_window_of_a_size_not_offered_is_listed_as_it_is(int monitor, int w, int h, string offered, int chosen)
    {
        using var g = Map();
        // The window's facts are set before Open, because the size list is built from them for the
        // popup.
        g.World.Window.Exists = true;
        g.World.Window.MonitorHeight = monitor;
        g.World.Screen.SetWindow(w, h);
        var desktop = Open(g).GetComponentInChildren<DesktopSettings>()!;
        Assert.Equal(offered.Split(','), desktop.windowSize.options);
        Assert.Equal(chosen, desktop.windowSize.value);
        // choosing it again asks for the size it already is
        desktop.windowSize.value = 0;
        desktop.windowSize.value = chosen;
        Assert.True(g.World.Window.TakeSizeRequest(out int rw, out int rh));
        Assert.Equal((w, h), (rw, rh));
    }

    [Fact]
    public void The_window_sizes_offered_fit_the_monitor_and_the_choices_go_to_the_window()
    {
        using var g = Map();
        g.World.Window.Exists = true;
        // 405 × 720 would fit in 768, yet the list ends at 360 × 640, so some height is kept free
        // around the window.
        g.World.Window.MonitorHeight = 768;
        g.World.Screen.SetWindow(360, 640);
        var desktop = Open(g).GetComponentInChildren<DesktopSettings>()!;
        Assert.Equal(new[] { "270 × 480", "360 × 640" }, desktop.windowSize.options);
        Assert.Equal(1, desktop.windowSize.value);
        desktop.windowSize.value = 0;
        Assert.True(g.World.Window.TakeSizeRequest(out int w, out int h));
        Assert.Equal((270, 480), (w, h));
        desktop.ToggleFullscreen();
        // Both parts matter: a request must be waiting, and it must ask for fullscreen on.
        Assert.True(g.World.Window.TakeFullscreenRequest(out bool on) && on);
        Assert.False(Motion.Reduced);
        // The toggle has to change three things together: the flag in use, the saved key and the
        // picture on the switch.
        desktop.ToggleReduceMotion();
        Assert.True(Motion.Reduced);
        Assert.Equal(1, PlayerPrefs.GetInt(Motion.ReduceKey));
        Assert.Same(desktop.reduceMotionSwitch.onSprite, desktop.reduceMotionSwitch.image.sprite);
    }
}
