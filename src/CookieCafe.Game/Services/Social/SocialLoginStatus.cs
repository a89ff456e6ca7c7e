/*
 * Tells a cancelled login from a failed one; Success is the zero value, so a default
 * SocialLoginResult reads as Success.
 */
namespace CookieCafe.Game.Services;

public enum SocialLoginStatus { Success, Cancelled, Error }
