using CookieCafe.Desktop;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Desktop;

public class TextureCacheTests
{
    // The game boots before the window opens; a picture asked for then may already be decoded, but
    // there is nothing to upload it into yet (the call would jump through a null GL entry point).
    [Fact]
    public async Task A_picture_decoded_before_the_window_opens_is_not_ready_and_not_uploaded()
    {
        using var w = new TestWorld();
        var sprite = w.World.Resources.LoadSprite("Prefabs/Cookies/blue")!;
        var atlas = new AtlasIndex(w.World.Resources.AssetRoot, w.World.Log);
        Assert.True(atlas.TryFind(sprite, out _));
        using var cache = new TextureCache(atlas, w.World.Log);

        Assert.False(cache.Ready(sprite));
        var page = ((TextureHandle)sprite.HostTexture!).Page!;
        await page.Decode!.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.False(cache.Ready(sprite));
        Assert.Equal(0, cache.Uploads);
    }
}
