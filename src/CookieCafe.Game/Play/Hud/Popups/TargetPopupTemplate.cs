using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>The level's opening popup: its number, what to do, and a slot per target with its amount.</summary>
public static class TargetPopupTemplate
{
    public static GameObject Build()
    {
        var f = PopupKit.Build("TargetPopup", "", 620, 560, null);
        var entrance = f.Root.AddComponent<DisplayEntrance>();
        entrance.drop = true;
        entrance.time = 0.5f;
        var targets = f.Root.AddComponent<UITarget>();
        targets.levelText = f.Title;
        var p = f.Panel;
        targets.targetText = Ui.Label(p, "TargetText", "", 36, 0, 120, 520, 90, Ui.Cocoa, "title");
        Slots(Ui.Node("Targets", p, 0, -50).transform, targets, 130);
        Ui.Label(p, "Hint", Lang.Get("target.hint"), 36, 0, -205, 480, 88, Ui.Caramel);
        return f.Root;
    }

    /// <summary>A slot per target under <paramref name="row"/>: the order's picture, its amount on a badge, and the tick of a met order.</summary>
    public static void Slots(Transform row, UITarget targets, float size)
    {
        float k1 = size / 130;
        targets.spacing = size + 10;
        for (int k = 1; k <= 4; k++)
        {
            var slot = Ui.Image(row, "Target" + k, "UI/Hud/target_slot", size, size).gameObject;
            targets.slots[k] = slot;
            targets.icons[k] = Ui.Image(slot.transform, "Icon", null, 92 * k1, 92 * k1);
            var badge = Ui.Image(slot.transform, "Badge", "UI/Icons/badge", 82 * k1, 50 * k1, 0, -70 * k1);
            targets.amounts[k] = Ui.Title(badge.transform, "Amount", "0", 34 * k1, 0, 3 * k1, 70 * k1, 42 * k1);
            targets.amounts[k]!.gameObject.name = "Amount";
            targets.ticks[k] = Ui.Image(slot.transform, "Tick", "UI/Icons/tick", 70 * k1, 70 * k1, 34 * k1, -40 * k1).gameObject;
        }
    }
}
