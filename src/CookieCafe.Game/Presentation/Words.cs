using System.Globalization;

namespace CookieCafe.Game.Presentation;

/// <summary>Numbers and counted things as the player reads them: "12,500", "1 move", "3 moves".</summary>
public static class Words
{
    /// <summary>A whole number with thousands separators.</summary>
    public static string Number(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A count and its noun, singular for exactly one; irregular plurals are given.</summary>
    public static string Count(int n, string singular, string? plural = null) =>
        Number(n) + " " + (n == 1 ? singular : plural ?? singular + "s");
}
