using System.Security.Cryptography;
using System.Text;

namespace CookieCafe.Game.Services;

/// <summary>
/// Pictures from the game's servers, kept in a cache folder of the data folder under a name the game
/// makes from the address (never one from the answer). Only web addresses are fetched, only PNG pictures
/// of a sane size are kept, and a failed download is tried again after a growing pause, a few times.
/// </summary>
public sealed class PictureStore : IDisposable
{
    public const long MaxBytes = 2 << 20;
    public const int MaxPixels = 4096;
    static readonly byte[] PngSignature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    readonly HttpClient http;
    readonly Log log;

    public PictureStore(string dataFolder, string cacheName, Log log, HttpMessageHandler? handler = null)
    {
        Folder = Path.Combine(dataFolder, cacheName);
        this.log = log;
        http = handler == null ? new HttpClient() : new HttpClient(handler);
        http.Timeout = TimeSpan.FromSeconds(10);
    }

    public string Folder { get; }
    /// <summary>Tries per picture and the first pause; each pause doubles.</summary>
    public int Attempts { get; init; } = 4;
    public TimeSpan FirstPause { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>The cache file of an address.</summary>
    public string FileOf(string address) =>
        Path.Combine(Folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32].ToLowerInvariant() + ".png");

    /// <summary>The cached picture of an address, if a good one is kept.</summary>
    public Sprite? Cached(string address)
    {
        var file = FileOf(address);
        return File.Exists(file) ? SpriteOf(file) : null;
    }

    /// <summary>Downloads into the cache (off the main loop); the result is the cache file, or null when none could be had.</summary>
    public async Task<string?> Download(string address)
    {
        if (!LinkPolicy.IsAllowed(address))
        {
            log.Write($"Picture not fetched: {LinkPolicy.Describe(address)}");
            return null;
        }
        var pause = FirstPause;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            var (bytes, retry) = await Fetch(address).ConfigureAwait(false);
            if (bytes != null) return Keep(address, bytes);
            if (!retry) return null;
            if (attempt < Attempts) await Task.Delay(pause).ConfigureAwait(false);
            pause *= 2;
        }
        log.Write($"Picture {address} not fetched after {Attempts} tries");
        return null;
    }

    async Task<(byte[]? bytes, bool retry)> Fetch(string address)
    {
        try
        {
            using var answer = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode) return (null, (int)answer.StatusCode >= 500);
            if (answer.Content.Headers.ContentLength > MaxBytes) return TooBig(address);
            await using var stream = await answer.Content.ReadAsStreamAsync().ConfigureAwait(false);
            var buffer = new MemoryStream();
            var chunk = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > MaxBytes) return TooBig(address);
                buffer.Write(chunk, 0, read);
            }
            var bytes = buffer.ToArray();
            if (!IsPng(bytes))
            {
                log.Write($"Picture {address} is not a PNG picture; not kept");
                return (null, false);
            }
            return (bytes, true);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            return (null, true);
        }
    }

    (byte[]?, bool) TooBig(string address)
    {
        log.Write($"Picture {address} is larger than {MaxBytes / (1 << 20)} MB; not kept");
        return (null, false);
    }

    string? Keep(string address, byte[] bytes)
    {
        var file = FileOf(address);
        try
        {
            AtomicFile.Write(file, bytes);
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Picture {address} cannot be kept: {e.Message}");
            return null;
        }
    }

    static bool IsPng(byte[] bytes) => bytes.Length >= 24 && bytes.AsSpan(0, 8).SequenceEqual(PngSignature);

    /// <summary>A sprite of a kept file, or null when it is not a picture of a sane size.</summary>
    public static Sprite? SpriteOf(string file)
    {
        if (!Resources.TryReadPngSize(file, out int w, out int h) || w <= 0 || h <= 0 || w > MaxPixels || h > MaxPixels) return null;
        return new Sprite("Cache/" + Path.GetFileNameWithoutExtension(file), file, w, h, SpriteMeta.Default(100));
    }

    public void Dispose() => http.Dispose();
}
