using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>The cross-promotion's page on the map: the game's picture and name; a tap on it opens the game, the cross closes it.</summary>
public sealed class CrossPromoPanel : Behaviour, IPromoPanel
{
    public GameObject AdPannel = null!;
    public GameObject AdPage = null!;
    public Image ad_pic = null!;
    public Text gameName = null!;
    public GameObject playButton = null!;

    public bool Visible => AdPannel.ActiveSelf && AdPage.ActiveSelf;

    public void Show(GameDataUI game)
    {
        ad_pic.sprite = game.imgPic ?? (game.spritePath != null ? Ui.Sprite(game.spritePath) : null);
        ad_pic.preserveAspect = true;
        gameName.text = game.txtName;
        // a game without a page to open offers nothing to press
        playButton.SetActive(LinkPolicy.IsAllowed(game.android_url));
        AdPannel.SetActive(true);
        AdPage.SetActive(true);
    }

    public void Hide() => AdPage.SetActive(false);

    /// <summary>The panel and the promotion object under a canvas of their own, over the map and its popups.</summary>
    public static CrossPromoAPI Build()
    {
        var root = new GameObject("CrossPromo");
        root.AddComponent<Canvas>().sortingOrder = 60;
        var panel = root.AddComponent<CrossPromoPanel>();
        panel.AdPannel = Ui.Node("AdPannel", root.transform);
        panel.AdPage = Ui.Node("AdPage", panel.AdPannel.transform);
        var page = panel.AdPage.transform;
        Ui.Blocker(page, "Dim", new Color(0.08f, 0.03f, 0.02f, 0.8f));
        Ui.Image(page, "Frame", "UI/Panels/popup", 640, 900);
        Ui.Title(page, "Heading", Lang.Get("promo.heading"), 44, 0, 370, 560, 70);
        panel.ad_pic = Ui.Image(page, "Picture", null, 520, 520, 0, 40);
        panel.gameName = Ui.Title(page, "Name", "", 46, 0, -270, 560, 70);
        var api = root.AddComponent<CrossPromoAPI>();
        panel.playButton = Ui.Button(page, "Play", "UI/Buttons/green", 320, 110, 0, -370, api.OnclickAd, Lang.Get("promo.look"), 42).gameObject;
        Ui.Button(page, "Close", "UI/Buttons/Round/close", 96, 96, 290, 420, api.AdClose);
        var tap = panel.ad_pic.gameObject.AddComponent<AnimatedButton>();
        panel.ad_pic.raycastTarget = true;
        tap.m_OnClick.AddListener(api.OnclickAd);
        panel.AdPannel.SetActive(false);
        api.panel = panel;
        return api;
    }
}
