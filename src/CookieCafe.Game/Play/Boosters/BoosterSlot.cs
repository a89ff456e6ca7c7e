using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Boosters;

/// <summary>The parts of one booster's button, by kind.</summary>
public readonly record struct BoosterSlot(GameObject? Button, GameObject? Plus, GameObject? Lock, GameObject? Active, Text? Amount, PopupOpener? Popup);
