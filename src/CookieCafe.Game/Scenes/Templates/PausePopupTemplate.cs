/*
 * Builds the pause popup of a running level: music and sound switches, a resume button and three
 * ways to leave. Build adds UISettingsPopup to the frame's root and stores in it the level title,
 * the on and off sprites, and the icon and cross of both switches. Closing and resuming take the
 * same two steps, first the component's CloseButtonClick and then the Popup's Close. Replay, map
 * and give up go through the component, which holds the map transition and the lose popup's opener
 * for them.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class PausePopupTemplate
{
    public static GameObject Build()
    {
        UISettingsPopup? c = null;
        var f = PopupKit.Build("SettingsPopup", Lang.Get("pause.title"), 600, 820, () => { c!.CloseButtonClick(); c.GetComponent<Popup>()?.Close(); });
        c = f.Root.AddComponent<UISettingsPopup>();
        var p = f.Panel;
        c.levelNum = Ui.Title(p, "LevelNum", "", 48, 0, 270, 400, 70);
        c.soundOnSprite = Ui.Sprite("UI/Buttons/Round/sound_on");
        c.soundOffSprite = Ui.Sprite("UI/Buttons/Round/sound_off");
        c.musicOnSprite = Ui.Sprite("UI/Buttons/Round/music_on");
        c.musicOffSprite = Ui.Sprite("UI/Buttons/Round/music_off");
        // The click sound is requested before the music is switched, while the sound button below
        // does it the other way round: there the switch comes first, so the click is requested
        // under the new sound setting.
        var music = Ui.Button(p, "Music", "UI/Buttons/Round/music_on", 130, 130, -100, 150, () => { c.ButtonClickAudio(); c.Music(); });
        // The button's own Image is the icon, so a sprite set through musicIcon changes the
        // button's face.
        c.musicIcon = music.GetComponent<Image>()!;
        c.musicCross = Cross(music.transform);
        Ui.Caption(music.transform, "settings.music", 130, onPanel: true);
        var sound = Ui.Button(p, "Sound", "UI/Buttons/Round/sound_on", 130, 130, 100, 150, () => { c.Sound(); c.ButtonClickAudio(); });
        c.soundIcon = sound.GetComponent<Image>()!;
        c.soundCross = Cross(sound.transform);
        Ui.Caption(sound.transform, "settings.sound", 130, onPanel: true);
        Ui.Button(p, "Resume", "UI/Buttons/green", 420, 120, 0, -20, () => { c.CloseButtonClick(); c.GetComponent<Popup>()?.Close(); }, Lang.Get("pause.resume"), 52);
        // Leaving before the end keeps the life the level took: each way out says so.
        var replay = Ui.Button(p, "Replay", "UI/Buttons/blue", 200, 100, -110, -150, () => c.Replay(), Lang.Get("end.replay"), 40);
        Ui.LifeCost(replay.transform, 92, 40);
        var map = Ui.Button(p, "Map", "UI/Buttons/orange", 200, 100, 110, -150, () => c.GoToMap(), Lang.Get("end.map"), 40);
        Ui.LifeCost(map.transform, 92, 40);
        var giveUp = Ui.Button(p, "GiveUp", "UI/Buttons/red", 420, 100, 0, -270, () => c.OpenLevelFailed(), Lang.Get("pause.giveUp"), 44);
        Ui.LifeCost(giveUp.transform, 202, 40);
        Ui.Label(p, "LifeNote", Lang.Get("pause.lifeNote"), 26, 0, -350, 520, 36, Ui.Caramel);
        c.toMap = SceneTransition.On(f.Root, SceneNames.Map);
        c.losePopup = PopupOpener.On(f.Root, PopupTemplates.Lose);
        return f.Root;
    }

    /// <summary>A small red badge on the switch's corner: off reads at a glance, even beside the greyed icon.</summary>
    static GameObject Cross(Transform button) =>
        Ui.Image(button, "Cross", "UI/Buttons/Round/close", 50, 50, 45, -45).gameObject;
}
