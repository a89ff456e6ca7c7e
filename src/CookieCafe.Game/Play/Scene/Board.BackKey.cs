using CookieCafe.Game.Scenes;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The back key in the play scene closes the topmost thing it may close, in a fixed order of popups;
/// in idle play it pauses. During a tutorial step it does nothing.
/// </summary>
public sealed partial class Board
{
    static readonly string[] BoosterPopupNames =
    {
        "SingleBoosterPopup(Clone)", "RainbowBoosterPopup(Clone)", "RowBoosterPopup(Clone)", "OvenBoosterPopup(Clone)", "ColumnBoosterPopup(Clone)",
    };

    void BackKey()
    {
        if (GameObject.Find("Canvas/Help") != null || GameObject.Find("CanvasUp/Booster/Help") != null) return;
        if (Close(PopupNames.Reward)) return;
        if (Open(PopupNames.Pause) is { } pause)
        {
            pause.GetComponent<UISettingsPopup>()?.CloseButtonClick();
            Close(pause);
            return;
        }
        if (Close(PopupNames.ShopPlay)) return;
        foreach (var name in BoosterPopupNames)
            if (Open(name) is { } boosterPopup)
            {
                boosterPopup.GetComponent<UIBoosterPopup>()?.CloseButtonClick();
                Close(boosterPopup);
                return;
            }
        if (!mapBtnClicked && Open(PopupNames.Lose) is { } lose)
        {
            lose.GetComponent<UILosePopup>()?.ExitButtonClick();
            Close(lose);
            return;
        }
        if (!mapBtnClicked && Open(PopupNames.Win) is { } win)
        {
            win.GetComponent<UIWinPopup>()?.MapAutoPopup();
            Close(win);
            return;
        }
        if (!mapBtnClicked && Close(PopupNames.Locking)) return;
        if (!lockSwap && state == GAME_STATE.WAITING_USER_SWAP) PlaySceneUI.Instance?.SettingsClick();
    }

    static GameObject? Open(string popupName) => GameObject.Find("Canvas/" + popupName);

    static bool Close(string popupName)
    {
        var go = Open(popupName);
        if (go == null) return false;
        Close(go);
        return true;
    }

    static void Close(GameObject popup) => popup.GetComponent<Popup>()?.Close();
}
