using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Play.Hud;

/// <summary>
/// The play scene's heads-up display on "CanvasUp" (720 x 1280 units): the top bar with moves, the score
/// bar and the cake, the customers holding the targets between the bar and the board, and the layer the
/// collected pieces fly in.
/// </summary>
public static class PlayHud
{
    const float BarY = 565, ArcY = 497, StageY = 308;
    const float ArcScale = 0.8f, NeedleLength = 104;

    public static void Build(Transform canvasUp, Board board)
    {
        board.UITop = TopBar(canvasUp);
        var targets = Customers(canvasUp);
        targets.bonusCointext = BonusCoins(board.UITop.transform);
        var coins = Ui.Node("Coins", canvasUp);
        for (int k = 1; k <= 4; k++) targets.targetCoinAnim.Add(Coin(coins.transform, k));
        var flying = Ui.Node("Flying", canvasUp);
        board.flyingCopies.layer = flying.transform;
    }

    // ---- top bar ----

    static UITop TopBar(Transform canvasUp)
    {
        var bar = Ui.Image(canvasUp, "TopBar", "UI/Hud/top_bar", 744, 176, 0, BarY);
        var top = bar.gameObject.AddComponent<UITop>();
        var t = bar.transform;
        float y(float canvasY) => canvasY - BarY;

        var caption = Ui.Label(t, "LevelCaption", Lang.Get("hud.level"), 22, -287, y(611), 90, 30, Ui.Caramel, "title");
        caption.alignment = TextAnchor.MiddleRight;
        top.levelText = Ui.Label(t, "Level", "", 26, -207, y(611), 60, 32, Ui.Cocoa, "title");
        top.levelText.alignment = TextAnchor.MiddleLeft;
        top.movesText = Ui.Title(t, "Moves", "0", 66, -255, y(560), 150, 76);
        Ui.Label(t, "MovesCaption", Lang.Get("hud.moves"), 22, -255, y(513), 140, 28, Ui.Caramel, "title");

        var arc = Ui.Node("ScoreBar", t, 0, y(ArcY));
        arc.transform.localScale = new Vector3(ArcScale, ArcScale, 1);
        ArcImage(arc.transform, "Background", "UI/Hud/score_bar_bg");
        top.progess = ArcImage(arc.transform, "Fill", "UI/Hud/score_bar_fill");
        top.progess.type = ImageType.Filled;
        top.progess.fillMethod = FillMethod.Radial180;
        top.progess.fillOrigin = 0;
        top.progess.fillAmount = 0;
        // The markers turn clockwise as the fill grows; seen in a mirror, the turn of z = fill x 180 - 180 does that.
        var mirror = Ui.Node("Markers", arc.transform);
        mirror.transform.localScale = new Vector3(1, -1, 1);
        top.button = Needle(mirror.transform);
        top.button1 = Mark(mirror.transform, "Star1Mark", out top.progressStar1);
        top.button2 = Mark(mirror.transform, "Star2Mark", out top.progressStar2);
        var third = Mark(mirror.transform, "Star3Mark", out top.progressStar3);
        third.transform.localEulerAngles = Vector3.Zero;
        top.scoreText = Ui.Title(t, "Score", "0", 34, 0, y(522), 150, 40);

        top.cake = Ui.Image(t, "Cake", null, 112, 112, 178, y(566));
        top.cake.preserveAspect = true;
        return top;
    }

    /// <summary>The coins earned by completed orders, under the pause button.</summary>
    static Text BonusCoins(Transform bar)
    {
        var bonus = Ui.Node("Bonus", bar, 292, 500 - BarY);
        Ui.Image(bonus.transform, "Coin", "UI/Icons/coin", 34, 34, -24, 0);
        var amount = Ui.Title(bonus.transform, "Amount", "0", 28, 18, 1, 60, 34);
        amount.alignment = TextAnchor.MiddleLeft;
        return amount;
    }

    static Image ArcImage(Transform parent, string name, string sprite)
    {
        var img = Ui.Image(parent, name, sprite, 300, 160);
        img.pivot = new Vector2(0.5f, 0.025f);
        img.preserveAspect = false;
        return img;
    }

    /// <summary>The needle points along the marker's x axis (fill 1: to the right).</summary>
    static GameObject Needle(Transform mirror)
    {
        var marker = Ui.Node("Needle", mirror);
        var img = Ui.Image(marker.transform, "Picture", "UI/Hud/score_needle", 30, NeedleLength / ArcScale);
        img.pivot = new Vector2(0.5f, 0.0718f);
        img.preserveAspect = false;
        img.transform.localEulerAngles = new Vector3(0, 0, -90);
        return marker;
    }

    /// <summary>A star mark on the ring; the picture stays upright whatever the marker's turn.</summary>
    static GameObject Mark(Transform mirror, string name, out Image? star)
    {
        var marker = Ui.Node(name, mirror);
        var holder = Ui.Node("Upright", marker.transform, 132, 0);
        holder.AddComponent<KeepUpright>();
        star = Ui.Image(holder.transform, "Star", "UI/Hud/score_star_mark_off", 50, 50);
        return marker;
    }

    // ---- customers ----

    static UITargetPlay Customers(Transform canvasUp)
    {
        var stage = Ui.Node("Customers", canvasUp, 0, StageY);
        var targets = stage.AddComponent<UITargetPlay>();
        for (int s = 0; s < 4; s++) targets.posObj.Add(Ui.Node("Position" + (s + 1), stage.transform));
        targets.queue = Ui.Node("Queue", stage.transform, 160, -10).transform;
        for (int k = 1; k <= 4; k++) Holder(stage.transform, targets, k);
        var badge = Ui.Image(stage.transform, "Waiting", "UI/Panels/tooltip", 96, 64, 316, 150);
        targets.humanCountBadge = badge.gameObject;
        Ui.Image(badge.transform, "Face", "Characters/Customer3/eye_blink", 36, 48, -22, 4);
        targets.humanCounttext = Ui.Title(badge.transform, "Count", "0", 32, 20, 2, 40, 40);
        return targets;
    }

    /// <summary>Slot k's holder: a bubble with the icon, the amount left and the tick, named "Target k" inside.</summary>
    static void Holder(Transform stage, UITargetPlay targets, int k)
    {
        var holder = Ui.Node("Holder" + k, stage);
        // The glass stands beside the bubble, so the slot (the holder's first child) keeps its name.
        var slot = Ui.Image(holder.transform, "Target" + k, "UI/Hud/target_slot", 124, 124);
        targets.glasses[k] = Ui.Image(holder.transform, "Glass", null, 40, 60, -62, -44);
        targets.holders[k] = holder;
        targets.icons[k] = Ui.Image(slot.transform, "Icon", null, 84, 84, 0, 6);
        var badge = Ui.Image(slot.transform, "Badge", "UI/Icons/badge", 74, 46, 0, -56);
        targets.amounts[k] = Ui.Title(badge.transform, "Amount", "0", 32, 0, 3, 64, 38);
        targets.ticks[k] = Ui.Image(slot.transform, "Tick", "UI/Icons/tick", 66, 66, 30, -42).gameObject;
    }

    static GameObject Coin(Transform parent, int k)
    {
        var node = Ui.Node("CoinAnim" + k, parent);
        var pop = node.AddComponent<CoinPop>();
        pop.group = node.AddComponent<CanvasGroup>();
        Ui.Image(node.transform, "Coin", "UI/Icons/coin", 56, 56, -26, 0);
        Ui.Title(node.transform, "Amount", Lang.Get("common.plus", ("n", UITargetPlay.CoinsPerTarget)), 40, 26, 2, 64, 48);
        node.SetActive(false);
        return node;
    }
}
