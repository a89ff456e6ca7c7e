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

    /// <summary>Stars won in levels 1 to the opened level, over three per opened level.</summary>
    void UpdateStarText()
    {
        var data = GameData.instance;
        int opened = data?.GetOpendedLevel() ?? 1;
        int stars = 0;
        for (int level = 1; level <= opened; level++) stars += data?.GetLevelStar(level) ?? 0;
        starText.text = stars + "/" + 3 * opened;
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
        person.transform.position = pos + new Vector3(0, 1, 0);
        Tween.Stop(person, "Bob");
        Tween.MoveTo(person, pos + new Vector3(0, 1.2f, 0), 1f).Ease(EaseType.linear).Loop(LoopType.PingPong).Named("Bob");
        levelNumEffect.transform.position = pos;
        levelNumEffect.SetActive(true);
        var cam = cameraObj.transform;
        cam.localPosition = new Vector3(cam.localPosition.X, pos.Y, cam.localPosition.Z);
        if (MapCamera.Instance != null) MapCamera.Instance.cameraOnTarget = pos.Y;
    }

    public void OpenLevelPopup(int level)
    {
        LevelChoice.Choose(level);
        levelPopup.OpenPopup();
    }

    public void UpdateCoinAmountLabel() => coinText.text = Words.Number(GameData.instance?.GetPlayerCoin() ?? 0);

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
