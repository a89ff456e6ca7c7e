using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>
/// The tutorial's step overlays, one template per step. A step that teaches a swap points the hand at the
/// cell to drag (the swap input allows only that one) and leaves the two cells to see; a booster step
/// points at its button, then at the board; the other steps explain what the level has just shown.
/// They are laid out when made, from where the cells and buttons of this level are.
/// </summary>
public static class HelpTemplates
{
    public static void Register(Resources res)
    {
        Add(res, ResourceCatalogue.Level1Step1(), TargetsAndMoves);
        Add(res, ResourceCatalogue.Level1Step2(), () => Swap(5, SWAP_DIRECTION.BOTTOM, "help.level1.step2"));
        Add(res, ResourceCatalogue.Level1Step3(), () => Orders("help.level1.step3"));

        Add(res, ResourceCatalogue.Level2Step1(), () => Swap(10, SWAP_DIRECTION.BOTTOM, "help.level2.step1"));
        // The striped cookie this step names stands two cells left of the swap, in the row it completes.
        Add(res, ResourceCatalogue.Level2Step2(), () => Swap(19, SWAP_DIRECTION.BOTTOM, "help.level2.step2", 17, 18));
        Add(res, ResourceCatalogue.Level2Step3(), () => Tip("help.level2.step3", ResourceCatalogue.Cookie3ColumnBreaker(), ResourceCatalogue.Cookie3RowBreaker()));

        Add(res, ResourceCatalogue.Level3Step1(), () => Swap(14, SWAP_DIRECTION.BOTTOM, "help.level3.step1"));
        Add(res, ResourceCatalogue.Level3Step2(), () => Swap(38, SWAP_DIRECTION.BOTTOM, "help.level3.step2"));
        Add(res, ResourceCatalogue.Level3Step3(), () => Swap(18, SWAP_DIRECTION.BOTTOM, "help.level3.step3"));
        Add(res, ResourceCatalogue.Level3Step4(), () => Swap(26, SWAP_DIRECTION.BOTTOM, "help.level3.step4"));
        Add(res, ResourceCatalogue.Level3Step5(), () => Tip("help.level3.step5", ResourceCatalogue.Cookie4BombBreaker(), ResourceCatalogue.CookieRainbow()));

        Add(res, ResourceCatalogue.Level4Step1(), () => Swap(36, SWAP_DIRECTION.RIGHT, "help.level4.step1"));
        Add(res, ResourceCatalogue.Level4Step2(), () => Swap(52, SWAP_DIRECTION.RIGHT, "help.level4.step2"));
        Add(res, ResourceCatalogue.Level4Step3(), () => Tip("help.level4.step3", ResourceCatalogue.Cookie1RowBreaker(), ResourceCatalogue.Cookie3ColumnBreaker(), ResourceCatalogue.Cookie2BombBreaker()));

        Add(res, ResourceCatalogue.Level5Step1(), () => Swap(42, SWAP_DIRECTION.RIGHT, "help.level5.step1"));
        Add(res, ResourceCatalogue.Level5Step2(), () => Tip("help.level5.step2", ResourceCatalogue.CookieRainbow(), ResourceCatalogue.Cookie5ColumnBreaker(), ResourceCatalogue.Cookie1BombBreaker()));

        foreach (var unlock in BoosterUnlock.All)
        {
            var u = unlock;
            Add(res, BoosterFirstStep(u.Level), () => BoosterButton(u));
            Add(res, u.SecondStep, () => BoosterOnBoard(u));
        }

        Add(res, ResourceCatalogue.Level10BeginStep1(), () => BeginBooster(1, "help.level10.begin"));
        Add(res, ResourceCatalogue.Level20BeginStep1(), () => BeginBooster(2, "help.level20.begin"));
        Add(res, ResourceCatalogue.Level23BeginStep1(), () => BeginBooster(3, "help.level23.begin"));

        Add(res, ResourceCatalogue.Level9Step1(), () => Tip("help.level100.step1", ResourceCatalogue.Collectible1(), ResourceCatalogue.Waffle3()));
        Add(res, ResourceCatalogue.Level6Step1(), () => Tip("help.level150.step1", ResourceCatalogue.CookieRainbow(), ResourceCatalogue.CookieRainbow()));
        Add(res, ResourceCatalogue.Level13Step1(), () => Lasting("help.level200.step1", HelpButtons.NextOrSkip, ResourceCatalogue.Cage1()));
        Add(res, ResourceCatalogue.Level13Step2(), () => Lasting("help.level200.step2", HelpButtons.Done, ResourceCatalogue.Cookie2()));
        Add(res, ResourceCatalogue.Level16Step1(), () => Tip("help.level300.step1", ResourceCatalogue.Chocolate3(), ResourceCatalogue.Chocolate1()));
        Add(res, ResourceCatalogue.Level61Step1(), () => Tip("help.level350.step1", ResourceCatalogue.RockCandy2(), ResourceCatalogue.Cookie2()));
        Add(res, ResourceCatalogue.Level31Step1(), () => Tip("help.level400.step1", ResourceCatalogue.Marshmallow()));
        Add(res, ResourceCatalogue.Level76Step1(), () => Tip("help.level450.step1", ResourceCatalogue.Gingerbread1()));
        Add(res, PieceIntro.MeetCage, () => Tip("help.meet.cage", ResourceCatalogue.Cage1(), ResourceCatalogue.Cookie2()));
    }

    static void Add(Resources res, string path, Func<GameObject> build) => res.RegisterPrefab(path, build);

    static string BoosterFirstStep(int level) => level switch
    {
        7 => ResourceCatalogue.Level7Step1(),
        12 => ResourceCatalogue.Level12Step1(),
        15 => ResourceCatalogue.Level15Step1(),
        18 => ResourceCatalogue.Level18Step1(),
        _ => ResourceCatalogue.Level25Step1(),
    };

    static string Key(int level, int step) => $"help.level{level}.step{step}";

    /// <summary>The first step of all: the orders to serve and the moves to do it in.</summary>
    static GameObject TargetsAndMoves()
    {
        var (root, popup) = HelpOverlayKit.Root();
        var moves = HelpSpots.Moves();
        var orders = HelpSpots.Orders();
        HelpOverlayKit.Mask(root.transform, popup, true, moves, orders);
        popup.arrow = HelpOverlayKit.Arrow(root.transform, moves, fromBelow: true);
        HelpOverlayKit.Caption(root.transform, Lang.Get("help.level1.step1.moves"), moves.X + 160, moves.Bottom - 70);
        HelpOverlayKit.Caption(root.transform, Lang.Get("help.level1.step1.orders"), orders.X, orders.Bottom - 30);
        HelpOverlayKit.Bubble(root.transform, popup, Lang.Get("help.level1.step1"), -40, HelpButtons.NextOrSkip);
        return root;
    }

    /// <summary>What the first swap did: the orders fill up.</summary>
    static GameObject Orders(string key)
    {
        var (root, popup) = HelpOverlayKit.Root();
        var orders = HelpSpots.Orders();
        HelpOverlayKit.Mask(root.transform, popup, false, orders);
        popup.arrow = HelpOverlayKit.Arrow(root.transform, orders, fromBelow: true);
        HelpOverlayKit.Bubble(root.transform, popup, Lang.Get(key), -40, HelpButtons.Done);
        return root;
    }

    /// <summary>A swap to make: the two cells, and any others the step talks about, stay in sight; the hand drags the first onto the second.</summary>
    static GameObject Swap(int cell, SWAP_DIRECTION direction, string key, params int[] alsoShown)
    {
        var (root, popup) = HelpOverlayKit.Root();
        var from = HelpSpots.Cell(cell);
        var to = HelpSpots.Cell(Neighbour(cell, direction));
        var hole = from.Union(to).Grow(4);
        var holes = alsoShown.Length == 0 ? new[] { hole }
            : new[] { hole, alsoShown.Select(HelpSpots.Cell).Aggregate((a, b) => a.Union(b)).Grow(4) };
        HelpOverlayKit.Mask(root.transform, popup, true, holes);
        HelpOverlayKit.Hand(root.transform, from.Centre, to.Centre);
        // Off the board where it fits: beside the pair it would hide the run the swap completes.
        var board = HelpSpots.WholeBoard();
        float room = Math.Max(600 - board.Top, board.Bottom + 600);
        float y = room >= 220 + 24 ? HelpOverlayKit.BesideY(board) : HelpOverlayKit.BesideY(hole);
        HelpOverlayKit.Bubble(root.transform, popup, Lang.Get(key), y, HelpButtons.Skip);
        return root;
    }

    static int Neighbour(int cell, SWAP_DIRECTION direction)
    {
        int columns = Math.Max(1, LevelLoader.instance?.column ?? 1);
        return direction switch
        {
            SWAP_DIRECTION.BOTTOM => cell + columns,
            SWAP_DIRECTION.TOP => cell - columns,
            SWAP_DIRECTION.RIGHT => cell + 1,
            _ => cell - 1,
        };
    }

    /// <summary>
    /// A word about what the level has shown, with pictures of the pieces, over the dimmed screen. The
    /// player may play on through it (the first swap takes it away) or close it.
    /// </summary>
    static GameObject Tip(string key, params string[] pictures) => Tip(key, HelpButtons.Done, false, pictures);

    /// <summary>A tip that stays until it is closed (its level does not take it away on a swap).</summary>
    static GameObject Lasting(string key, HelpButtons buttons, params string[] pictures) => Tip(key, buttons, true, pictures);

    static GameObject Tip(string key, HelpButtons buttons, bool swallow, params string[] pictures)
    {
        var (root, popup) = HelpOverlayKit.Root();
        HelpOverlayKit.Mask(root.transform, popup, swallow);
        HelpOverlayKit.Bubble(root.transform, popup, Lang.Get(key), 0, buttons, pictures);
        return root;
    }

    /// <summary>The booster this level brings, free to try: tap its button.</summary>
    static GameObject BoosterButton(BoosterUnlock unlock)
    {
        var (root, popup) = HelpOverlayKit.Root();
        var button = HelpSpots.BoosterButton(unlock.Kind).Grow(6);
        HelpOverlayKit.Mask(root.transform, popup, true, button);
        popup.arrow = HelpOverlayKit.Arrow(root.transform, button);
        HelpOverlayKit.Bubble(root.transform, popup, Lang.Get(Key(unlock.Level, 1)), button.Top + 300, HelpButtons.Skip);
        return root;
    }

    /// <summary>The booster in hand: the board is open to tap, and the arrow shows a piece (two for the oven).</summary>
    static GameObject BoosterOnBoard(BoosterUnlock unlock)
    {
        var (root, popup) = HelpOverlayKit.Root();
        var board = HelpSpots.WholeBoard().Grow(6);
        HelpOverlayKit.Mask(root.transform, popup, true, board);
        bool oven = unlock.Kind == BOOSTER_TYPE.OVEN_BREAKER;
        popup.arrow = HelpOverlayKit.Arrow(root.transform, HelpSpots.Cell(HelpSpots.MiddleCell(oven ? -2 : 0)));
        if (oven) HelpOverlayKit.Arrow(root.transform, HelpSpots.Cell(HelpSpots.MiddleCell(2)));
        HelpOverlayKit.Bubble(root.transform, popup, Lang.Get(Key(unlock.Level, 2)), HelpOverlayKit.BesideY(board, 170), HelpButtons.Skip);
        return root;
    }

    /// <summary>On the map: the begin booster this level brings, in the level popup.</summary>
    static GameObject BeginBooster(int slot, string key)
    {
        var (root, popup) = HelpOverlayKit.Root();
        var button = HelpSpots.BeginBooster(slot).Grow(8);
        HelpOverlayKit.Mask(root.transform, popup, true, button);
        popup.arrow = HelpOverlayKit.Arrow(root.transform, button);
        HelpOverlayKit.Bubble(root.transform, popup, Lang.Get(key), button.Top + 300, HelpButtons.Skip);
        return root;
    }
}
