/*
 * Assembles the map scene in code, from the camera and scrolling world to the canvas buttons,
 * popups and overlays. Build is the way in: it creates one MapScene and passes it to the helpers,
 * which store the objects they make in its fields and attach its methods to the buttons. The world
 * part is laid out in world units and the buttons in canvas units; Content converts between the
 * two with ContentScale. Hud must run before Prizes and Entrances, because both look things up by
 * path on the canvas it sets up.
 */
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>Builds the map: the painted road through five themed segments, a button per level, and the top bar.</summary>
public static class MapSceneBuilder
{
    /// <summary>Canvas units per world unit on the map's own canvas.</summary>
    public const float ContentScale = 80f;

    public static void Build()
    {
        PersistentObjects.Ensure();
        var cam = SceneParts.MainCamera(Color.Rgb(200, 230, 170));
        var mapCamera = cam.gameObject.AddComponent<MapCamera>();
        Backgrounds();
        Clouds(cam.gameObject);
        var host = new GameObject("MapScene");
        var map = host.AddComponent<MapScene>();
        host.AddComponent<LifeTimerInitialization>();
        var daily = host.AddComponent<DailyRewards>();
        map.cameraObj = cam.gameObject;
        Content(map);
        Hud(map, mapCamera);
        Entrances();
        Prizes(map, daily);
        TutorialLayer();
        map.levelPopup = PopupOpener.On(host, PopupTemplates.Level);
        map.lifePopup = PopupOpener.On(host, PopupTemplates.Life);
        map.quitPopup = PopupOpener.On(host, PopupTemplates.Quit);
        map.shopPopup = PopupOpener.On(host, PopupTemplates.ShopMap);
        map.packagePopup = PopupOpener.On(host, PopupTemplates.Package);
        map.mapReload = SceneTransition.On(host, SceneNames.Map);
        // The Back button in Hud reads this field inside a lambda when it is clicked, so it may be
        // filled in after Hud has run.
        map.splashScene = SceneTransition.On(host, SceneNames.Splash);
        map.connectPopup = PopupOpener.On(host, PopupTemplates.Connect);
        map.settingsPopup = PopupOpener.On(host, PopupTemplates.SettingsMap);
        map.invitePopup = PopupOpener.On(host, PopupTemplates.Invite);
        map.luckySpinPopup = PopupOpener.On(host, PopupTemplates.LuckySpin);
        map.dailyRewardsPopup = PopupOpener.On(host, PopupTemplates.DailyRewards);
        map.rateUsPopup = PopupOpener.On(host, PopupTemplates.Rate);
        map.rewardPopup = PopupOpener.On(host, PopupTemplates.Reward);
        map.loadingPage = SceneLoader.Build().loadingPanel;
        map.loadingParse = LoginOverlay.Build();
        CrossPromoPanel.Build();
        SidePanels.Build();
        SceneParts.Music("Sounds/Music/map");
    }

    /// <summary>
    /// Stacks the segments upward from y = 0. For a segment height h the centres fall at h/2, 3h/2,
    /// 5h/2 and so on. Object names count from 1, while MapPath.SegmentSprite takes the index from
    /// 0.
    /// </summary>
    static void Backgrounds()
    {
        var root = new GameObject("Backgrounds");
        for (int k = 0; k < MapPath.Segments; k++)
        {
            var go = Ui.Node("Segment" + (k + 1), root.transform, 0, k * MapPath.SegmentHeight + MapPath.SegmentHeight / 2);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = Ui.Sprite(MapPath.SegmentSprite(k));
            sr.sortingLayerName = "Background";
            // Fits the picture to the segment's width: a sprite 5 units wide in a segment 10 wide
            // would get scale 2, on y as well, to keep its proportions. Without a sprite there is
            // no size to read, so the scale stays 1.
            float scale = sr.sprite != null ? MapPath.SegmentWidth / sr.sprite.WorldSize.X : 1;
            go.transform.localScale = new Vector3(scale, scale, 1);
        }
    }

    /// <summary>Two layers of clouds that trail the camera as the map scrolls, the far one more: depth without a second map.</summary>
    static void Clouds(GameObject camera)
    {
        var parallax = camera.AddComponent<CameraParallaxing>();
        parallax.axis = new Vector2(0, 1);
        // a fixed seed: the same sky every time, and the game's own random draws stay untouched
        var rng = new Random(20);
        // Both layers draw from one generator in turn, so an extra draw or a changed step in the
        // first layer moves the clouds after it and the whole second layer too.
        for (int layer = 0; layer < 2; layer++)
        {
            var root = new GameObject("Clouds" + (layer + 1));
            var sprite = Ui.Sprite(layer == 0 ? "Map/cloud_1" : "Map/cloud_2");
            float width = layer == 0 ? 2.4f : 1.6f;
            // the layers drift up to 3/7 of the map's height, so they start below it and reach above it
            for (float y = -70; y < MapPath.Top + 70; y += rng.Next(5, 9))
            {
                // Clouds stand 3.2 to 4.8 units to either side of the centre line, which keeps the
                // middle clear: a draw of 0.5 on the left gives x = -(3.2 + 0.8) = -4. Each is 5
                // to 8 units above the last, as the upper bound of Next is exclusive.
                float side = rng.Next(2) == 0 ? -1 : 1;
                var go = Ui.Node("Cloud", root.transform, side * (3.2f + (float)rng.NextDouble() * 1.6f), y);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = sprite;
                sr.sortingLayerName = "Foreground";
                sr.sortingOrder = layer;
                sr.color = Color.white.WithAlpha(layer == 0 ? 0.8f : 0.6f);
                float scale = sprite != null ? width / sprite.WorldSize.X : 1;
                go.transform.localScale = new Vector3(scale * side, scale, 1);
            }
            parallax.backgrounds.Add(root.transform);
        }
    }

    /// <summary>
    /// Builds the glow, the level buttons and the player's marker as children of one scaled canvas.
    /// Siblings on a canvas draw in order, so the glow, made first, lies under the buttons, and the
    /// marker, made last, lies over them.
    /// </summary>
    static void Content(MapScene map)
    {
        // A canvas at the root follows the camera; this one belongs to the map, so it hangs under one.
        var root = new GameObject("Map");
        var content = Ui.Node("MapContent", root.transform);
        content.AddComponent<Canvas>().sortingOrder = 0;
        content.AddComponent<MapContent>();
        // Shrinks canvas units back to world units. A level at world x = 2 is placed at 2 * 80 =
        // 160 on the canvas and shows at 160 / 80 = 2, in line with the road from Backgrounds.
        content.transform.localScale = new Vector3(1 / ContentScale, 1 / ContentScale, 1);

        var glow = Ui.Image(content.transform, "levelNum_Effect", "Effects/Particles/glow", 230, 230, 0, 0, Color.Rgb(255, 240, 160, 220));
        if (!Motion.Reduced) Tween.ScaleTo(glow.gameObject, new Vector3(1.25f, 1.25f, 1), 0.8f).Ease(EaseType.easeInOutQuad).Loop(LoopType.PingPong);
        glow.gameObject.SetActive(false);
        map.levelNumEffect = glow.gameObject;

        // UILevel works out its level number from its position among its siblings, so this node
        // may hold only level buttons, added in path order. Anything else placed here would shift
        // the numbers after it.
        var levels = Ui.Node("Levels", content.transform);
        map.levels = levels;
        // The same fallback as in UILevel.Start, so the number of buttons and the last level agree
        // when there is no Configure.
        int count = Configure.instance?.maxLevel ?? 100;
        var positions = MapPath.LevelPositions(count);
        foreach (var p in positions) LevelButton(levels.transform, p * ContentScale);

        var person = Ui.Image(content.transform, "Person", "Map/player_marker", MapScene.MarkerSize.X * ContentScale, MapScene.MarkerSize.Y * ContentScale);
        // Puts the reference point 4% up from the marker's lower edge, so its position is the spot
        // it stands on and not its middle.
        person.pivot = new Vector2(0.5f, 0.04f);
        // The marker floats over the path; a tap on it reaches the level button under it.
        person.raycastTarget = false;
        map.person = person.gameObject;
    }

    /// <summary>
    /// Expects its position in canvas units. The locked picture, empty number and grey stars are a
    /// starting look until UILevel.Start knows the level's status. The stars are siblings of the
    /// background, so the shake of a locked level, which turns the background, leaves them still.
    /// </summary>
    static void LevelButton(Transform parent, Vector3 at)
    {
        var go = Ui.Node("Level", parent, at.X, at.Y);
        var level = go.AddComponent<UILevel>();
        level.background = Ui.Image(go.transform, "Background", UILevel.LockedSprite, 112, 112);
        level.background.raycastTarget = true;
        level.button = level.background.gameObject.AddComponent<AnimatedButtonMap>();
        level.button.m_OnClick.AddListener(level.LevelClick);
        level.number = Ui.Label(level.background.transform, "Number", "", 46, 0, 4, 100, 60, Ui.Cream, "title", 4, Ui.Cocoa);
        level.star1 = Ui.Image(go.transform, "Star1", UILevel.StarGrey, 40, 40, -38, -52);
        level.star2 = Ui.Image(go.transform, "Star2", UILevel.StarGrey, 44, 44, 0, -62);
        level.star3 = Ui.Image(go.transform, "Star3", UILevel.StarGrey, 40, 40, 38, -52);
    }

    /// <summary>The wheel's and the calendar's buttons under the boosters, each with its dot for a prize waiting.</summary>
    static void Prizes(MapScene map, DailyRewards daily)
    {
        var canvas = GameObject.Find(ScenePaths.RootCanvas)!.transform;
        var spin = Ui.Button(canvas, "LuckySpin", "UI/Spin/wheel", 104, 104, -290, 330, map.LuckySpinButtonClick);
        Lang.Bind(Ui.Label(spin.transform, "Caption", "", 26, 0, -62, 140, 34, Ui.Cream, "title", 3), "map.spin");
        map.spinnerdotIndicator = Ui.Image(spin.transform, "Dot", Dot, 36, 36, 38, 38).gameObject;
        var calendar = Ui.Button(canvas, "DailyRewards", "UI/Daily/card_closed", 84, 104, -290, 195, map.DailyRewardsButtonClick);
        Lang.Bind(Ui.Label(calendar.transform, "Caption", "", 26, 0, -62, 140, 34, Ui.Cream, "title", 3), "map.daily");
        daily.availableIndicator = Ui.Image(calendar.transform, "Dot", Dot, 36, 36, 34, 42).gameObject;
        // Index k in rewardsIcons belongs to rewards[k], which is day k + 1: index 1 is day 2 and
        // gets BoosterIcons.Row. The rewards must be in place before this runs, as their count
        // decides how many icons are added.
        foreach (var path in daily.rewards.Select((_, k) => DailyIcon(k + 1))) daily.rewardsIcons.Add(Ui.Sprite(path));
    }

    const string Dot = "UI/Icons/dot";

    /// <summary>
    /// Days are counted from 1. A day not listed, including one past 7, gets the coin stack, so a
    /// longer reward list still has an icon for each entry.
    /// </summary>
    static string DailyIcon(int day) => day switch
    {
        2 => BoosterIcons.Row,
        4 => BoosterIcons.Column,
        6 => BoosterIcons.Rainbow,
        7 => "UI/Icons/coin_pack",
        _ => "UI/Icons/coin_stack",
    };

    /// <summary>
    /// Each name has to match the one given to the object when it is built, since Entrances
    /// searches by it. The delays differ in steps of 0.05 to stagger the start.
    /// </summary>
    static readonly (string name, TweenMode mode, float delay)[] HudEntrances =
    {
        ("TopBar", TweenMode.bringToTop, 0), ("Package", TweenMode.slideToLeftSide, 0.05f), ("LuckySpin", TweenMode.slideToLeftSide, 0.1f),
        ("DailyRewards", TweenMode.slideToLeftSide, 0.15f), ("Settings", TweenMode.slideToLeftSide, 0.1f), ("Back", TweenMode.slideToLeftSide, 0.05f),
        ("AdButton", TweenMode.slideToRightSide, 0.05f), ("ProfilePicture", TweenMode.slideToRightSide, 0.1f),
    };

    /// <summary>The bar drops in from the top and the side buttons slide in from their edges when the map opens.</summary>
    static void Entrances()
    {
        foreach (var (name, mode, delay) in HudEntrances)
        {
            var go = GameObject.Find(ScenePaths.OnCanvas(name));
            if (go != null) tweens.On(go, mode, distance: 220, time: 0.45f, delay: delay);
        }
    }

    /// <summary>"Canvas Up": the map's tutorial steps lie over the popups they point into.</summary>
    static void TutorialLayer()
    {
        var layer = new GameObject(ScenePaths.MapCanvasUp);
        layer.AddComponent<Canvas>().sortingOrder = 20;
        Help.Build(layer.transform).onMap = true;
    }

    /// <summary>
    /// Builds the top bar and the buttons around the screen, and hands MapScene the labels and
    /// objects it works with. Children of the bar are placed relative to the bar, not to the
    /// canvas.
    /// </summary>
    static void Hud(MapScene map, MapCamera mapCamera)
    {
        var canvas = SceneParts.Canvas();
        var bar = Ui.Image(canvas, "TopBar", "UI/Hud/top_bar", 720, 150, 0, 575);

        var lifeBar = Ui.Button(bar.transform, "LifeBar", "UI/Icons/heart_full", 104, 104, -270, 0, map.LifeButtonClick);
        var life = lifeBar.gameObject.AddComponent<Life>();
        life.lifeText = Ui.Title(lifeBar.transform, "Lives", "5", 46, 0, 4, 80, 60);
        var timerBadge = Ui.Image(bar.transform, "LifeTimer", "UI/Icons/badge", 150, 56, -150, 0);
        // LifePopup copies this label's text every frame through Life.instance, so the popup and
        // the bar show the same countdown.
        life.timerText = Ui.Label(timerBadge.transform, "Timer", "", 32, 0, 2, 136, 46, Ui.Cream, "title", 3);

        // The coin count is the shop's button; its plus mark says so.
        var coins = Ui.Button(bar.transform, "Coins", "UI/Icons/badge", 190, 64, 40, 0, map.CoinButtonClick);
        Ui.Image(coins.transform, "Coin", "UI/Icons/coin", 84, 84, -90, 0);
        map.coinText = Ui.Label(coins.transform, "Amount", "0", 36, 0, 2, 120, 52, Ui.Cream, "title", 3);
        Ui.Image(coins.transform, "Plus", "UI/Icons/plus", 44, 44, 72, 0);

        var stars = Ui.Image(bar.transform, "Stars", "UI/Icons/badge", 190, 64, 255, 0);
        Ui.Image(stars.transform, "Star", "UI/Icons/star_gold_small", 80, 80, -90, 4);
        map.starText = Ui.Label(stars.transform, "Amount", "0/3", 34, 12, 2, 150, 52, Ui.Cream, "title", 3);

        map.foundTarget = Ui.ButtonText(Ui.Button(canvas, "FoundTarget", "UI/Buttons/pink", 260, 96, 0, -560, map.FoundTargetButtonClick, "", 40), "map.myLevel").gameObject;
        mapCamera.foundTarget = map.foundTarget;
        // far enough from the gear that their captions never run together
        var back = Ui.Button(canvas, "Back", "UI/Buttons/Round/back", 100, 100, -298, -555, () => map.splashScene.PerformTransition());
        Ui.Caption(back.transform, "map.back", 100, onPanel: false);
        var settings = Ui.Button(canvas, "Settings", "UI/Buttons/Round/settings", 100, 100, -180, -555, map.SettingsMap);
        Ui.Caption(settings.transform, "map.settings", 100, onPanel: false);
        // Login, Invite and the loading spinner share the spot at 240, -570, and MapScene keeps a
        // handle to each. Two active at once would lie on top of each other.
        map.Fb_loginButton = Ui.ButtonText(Ui.Button(canvas, "Login", "UI/Buttons/blue", 200, 90, 240, -570, map.FB_LoginClick, "", 36), "social.connect").gameObject;
        map.fb_InviteButton = Ui.ButtonText(Ui.Button(canvas, "Invite", "UI/Buttons/green", 200, 90, 240, -570, map.InviteFriendClick, "", 36), "map.invite").gameObject;
        var picture = Ui.Image(canvas, "ProfilePicture", "UI/Avatar/frame", 112, 112, 290, -455);
        map.FB_ProfilePic = Ui.Image(picture.transform, "Picture", "UI/Avatar/default", 92, 92);
        map.loginLoading = Ui.Image(canvas, "LoginLoading", "UI/Loading/spinner", 70, 70, 240, -570).gameObject;
        map.loginLoading.AddComponent<Spinner>();
        map.loginLoading.SetActive(false);
        map.AdButton = Ui.Button(canvas, "AdButton", "UI/Icons/video", 100, 100, 290, 460, map.ADButtonClicked).gameObject;
        var boosters = Ui.Button(canvas, "Package", "UI/Hud/booster_slot", 110, 110, -290, 460, map.PackageButtonClick);
        Ui.Image(boosters.transform, "Icon", BoosterIcons.Single, 80, 80);
        Lang.Bind(Ui.Label(boosters.transform, "Caption", "", 26, 0, -62, 140, 34, Ui.Cream, "title", 3), "map.boosters");
    }
}
