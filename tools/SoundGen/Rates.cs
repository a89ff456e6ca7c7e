namespace CookieCafe.SoundGen;

public static class Rates
{
    public const int Effects = 44100;

    /// <summary>Music is mellow; half the rate halves the repository size at no audible cost.</summary>
    public const int Music = 22050;
}
