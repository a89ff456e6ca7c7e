/*
 * Builds the level's banner popups on one shared helper, Banner, which makes the root, the
 * background dimming and the titled ribbon. The public methods then hang their extras on the
 * returned ribbon or add behaviours to the root. PlayPopups.Register hands these methods to the
 * resources as builders.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>The short banners of a level: five moves added, level complete, out of moves, no more matches.</summary>
public static class BannerPopupTemplate
{
    public static GameObject Plus5Moves()
    {
        var (root, ribbon) = Banner("Plus5MovesPopup", Lang.Get("lose.plusFive"), Color.Rgb(0, 0, 0), 0f);
        Ui.Image(ribbon, "Booster", "UI/Boosters/plus_five_moves", 150, 150, 0, 150);
        return root;
    }

    public static GameObject Completed()
    {
        var (root, ribbon) = Banner("CompletedPopup", Lang.Get("win.complete"), Color.Rgb(40, 16, 8), 0.35f);
        root.AddComponent<DisplayEntrance>();
        root.AddComponent<CompletedFireworks>();
        var earned = root.AddComponent<CompletedStars>();
        for (int i = 0; i < 3; i++)
        {
            // Stars stand at x = -150, 0 and 150 with the middle one 30 higher; below, the outer
            // two tilt 14 degrees in opposite directions.
            float x = (i - 1) * 150, y = i == 1 ? 190 : 160;
            var star = Ui.Image(ribbon, "Star" + (i + 1), CompletedStars.Gold, 140, 140, x, y);
            // Kept in left-to-right order, because CompletedStars later gives gold to the lowest
            // indexes and grey to the rest.
            earned.stars[i] = star;
            star.transform.localEulerAngles = new Vector3(0, 0, (1 - i) * 14);
            // Unseen at zero scale until its tween starts: the delays are 0.15, 0.27 and 0.39
            // seconds, so the last star reaches full size at 0.74.
            star.transform.localScale = Vector3.Zero;
            Tween.ScaleTo(star.gameObject, Vector3.One, 0.35f).Delay(0.15f + i * 0.12f).Ease(EaseType.easeOutBack);
        }
        return root;
    }

    public static GameObject LevelFailed()
    {
        var (root, ribbon) = Banner("LevelFailedPopup", Lang.Get("banner.outOfMoves"), Color.Rgb(20, 10, 30), 0.55f);
        var note = Ui.Image(ribbon, "Note", "UI/Panels/tooltip", 420, 100, 0, -140);
        Ui.Label(note.transform, "Text", Lang.Get("banner.hungry"), 30, 0, 2, 380, 70, Ui.Cocoa);
        return root;
    }

    public static GameObject NoMatches()
    {
        // This spelling matches the path and the clone name in PlayPopups; change them together,
        // or NoMatchesName no longer fits the open popup.
        var (root, ribbon) = Banner("NoMatchesdPopup", Lang.Get("banner.noMatches"), Color.Rgb(20, 10, 30), 0.45f);
        var note = Ui.Image(ribbon, "Note", "UI/Panels/tooltip", 360, 100, 0, -140);
        Ui.Label(note.transform, "Text", Lang.Get("banner.shuffling"), 32, 0, 2, 320, 70, Ui.Cocoa);
        return root;
    }

    /// <summary>A popup root with a title ribbon, over a background dimmed to <paramref name="dim"/>.</summary>
    static (GameObject root, Transform ribbon) Banner(string name, string title, Color dimColor, float dim)
    {
        var root = new GameObject(name);
        root.AddComponent<Popup>().backgroundColor = dimColor.WithAlpha(dim);
        var ribbon = Ui.Image(root.transform, "Ribbon", "UI/Panels/ribbon", 640, 150);
        Ui.Title(ribbon.transform, "Title", title, 62, 0, 12, 470, 90);
        return (root, ribbon.transform);
    }
}
