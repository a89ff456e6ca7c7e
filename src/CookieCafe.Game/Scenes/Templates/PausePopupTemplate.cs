using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class PausePopupTemplate
{
    public static GameObject Build()
    {
        UISettingsPopup? c = null;
        var f = PopupKit.Build("SettingsPopup", "Paused", 600, 820, () => { c!.CloseButtonClick(); c.GetComponent<Popup>()?.Close(); });
        c = f.Root.AddComponent<UISettingsPopup>();
        var p = f.Panel;
        c.levelNum = Ui.Title(p, "LevelNum", "Level", 48, 0, 270, 400, 70);
        c.soundOnSprite = Ui.Sprite("UI/Buttons/Round/sound_on");
        c.soundOffSprite = Ui.Sprite("UI/Buttons/Round/sound_off");
        c.musicOnSprite = Ui.Sprite("UI/Buttons/Round/music_on");
        c.musicOffSprite = Ui.Sprite("UI/Buttons/Round/music_off");
        var music = Ui.Button(p, "Music", "UI/Buttons/Round/music_on", 140, 140, -100, 130, () => { c.ButtonClickAudio(); c.Music(); });
        c.musicIcon = music.GetComponent<Image>()!;
        c.musicCross = Cross(music.transform);
        var sound = Ui.Button(p, "Sound", "UI/Buttons/Round/sound_on", 140, 140, 100, 130, () => { c.Sound(); c.ButtonClickAudio(); });
        c.soundIcon = sound.GetComponent<Image>()!;
        c.soundCross = Cross(sound.transform);
        Ui.Button(p, "Resume", "UI/Buttons/green", 420, 120, 0, -20, () => { c.CloseButtonClick(); c.GetComponent<Popup>()?.Close(); }, "Resume", 52);
        Ui.Button(p, "Replay", "UI/Buttons/blue", 200, 100, -110, -150, () => c.Replay(), "Replay", 40);
        Ui.Button(p, "Map", "UI/Buttons/orange", 200, 100, 110, -150, () => c.GoToMap(), "Map", 40);
        Ui.Button(p, "GiveUp", "UI/Buttons/red", 420, 100, 0, -270, () => c.OpenLevelFailed(), "Give up", 44);
        c.toMap = SceneTransition.On(f.Root, SceneNames.Map);
        c.losePopup = PopupOpener.On(f.Root, PopupTemplates.Lose);
        return f.Root;
    }

    /// <summary>A small red badge on the switch's corner: off reads at a glance, even beside the greyed icon.</summary>
    static GameObject Cross(Transform button) =>
        Ui.Image(button, "Cross", "UI/Buttons/Round/close", 54, 54, 48, -48).gameObject;
}
