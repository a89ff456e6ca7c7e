namespace CookieCafe.Game.Services;

/// <summary>The reward a rewarded video will grant.</summary>
public enum AD_REWARD { NONE = 0, MAP_COINS = 1, COINS = 2, LIFE = 3, CONTINUE_GAME = 4, BOOSTER_COINS = 5, SPIN_COINS = 6 }
