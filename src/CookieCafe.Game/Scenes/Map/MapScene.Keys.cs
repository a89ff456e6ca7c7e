using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The map from the keyboard: Up and Down scroll the road, Page Up and Page Down a screen at a time, and
/// Enter opens the current level as a tap on it would; Tab and Left/Right put the focus ring on the map's
/// buttons, and Enter then presses the one under it.
/// </summary>
public sealed partial class MapScene
{
    const float KeyScroll = 2f;
    const float PageShare = 0.8f;

    void TakeKeys()
    {
        var hud = GameObject.Find(ScenePaths.RootCanvas);
        KeyFocus.SetScreen(hud != null ? new[] { hud, levels } : new[] { levels });
        KeyFocus.screenKeys = ScreenKey;
    }

    bool ScreenKey(KeyCode key, bool ringShown)
    {
        var cam = MapCamera.Instance;
        if (popupEnabled || cam == null) return false;
        float page = 2 * cam.Camera.orthographicSize * PageShare;
        switch (key)
        {
            case KeyCode.Up: cam.ScrollBy(KeyScroll); return true;
            case KeyCode.Down: cam.ScrollBy(-KeyScroll); return true;
            case KeyCode.PageUp: cam.ScrollBy(page); return true;
            case KeyCode.PageDown: cam.ScrollBy(-page); return true;
            case KeyCode.Enter or KeyCode.Space when !ringShown:
                CurrentLevelButton()?.LevelClick();
                return true;
            default: return false;
        }
    }

    UILevel? CurrentLevelButton()
    {
        var t = levels.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.GetComponent<UILevel>() is { status: MAP_LEVEL_STATUS.CURRENT } level) return level;
        return null;
    }
}
