namespace CookieCafe.Game.Presentation;

/// <summary>
/// The player's "reduce motion" setting: decorative tweens run shorter or not at all and nothing shakes
/// for show. Tweens that carry the game's meaning (a swap, a fall, a piece flying to its order) keep their time.
/// </summary>
public static class Motion
{
    public const string ReduceKey = "reduce_motion";
    const float Shortened = 0.4f;

    public static bool Reduced
    {
        get => PlayerPrefs.GetInt(ReduceKey, 0) == 1;
        set => PlayerPrefs.SetInt(ReduceKey, value ? 1 : 0);
    }

    /// <summary>A decorative tween's length under the setting.</summary>
    public static float Duration(float seconds) => Reduced ? seconds * Shortened : seconds;
}
