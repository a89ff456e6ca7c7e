/*
 * Builds the object tree of the popup shown before a level starts and returns its root, with the
 * buttons wired to the UILevelPopup component that sits on it. Build makes the frame, adds the
 * component, then lays out stars, orders, best score, difficulty badges and three booster slots,
 * storing the parts in the component's fields as it goes. No level data is read here: texts that
 * depend on the level start empty or with a placeholder. Badge and Leaderboard are helpers that
 * Build calls for repeated or self-contained pieces.
 */
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The level start popup's layout.</summary>
public static class LevelPopupTemplate
{
    public static GameObject Build()
    {
        // The frame wants its close action before the component can exist, because the component
        // goes on the root that the frame returns. The lambda captures the variable, not its
        // value, so a click sees the component assigned right after; a click before that would hit
        // null.
        UILevelPopup? c = null;
        var f = PopupKit.Build("LevelPopup", "", 640, 1160, () => c!.CloseButtonClick());
        c = f.Root.AddComponent<UILevelPopup>();
        var p = f.Panel;
        c.levelText = f.Title;
        var stars = PopupKit.Stars(p, 420, 120, 150, rise: 30);
        (c.star1, c.star2, c.star3) = (stars[0], stars[1], stars[2]);

        // The orders as play will show them, what they mean, the best score so far and how hard the level is.
        var dish = Ui.Image(p, "CakeArea", "UI/Panels/inner", 560, 320, 0, 195);
        TargetPopupTemplate.Slots(Ui.Node("Targets", dish.transform, 0, 85).transform, dish.gameObject.AddComponent<UITarget>(), 100);
        c.targetText = Ui.Label(dish.transform, "Target", "", 28, 0, -22, 520, 64);
        // The cake starts without a sprite; preserveAspect keeps one that is set later from being
        // stretched to the 70 by 70 box.
        c.cake = Ui.Image(dish.transform, "Cake", null, 70, 70, -232, -110);
        c.cake.preserveAspect = true;
        c.bestText = Ui.Label(dish.transform, "Best", "", 28, -70, -110, 230, 44, Ui.Caramel, "title");
        c.bestText.alignment = TextAnchor.MiddleLeft;
        // The three difficulty badges stand on the same spot and are kept as separate objects, so
        // they can be switched one by one. With more than one active they would cover each other.
        c.EasyText = Badge(dish.transform, "EasyText", Lang.Get("level.easy"), Color.Rgb(88, 178, 72));
        c.MediumText = Badge(dish.transform, "MediumText", Lang.Get("level.medium"), Color.Rgb(236, 150, 40));
        c.HardText = Badge(dish.transform, "HardText", Lang.Get("level.hard"), Color.Rgb(214, 52, 72));

        Ui.Label(p, "Boosters", Lang.Get("level.pickBoosters"), 34, 0, 5, 500, 50, Ui.Caramel);
        var icons = new[] { BoosterIcons.BeginFiveMoves, BoosterIcons.BeginRainbow, BoosterIcons.BeginBombBreaker };
        var art = new[] { "UI/Boosters/plus_five_moves", "UI/Boosters/begin_rainbow", "UI/Boosters/begin_bomb" };
        // Slot i carries booster i + 1 and stands at (i - 1) * 180, so the slots lie at -180, 0
        // and 180. The arrays icons and art are read with the same index, so a new order has to be
        // made in both and in the switch below.
        for (int i = 0; i < 3; i++)
        {
            // Declared inside the loop so that each click handler keeps its own number; capturing
            // i instead would make all three report its final value, 3.
            int booster = i + 1;
            float x = (i - 1) * 180;
            var slot = Ui.Button(p, "Booster" + booster, "UI/Hud/booster_slot", 150, 150, x, -110, () => c.BeginBoosterClick(booster));
            // The path in icons wins when a sprite is found for it; otherwise the path in art at
            // the same index is used.
            var icon = Ui.Image(slot.transform, "Icon", Ui.Sprite(icons[i]) != null ? icons[i] : art[i], 110, 110);
            // The lock overlay darkens the picture; the stock badge stays readable above it.
            var locked = Ui.Image(slot.transform, "Locked", Ui.Dim, 132, 132, 0, 0, new Color(0.2f, 0.1f, 0.08f, 0.6f)).gameObject;
            Ui.Image(locked.transform, "Lock", "UI/Icons/lock", 70, 70, 0, 14);
            var lockedText = Ui.Label(locked.transform, "Level", "", 30, -22, -44, 80, 40, Ui.Cream, "title", 3);
            var badge = Ui.Image(slot.transform, "Badge", "UI/Icons/badge", 64, 52, 50, -50);
            var number = Ui.Label(badge.transform, "Number", "0", 34, 0, 2, 56, 44, Ui.Cream, "main", 3);
            var add = Ui.Image(slot.transform, "Add", "UI/Icons/plus", 54, 54, 50, -50);
            var tick = Ui.Image(slot.transform, "Tick", "UI/Icons/tick", 70, 70, 45, 45);
            switch (booster)
            {
                case 1: (c.booster1, c.number1, c.add1, c.tick1, c.locked1, c.lockedText1) = (icon, number, add, tick, locked, lockedText); break;
                case 2: (c.booster2, c.number2, c.add2, c.tick2, c.locked2, c.lockedText2) = (icon, number, add, tick, locked, lockedText); break;
                default: (c.booster3, c.number3, c.add3, c.tick3, c.locked3, c.lockedText3) = (icon, number, add, tick, locked, lockedText); break;
            }
        }
        // Created before the leaderboard, which takes this same label as its infoText.
        c.info = Ui.Label(p, "Info", Lang.Get("level.offline"), 26, 0, -290, 520, 36, Ui.Caramel);
        c.FBLeaderboard = Leaderboard(p, c);
        var play = Ui.Button(p, "Play", "UI/Buttons/green", 360, 130, 0, -480, () => c.PlayButtonClick(), Lang.Get("splash.play"), 60);
        // Reduced motion is checked once, while the popup is built, so a change of the setting
        // does not affect a popup that already exists.
        if (!Motion.Reduced) Tween.ScaleTo(play.gameObject, new Vector3(1.05f, 1.05f, 1), 0.6f).Loop(LoopType.PingPong).Ease(EaseType.easeInOutQuad).Delay(0.5f);
        c.transition = SceneTransition.On(f.Root, SceneNames.Play);
        c.beginBooster1Popup = PopupOpener.On(f.Root, PopupTemplates.BeginBooster1);
        c.beginBooster2Popup = PopupOpener.On(f.Root, PopupTemplates.BeginBooster2);
        c.beginBooster3Popup = PopupOpener.On(f.Root, PopupTemplates.BeginBooster3);
        c.lockingPopup = PopupOpener.On(f.Root, PopupTemplates.Locking);
        return f.Root;
    }

    /// <summary>The friends' best scores of the level, or the button to connect when nobody is logged in.</summary>
    static GameObject Leaderboard(Transform panel, UILevelPopup c)
    {
        // built inactive, so the board fills itself once its popup has opened
        var area = Ui.Node("FBLeaderboard", panel, 0, -290);
        area.SetActive(false);
        var board = area.AddComponent<LeadboardManager>();
        board.container = Ui.Node("Rows", area.transform).transform;
        board.fb_Button = Ui.Button(area.transform, "Connect", "UI/Buttons/blue", 420, 96, 0, 0, () => c.FBLoginOnLevelPopup(), Lang.Get("level.seeFriends"), 34).gameObject;
        board.infoText = c.info;
        return area;
    }

    static GameObject Badge(Transform parent, string name, string text, Color color)
    {
        var img = Ui.Image(parent, name, "UI/Icons/badge", 160, 52, 180, -110, color);
        Ui.Label(img.transform, "Text", text, 30, 0, 2, 140, 44, Ui.Cream, "title", 3);
        return img.gameObject;
    }
}
