using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The daily prize calendar and its day card.</summary>
public static class DailyRewardsPopupTemplate
{
    const float Width = 680, Height = 1000, Top = Height / 2;

    public static GameObject Build()
    {
        DailyRewardsInterface? c = null;
        var f = PopupKit.Build("DailyRewardsPopup", Lang.Get("daily.title"), Width, Height, () => c!.CloseButtonClick());
        f.Root.GetComponent<Popup>()!.closesOnBack = true;
        c = f.Root.AddComponent<DailyRewardsInterface>();
        f.Root.AddComponent<DailyRewaedNext>();
        var p = f.Panel;
        Ui.Label(p, "Intro", Lang.Get("daily.intro"), 30, 0, Top - 130, 560, 80, Ui.Caramel);
        c.dailyRewardsGroup = Ui.Node("Days", p, 0, Top - 290);
        c.btnClaim = Ui.Button(p, "Claim", "UI/Buttons/green", 320, 120, 0, -300, c.OnClaimClick, Lang.Get("daily.claim"), 50).gameObject;
        c.txtTimeDue = Ui.Title(p, "TimeDue", "", 40, 0, -300, 560, 70);
        c.txtTimeDue.gameObject.SetActive(false);
        Ui.Label(p, "Streak", Lang.Get("daily.streak"), 26, 0, -410, 560, 60, Ui.Caramel);

        // Over the whole calendar, so the cards do not show round its edges.
        var panel = Ui.Image(p, "PanelReward", "UI/Panels/inner", 640, 470, 0, Top - 390);
        panel.raycastTarget = true;
        c.panelReward = panel.gameObject;
        Ui.Title(panel.transform, "Caption", Lang.Get("daily.youGot"), 52, 0, 140, 400, 70);
        c.txtReward = Ui.Label(panel.transform, "Reward", "", 46, 0, 30, 520, 120, Ui.Cocoa, "title");
        Ui.Button(panel.transform, "Ok", "UI/Buttons/green", 260, 110, 0, -130, c.OnCloseRewardsClick, Lang.Get("common.great"), 46);
        c.panelReward.SetActive(false);
        return f.Root;
    }

    /// <summary>A day's card: a gift still wrapped until its day comes, open with its prize once claimable.</summary>
    public static GameObject BuildCard()
    {
        var root = Ui.Node("DailyReward", null);
        var card = root.AddComponent<DailyRewardUI>();
        // A golden rim round the card of the day that can be claimed.
        card.availableImage = Ui.Image(root.transform, "Rim", DailyRewardUI.OpenCard, 160, 202, 0, 0, Color.Rgb(255, 196, 40)).gameObject;
        card.imgBackground = Ui.Image(root.transform, "Background", DailyRewardUI.ClosedCard, 140, 178);
        card.DayObj = Ui.Node("Day", root.transform, 0, 62);
        card.txtDay = Ui.Title(card.DayObj.transform, "Text", "", 30, 0, 0, 124, 40);
        card.boardIcon = Ui.Node("Prize", root.transform, 0, 4);
        card.geticon = Ui.Image(card.boardIcon.transform, "Icon", "UI/Icons/coin_stack", 84, 84);
        // The prize in words, with its small picture so a wrapped gift still says what it holds.
        card.smallIcon = Ui.Image(root.transform, "SmallIcon", "UI/Icons/coin_stack", 34, 34, -44, -58);
        card.txtReward = Ui.Label(root.transform, "Reward", "", 28, 14, -58, 96, 40, Ui.Cocoa, "title");
        card.notavailableImage = Ui.Node("Wrapped", root.transform);
        card.claimedImage = Ui.Image(root.transform, "Claimed", Ui.Dim, 140, 178, 0, 0, Color.Rgb(255, 255, 255, 90)).gameObject;
        card.tickImage = Ui.Image(root.transform, "Tick", "UI/Icons/tick", 84, 84, 0, 4).gameObject;
        return root;
    }
}
