using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The map scene's controller: coins and stars on display, level popups (also opened by themselves
/// after a level), the meta-game buttons, and the back key for every map popup.
/// </summary>
public sealed partial class MapScene : Behaviour
{
    [ThreadStatic] public static MapScene? Instance;
    [ThreadStatic] public static bool friendsLoaded;
    [ThreadStatic] public static bool popupEnabled;

    public PopupOpener levelPopup = null!, lifePopup = null!, quitPopup = null!;
    public PopupOpener shopPopup = null!, packagePopup = null!;
    public Text coinText = null!, starText = null!;
    public GameObject levels = null!;
    public GameObject cameraObj = null!;
    public GameObject foundTarget = null!;
    public GameObject AdButton = null!, Fb_loginButton = null!, fb_InviteButton = null!;
    public GameObject? loadingParse, loadingPage, SeverloadingPage;
    public GameObject person = null!, levelNumEffect = null!;
    public SceneTransition mapReload = null!, splashScene = null!;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        HideFriends();
    }

    protected override void Start()
    {
        popupEnabled = false;
        UpdateCoinAmountLabel();
        var settings = Configure.instance;
        if (settings != null && settings.autoPopup > 0 && settings.autoPopup <= settings.maxLevel) StartRoutine(AutoPopup());
        UpdateStarText();
        ScreenNames.Report(ScreenNames.GameMap);
        var services = GameServices.CurrentOrNull;
        AdButton.SetActive(services?.Ads.isVideoAdAvailable() ?? false);
        StartSocial();
        RefreshLoginButtons();
        RunPrompts();
        services?.Cloud.SetBoosterdatatoServer();
        TakeKeys();
    }

    IEnumerator<Wait> AutoPopup()
    {
        yield return Wait.Seconds(0.2f);
        var settings = Configure.instance!;
        LevelChoice.Choose(settings.autoPopup);
        settings.autoPopup = 0;
        levelPopup.OpenPopup();
        Help.instance?.ShowOnMapAfter(0.3f);
    }

    /// <summary>Stars won so far over every star on the map: before any play "0/3" read as a score of nothing out of little.</summary>
    void UpdateStarText()
    {
        var data = GameData.instance;
        int opened = data?.GetOpendedLevel() ?? 1;
        int stars = 0;
        for (int level = 1; level <= opened; level++) stars += data?.GetLevelStar(level) ?? 0;
        int levels = Configure.instance?.maxLevel ?? opened;
        Lang.Bind(starText, () => Lang.Get("map.stars", ("stars", stars), ("most", 3 * levels)));
    }

    public void RefreshLoginButtons()
    {
        var services = GameServices.CurrentOrNull;
        bool online = services?.Device.IsInternetReachable ?? false;
        bool loggedIn = services?.Social.IsLoggedIn ?? false;
        fb_InviteButton.SetActive(online && loggedIn);
        Fb_loginButton.SetActive(online && !loggedIn);
    }

    /// <summary>Places the player marker on the current level's button and points the camera at it.</summary>
    public void FocusCurrentLevel(UILevel button)
    {
        var pos = button.transform.position;
        var spot = MarkerSpot(pos, Neighbour(button, -1), Neighbour(button, 1));
        person.transform.position = spot;
        Tween.Stop(person, "Bob");
        if (!Motion.Reduced) Tween.MoveTo(person, spot + new Vector3(0, MarkerBob, 0), 1f).Ease(EaseType.linear).Loop(LoopType.PingPong).Named("Bob");
        levelNumEffect.transform.position = pos;
        levelNumEffect.SetActive(true);
        var cam = cameraObj.transform;
        cam.localPosition = new Vector3(cam.localPosition.X, pos.Y, cam.localPosition.Z);
        if (MapCamera.Instance != null) MapCamera.Instance.cameraOnTarget = pos.Y;
    }

    /// <summary>The marker's size (world units, standing on its foot) and how far it bobs up.</summary>
    public static readonly Vector2 MarkerSize = new(1f, 1.3f);
    public const float MarkerBob = 0.2f;
    /// <summary>A level button with its stars, around its centre (world units).</summary>
    public static readonly (Vector2 min, Vector2 max) ButtonExtent = (new Vector2(-0.73f, -1.05f), new Vector2(0.73f, 0.7f));

    Vector3? Neighbour(UILevel button, int step)
    {
        int index = button.transform.GetSiblingIndex() + step;
        var list = levels.transform;
        return index >= 0 && index < list.childCount ? list.GetChild(index).position : null;
    }

    /// <summary>
    /// Where the marker stands by the current level: above it, shifted a little where the road turns, else
    /// beside or below it, so it covers no number along the road and stays on the map.
    /// </summary>
    public static Vector3 MarkerSpot(Vector3 level, Vector3? previous, Vector3? next)
    {
        float inward = level.X > 0 ? -1 : 1, top = ButtonExtent.max.Y + 0.1f, side = ButtonExtent.max.X + MarkerSize.X / 2 + 0.02f;
        Span<Vector2> candidates =
        [
            new(0, top), new(-inward * 0.55f, top), new(inward * 0.55f, top), new(-inward * 0.9f, top), new(inward * 0.9f, top),
            new(inward * side, -0.55f), new(-inward * side, -0.55f), new(0, ButtonExtent.min.Y - MarkerSize.Y - MarkerBob - 0.1f),
        ];
        foreach (var c in candidates)
        {
            var foot = level + new Vector3(c, 0);
            if (MathF.Abs(foot.X) + MarkerSize.X / 2 > MapPath.SegmentWidth / 2) continue;
            if (!Covers(foot, level) && !Covers(foot, previous) && !Covers(foot, next)) return foot;
        }
        return level + new Vector3(0, top, 0);
    }

    /// <summary>Whether the marker standing at <paramref name="foot"/> (through its whole bob) overlaps the button at <paramref name="button"/>.</summary>
    public static bool Covers(Vector3 foot, Vector3? button)
    {
        if (button is not { } b) return false;
        float left = foot.X - MarkerSize.X / 2, right = foot.X + MarkerSize.X / 2;
        float bottom = foot.Y, top = foot.Y + MarkerSize.Y + MarkerBob;
        return left < b.X + ButtonExtent.max.X && right > b.X + ButtonExtent.min.X
            && bottom < b.Y + ButtonExtent.max.Y && top > b.Y + ButtonExtent.min.Y;
    }

    public void OpenLevelPopup(int level)
    {
        LevelChoice.Choose(level);
        levelPopup.OpenPopup();
    }

    public void UpdateCoinAmountLabel()
    {
        int coins = GameData.instance?.GetPlayerCoin() ?? 0;
        Lang.Bind(coinText, () => Lang.Number(coins));
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    public void CoinButtonClick()
    {
        foreach (var name in new[] { PopupNames.ShopMap, PopupNames.DailyRewards, PopupNames.Invite, PopupNames.Rate, PopupNames.SettingsMap })
            if (PopupNames.IsOpen(name)) return;
        if (WheelTurning()) return;
        shopPopup.OpenPopup();
    }

    public void LifeButtonClick()
    {
        foreach (var name in new[] { PopupNames.Life, PopupNames.ShopMap, PopupNames.DailyRewards, PopupNames.LuckySpin, PopupNames.Invite, PopupNames.Rate, PopupNames.SettingsMap })
            if (PopupNames.IsOpen(name)) return;
        lifePopup.OpenPopup();
    }

    public void FoundTargetButtonClick()
    {
        ButtonClickAudio();
        MapCamera.Instance?.ScrollContentNew(MapCamera.Instance.cameraOnTarget);
    }

    public void ADButtonClicked() => RewardedVideo.Request(AD_REWARD.MAP_COINS);

    public void PackageButtonClick()
    {
        if (PopupNames.IsOpen(PopupNames.Package)) return;
        ButtonClickAudio();
        packagePopup.OpenPopup();
    }

    /// <summary>The rewarded video for coins paid out.</summary>
    public void CoinAdReward(int count)
    {
        var data = GameData.instance;
        if (data == null) return;
        data.SavePlayerCoin(data.GetPlayerCoin() + count);
        AudioManager.instance?.CoinAddAudio();
        UpdateCoinAmountLabel();
    }

    public void SettingClicked(GameObject target) => target.SetActive(!target.ActiveSelf);

    /// <summary>The map's login button opens the connect popup, whose button logs in (the login reloads the map).</summary>
    public void FB_LoginClick() => Connect();

    /// <summary>World position of a level's button, or zero when there is none.</summary>
    public Vector3 GetLevelPosition(int level)
    {
        var t = levels.transform;
        return level >= 1 && level <= t.childCount ? t.GetChild(level - 1).position : Vector3.Zero;
    }
}
