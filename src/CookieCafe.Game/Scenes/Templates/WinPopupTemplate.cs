/*
 * Builds the popup for a completed level: stars, cake, score, best score, coins and the buttons to
 * go on, share or open the leaderboard. Build adds UIWinPopup to the frame's root and stores in it
 * the parts that depend on the result, which start empty or at "0". The buttons call back into
 * that component, which also holds the transition to the map.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class WinPopupTemplate
{
    public static GameObject Build()
    {
        // No close action is passed, so nothing has to capture the component early and it can be
        // assigned directly after the frame.
        var f = PopupKit.Build("WinPopup", "", 640, 980, null);
        var c = f.Root.AddComponent<UIWinPopup>();
        var p = f.Panel;
        c.levelText = f.Title;
        Ui.Title(p, "Complete", Lang.Get("win.complete"), 50, 0, 350, 560, 70);
        var stars = PopupKit.Stars(p, 210, 150, 175, rise: 40);
        (c.star1, c.star2, c.star3) = (stars[0], stars[1], stars[2]);

        var dish = Ui.Image(p, "ScoreArea", "UI/Panels/inner", 560, 300, 0, -60);
        // Has no sprite until one is assigned; its proportions are then kept within the 220 by 220
        // box.
        c.cake = Ui.Image(dish.transform, "Cake", null, 220, 220, -140, 0);
        c.cake.preserveAspect = true;
        Ui.Label(dish.transform, "ScoreCaption", Lang.Get("win.score"), 30, 100, 100, 280, 40, Ui.Caramel);
        c.scoreText = Ui.Title(dish.transform, "Score", "0", 62, 100, 45, 280, 76);
        // The best score stands under its caption in the score's column, clear of the cake in every language.
        c.newBanner = Ui.Label(dish.transform, "NewBanner", "", 26, 100, -14, 280, 36, Ui.Berry, "title");
        // Keeps the banner on one line, because a second line would run into the best score 40
        // units below.
        c.newBanner.wrap = false;
        c.bestscoreText = Ui.Label(dish.transform, "BestScore", "0", 34, 100, -54, 280, 40, Ui.Cocoa, "title");
        c.bonusText = PopupKit.Coins(dish.transform, "Coins", 110, -108, 34);

        // the baker peeks in at the panel's edge and cheers
        PlayerController.Build(p, "Player", sceneMode.Win, PlayerClip.girl_v, 130, 173, -262, -298);
        var next = Ui.Button(p, "Continue", "UI/Buttons/green", 380, 130, 0, -300, () => c.MapAutoPopup(), Lang.Get("win.continue"), 54);
        // Relies on the button's label being a child named "Text"; under another name the lookup
        // would give null and the build would fail here.
        c.buttonText = next.transform.Find("Text")!.gameObject.GetComponent<Text>()!;
        // Under the continue button and well inside the panel's border.
        c.shareButton = Ui.Button(p, "Share", "UI/Buttons/blue", 190, 80, -95, -425, () => c.ShareOnFacebook(), Lang.Get("win.share"), 34).gameObject;
        c.leaderBoardButton = Ui.Button(p, "LeaderBoard", "UI/Buttons/purple", 190, 80, 105, -425, () => c.OpenGoogleLeaderBoard(), Lang.Get("win.leaderboard"), 34).gameObject;
        c.scencetrans = SceneTransition.On(f.Root, SceneNames.Map);
        return f.Root;
    }
}
