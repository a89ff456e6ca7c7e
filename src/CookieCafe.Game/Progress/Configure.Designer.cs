namespace CookieCafe.Game.Progress;

/// <summary>The designer's values: every tunable the first scene sets, with the reason for each.</summary>
public sealed partial class Configure
{
    /// <summary>The game's store web page; the shop's store link adds the app id and language.</summary>
    public string storePageLink = "";
    /// <summary>
    /// The project's own page, where "rate" sends the player. Empty until the game has a page: then
    /// the rate prompt is never offered and the quit popup shows no rate button.
    /// </summary>
    public string projectPageLink = "";

    public void ApplyDesignerValues()
    {
        // Timings: a whole swap-crush-fall turn of one cascade stays well under a second.
        swapTime = 0.18f;            // quick enough to feel direct, slow enough to see the two pieces pass
        destroyTime = 0.2f;          // a short shrink reads as a crush without holding up cascades
        dropTime = 0.07f;            // per cell: a full 9-row fall takes 0.63 s
        changingTime = 0.35f;        // the grow before a big row/column blast must be noticed
        hintDelay = 5f;              // long enough not to nag, short enough to help a stuck player

        // Score: cascades multiply, so later cascades are worth chasing; bonus pieces pay triple.
        scoreItem = 20;
        finishedScoreItem = 60;

        // Booster packs: a small pack to try, a bigger pack at a discount per piece.
        package1Amount = 3;
        package2Amount = 6;

        // Begin boosters unlock after the player has learnt the in-play ones.
        beginFiveMovesLevel = 10;
        beginRainbowLevel = 20;
        beginBombBreakerLevel = 23;

        // Booster words are keys of the string tables: each language names and explains them its own way.
        Block(ref beginFiveMovesCost1, ref beginFiveMovesCost2, ref beginFiveMovesName, ref beginFiveMovesDes, ref beginFiveMovesDesLock,
            120, 220, "booster.beginFiveMoves.name", "booster.beginFiveMoves.about", "booster.beginFiveMoves.locked");
        Block(ref beginRainbowCost1, ref beginRainbowCost2, ref beginRainbowName, ref beginRainbowDes, ref beginRainbowDesLock,
            150, 270, "booster.beginRainbow.name", "booster.beginRainbow.about", "booster.beginRainbow.locked");
        Block(ref beginBombBreakerCost1, ref beginBombBreakerCost2, ref beginBombBreakerName, ref beginBombBreakerDes, ref beginBombBreakerDesLock,
            150, 270, "booster.beginBomb.name", "booster.beginBomb.about", "booster.beginBomb.locked");

        keepPlayingCost = 90;        // five more moves should cost less than a life refill of three
        skipLevelCost = 300;         // skipping is a last resort, priced above several continues

        Block(ref singleBreakerCost1, ref singleBreakerCost2, ref singleBreakerName, ref singleBreakerDes, ref singleBreakerDesLock,
            100, 180, "booster.single.name", "booster.single.about", "booster.single.locked");
        Block(ref rowBreakerCost1, ref rowBreakerCost2, ref rowBreakerName, ref rowBreakerDes, ref rowBreakerDesLock,
            120, 220, "booster.row.name", "booster.row.about", "booster.row.locked");
        Block(ref columnBreakerCost1, ref columnBreakerCost2, ref columnBreakerName, ref columnBreakerDes, ref columnBreakerDesLock,
            120, 220, "booster.column.name", "booster.column.about", "booster.column.locked");
        Block(ref rainbowBreakerCost1, ref rainbowBreakerCost2, ref rainbowBreakerName, ref rainbowBreakerDes, ref rainbowBreakerDesLock,
            160, 290, "booster.rainbow.name", "booster.rainbow.about", "booster.rainbow.locked");
        Block(ref ovenBreakerCost1, ref ovenBreakerCost2, ref ovenBreakerName, ref ovenBreakerDes, ref ovenBreakerDesLock,
            140, 250, "booster.oven.name", "booster.oven.about", "booster.oven.locked");

        LoadIcons();

        plusMoves = 5;
        showHint = true;             // new players need the idle hint
        autoPopup = 0;               // no level popup opens on its own until a level asks for it
        checkSwap = true;            // a swap without a match springs back and costs nothing
        FBLeaderboard = true;        // the friends' best scores in the level popup
        FBLoginCoin = 200;           // a welcome gift worth two boosters for connecting an account
        encouragingPopup = 4;        // praise a turn of four or more cascades: rare enough to mean something

        // Lives: five, one back every 30 minutes (a full refill in 2.5 hours), 60 coins each.
        maxLife = 5;
        lifeRecoveryHour = 0;
        lifeRecoveryMinute = 30;
        lifeRecoverySecond = 0;
        recoveryCostPerLife = 60;

        ratePerCount = 5;
        // No store page exists yet: with these empty the store row and the rate button stay hidden.
        iOS_link = "";
        storePageLink = "";
        AdsCounter = 2;
    }

    static void Block(ref int cost1, ref int cost2, ref string name, ref string des, ref string desLock,
        int c1, int c2, string n, string d, string l)
    {
        cost1 = c1; cost2 = c2; name = n; des = d; desLock = l;
    }

    void LoadIcons()
    {
        var res = gameObject.World.Resources;
        beginFiveMovesIcon = res.LoadSprite(BoosterIcons.BeginFiveMoves);
        beginRainbowIcon = res.LoadSprite(BoosterIcons.BeginRainbow);
        beginBombBreakerIcon = res.LoadSprite(BoosterIcons.BeginBombBreaker);
        singleBreakerIcon = res.LoadSprite(BoosterIcons.Single);
        rowBreakerIcon = res.LoadSprite(BoosterIcons.Row);
        columnBreakerIcon = res.LoadSprite(BoosterIcons.Column);
        rainbowBreakerIcon = res.LoadSprite(BoosterIcons.Rainbow);
        ovenBreakerIcon = res.LoadSprite(BoosterIcons.Oven);
    }
}
