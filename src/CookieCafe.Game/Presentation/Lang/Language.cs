namespace CookieCafe.Game.Presentation;

/// <summary>
/// One interface language: its table ("Lang/" + code), how it picks a plural form, how it groups
/// digits and what separates the decimals. The game runs with invariant globalisation, so these rules are ours rather than a culture's.
/// </summary>
public sealed record Language(string Code, bool ZeroIsSingular, string GroupSeparator, int MinimumGroupingDigits, string DecimalSeparator = ".")
{
    public string Table => "Lang/" + Code;

    /// <summary>".one" or ".other": French counts 0 and 1 as one, the others only 1.</summary>
    public string PluralSuffix(int n) => n == 1 || (ZeroIsSingular && n == 0) ? ".one" : ".other";

    /// <summary>A whole number with this language's thousands separator ("12,500", "12 500", "12.500").</summary>
    public string Number(long n)
    {
        var digits = Math.Abs(n).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var sign = n < 0 ? "-" : "";
        // Spanish writes 1000 but 10.000: grouping starts only once two digits stand before the first group.
        if (digits.Length < 3 + MinimumGroupingDigits) return sign + digits;
        var sb = new System.Text.StringBuilder(sign, digits.Length + digits.Length / 3 + 1);
        int head = digits.Length % 3 == 0 ? 3 : digits.Length % 3;
        sb.Append(digits, 0, head);
        for (int i = head; i < digits.Length; i += 3) sb.Append(GroupSeparator).Append(digits, i, 3);
        return sb.ToString();
    }

    /// <summary>A number with a fixed count of decimals and this language's decimal mark ("59.9", "59,9"); no grouping.</summary>
    public string Decimal(double value, int decimals)
    {
        var text = value.ToString("F" + Math.Clamp(decimals, 0, 6).ToString(System.Globalization.CultureInfo.InvariantCulture), System.Globalization.CultureInfo.InvariantCulture);
        return DecimalSeparator == "." ? text : text.Replace(".", DecimalSeparator, StringComparison.Ordinal);
    }
}
