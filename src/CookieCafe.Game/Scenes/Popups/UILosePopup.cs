using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The lost-level popup: back to the map, replay, skip the level or keep playing for coins or a video.</summary>
public sealed class UILosePopup : Behaviour, IBackKeyHandler
{
    [ThreadStatic] public static UILosePopup? Instance;

    public SceneTransition toMap = null!;
    public Text keepCost = null!, coinText = null!, skipCost = null!;
    public GameObject girlCharacter = null!;
    public PopupOpener shopPopup = null!;
    public GameObject AdButton = null!;
    public Text? title, message;
    public UITarget? missed;
    public GameObject? panel;

    public const string CloseMessage = "lose.close", FarMessage = "lose.far";
    const string GaveUpTitle = "lose.gaveUpTitle";

    /// <summary>"So close" only when little is left: at most a fifth of all the orders, or three pieces.</summary>
    public static string OutOfMovesMessage(int left, int total) => Lang.Get(left <= Math.Max(3, total / 5) ? CloseMessage : FarMessage);

    /// <summary>Given up with moves in hand: the offer adds five to the moves still there.</summary>
    public static string GaveUpMessage(int movesLeft) =>
        Lang.Get("lose.gaveUp", ("moves", Lang.Count("count.moves", movesLeft)));

    static Configure C => Configure.instance!;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        C.adType = AD_TYPE.FAIL;
        Instance = this;
        UpdateCoinAmountLabel();
        // Given up from the pause popup with moves still in hand: "out of moves" would not be true.
        if (PlayBoard.Current is { moveLeft: > 0 } board)
        {
            if (title != null) title.text = Lang.Get(GaveUpTitle);
            if (message != null) message.text = GaveUpMessage(board.moveLeft);
        }
        else if (PlayBoard.Current is { } played && message != null) message.text = OutOfMovesMessage(OrdersLeft(played), OrdersTotal());
        keepCost.text = Lang.Number(C.keepPlayingCost);
        skipCost.text = Lang.Number(C.skipLevelCost);
        var services = GameServices.CurrentOrNull;
        AdButton.SetActive(services != null && services.Device.IsInternetReachable && services.Ads.isVideoAdAvailable());
        services?.Analytics.LevelEndFail(LevelChoice.Level.ToString(CultureInfo.InvariantCulture));
    }

    static int OrdersLeft(Board board) => Enumerable.Range(1, 4).Sum(board.TargetLeft);

    static int OrdersTotal()
    {
        var loader = LevelLoader.instance;
        return loader == null ? 0 : Enumerable.Range(1, 4).Where(k => LevelLoader.IsShownTarget(loader.TargetType(k))).Sum(loader.TargetAmount);
    }

    public void UpdateCoinAmountLabel() => coinText.text = Lang.Number(GameData.instance?.GetPlayerCoin() ?? 0);

    static void SetMapClicked()
    {
        var board = PlayBoard.Current;
        if (board != null) board.mapBtnClicked = true;
    }

    public void ExitButtonClick()
    {
        ButtonClickAudio();
        SetMapClicked();
        toMap.PerformTransition();
        GetComponent<Popup>()?.Close();
    }

    public void ReplayButtonClick()
    {
        ButtonClickAudio();
        SetMapClicked();
        C.autoPopup = LevelChoice.Level;
        toMap.PerformTransition();
        GetComponent<Popup>()?.Close();
    }

    public void SkipButtonClick()
    {
        ButtonClickAudio();
        var data = GameData.instance;
        if (data == null) return;
        // Short of coins the player stays here, so the popup must still answer Back.
        if (C.skipLevelCost > data.GetPlayerCoin())
        {
            OpenShop();
            return;
        }
        SetMapClicked();
        AudioManager.instance?.CoinPayAudio();
        if (PlayBoard.Current is { } board) board.SaveLevelInfo(C.skipLevelCost);
        else data.SavePlayerCoin(data.GetPlayerCoin() - C.skipLevelCost);
        C.autoPopup = LevelChoice.Level + 1;
        toMap.PerformTransition();
    }

    public void KeepButtonClick()
    {
        ButtonClickAudio();
        var data = GameData.instance;
        if (data == null) return;
        if (C.keepPlayingCost > data.GetPlayerCoin())
        {
            OpenShop();
            return;
        }
        AudioManager.instance?.CoinPayAudio();
        data.SavePlayerCoin(data.GetPlayerCoin() - C.keepPlayingCost);
        ContinueStep();
    }

    /// <summary>Short of coins: the shop, in place of this popup (its ribbon and close button would show behind it).</summary>
    void OpenShop()
    {
        girlCharacter.SetActive(false);
        panel?.SetActive(false);
        shopPopup.OpenPopup();
    }

    /// <summary>The shop has closed: this popup is back, with its character.</summary>
    public void ShowCharacter()
    {
        panel?.SetActive(true);
        girlCharacter.SetActive(true);
    }

    public void WatchVideoForContinueButtonClick() => RewardedVideo.Request(AD_REWARD.CONTINUE_GAME);

    public void ContinueAdReward() => ContinueStep();

    /// <summary>Five more moves (always five, whatever the begin booster gives) and play goes on.</summary>
    void ContinueStep()
    {
        if (PlayBoard.Current is { } board) board.ContinueWithMoves(5);
        Popup.CloseIfOpen(PopupNames.Lose);
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    /// <summary>Back leaves for the map, unless a way out is already under way.</summary>
    public bool OnBackKey()
    {
        if (PlayBoard.Current is { mapBtnClicked: true }) return true;
        ExitButtonClick();
        GetComponent<Popup>()?.Close();
        return true;
    }
}
