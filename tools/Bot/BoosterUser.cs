namespace CookieCafe.Bot;

/// <summary>
/// The bot's hand on the booster bar, for stress runs: now and then, between turns, it arms a random
/// booster and fires it on random pieces, as an impatient player would. Boosters are unlocked and
/// plentiful for it, so every booster meets every kind of board.
/// </summary>
public sealed class BoosterUser
{
    const double Chance = 0.2;
    const int Plenty = 99;
    readonly Rng rng;

    public BoosterUser(int seed) => rng = new Rng(seed);

    /// <summary>Unlocks every booster and fills the stock before the level opens.</summary>
    public static void Prepare(GameData data)
    {
        data.SaveOpendedLevel(Configure.instance?.maxLevel + 1 ?? 101);
        data.SaveSingleBreaker(Plenty);
        data.SaveRowBreaker(Plenty);
        data.SaveColumnBreaker(Plenty);
        data.SaveRainbowBreaker(Plenty);
        data.SaveOvenBreaker(Plenty);
    }

    /// <summary>Maybe fires a booster on a board that waits for a swap; true when one went off.</summary>
    public bool MaybeUse(World world, Board board, float step)
    {
        var bar = Booster.instance;
        if (bar == null || rng.Range(0f, 1f) >= Chance) return false;
        switch (rng.Range(0, 5))
        {
            case 0: bar.SingleBoosterClick(); break;
            case 1: bar.RowBoosterClick(); break;
            case 2: bar.ColumnBoosterClick(); break;
            case 3: bar.RainbowBoosterClick(); break;
            default: bar.OvenBoosterClick(); break;
        }
        world.Frame(step);
        if (board.booster == BOOSTER_TYPE.NONE) return false;
        int touches = board.booster == BOOSTER_TYPE.OVEN_BREAKER ? 2 : 1;
        for (int t = 0; t < touches && board.booster != BOOSTER_TYPE.NONE; t++)
        {
            var piece = RandomPiece(board);
            if (piece == null) break;
            board.BoosterTouch(piece);
            world.Frame(step);
        }
        // A piece the booster cannot act on leaves it armed: put it away.
        if (board.booster != BOOSTER_TYPE.NONE && !board.lockSwap) bar.CancelBooster(board.booster);
        return true;
    }

    Item? RandomPiece(Board board)
    {
        int count = 0;
        foreach (var n in board.nodes) if (n.item != null) count++;
        if (count == 0) return null;
        int pick = rng.Range(0, count);
        foreach (var n in board.nodes)
            if (n.item != null && pick-- == 0) return n.item;
        return null;
    }
}
