using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// A friend's picture by its address: the kept copy when there is one, else a download that is tried
/// again after a growing pause, a few times at most (an unbounded loop at once would hammer the server).
/// </summary>
public static class PictureDownload
{
    public const int MaxAttempts = 6;
    const float FirstPause = 1f, MaxPause = 30f;

    public static IEnumerator<Wait> Run(string url, Action<Sprite> done)
    {
        var world = World.Current;
        if (PictureCache.Load(world, url) is { } kept)
        {
            done(kept);
            yield break;
        }
        float pause = FirstPause;
        for (int attempt = 1; ; attempt++)
        {
            GraphAnswer? answer = null;
            var social = GameServices.CurrentOrNull?.Social;
            if (social == null) yield break;
            social.DownloadPicture(url, a => answer = a);
            while (answer == null) yield return Wait.NextFrame;
            if (answer.Error == null && answer.Picture != null)
            {
                // bytes that are no picture stay no picture: not asked again
                if (PictureCache.Store(world, url, answer.Picture) is { } sprite) done(sprite);
                yield break;
            }
            if (answer.Missing || attempt >= MaxAttempts)
            {
                world.Log.Write($"Friend picture not loaded after {attempt} tries: {answer.Error}");
                yield break;
            }
            yield return Wait.Seconds(pause);
            pause = Math.Min(pause * 2, MaxPause);
        }
    }
}
