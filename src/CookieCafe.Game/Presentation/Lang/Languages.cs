namespace CookieCafe.Game.Presentation;

/// <summary>The interface languages in the order of the settings' language list ("CurrentLaung" is an index here).</summary>
public static class Languages
{
    public static readonly Language[] All =
    {
        new("en", ZeroIsSingular: false, GroupSeparator: ",", MinimumGroupingDigits: 1),
        // A no-break space, so a number never wraps inside itself.
        new("fr", ZeroIsSingular: true, GroupSeparator: "\u00A0", MinimumGroupingDigits: 1, DecimalSeparator: ","),
        new("de", ZeroIsSingular: false, GroupSeparator: ".", MinimumGroupingDigits: 1, DecimalSeparator: ","),
        new("es", ZeroIsSingular: false, GroupSeparator: ".", MinimumGroupingDigits: 2, DecimalSeparator: ","),
    };

    public static Language English => All[0];

    /// <summary>The language at an index; anything out of range is English.</summary>
    public static Language At(int index) => index >= 0 && index < All.Length ? All[index] : English;
}
