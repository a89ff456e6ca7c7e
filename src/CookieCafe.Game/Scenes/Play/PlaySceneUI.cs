using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The play scene's share of the scene flow: the pause button "Canvas/Settings", the openers of the
/// win, lose and pause popups, and the loading screen. The play scene's builder calls <see cref="Build"/>.
/// </summary>
public sealed class PlaySceneUI : Behaviour
{
    [ThreadStatic] public static PlaySceneUI? Instance;

    public PopupOpener winPopup = null!, losePopup = null!, pausePopup = null!;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The pause button: only while the board waits for a swap.</summary>
    public void SettingsClick()
    {
        var board = PlayBoard.Current;
        if (board != null && board.state != GAME_STATE.WAITING_USER_SWAP) return;
        if (PopupNames.IsOpen(PopupNames.Pause)) return;
        AudioManager.instance?.ButtonClickAudio();
        board?.PauseForPopup();
        pausePopup.OpenPopup();
    }

    public static PlaySceneUI Build()
    {
        var canvas = SceneParts.Canvas();
        var host = new GameObject("PlaySceneUI");
        var ui = host.AddComponent<PlaySceneUI>();
        ui.winPopup = PopupOpener.On(host, PopupTemplates.Win);
        ui.losePopup = PopupOpener.On(host, PopupTemplates.Lose);
        ui.pausePopup = PopupOpener.On(host, PopupTemplates.Pause);
        // No word under it: the order's coins stand right below, and the pause sign is read everywhere.
        Ui.Button(canvas, "Settings", "UI/Buttons/Round/pause", 96, 96, 300, 580, ui.SettingsClick);
        if (GameObject.Find("/LoadingCanvas") == null) SceneLoader.Build();
        return ui;
    }
}
