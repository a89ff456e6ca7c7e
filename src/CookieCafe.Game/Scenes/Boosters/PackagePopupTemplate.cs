/*
 * Lays out the booster count popup and connects each count text to its field in Package. Build
 * walks the in-play boosters followed by the begin boosters, has Cell draw each one, and stores
 * the text that Cell returns. The numbers come later from Package.Start, while icons and names are
 * read here from the settings.
 */
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The booster count popup's layout: the eight boosters in two columns with their counts.</summary>
public static class PackagePopupTemplate
{
    public static GameObject Build()
    {
        Package? c = null;
        var f = PopupKit.Build("PackagePopup", Lang.Get("package.title"), 640, 940, () => c!.CloseButtonClick());
        c = f.Root.AddComponent<Package>();
        var list = Ui.Image(f.Panel, "List", "UI/Panels/inner", 580, 680, 0, 10).transform;
        var kinds = BoosterPopups.InPlay.Concat(BoosterPopups.Begin).ToArray();
        for (int i = 0; i < kinds.Length; i++)
        {
            // Fills the two columns row by row: i / 2 drops the remainder, so i = 4 and 5 share
            // row 2 at y = -85, with x at -140 and 140.
            float x = i % 2 == 0 ? -140 : 140, y = 255 - (i / 2) * 170;
            var count = Cell(list, kinds[i], x, y);
            switch (kinds[i])
            {
                case BOOSTER_TYPE.SINGLE_BREAKER: c.singleBreaker = count; break;
                case BOOSTER_TYPE.COLUMN_BREAKER: c.colBreaker = count; break;
                case BOOSTER_TYPE.ROW_BREAKER: c.rowBreaker = count; break;
                case BOOSTER_TYPE.RAINBOW_BREAKER: c.rainbowBreaker = count; break;
                case BOOSTER_TYPE.OVEN_BREAKER: c.ovenBreaker = count; break;
                case BOOSTER_TYPE.BEGIN_FIVE_MOVES: c.beginFiveMoves = count; break;
                case BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER: c.beginRainbow = count; break;
                // Takes the one remaining kind, BEGIN_BOMB_BREAKER; a kind added to the lists
                // needs its own case or it would replace this text.
                default: c.beginBombBreaker = count; break;
            }
        }
        Ui.Button(f.Panel, "Ok", "UI/Buttons/green", 260, 110, 0, -395, () => c.CloseButtonClick(), Lang.Get("common.ok"), 48);
        return f.Root;
    }

    /// <summary>One booster: its slot with the icon, the count on a badge, and its name under it.</summary>
    static Text Cell(Transform parent, BOOSTER_TYPE booster, float x, float y)
    {
        var cell = Ui.Node(booster.ToString(), parent, x, y);
        var slot = Ui.Image(cell.transform, "Slot", "UI/Hud/booster_slot", 120, 120, -70, 0);
        // Without settings, or for a kind with no offer, the cell keeps its count but has an empty
        // name and no icon.
        var offer = Configure.instance is { } settings ? BoosterOffer.For(booster, settings) : null;
        var icon = Ui.Image(slot.transform, "Icon", null, 92, 92);
        icon.sprite = offer?.Icon;
        icon.preserveAspect = true;
        icon.enabled = icon.sprite != null;
        var name = Ui.Label(cell.transform, "Name", offer == null ? "" : Lang.Get(offer.Name), 28, 60, 24, 150, 70, Ui.Caramel);
        name.wrap = true;
        var badge = Ui.Image(cell.transform, "Badge", "UI/Icons/badge", 90, 52, 60, -32);
        return Ui.Label(badge.transform, "Count", "x0", 32, 0, 2, 80, 44, Ui.Cream, "title", 3);
    }
}
