using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes.Shop;

/// <summary>Ways into the purchase popups and shops through the real scenes.</summary>
static class ShopScenes
{
    public static Configure C => Configure.instance!;
    public static GameData Data => GameData.instance!;

    /// <summary>The map with the level popup of <paramref name="level"/> open, every begin booster unlocked.</summary>
    public static UILevelPopup LevelPopup(SceneHarness g, int level = 30)
    {
        Data.SaveOpendedLevel(level);
        g.Load("Map");
        MapScene.Instance!.OpenLevelPopup(level);
        g.Advance(0.5f);
        return UILevelPopup.instance!;
    }

    /// <summary>A begin booster's purchase popup, opened by a tap on its empty slot in the level popup.</summary>
    public static UIBoosterPopup BeginBoosterPopup(SceneHarness g, UILevelPopup level, int slot)
    {
        level.BeginBoosterClick(slot);
        g.Advance(0.5f);
        return UIBoosterPopup.Instance!;
    }

    /// <summary>Level 1 in play, waiting for a swap.</summary>
    public static SceneHarness InLevel(bool online = false)
    {
        var g = new SceneHarness(online);
        LevelChoice.Choose(1);
        g.Load("Play");
        Assert.True(g.AdvanceUntil(() => Board.Instance?.state == GAME_STATE.WAITING_USER_SWAP, 8));
        return g;
    }

    /// <summary>An in-play booster's purchase popup, opened as the booster bar opens it.</summary>
    public static UIBoosterPopup InPlayPopup(SceneHarness g, BOOSTER_TYPE booster)
    {
        Board.Instance!.PauseForPopup();
        PopupOpener.On(new GameObject("Opener"), BoosterPopups.Template(booster)).OpenPopup();
        g.Advance(0.5f);
        return UIBoosterPopup.Instance!;
    }

    public static bool IsOpen(SceneHarness g, string popup) =>
        g.Find("Canvas/" + popup)?.GetComponent<Popup>() is { IsClosing: false };
}
