/*
 * Runs one ad page from its layout to its removal. AdScreen adds the component and calls Build
 * straight away; this must come before the first Update, which reads the page and widgets set
 * there. Update then adds up the elapsed time, which drives the drifting cookies, the countdown
 * and the end of the wait. Close and Click both tell the page first and then destroy the whole
 * screen object.
 */
using System.Globalization;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// One house ad on screen. A video counts down and pays at its end (closing it early earns nothing);
/// an interstitial can be closed after a short wait. Cookies drift about the picture meanwhile.
/// </summary>
public sealed class AdPageView : Behaviour
{
    static readonly string[] Cookies = { "Prefabs/Cookies/blue", "Prefabs/Cookies/green", "Prefabs/Cookies/orange", "Prefabs/Cookies/purple", "Prefabs/Cookies/red", "Prefabs/Cookies/yellow" };

    AdPage page = null!;
    Text countdown = null!;
    Text status = null!;
    GameObject closeButton = null!;
    GameObject collectButton = null!;
    Transform[] drifting = Array.Empty<Transform>();
    Vector3[] homes = Array.Empty<Vector3>();
    float elapsed;
    /// <summary>
    /// Starts at -1, which no countdown can reach, so the first ShowCountdown writes its text even
    /// for a page of 0 seconds.
    /// </summary>
    int shownSecond = -1;

    public AdPage Page => page;
    /// <summary>
    /// False only while an interstitial is still waiting, when neither button is showing.
    /// </summary>
    public bool CanClose => closeButton.ActiveSelf || collectButton.ActiveSelf;

    public void Build(AdPage adPage)
    {
        page = adPage;
        var t = transform;
        Ui.Blocker(t, "Back", Color.Rgb(255, 236, 210));
        Ui.Label(t, "Sponsor", Lang.Get("ads.sponsor"), 26, -200, 600, 300, 40, Ui.Caramel);
        var campaign = page.Campaign;
        var picture = Ui.Image(t, "Picture", campaign.SpritePath, 440, 440, 0, 180);
        // A picture carried by the campaign takes the place of the sprite loaded from its path.
        if (campaign.Picture != null) picture.sprite = campaign.Picture;
        picture.preserveAspect = true;
        if (LinkPolicy.IsAllowed(campaign.Link))
        {
            picture.raycastTarget = true;
            picture.gameObject.AddComponent<AnimatedButton>().m_OnClick.AddListener(Click);
        }
        Ui.Title(t, "Title", Lang.Has("ads.campaign." + campaign.Id) ? Lang.Get("ads.campaign." + campaign.Id) : campaign.Title, 46, 0, -250, 640, 140);
        countdown = Ui.Title(t, "Countdown", "", 36, 170, 600, 300, 56);
        status = Ui.Label(t, "Status", "", 36, 0, -370, 640, 60, Ui.Cocoa);
        closeButton = Ui.Button(t, "Close", "UI/Buttons/Round/close", 96, 96, 300, 480, Close).gameObject;
        collectButton = Ui.Button(t, "Collect", "UI/Buttons/green", 340, 120, 0, -500, Close, Lang.Get("win.close"), 48).gameObject;
        collectButton.SetActive(false);
        // an interstitial's close button waits; a video can always be left (without its reward)
        closeButton.SetActive(page.Format != AdFormat.Interstitial || page.Seconds <= 0);
        if (page.Format == AdFormat.RewardedInterstitial) status.text = Lang.Get("ads.watchMoves");
        else if (page.Format == AdFormat.Rewarded) status.text = Lang.Get("ads.watchReward");
        BuildDrift(t);
        ShowCountdown();
    }

    void BuildDrift(Transform t)
    {
        drifting = new Transform[Cookies.Length];
        homes = new Vector3[Cookies.Length];
        for (int k = 0; k < Cookies.Length; k++)
        {
            // Spreads the six cookies 60 degrees apart on an ellipse centred on the picture:
            // cookie 0 at (280, 180), cookie 3 at (-280, 180).
            float angle = k * MathF.Tau / Cookies.Length;
            homes[k] = new Vector3(MathF.Cos(angle) * 280, 180 + MathF.Sin(angle) * 260, 0);
            drifting[k] = Ui.Image(t, "Cookie" + (k + 1), Cookies[k], 110, 110, homes[k].X, homes[k].Y).transform;
        }
    }

    protected override void Update()
    {
        if (page.Closed) return;
        // Unscaled time keeps the countdown moving when the game's time scale is 0.
        elapsed += Time.unscaledDeltaTime;
        for (int k = 0; k < drifting.Length; k++)
        {
            // Each cookie runs one radian ahead of the one before, so they don't sway in step.
            // Positions are offsets from the fixed homes, so they never wander off.
            float phase = elapsed * 1.3f + k;
            drifting[k].localPosition = homes[k] + new Vector3(MathF.Sin(phase) * 24, MathF.Cos(phase * 1.7f) * 30, 0);
            drifting[k].localAngle = MathF.Sin(phase) * 20;
        }
        ShowCountdown();
        if (elapsed < page.Seconds) return;
        // Reached on each frame after the wait, so the Rewarded test keeps Finish from repeating
        // once the page counts as rewarded.
        if (page.Format == AdFormat.Interstitial) closeButton.SetActive(true);
        else if (!page.Rewarded) Finish();
    }

    void ShowCountdown()
    {
        // Rounds up, so 4.2 of 5 seconds elapsed still shows 1, and the text clears only when the
        // full time is over.
        int left = (int)MathF.Ceiling(MathF.Max(0, page.Seconds - elapsed));
        if (left == shownSecond) return;
        shownSecond = left;
        var secs = left.ToString(CultureInfo.InvariantCulture);
        countdown.text = left <= 0 ? "" : Lang.Get(page.Format == AdFormat.Interstitial ? "ads.closeIn" : "ads.rewardIn", ("seconds", secs));
    }

    void Finish()
    {
        page.Finish();
        status.text = Lang.Get(page.Campaign.Reward > 0 ? "ads.rewardEarned" : "ads.thanks");
        // Both buttons call Close; the swap only changes what the player sees.
        closeButton.SetActive(false);
        collectButton.SetActive(true);
    }

    public void Close()
    {
        page.Close();
        GameObject.Destroy(gameObject);
    }

    public void Click()
    {
        page.Click();
        GameObject.Destroy(gameObject);
    }
}
