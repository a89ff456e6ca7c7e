using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>The map's tutorial: on the levels that introduce a begin booster, its step points at it in the level popup.</summary>
public sealed partial class Help
{
    /// <summary>The level popup has just opened: the map step follows once the popup has grown to its size.</summary>
    public void ShowOnMapAfter(float seconds)
    {
        if (!onMap || !(Configure.instance?.showTutorial ?? true) || HelpSteps.MapBooster(Level) == BOOSTER_TYPE.NONE) return;
        gameObject.SetActive(true);
        // An earlier visit's overlay would keep the back key away from the map's popups.
        for (int k = transform.childCount - 1; k >= 0; k--) GameObject.Destroy(transform.GetChild(k).gameObject);
        current = null;
        help = true;
        StartRoutine(ShowOnMapLater(seconds));
    }

    IEnumerator<Wait> ShowOnMapLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowOnMap();
    }

    public void ShowOnMap()
    {
        int level = Level;
        if (level < Opened) return;
        var kind = HelpSteps.MapBooster(level);
        if (kind == BOOSTER_TYPE.NONE) return;
        if (level != Opened && Stock(kind) <= 0)
        {
            SelfDisactive();
            return;
        }
        if (step != 0) return;
        var row = HelpSteps.Find(level, 0, HelpTrigger.Map);
        if (row != null) ShowStep(row.Value);
    }

    /// <summary>The begin booster being taught was tapped: its step has done its work.</summary>
    public void CloseMapStep()
    {
        if (current.Exists()) GameObject.Destroy(current);
        current = null;
        SelfDisactive();
    }
}
