using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>What a booster's purchase popup shows and sells: its two prices, name, icon and description.</summary>
public sealed record BoosterOffer(int Cost1, int Cost2, string Name, Sprite? Icon, string Description)
{
    /// <summary>The offer of a booster kind from the settings; empty for <see cref="BOOSTER_TYPE.NONE"/>.</summary>
    public static BoosterOffer? For(BOOSTER_TYPE booster, Configure c) => booster switch
    {
        BOOSTER_TYPE.SINGLE_BREAKER => new(c.singleBreakerCost1, c.singleBreakerCost2, c.singleBreakerName, c.singleBreakerIcon, c.singleBreakerDes),
        BOOSTER_TYPE.COLUMN_BREAKER => new(c.columnBreakerCost1, c.columnBreakerCost2, c.columnBreakerName, c.columnBreakerIcon, c.columnBreakerDes),
        BOOSTER_TYPE.ROW_BREAKER => new(c.rowBreakerCost1, c.rowBreakerCost2, c.rowBreakerName, c.rowBreakerIcon, c.rowBreakerDes),
        BOOSTER_TYPE.RAINBOW_BREAKER => new(c.rainbowBreakerCost1, c.rainbowBreakerCost2, c.rainbowBreakerName, c.rainbowBreakerIcon, c.rainbowBreakerDes),
        BOOSTER_TYPE.OVEN_BREAKER => new(c.ovenBreakerCost1, c.ovenBreakerCost2, c.ovenBreakerName, c.ovenBreakerIcon, c.ovenBreakerDes),
        BOOSTER_TYPE.BEGIN_FIVE_MOVES => new(c.beginFiveMovesCost1, c.beginFiveMovesCost2, c.beginFiveMovesName, c.beginFiveMovesIcon, c.beginFiveMovesDes),
        BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => new(c.beginRainbowCost1, c.beginRainbowCost2, c.beginRainbowName, c.beginRainbowIcon, c.beginRainbowDes),
        BOOSTER_TYPE.BEGIN_BOMB_BREAKER => new(c.beginBombBreakerCost1, c.beginBombBreakerCost2, c.beginBombBreakerName, c.beginBombBreakerIcon, c.beginBombBreakerDes),
        _ => null,
    };

    /// <summary>Price of purchase option 1 or 2.</summary>
    public int Cost(int package) => package == 1 ? Cost1 : Cost2;

    /// <summary>Boosters given by purchase option 1 or 2.</summary>
    public static int Amount(int package, Configure c) => package == 1 ? c.package1Amount : c.package2Amount;
}
