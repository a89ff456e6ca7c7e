/*
 * Holds one notification's due time and texts, compared by value.
 */
namespace CookieCafe.Game.Services;

public sealed record ScheduledNotification(DateTime Due, string Title, string Text);
