namespace CookieCafe.Game.Play.Level;

/// <summary>
/// The largest level the game takes. The largest shipped board is 9 x 9 and its file about 16 KB; the
/// limits leave a wide margin for designers while keeping a frame's work and the memory of a level small.
/// </summary>
public static class LevelLimits
{
    public const int MaxColumns = 20;
    public const int MaxRows = 20;
    /// <summary>Characters of a whole level document.</summary>
    public const int MaxDocumentChars = 1 << 20;
    /// <summary>Characters of one level property (an order text, a marker list).</summary>
    public const int MaxPropertyChars = 4000;
}
