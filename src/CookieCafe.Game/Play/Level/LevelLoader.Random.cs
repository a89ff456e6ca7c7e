using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Level;

/// <summary>Weighted draws: each kind counts as many times as its weight; a weight of 0 keeps a colour out of the draws.</summary>
public sealed partial class LevelLoader
{
    public ITEM_TYPE RandomCookie() => Draw(usingCookies, cookieWeight);

    /// <summary>The colour (1..6) of a cookie drawn by the weights; 0 when the level gives no cookie a weight.</summary>
    public int RandomColor() => Item.FamilyColor(RandomCookie());

    public ITEM_TYPE RandomGingerbread() => Draw(usingGingerbreads, gingerbreadWeight);

    /// <summary>One uniform draw over the pool of kinds repeated by their weights, without building the pool.</summary>
    static ITEM_TYPE Draw(List<ITEM_TYPE> kinds, List<int> weights)
    {
        int count = Math.Min(kinds.Count, weights.Count);
        int pool = 0;
        for (int k = 0; k < count; k++) pool += Math.Max(0, weights[k]);
        if (pool <= 0) return ITEM_TYPE.NONE;
        int pick = Rand.Range(0, pool);
        for (int k = 0; k < count; k++)
        {
            pick -= Math.Max(0, weights[k]);
            if (pick < 0) return kinds[k];
        }
        return kinds[count - 1];
    }
}
