using System.Globalization;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>
/// The booster bar under the board: five buttons with their lock, plus mark, stock and armed highlight.
/// A tap arms a booster, a second tap puts it down, and a tap on a piece fires it (the board does that).
/// On a booster's unlock level, while the player's progress stands there, the booster costs nothing.
/// </summary>
public sealed partial class Booster : Behaviour
{
    [ThreadStatic] public static Booster? instance;

    const string Infinite = "∞";

    public Board? board;
    public GameObject? singleBooster, rowBooster, columnBooster, rainbowBooster, ovenBooster;
    public GameObject? singleBoosterPlusImage, rowBoosterPlusImage, columnBoosterPlusImage, rainbowBoosterPlusImage, ovenBoosterPlusImage;
    public GameObject? singleBooster_Lock, rowBooster_Lock, columnBooster_Lock, rainbowBooster_Lock, ovenBooster_Lock;
    public GameObject? singleActive, rowActive, columnActive, rainbowActive, ovenActive;
    public Text? singleAmount, rowAmount, columnAmount, rainbowAmount, ovenAmount;
    public PopupOpener? singleBoosterPopup, rowBoosterPopup, columnBoosterPopup, rainbowBoosterPopup, ovenBoosterPopup;
    public PopupOpener? lockingPopup;

    /// <summary>The booster this level hands out for free, shown as "∞"; none on other levels.</summary>
    BOOSTER_TYPE freeHere = BOOSTER_TYPE.NONE;
    /// <summary>Boosters whose plus mark may show: those the player has reached.</summary>
    readonly HashSet<BOOSTER_TYPE> offersMore = new();

    static int Level => LevelLoader.instance?.level ?? 0;
    static int Opened => GameData.OpenedLevelOrZero();

    protected override void Awake()
    {
        if (!Singleton.Claim(ref instance, this, persistent: false)) return;
        if (board != null) board.boosterScript = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        if (instance != this) return;
        foreach (var unlock in BoosterUnlock.All)
        {
            var slot = Slot(unlock.Kind);
            slot.Lock?.SetActive(true);
            slot.Plus?.SetActive(false);
            ShowAmount(unlock.Kind, Stock(unlock.Kind));
        }
        foreach (var unlock in BoosterUnlock.All) Unlock(unlock);
        var here = BoosterUnlock.AtLevel(Level);
        if (here != null && Level == Opened) HandOutForFree(here);
        foreach (var unlock in BoosterUnlock.All) ShowAmount(unlock.Kind, Stock(unlock.Kind));
    }

    /// <summary>A booster the player has reached is open; one reached only by a later level stays shut when an earlier level is replayed.</summary>
    void Unlock(BoosterUnlock unlock)
    {
        if (Opened <= unlock.Level - 1) return;
        var slot = Slot(unlock.Kind);
        slot.Button?.SetActive(true);
        offersMore.Add(unlock.Kind);
        slot.Lock?.SetActive(false);
        if (Opened != unlock.Level || Level >= unlock.Level) return;
        slot.Lock?.SetActive(true);
        if (unlock.Kind != BOOSTER_TYPE.SINGLE_BREAKER) offersMore.Remove(unlock.Kind);
    }

    /// <summary>The level that introduces a booster: its tutorial moves into the bar, and the booster is free.</summary>
    void HandOutForFree(BoosterUnlock unlock)
    {
        var help = Help.instance;
        if (help != null && !help.IsDestroyed && !help.onMap)
        {
            help.transform.SetParent(transform, true);
            help.transform.SetSiblingIndex(unlock.Slot);
        }
        freeHere = unlock.Kind;
        ShowAmount(unlock.Kind, Stock(unlock.Kind));
    }

    /// <summary>
    /// Shows a booster's stock (or "∞" where it is free), and its plus mark, which offers more, only when
    /// none is left: beside a stock the plus read as a button that adds one.
    /// </summary>
    public void ShowAmount(BOOSTER_TYPE kind, int stock)
    {
        var slot = Slot(kind);
        slot.Plus?.SetActive(offersMore.Contains(kind) && stock <= 0 && kind != freeHere);
        if (slot.Amount == null) return;
        slot.Amount.text = kind == freeHere ? Infinite : stock.ToString(CultureInfo.InvariantCulture);
    }

    static int Stock(BOOSTER_TYPE kind) => GameData.instance is { IsDestroyed: false } d ? BoosterStock.Get(d, kind) : 0;

    static void SaveStock(BOOSTER_TYPE kind, int stock)
    {
        if (GameData.instance is { IsDestroyed: false } d) BoosterStock.Save(d, kind, stock);
    }
}
