/*
 * Picks on start which of two overlapping reward nodes is visible, from the reward type and count
 * that Configure holds at that moment.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>The reward confirmation after a video paid: a heart for a life, "+ amount" otherwise.</summary>
public sealed class RewardPopupType : Behaviour
{
    public GameObject life = null!;
    public GameObject Coins = null!;
    public Text cointext = null!;

    protected override void Start()
    {
        // Both go dark first, so without a Configure the popup shows neither reward.
        life.SetActive(false);
        Coins.SetActive(false);
        var c = Configure.instance;
        if (c == null) return;
        if (c.rewardPopupType == AD_REWARD.LIFE) life.SetActive(true);
        else
        {
            Coins.SetActive(true);
            cointext.text = Lang.Get("common.plus", ("n", c.rewardCount));
        }
    }
}
