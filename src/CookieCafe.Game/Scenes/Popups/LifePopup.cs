/*
 * Shows how many lives are left and lets the player gain one with coins or a video. Start chooses
 * between the recovery view and the full view through ShowState; Update copies the timer from the
 * map's life counter and switches to the full view once lives reach the maximum. Buying and the
 * video reward both go through Life.instance, after which the text and hearts are read again from
 * Configure.
 */
using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>The lives popup: hearts, the time to the next life, and buying one with coins.</summary>
public sealed class LifePopup : Behaviour
{
    [ThreadStatic] public static LifePopup? Instance;

    public Text lifeRemain = null!;
    public Text recoveryCost = null!;
    public GameObject recoveryButton = null!;
    public GameObject AdButton = null!;
    public GameObject pannelOff = null!;
    public GameObject fulllifesText = null!;
    public Text timerlifeText = null!;
    public GameObject timerlifes = null!;
    public int cost;
    public GameObject[] RedSprites = Array.Empty<GameObject>();

    static Configure C => Configure.instance!;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        Instance = this;
        AdButton.SetActive(false);
        fulllifesText.SetActive(false);
        pannelOff.SetActive(true);
        timerlifes.SetActive(true);
        var services = GameServices.CurrentOrNull;
        bool video = services != null && services.Device.IsInternetReachable && services.Ads.isVideoAdAvailable();
        ShowState(video);
        SetHearts();
    }

    /// <summary>
    /// Sets cost, which RecoveryButtonClick later compares and charges, only while lives are below
    /// the maximum.
    /// </summary>
    void ShowState(bool offerVideo)
    {
        var c = C;
        if (c.life < c.maxLife)
        {
            lifeRemain.text = Lang.Get("life.count", ("lives", c.life), ("most", c.maxLife));
            cost = c.recoveryCostPerLife;
            recoveryCost.text = Lang.Number(cost);
            AdButton.SetActive(offerVideo);
        }
        else ShowFull();
    }

    /// <summary>
    /// Shows the maximum as the count, so 6 lives with a maximum of 5 still reads as 5 of 5.
    /// </summary>
    void ShowFull()
    {
        var c = C;
        lifeRemain.text = Lang.Get("life.count", ("lives", c.maxLife), ("most", c.maxLife));
        recoveryButton.SetActive(false);
        recoveryCost.transform.parent?.gameObject.SetActive(false);
        AdButton.SetActive(false);
        pannelOff.SetActive(false);
        fulllifesText.SetActive(true);
        timerlifes.SetActive(false);
    }

    protected override void Update()
    {
        var counter = Life.instance;
        if (counter?.timerText != null) timerlifeText.text = counter.timerText.text;
        // The timer object's visibility doubles as a flag: ShowFull hides it, so this switch does
        // not run again every frame.
        if (C.life >= C.maxLife && timerlifes.ActiveSelf) ShowFull();
    }

    public void SetHearts()
    {
        // With 3 lives the sprites at 0, 1 and 2 are shown and the rest hidden.
        for (int i = 0; i < RedSprites.Length; i++) RedSprites[i].SetActive(i < C.life);
    }

    public void RecoveryButtonClick()
    {
        var data = GameData.instance;
        if (data == null) return;
        // Too few coins lead to the shop and nothing is charged; a balance equal to the cost is
        // enough.
        if (data.GetPlayerCoin() < cost) MapScene.Instance?.CoinButtonClick();
        else
        {
            data.SavePlayerCoin(data.GetPlayerCoin() - cost);
            AudioManager.instance?.CoinPayAudio();
            MapScene.Instance?.UpdateCoinAmountLabel();
            Life.instance?.AddLife(1);
            lifeRemain.text = Lang.Get("life.count", ("lives", C.life), ("most", C.maxLife));
            if (C.life >= C.maxLife) ShowFull();
            AudioManager.instance?.SpinSound(AudioManager.instance.congrates);
        }
        SetHearts();
    }

    public void WatchVideoForLifeButtonClick() => RewardedVideo.Request(AD_REWARD.LIFE);

    public void LifeAdReward()
    {
        AudioManager.instance?.PopupWinAudio();
        Life.instance?.AddLife(1);
        // Passes the ad button's present visibility back in, so while lives are still short the
        // reward neither brings the button up nor hides it.
        ShowState(offerVideo: AdButton.ActiveSelf);
        SetHearts();
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
