namespace CookieCafe.Game.Services;

/// <summary>The three kinds of full-screen ad the game shows.</summary>
public enum AdFormat { Interstitial, Rewarded, RewardedInterstitial }
