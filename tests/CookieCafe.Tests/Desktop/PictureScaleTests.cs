using CookieCafe.Desktop;

namespace CookieCafe.Tests.Desktop;

public class PictureScaleTests
{
    [Theory]
    [InlineData("Characters/Customer1/walk_in", 1440, 320, 6, 960f, 0.75f)]
    [InlineData("UI/Backgrounds/play", 720, 1280, 1, 960f, 0.75f)] // fills the view
    [InlineData("Characters/Customer1/walk_in", 1440, 320, 6, 1280f, 1f)]
    [InlineData("Characters/Customer1/walk_in", 1440, 320, 6, 2000f, 1f)] // never larger than the file
    [InlineData("Characters/Customer1/walk_in", 1440, 320, 6, 1000f, 0.8125f)] // rounded up to sixteenths
    [InlineData("Characters/Customer1/walk_in", 1440, 320, 6, 0f, 1f)] // window not known yet
    [InlineData("StripeAnim/StripeAnim1", 384, 640, 8, 960f, 1f)] // the camera draws it enlarged
    [InlineData("UI/Backgrounds/side_panel", 600, 768, 1, 960f, 1f)] // stretched wider than its pixels
    [InlineData("Characters/Customer3/portrait", 240, 320, 1, 960f, 1f)] // a single picture may be drawn larger
    public void Only_pictures_never_drawn_above_their_size_follow_the_window(string path, int w, int h, int frames, float view, float scale)
    {
        Assert.Equal(scale, PictureScale.For(path, w, h, frames, view));
    }

    [Theory]
    [InlineData(1440, 320, 6, 0.75f, 1080, 240)]
    [InlineData(999, 333, 3, 0.5f, 501, 167)] // every frame equally wide: frames keep their places
    [InlineData(1000, 333, 3, 0.5f, 1000, 333)] // frames that do not divide the strip: left as it is
    [InlineData(720, 1280, 1, 1f, 720, 1280)]
    [InlineData(3, 2, 3, 0.1f, 3, 1)] // never below a pixel a frame
    public void A_strip_shrinks_frame_by_frame(int w, int h, int frames, float scale, int ew, int eh)
    {
        Assert.Equal((ew, eh), PictureScale.Size(w, h, frames, scale));
    }
}
