using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>The level's opening popup: its number, what to do, and a slot per target with its amount.</summary>
public static class TargetPopupTemplate
{
    public static GameObject Build()
    {
        var f = PopupKit.Build("TargetPopup", "Level", 620, 560, null);
        var entrance = f.Root.AddComponent<DisplayEntrance>();
        entrance.drop = true;
        entrance.time = 0.5f;
        var targets = f.Root.AddComponent<UITarget>();
        targets.levelText = f.Title;
        var p = f.Panel;
        targets.targetText = Ui.Label(p, "TargetText", "", 36, 0, 120, 520, 90, Ui.Cocoa, "title");
        var row = Ui.Node("Targets", p, 0, -60);
        for (int k = 1; k <= 4; k++)
        {
            var slot = Ui.Image(row.transform, "Target" + k, "UI/Hud/target_slot", 130, 130).gameObject;
            targets.slots[k] = slot;
            targets.icons[k] = Ui.Image(slot.transform, "Icon", null, 92, 92);
            var badge = Ui.Image(slot.transform, "Badge", "UI/Icons/badge", 82, 50, 0, -70);
            targets.amounts[k] = Ui.Title(badge.transform, "Amount", "0", 34, 0, 3, 70, 42);
            targets.amounts[k]!.gameObject.name = "Amount";
            targets.ticks[k] = Ui.Image(slot.transform, "Tick", "UI/Icons/tick", 70, 70, 34, -40).gameObject;
        }
        Ui.Label(p, "Hint", "Swap neighbouring cookies to make rows of three", 26, 0, -210, 520, 40, Ui.Caramel);
        return f.Root;
    }
}
