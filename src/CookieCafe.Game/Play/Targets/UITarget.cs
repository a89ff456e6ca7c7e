/*
 * Fills the target popup from the loaded level and can count its amounts down. Start first counts
 * the slots to show, because centring the row needs the total, then places each one and sets its
 * icon and number. The remaining amount is kept only in the slot's text, which UpdateTargetAmount
 * reads back, so Start has to run before it.
 */
using System.Globalization;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Play.Targets;

/// <summary>
/// The level's targets as the target popup shows them: icon and amount per slot, without customers. With
/// <see cref="onlyUnmet"/> it shows what the board still lacks: the orders left open, each with the amount to go.
/// </summary>
public sealed class UITarget : Behaviour
{
    public bool onlyUnmet;
    /// <summary>
    /// Slots are numbered 1 to 4 and index these arrays directly, so Start leaves entry 0
    /// untouched.
    /// </summary>
    public readonly GameObject?[] slots = new GameObject?[5];
    public readonly Image?[] icons = new Image?[5];
    public readonly Text?[] amounts = new Text?[5];
    public readonly GameObject?[] ticks = new GameObject?[5];
    public Text? levelText, targetText;
    /// <summary>Distance between the centres of neighbouring slots; the slots shown are centred.</summary>
    public float spacing = 140;

    protected override void Start()
    {
        var loader = LevelLoader.instance;
        if (loader == null) return;
        if (levelText != null) levelText.text = Lang.Get("level.number", ("level", loader.level));
        if (targetText != null) targetText.text = OrderWords.For(loader);
        var board = onlyUnmet ? Board.Instance : null;
        // With no board, either because onlyUnmet is off or none exists, each slot of a shown type
        // qualifies and displays its full amount.
        bool Shown(int k) => LevelLoader.IsShownTarget(loader.TargetType(k)) && (board == null || board.TargetLeft(k) > 0);
        int shown = 0;
        for (int k = 1; k <= 4; k++)
            if (Shown(k)) shown++;
        int place = 0;
        for (int k = 1; k <= 4; k++)
        {
            var slot = slots[k];
            if (slot == null) continue;
            var type = loader.TargetType(k);
            if (!Shown(k))
            {
                slot.SetActive(false);
                continue;
            }
            slot.SetActive(true);
            var p = slot.transform.localPosition;
            // Hidden slots do not advance place, so no gap is left: two shown at spacing 140 stand
            // at -70 and 70, three at -140, 0 and 140.
            slot.transform.localPosition = new Vector3((place++ - (shown - 1) / 2f) * spacing, p.Y, 0);
            var icon = icons[k];
            if (icon != null)
            {
                var path = TargetArt.IconPath(type, loader.TargetColor(k));
                icon.sprite = path != null ? gameObject.World.Resources.LoadSprite(path) : null;
                float s = TargetArt.IconScale(type);
                icon.transform.localScale = new Vector3(s, s, 1);
            }
            ticks[k]?.SetActive(false);
            int amount = board != null ? board.TargetLeft(k) : loader.TargetAmount(k);
            if (amounts[k] != null) amounts[k]!.text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void UpdateTargetAmount(int k)
    {
        var amount = amounts[k];
        if (amount == null) return;
        // Text that is not a whole number counts as 0 left, which ticks the slot; "1" also becomes
        // 0.
        int left = int.TryParse(amount.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n - 1 : 0;
        amount.text = left.ToString(CultureInfo.InvariantCulture);
        if (left > 0) return;
        amount.gameObject.SetActive(false);
        ticks[k]?.SetActive(true);
    }
}
