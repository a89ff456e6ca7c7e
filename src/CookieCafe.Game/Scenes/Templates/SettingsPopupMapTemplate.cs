/*
 * Builds the settings popup by creating a frame, putting UISettingsPopupMap on its root and
 * attaching further components for the parts with their own logic. DesktopSettings on the panel
 * handles the window and reduced motion, ChageLanguageUI the language, UISettingsMap the login,
 * and TitleChange on the ribbon the title. VolumeRow, Titles and LoginSection build their
 * sections, and the row controls come from SettingsControls. Creation order matters in places,
 * because later siblings draw over earlier ones and some components need others to exist first.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The map's settings: volumes, language, the window, help and the login, on a panel that comes down from the top.</summary>
public static class SettingsPopupMapTemplate
{
    const float Width = 640, Height = 1090;
    const float SliderX = 60, SliderW = 380, LabelX = -150, DropdownX = 115, DropdownW = 290;

    public static GameObject Build()
    {
        UISettingsPopupMap? c = null;
        var f = PopupKit.Build("SettingsPopupMap", "", Width, Height, () => { c!.ButtonClickAudio(); c.CloseAnim(); });
        c = f.Root.AddComponent<UISettingsPopupMap>();
        var p = f.Panel;
        c.anim = tweens.On(p.gameObject, TweenMode.bringToTop, distance: 1400, time: 0.5f);
        Titles(f.Title);

        c.versionNum = Ui.Label(p, "Version", "", 28, 0, 432, 560, 40, Ui.Caramel);
        c.userID = Ui.Label(p, "UserID", "", 28, 0, 394, 560, 40, Ui.Caramel);
        c.googleButtons = Ui.Node("GoogleButtons", p);
        // An empty node, switched off, that gives the component's field an object to refer to.
        c.googleButtons.SetActive(false);

        var (musicSlider, musicIcon) = VolumeRow(p, "Music", "settings.music", 300, "UI/Buttons/Round/music_on", "UI/Buttons/Round/music_off");
        c.musicSlider = musicSlider;
        c.musicButton = musicIcon.gameObject.AddComponent<MusicButton>();
        // VolumeRow has already put the SpriteSwapper on the icon, so the lookup finds it here;
        // the music button uses it to change the icon between on and off.
        c.musicButton.m_spriteSwapper = musicIcon.GetComponent<SpriteSwapper>();
        musicIcon.m_OnClick.AddListener(() => { c.ButtonClickAudio(); c.musicButton.Toggle(); });
        var (soundSlider, soundIcon) = VolumeRow(p, "Sound", "settings.sound", 170, "UI/Buttons/Round/sound_on", "UI/Buttons/Round/sound_off");
        c.soundSlider = soundSlider;
        c.soundButton = soundIcon.gameObject.AddComponent<SoundButton>();
        c.soundButton.m_spriteSwapper = soundIcon.GetComponent<SpriteSwapper>();
        // Toggles before the click sound, the reverse of the music icon, so the click is requested
        // under the new sound setting.
        soundIcon.m_OnClick.AddListener(() => { c.soundButton.Toggle(); c.ButtonClickAudio(); });

        SettingsControls.RowLabel(p, "LanguageLabel", "settings.language", LabelX, 50, 200);
        SettingsControls.RowLabel(p, "WindowLabel", "settings.window", LabelX, -60, 200);
        var desktop = p.gameObject.AddComponent<DesktopSettings>();
        SettingsControls.RowLabel(p, "FullscreenLabel", "settings.fullscreen", -40, -170, 420);
        (desktop.fullscreen, desktop.fullscreenSwitch) = SettingsControls.Switch(p, "Fullscreen", 220, -170, () => { c.ButtonClickAudio(); desktop.ToggleFullscreen(); });
        SettingsControls.RowLabel(p, "ReduceMotionLabel", "settings.reduceMotion", -40, -265, 420);
        (desktop.reduceMotion, desktop.reduceMotionSwitch) = SettingsControls.Switch(p, "ReduceMotion", 220, -265, () => { c.ButtonClickAudio(); desktop.ToggleReduceMotion(); });

        var help = Ui.Button(p, "Help", "UI/Buttons/purple", 260, 100, -145, -410, c.HelpButtonClick, "", 36);
        Ui.ButtonText(help, "settings.help");
        c.helpMenu = PopupOpener.On(f.Root, PopupTemplates.Help);
        LoginSection(p, f.Root);

        // Drop-downs last: their lists open over the rows below them.
        var language = f.Root.AddComponent<ChageLanguageUI>();
        language.myDropdown = SettingsControls.Dropdown(p, "Language", DropdownX, 50, DropdownW, 76);
        desktop.windowSize = SettingsControls.Dropdown(p, "WindowSize", DropdownX, -60, DropdownW, 76);
        return f.Root;
    }

    /// <summary>The ribbon's title once per language, each in its own words.</summary>
    static void Titles(Text ribbonTitle)
    {
        // The frame's own title is hidden rather than removed, and its parent, the ribbon, carries
        // the titles per language instead.
        ribbonTitle.gameObject.SetActive(false);
        var ribbon = ribbonTitle.transform.parent!;
        var titles = ribbon.gameObject.AddComponent<TitleChange>();
        for (int i = 0; i < Languages.All.Length; i++)
        {
            // Lang.In takes the language's index, so titlesObj ends up in the order of
            // Languages.All and entry i is the title in language i. All of them stand on one spot,
            // so two active at once would overlap.
            var t = Ui.Title(ribbon, "Title_" + Languages.All[i].Code, Lang.In(i, "settings.title"), 54, 0, 10, 460, 80);
            titles.titlesObj.Add(t.gameObject);
        }
    }

    /// <summary>A volume: its on/off icon, its name and its slider.</summary>
    static (Slider, AnimatedButton) VolumeRow(Transform p, string name, string key, float y, string on, string off)
    {
        // The click action is empty because the toggle component does not exist yet; the caller
        // adds it to the returned icon and then attaches the real listener.
        var icon = Ui.Button(p, name + "Button", on, 110, 110, -220, y, () => { });
        var swapper = icon.gameObject.AddComponent<SpriteSwapper>();
        swapper.image = icon.GetComponent<Image>()!;
        swapper.onSprite = Ui.Sprite(on);
        swapper.offSprite = Ui.Sprite(off);
        SettingsControls.RowLabel(p, name + "Label", key, SliderX, y + 38, SliderW, 32);
        // The label sits 38 above the row's centre and the slider 14 below it: for the music row
        // at 300 that is 338 and 286.
        return (SettingsControls.Slider(p, name + "Slider", SliderX, y - 14, SliderW), icon);
    }

    static void LoginSection(Transform p, GameObject root)
    {
        // Created before the buttons, since they bind directly to its method.
        var section = root.AddComponent<UISettingsMap>();
        var login = Ui.Button(p, "Login", "UI/Buttons/blue", 260, 100, 145, -410, section.FB_LoginClick, "", 36);
        Ui.ButtonText(login, "social.connect");
        // Shares both place and handler with the login button. Because the handler gets no hint of
        // which one was tapped, it has to tell login from logout by itself, and only one of the
        // two should be visible at a time.
        var logout = Ui.Button(p, "Logout", "UI/Buttons/orange", 260, 100, 145, -410, section.FB_LoginClick, "", 36);
        Ui.ButtonText(logout, "social.logout");
        section.facebookButton = login.gameObject;
        section.facebookLogoutButton = logout.gameObject;
    }
}
