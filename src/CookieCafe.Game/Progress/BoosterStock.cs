/*
 * Routes a booster kind to the matching getter or setter on GameData, so callers can handle stock
 * by kind without a switch of their own. Get and Save list the same eight kinds, and a new kind
 * needs an entry in both.
 */
using CookieCafe.Game.Play.Boosters;

namespace CookieCafe.Game.Progress;

/// <summary>A booster's stock by kind, through the saved data's own getter and setter of that booster.</summary>
public static class BoosterStock
{
    /// <summary>
    /// A kind with no arm reads as 0, which a caller cannot tell from a stock that has run out.
    /// </summary>
    public static int Get(GameData d, BOOSTER_TYPE booster) => booster switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => d.GetSingleBreaker(),
        BOOSTER_TYPE.COLUMN_BREAKER => d.GetColumnBreaker(),
        BOOSTER_TYPE.ROW_BREAKER => d.GetRowBreaker(),
        BOOSTER_TYPE.RAINBOW_BREAKER => d.GetRainbowBreaker(),
        BOOSTER_TYPE.OVEN_BREAKER => d.GetOvenBreaker(),
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => d.GetBeginFiveMoves(),
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => d.GetBeginRainbow(),
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => d.GetBeginBombBreaker(),
        _ => 0,
    };

    /// <summary>
    /// Hands the number on unchanged, with no range check here. A kind with no case is ignored
    /// silently: nothing is written and nothing is thrown.
    /// </summary>
    public static void Save(GameData d, BOOSTER_TYPE booster, int number)
    {
        switch (booster)
        {
            case BOOSTER_TYPE.SINGLE_BREAKER: d.SaveSingleBreaker(number); break;
            case BOOSTER_TYPE.COLUMN_BREAKER: d.SaveColumnBreaker(number); break;
            case BOOSTER_TYPE.ROW_BREAKER: d.SaveRowBreaker(number); break;
            case BOOSTER_TYPE.RAINBOW_BREAKER: d.SaveRainbowBreaker(number); break;
            case BOOSTER_TYPE.OVEN_BREAKER: d.SaveOvenBreaker(number); break;
            case BOOSTER_TYPE.BEGIN_FIVE_MOVES: d.SaveBeginFiveMoves(number); break;
            case BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER: d.SaveBeginRainbow(number); break;
            case BOOSTER_TYPE.BEGIN_BOMB_BREAKER: d.SaveBeginBombBreaker(number); break;
        }
    }
}
