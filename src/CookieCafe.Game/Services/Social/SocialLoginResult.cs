namespace CookieCafe.Game.Services;

/// <summary>The answer to a login request.</summary>
public readonly record struct SocialLoginResult(SocialLoginStatus Status, string Error = "");
