namespace CookieCafe.Game.Services;

public enum SocialLoginStatus { Success, Cancelled, Error }

/// <summary>The answer to a login request.</summary>
public readonly record struct SocialLoginResult(SocialLoginStatus Status, string Error = "");
