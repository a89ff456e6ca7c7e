/*
 * Copies the stock of each booster from GameData into the popup's texts once, on Start; a later
 * change of stock is not followed while the popup is open.
 */
using System.Globalization;
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>The booster count popup: how many of each of the eight boosters the player owns.</summary>
public sealed class Package : Behaviour
{
    /// <summary>
    /// Assigned by PackagePopupTemplate.Build, and needed before Start writes to them.
    /// </summary>
    public Text singleBreaker = null!, rowBreaker = null!, colBreaker = null!, rainbowBreaker = null!, ovenBreaker = null!;
    public Text beginFiveMoves = null!, beginRainbow = null!, beginBombBreaker = null!;

    protected override void Start()
    {
        var data = GameData.instance;
        // Without game data the template's x0 stays on each badge.
        if (data == null) return;
        Show(singleBreaker, data.GetSingleBreaker());
        Show(rowBreaker, data.GetRowBreaker());
        Show(colBreaker, data.GetColumnBreaker());
        Show(rainbowBreaker, data.GetRainbowBreaker());
        Show(ovenBreaker, data.GetOvenBreaker());
        Show(beginFiveMoves, data.GetBeginFiveMoves());
        Show(beginRainbow, data.GetBeginRainbow());
        Show(beginBombBreaker, data.GetBeginBombBreaker());
    }

    static void Show(Text text, int stock) => text.text = Lang.Get("common.times", ("n", stock));

    /// <summary>
    /// Serves both the frame's close control and the Ok button, so each gives the same sound.
    /// </summary>
    public void CloseButtonClick()
    {
        AudioManager.instance?.ButtonClickAudio();
        GetComponent<Popup>()?.Close();
    }
}
