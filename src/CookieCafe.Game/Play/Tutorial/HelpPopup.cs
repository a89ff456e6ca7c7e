using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Replay;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>
/// A tutorial step overlay's behaviour: its Next and Skip buttons, its dimming mask that keeps the board
/// from taking a touch held on it, and its bobbing arrow.
/// </summary>
public sealed class HelpPopup : Behaviour
{
    /// <summary>Half a bob: down, then back up, 1.5 s a loop.</summary>
    const float BobSeconds = 0.75f;
    static readonly Vector3 BobBy = new(0, -1, 0);

    public GameObject? arrow;
    public UIHelpPopup? ui;

    static int Level => LevelLoader.instance?.level ?? 0;

    protected override void Start()
    {
        int level = Level;
        if (arrow == null || !HelpSteps.On(HelpSteps.ArrowLevels, level)) return;
        Bob(arrow);
        // The oven's second step points at two pieces.
        if (level == 25 && Help.instance?.step == 2 && NextSibling(arrow) is { } second) Bob(second);
    }

    static void Bob(GameObject go) =>
        Tween.MoveTo(go, go.transform.position + BobBy, BobSeconds).Ease(EaseType.easeInOutSine).Loop(LoopType.PingPong).Named("Bob");

    static GameObject? NextSibling(GameObject go)
    {
        var parent = go.transform.parent;
        int index = go.transform.GetSiblingIndex() + 1;
        return parent != null && index < parent.childCount ? parent.GetChild(index).gameObject : null;
    }

    public void NextButtonDown()
    {
        Help.Swallow(true);
        ui?.ButtonClickAudio();
    }

    public void NextButtonUp()
    {
        ReplayLog.Help("next");
        Help.Swallow(false);
        var help = Help.instance;
        if (help == null || help.IsDestroyed) return;
        var row = HelpSteps.Find(Level, help.step, HelpTrigger.NextButton);
        if (row == null) return;
        gameObject.SetActive(false);
        help.ShowStep(row.Value);
    }

    public void SkipButtonDown()
    {
        Help.Swallow(true);
        ui?.ButtonClickAudio();
    }

    public void SkipButtonUp()
    {
        ReplayLog.Help("skip");
        Help.Swallow(false);
        var help = Help.instance;
        if (help == null || help.IsDestroyed) return;
        help.step = 0;
        help.SelfDisactive();
    }

    public void MaskDown() => Help.Swallow(true);
    public void MaskUp() => Help.Swallow(false);
}
