using System.Globalization;
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Scenes;

/// <summary>One day's card of the calendar: its day, its prize, and whether it is claimed, claimable or still to come.</summary>
public sealed class DailyRewardUI : Behaviour
{
    public Text txtDay = null!;
    public Text txtReward = null!;
    public Image imgBackground = null!;
    public int day;
    public int reward;
    public bool isClaimed;
    public bool isAvailable;
    public Image geticon = null!;
    public Image smallIcon = null!;
    public GameObject availableImage = null!, notavailableImage = null!, claimedImage = null!, tickImage = null!;
    public GameObject boardIcon = null!;
    public GameObject DayObj = null!;
    /// <summary>The prize as the card words it ("30", "x2", "50 + 2 lives").</summary>
    public string rewardText = "";

    public const string OpenCard = "UI/Daily/card_open", ClosedCard = "UI/Daily/card_closed";

    public void Refresh()
    {
        txtDay.text = Lang.Get("daily.day", ("day", day));
        txtReward.text = rewardText.Length > 0 ? rewardText : Lang.Number(reward);
        // A prize of coins and lives needs the card's whole width: its words say what the small picture would.
        bool wide = txtReward.text.Contains(' ');
        smallIcon.gameObject.SetActive(!wide);
        txtReward.size = new Vector2(wide ? 126 : 96, txtReward.size.Y);
        txtReward.transform.localPosition = new Vector3(wide ? 0 : 14, txtReward.transform.localPosition.Y, 0);
        bool upcoming = !isClaimed && !isAvailable;
        imgBackground.sprite = Ui.Sprite(upcoming ? ClosedCard : OpenCard);
        availableImage.SetActive(isAvailable);
        claimedImage.SetActive(isClaimed);
        tickImage.SetActive(isClaimed);
        notavailableImage.SetActive(upcoming);
        // A gift still to come keeps its wrapping; its prize shows in words and a small picture.
        boardIcon.SetActive(!upcoming);
        smallIcon.sprite = geticon.sprite;
        Tween.Stop(gameObject, "Pulse");
        transform.localScale = Vector3.One;
        if (isAvailable && !Motion.Reduced) Tween.ScaleTo(gameObject, new Vector3(1.06f, 1.06f, 1), 0.6f).Ease(EaseType.easeInOutQuad).Loop(LoopType.PingPong).Named("Pulse");
    }
}
