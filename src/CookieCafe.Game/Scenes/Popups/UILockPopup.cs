/*
 * Fills the popup once, in Start, with the icon and text key that Configure holds for the booster
 * named in its boosterUnlock. That field must therefore be set before the popup starts. Back
 * closes the popup through its Popup component.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>Explains a booster that is still locked: its icon and when it unlocks.</summary>
public sealed class UILockPopup : Behaviour, IBackKeyHandler
{
    public Text Description = null!;
    public Image Icon = null!;

    protected override void Start()
    {
        var c = Configure.instance;
        if (c == null) return;
        (Sprite? icon, string text)? shown = c.boosterUnlock switch
        {
            BOOSTER_TYPE.SINGLE_BREAKER => (c.singleBreakerIcon, c.singleBreakerDesLock),
            BOOSTER_TYPE.COLUMN_BREAKER => (c.columnBreakerIcon, c.columnBreakerDesLock),
            BOOSTER_TYPE.ROW_BREAKER => (c.rowBreakerIcon, c.rowBreakerDesLock),
            BOOSTER_TYPE.RAINBOW_BREAKER => (c.rainbowBreakerIcon, c.rainbowBreakerDesLock),
            BOOSTER_TYPE.OVEN_BREAKER => (c.ovenBreakerIcon, c.ovenBreakerDesLock),
            BOOSTER_TYPE.BEGIN_FIVE_MOVES => (c.beginFiveMovesIcon, c.beginFiveMovesDesLock),
            BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER => (c.beginRainbowIcon, c.beginRainbowDesLock),
            BOOSTER_TYPE.BEGIN_BOMB_BREAKER => (c.beginBombBreakerIcon, c.beginBombBreakerDesLock),
            _ => null,
        };
        // A booster type with no case above leaves the picture and text that the popup already
        // has.
        if (shown == null) return;
        // A missing icon keeps the picture already there, while the description is still filled
        // in.
        if (shown.Value.icon != null) Icon.sprite = shown.Value.icon;
        // The DesLock fields hold Lang keys, not finished text.
        Description.text = Lang.Get(shown.Value.text);
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    /// <summary>Back closes it, unless the level is already being left.</summary>
    public bool OnBackKey()
    {
        // Returns true without closing, so the popup stays up during the transition to the map.
        if (PlayBoard.Current is { mapBtnClicked: true }) return true;
        GetComponent<Popup>()?.Close();
        return true;
    }
}
