using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The won-level popup: the stars one by one, the score and best score, the life given back, and on to the next level.</summary>
public sealed class UIWinPopup : Behaviour, IBackKeyHandler
{
    public SceneTransition scencetrans = null!;
    public Text levelText = null!, scoreText = null!, bonusText = null!, bestscoreText = null!;
    public Image cake = null!;
    public Image star1 = null!, star2 = null!, star3 = null!;
    public Text buttonText = null!;
    public GameObject shareButton = null!, leaderBoardButton = null!;
    public Text newBanner = null!;

    static Configure C => Configure.instance!;

    protected override void Start()
    {
        var board = PlayBoard.Current;
        var data = GameData.instance;
        int level = LevelChoice.Level;
        C.adType = AD_TYPE.WIN;
        leaderBoardButton.SetActive(false);
        newBanner.text = Lang.Get("win.best");
        if (board != null) board.mapBtnClicked = true;

        levelText.text = Lang.Get("level.number", ("level", level));
        star1.gameObject.SetActive(false);
        star2.gameObject.SetActive(false);
        star3.gameObject.SetActive(false);
        StartRoutine(ShowStars(board?.star ?? 0));
        buttonText.transform.parent!.gameObject.SetActive(false);

        int score = board?.score ?? 0;
        int best = data?.GetLevelScore(level) ?? 0;
        // The coins this level earned: the total is on the map.
        bonusText.text = Lang.Get("common.plus", ("n", Board.bonusCoins));
        scoreText.text = Lang.Number(score);
        bestscoreText.text = Lang.Number(best);
        cake.sprite = Ui.Sprite(LevelChoice.CakeSprite(LevelChoice.Cake));
        if (level == C.maxLevel) buttonText.text = Lang.Get("win.close");

        // The life taken at the start comes back with a win.
        C.life = Math.Min(C.life + 1, C.maxLife);

        var services = GameServices.CurrentOrNull;
        shareButton.SetActive(services != null && services.Device.IsInternetReachable && services.Social.IsLoggedIn);
        // The board saved the result, the total with it; a new best shows as such.
        if (score >= best && data != null) newBanner.text = Lang.Get("win.newBest");
        if (services != null && data != null)
        {
            services.Cloud.SendUserBoostDataInGame(SaveKeys.opened_level, data.GetOpendedLevel().ToString(CultureInfo.InvariantCulture));
            services.Cloud.SendUserLevelDatanWin(level, score, board?.star ?? 0);
            services.Cloud.SetBoosterdatatoServer();
            services.Analytics.LevelEnd(level.ToString(CultureInfo.InvariantCulture), best);
        }
    }

    IEnumerator<Wait> ShowStars(int stars)
    {
        yield return Wait.Seconds(1f);
        var audio = AudioManager.instance;
        if (stars >= 1)
        {
            PopStar(star1, () => audio?.Star1Audio());
            if (stars >= 2)
            {
                yield return Wait.Seconds(0.5f);
                PopStar(star2, () => audio?.Star2Audio());
                if (stars >= 3)
                {
                    yield return Wait.Seconds(0.5f);
                    PopStar(star3, () => audio?.Star3Audio());
                }
            }
        }
        yield return Wait.Seconds(0.5f);
        var board = PlayBoard.Current;
        if (board != null) board.mapBtnClicked = false;
        yield return Wait.Seconds(0.1f);
        var button = buttonText.transform.parent!.gameObject;
        button.SetActive(true);
        button.transform.localScale = Vector3.Zero;
        Tween.ScaleTo(button, Vector3.One, 0.3f).Ease(EaseType.easeOutBack);
    }

    /// <summary>A star drops in big and settles, with its sound and a burst of sparkles.</summary>
    static void PopStar(Image star, Action sound)
    {
        star.gameObject.SetActive(true);
        star.transform.localScale = new Vector3(2.2f, 2.2f, 1);
        Tween.ScaleTo(star.gameObject, Vector3.One, 0.35f).Ease(EaseType.easeOutBack);
        sound();
        UiSparkle.Burst(star.transform.parent!);
    }

    /// <summary>Continue: the map opens the next level's popup at once (after the last level there is none).</summary>
    public void MapAutoPopup()
    {
        var board = PlayBoard.Current;
        if (board != null && board.mapBtnClicked) return;
        ButtonClickAudio();
        C.autoPopup = LevelChoice.Level + 1;
        scencetrans.PerformTransition();
        if (board != null) board.mapBtnClicked = true;
    }

    public void ShareOnFacebook()
    {
        ButtonClickAudio();
        if (!(GameServices.CurrentOrNull?.Device.IsInternetReachable ?? false))
        {
            NativeDialog.ShowNoInternet();
            return;
        }
        FacebookLogin.Instance?.Share((PlayBoard.Current?.score ?? 0).ToString(CultureInfo.InvariantCulture), LevelChoice.Level);
    }

    public void OpenGoogleLeaderBoard() { }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    /// <summary>Back goes on to the map, unless a way out is already under way.</summary>
    public bool OnBackKey()
    {
        if (PlayBoard.Current is { mapBtnClicked: true }) return true;
        MapAutoPopup();
        GetComponent<Popup>()?.Close();
        return true;
    }
}
