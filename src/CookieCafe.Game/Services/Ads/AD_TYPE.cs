namespace CookieCafe.Game.Services;

/// <summary>The interstitial pending for the next scene load.</summary>
public enum AD_TYPE { NONE = 0, WIN = 1, FAIL = 2 }
