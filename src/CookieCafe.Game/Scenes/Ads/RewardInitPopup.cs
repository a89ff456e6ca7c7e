using System.Globalization;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The second-chance offer after a loss: it counts five seconds and then plays the second-chance ad;
/// declining it (its close button or the back key) leads to the lose popup.
/// </summary>
public sealed class RewardInitPopup : Behaviour, IBackKeyHandler
{
    public Image timer = null!;
    public Text timerText = null!;
    public Text desc = null!;
    public int count = 5;
    public float interval;
    public int totatTime;
    bool counting, declined;

    protected override void OnEnable()
    {
        timer.fillAmount = 0;
        totatTime = 0;
        count = 5;
        interval = 0;
        timerText.text = "0";
        counting = true;
    }

    // The lose popup already up (the board chose it meanwhile): the offer is void. Tested once the popup sits on the canvas.
    protected override void Start()
    {
        if (!PopupNames.IsOpen(PopupNames.Lose)) return;
        counting = false;
        Popup.CloseIfOpen(PlayPopups.RewardInitName);
    }

    protected override void OnDisable() => counting = false;

    protected override void Update()
    {
        if (!counting) return;
        float dt = Time.deltaTime;
        interval += dt;
        if (interval >= 1f)
        {
            totatTime++;
            interval = 0;
        }
        timerText.text = totatTime.ToString(CultureInfo.InvariantCulture);
        timer.fillAmount = MathF.Min(1f, timer.fillAmount + dt / count);
        if (totatTime < count) return;
        counting = false;
        GameServices.CurrentOrNull?.Ads.ShowRewardedInterstitialAd();
    }

    /// <summary>The player declines: the lose popup instead.</summary>
    public void Close()
    {
        if (declined) return;
        declined = true;
        counting = false;
        Popup.CloseIfOpen(PlayPopups.RewardInitName);
        var board = Board.Instance;
        if (board != null) board.ShowFailedPopup();
    }

    public bool OnBackKey()
    {
        Close();
        return true;
    }
}
