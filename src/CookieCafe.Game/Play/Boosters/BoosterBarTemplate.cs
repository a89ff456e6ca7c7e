/*
 * Puts together the row of booster buttons and wires it to the board. Build creates the bar with
 * its Booster component, links that component and the board to each other, then runs Button for
 * each entry of BoosterUnlock.All; Button lays out the pictures and hands them to the Booster
 * fields of its kind. The hammer and rocket go to board.boosters, which shows them when those
 * boosters are used. The armed highlight, hammer and rocket start switched off. The lookups by
 * kind treat a kind they do not name as the oven.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>
/// Builds the booster bar along the bottom of "CanvasUp" (the object "Booster": its children are the five
/// buttons in slot order, nothing else, so the tutorial can be slipped in between them) and the world
/// objects its boosters show: the hammer and the rocket.
/// </summary>
public static class BoosterBarTemplate
{
    public const string ObjectName = "Booster";
    public const string SlotName = "Slot";
    const float BarY = -556, BarWidth = 744, BarHeight = 176;
    /// <summary>
    /// Slots are 120 wide at a pitch of 138, which leaves 18 between neighbours; the outer ones
    /// reach 336 from the centre, inside the bar's half width of 372.
    /// </summary>
    const float Spacing = 138, ButtonY = 4, SlotSize = 120;
    static readonly Color LockShade = new(0.16f, 0.08f, 0.05f, 0.62f);
    static readonly Color ArmedGlow = Color.Rgb(255, 226, 120, 235);

    public static Booster Build(Transform canvasUp, Board board)
    {
        var bar = Ui.Image(canvasUp, ObjectName, "UI/Hud/booster_bar", BarWidth, BarHeight, 0, BarY);
        var booster = bar.gameObject.AddComponent<Booster>();
        booster.board = board;
        board.boosterScript = booster;
        // The list is in slot order, so a button's child index equals its Slot. Reordering the
        // list would leave the buttons in place, since their position comes from Slot, but break
        // that match.
        foreach (var unlock in BoosterUnlock.All) Button(bar.transform, booster, unlock);
        // The openers sit on the bar's own object, which keeps its children to the buttons alone.
        booster.singleBoosterPopup = PopupOpener.On(bar.gameObject, BoosterPopups.Template(BOOSTER_TYPE.SINGLE_BREAKER));
        booster.rowBoosterPopup = PopupOpener.On(bar.gameObject, BoosterPopups.Template(BOOSTER_TYPE.ROW_BREAKER));
        booster.columnBoosterPopup = PopupOpener.On(bar.gameObject, BoosterPopups.Template(BOOSTER_TYPE.COLUMN_BREAKER));
        booster.rainbowBoosterPopup = PopupOpener.On(bar.gameObject, BoosterPopups.Template(BOOSTER_TYPE.RAINBOW_BREAKER));
        booster.ovenBoosterPopup = PopupOpener.On(bar.gameObject, BoosterPopups.Template(BOOSTER_TYPE.OVEN_BREAKER));
        booster.lockingPopup = PopupOpener.On(bar.gameObject, PopupTemplates.Locking);
        // BoosterActions skips the show when these are null, so the boosters would still work
        // without them, only unseen.
        board.boosters.hammerhit = Hammer();
        board.boosters.row_col_effect = Rocket();
        return booster;
    }

    static void Button(Transform bar, Booster booster, BoosterUnlock unlock)
    {
        var kind = unlock.Kind;
        // Slot 2 is the middle: slots 0 to 4 land at x = -276, -138, 0, 138 and 276.
        var button = Ui.Node(Name(kind), bar, (unlock.Slot - 2) * Spacing, ButtonY);
        button.AddComponent<CanvasGroup>();
        button.AddComponent<AnimatedButton>().m_OnClick.AddListener(Click(booster, kind));

        // Made before the slot so that it is drawn behind it; the 200-wide glow shows round the
        // 120-wide slot.
        var active = Armed(button.transform, kind);
        var slot = Ui.Image(button.transform, SlotName, "UI/Hud/booster_slot", SlotSize, SlotSize);
        slot.raycastTarget = true;
        Ui.Image(button.transform, "Icon", Icon(kind), 92, 92, 0, 3);
        // The padlock is a child of the shade, so switching the shade alone shows or hides both.
        var lockShade = Ui.Image(button.transform, "Lock", Ui.Dim, SlotSize - 14, SlotSize - 14, 0, 0, LockShade);
        Ui.Image(lockShade.transform, "Padlock", "UI/Icons/lock", 60, 60, 0, 6);
        var badge = Ui.Image(button.transform, "Badge", "UI/Icons/badge", 62, 44, 42, -44);
        // The main font: the title font has no infinity sign for the free use.
        var amount = Ui.Label(badge.transform, "Amount", "0", 30, 0, 1, 54, 38, Ui.Cream, "main", 3, Ui.Cocoa);
        var plus = Ui.Image(button.transform, "Plus", "UI/Icons/plus", 40, 40, 44, 44);

        // The order here must match the field order in each case below. The first four are all
        // GameObjects, so a mix-up would still compile.
        var parts = (button, plus.gameObject, lockShade.gameObject, active, amount);
        switch (kind)
        {
            case BOOSTER_TYPE.SINGLE_BREAKER:
                (booster.singleBooster, booster.singleBoosterPlusImage, booster.singleBooster_Lock, booster.singleActive, booster.singleAmount) = parts;
                break;
            case BOOSTER_TYPE.ROW_BREAKER:
                (booster.rowBooster, booster.rowBoosterPlusImage, booster.rowBooster_Lock, booster.rowActive, booster.rowAmount) = parts;
                break;
            case BOOSTER_TYPE.COLUMN_BREAKER:
                (booster.columnBooster, booster.columnBoosterPlusImage, booster.columnBooster_Lock, booster.columnActive, booster.columnAmount) = parts;
                break;
            case BOOSTER_TYPE.RAINBOW_BREAKER:
                (booster.rainbowBooster, booster.rainbowBoosterPlusImage, booster.rainbowBooster_Lock, booster.rainbowActive, booster.rainbowAmount) = parts;
                break;
            // A sixth kind added to BoosterUnlock.All without its own case would overwrite the
            // oven's fields here.
            default:
                (booster.ovenBooster, booster.ovenBoosterPlusImage, booster.ovenBooster_Lock, booster.ovenActive, booster.ovenAmount) = parts;
                break;
        }
    }

    /// <summary>The armed highlight: a warm glow behind the slot that breathes, and a ring turning round it.</summary>
    static GameObject Armed(Transform button, BOOSTER_TYPE kind)
    {
        // The prompt hangs under the button, so its x takes the button's offset back: for slot 4,
        // 276 - 276 = 0, the bar's centre.
        var node = Ui.Node("Active", button);
        // What to do now, centred on the bar, off the board's rows wherever the board ends.
        var prompt = Ui.Label(node.transform, "Prompt", Lang.Get(PromptKey(kind)), 36, -button.localPosition.X, BarHeight / 2 + 36, 640, 50, Ui.Cream, "main", 3, Ui.Cocoa);
        // The text is 640 wide and can stand over other things, so it must let presses through.
        prompt.raycastTarget = false;
        // Place does nothing while bar is null; the real placing happens each time the highlight
        // is switched on, with these fields filled. They are in the bar's units: top edge 88, half
        // width 372.
        var place = prompt.gameObject.AddComponent<BoosterPrompt>();
        place.bar = button.parent;
        place.barTop = BarHeight / 2;
        place.barHalfWidth = BarWidth / 2;
        var glow = Ui.Image(node.transform, "Glow", "Effects/Particles/glow", 200, 200, 0, 0, ArmedGlow);
        glow.preserveAspect = false;
        Tween.ScaleTo(glow.gameObject, new Vector3(1.12f, 1.12f, 1), 0.5f).Ease(EaseType.easeInOutSine).Loop(LoopType.PingPong);
        var ring = Ui.Image(node.transform, "Ring", "Effects/Particles/ring", 150, 150, 0, 0, Color.Rgb(255, 244, 190));
        // A whole turn per loop, so the restart shows no jump.
        Tween.RotateBy(ring.gameObject, new Vector3(0, 0, -360), 2.4f).Loop(LoopType.Loop);
        node.SetActive(false);
        return node;
    }

    static string PromptKey(BOOSTER_TYPE kind) => kind switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => "booster.armed.single",
        BOOSTER_TYPE.ROW_BREAKER => "booster.armed.row",
        BOOSTER_TYPE.COLUMN_BREAKER => "booster.armed.column",
        BOOSTER_TYPE.RAINBOW_BREAKER => "booster.armed.rainbow",
        _ => "booster.armed.oven",
    };

    static Action Click(Booster b, BOOSTER_TYPE kind) => kind switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => b.SingleBoosterClick,
        BOOSTER_TYPE.ROW_BREAKER => b.RowBoosterClick,
        BOOSTER_TYPE.COLUMN_BREAKER => b.ColumnBoosterClick,
        BOOSTER_TYPE.RAINBOW_BREAKER => b.RainbowBoosterClick,
        _ => b.OvenBoosterClick,
    };

    static string Name(BOOSTER_TYPE kind) => kind switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => "SingleBooster",
        BOOSTER_TYPE.ROW_BREAKER => "RowBooster",
        BOOSTER_TYPE.COLUMN_BREAKER => "ColumnBooster",
        BOOSTER_TYPE.RAINBOW_BREAKER => "RainbowBooster",
        _ => "OvenBooster",
    };

    public static string Icon(BOOSTER_TYPE kind) => kind switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => BoosterIcons.Single,
        BOOSTER_TYPE.ROW_BREAKER => BoosterIcons.Row,
        BOOSTER_TYPE.COLUMN_BREAKER => BoosterIcons.Column,
        BOOSTER_TYPE.RAINBOW_BREAKER => BoosterIcons.Rainbow,
        _ => BoosterIcons.Oven,
    };

    /// <summary>
    /// Stays inactive until ShowHammer switches it on, because HammerScript starts its swing and
    /// its put-away timer in OnEnable.
    /// </summary>
    static GameObject Hammer()
    {
        var go = new GameObject("Hammer");
        go.transform.localScale = new Vector3(1.1f, 1.1f, 1);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Ui.Sprite(BoosterIcons.Single);
        sr.sortingLayerName = "Effect";
        sr.sortingOrder = 40;
        go.AddComponent<HammerScript>();
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// One rocket serves both rows and columns: Launch picks the sprite and switches it on. The
    /// picture is a child so that it can be turned separately from the root, whose angle sets the
    /// heading.
    /// </summary>
    static GameObject Rocket()
    {
        var go = new GameObject("Rocket");
        var rocket = go.AddComponent<RocketMove>();
        rocket.rowSprite = Ui.Sprite(BoosterIcons.Row);
        rocket.colSprite = Ui.Sprite(BoosterIcons.Column);
        var icon = Ui.Node("Icon", go.transform);
        icon.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        rocket.icon = icon.AddComponent<SpriteRenderer>();
        rocket.icon.sortingLayerName = "Effect";
        rocket.icon.sortingOrder = 40;
        go.SetActive(false);
        return go;
    }
}
