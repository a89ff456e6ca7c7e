using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Destruction;

/// <summary>
/// The per-colour effect and beam paths of the catalogue, made once: an explosion asks for them every
/// time a piece goes, and building the text each time would allocate on every crush.
/// </summary>
public static class EffectPaths
{
    static readonly string[] cookieExplosion = PerColour(Configure.CookieExplosion);
    static readonly string[] breakerExplosion = PerColour(Configure.BreakerExplosion);
    static readonly string[] striped = PerColour(Configure.ColRowBreaker);
    static readonly string[] stripe = PerColour(Configure.ColumnBreakerAnimation);
    static readonly string[] bigStripe = PerColour(Configure.BigColumnBreakerAnimation);

    public static string CookieExplosion(int colour) => cookieExplosion[colour];
    public static string BreakerExplosion(int colour) => breakerExplosion[colour];
    public static string Striped(int colour) => striped[colour];
    public static string Stripe(int colour) => stripe[colour];
    public static string BigStripe(int colour) => bigStripe[colour];

    /// <summary>Index = colour 1..6; index 0 is unused.</summary>
    static string[] PerColour(Func<int, string> path)
    {
        var table = new string[7];
        table[0] = "";
        for (int c = 1; c <= 6; c++) table[c] = path(c);
        return table;
    }
}
