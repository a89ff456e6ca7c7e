using System.Runtime.InteropServices;
using CookieCafe.Engine;
using Raylib_cs;

namespace CookieCafe.Desktop;

/// <summary>
/// The scene's opaque background with the board's tiles and borders on it, drawn into one render
/// texture only when one of them changes and otherwise drawn as one unblended picture: software GL
/// pays per shaded pixel, and the 130-odd overlapping tile quads cost far more than the picture they
/// make. The tiles are the first unbroken run of plain tile-layer sprites in the queue; the few that
/// what lies between the background and them touches stay live, drawn as they come.
/// </summary>
sealed class Backdrop : IDisposable
{
    const string Folder = "Prefabs/PlayScene/TileLayer/";
    // The background and the tiles as last drawn into the texture, with their textures.
    DrawCommand[] drawn = new DrawCommand[256];
    uint[] textures = new uint[256];
    bool[] drawnLive = new bool[256];
    int drawnCount;
    (float, float, float, float, float, float, float) drawnView;
    RenderTexture2D target;
    bool hasTarget, valid;

    /// <summary>Where the tiles start in this frame's queue and where they end (exclusive); Start is -1 without them.</summary>
    public int Start { get; private set; } = -1;
    public int End { get; private set; }
    public Texture2D Texture => target.Texture;
    /// <summary>Per tile of the run: drawn as it comes, after what lies between, instead of into the picture.</summary>
    public Span<bool> Live => live.AsSpan(0, End - Start);
    /// <summary>This frame's tiles' pixels, and a buffer for the pixels of what lies between.</summary>
    public Span<PixelRect> Tiles => tiles.AsSpan(0, End - Start);
    public Span<PixelRect> Between(int count)
    {
        if (between.Length < count) between = new PixelRect[count * 2];
        return between.AsSpan(0, count);
    }
    bool[] live = new bool[256];
    PixelRect[] tiles = new PixelRect[256];
    PixelRect[] between = new PixelRect[16];
    /// <summary>How often the picture was drawn again, for the bench.</summary>
    public int Redraws { get; private set; }

    static bool Belongs(in DrawCommand c) =>
        c.Kind == DrawKind.Sprite && c.Sprite != null && c.Sprite.Path.StartsWith(Folder, StringComparison.Ordinal)
        && !c.Masked && !c.Clipped && c.FillAmount >= 1;

    /// <summary>Finds the tiles in this frame's queue, after its first command; false without them.</summary>
    public bool Find(List<DrawCommand> cmds)
    {
        Start = -1;
        int i = 1;
        while (i < cmds.Count && !Belongs(cmds[i])) i++;
        if (i >= cmds.Count) return false;
        int end = i;
        while (end < cmds.Count && Belongs(cmds[end])) end++;
        Start = i;
        End = end;
        if (live.Length < end - i)
        {
            live = new bool[(end - i) * 2];
            tiles = new PixelRect[(end - i) * 2];
        }
        return true;
    }

    /// <summary>Whether the background, the tiles or the view differ from what the texture shows.</summary>
    public bool Changed(List<DrawCommand> cmds, (float, float, float, float, float, float, float) view, Func<Sprite, TextureHandle?> handle)
    {
        if (!valid || view != drawnView || End - Start + 1 != drawnCount) return true;
        for (int k = 0; k < drawnCount; k++)
        {
            ref readonly var c = ref Command(cmds, k);
            if (!Same(drawn[k], c) || textures[k] != TextureOf(handle(c.Sprite!))) return true;
            if (k > 0 && drawnLive[k] != live[k - 1]) return true;
        }
        return false;
    }

    /// <summary>Keeps what the texture now shows; a picture not yet on the GPU means drawing it again next frame.</summary>
    public void Remember(List<DrawCommand> cmds, (float, float, float, float, float, float, float) view, Func<Sprite, TextureHandle?> handle)
    {
        int n = End - Start + 1;
        if (drawn.Length < n)
        {
            drawn = new DrawCommand[n * 2];
            textures = new uint[n * 2];
            drawnLive = new bool[n * 2];
        }
        valid = true;
        for (int k = 0; k < n; k++)
        {
            drawn[k] = Command(cmds, k);
            textures[k] = TextureOf(handle(drawn[k].Sprite!));
            if (textures[k] == 0) valid = false;
            drawnLive[k] = k > 0 && live[k - 1];
        }
        drawnCount = n;
        drawnView = view;
        Redraws++;
    }

    /// <summary>Binds the texture to draw into, cleared like the screen; made again when the window's size changed.</summary>
    public void Begin(int width, int height, Raylib_cs.Color clear)
    {
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (hasTarget) Raylib.UnloadRenderTexture(target);
            target = ColourOnly(width, height);
            // Drawn back texel for texel, so nearest sampling gives back exactly what was drawn.
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            hasTarget = true;
        }
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(clear);
    }

    public static void Finish() => Raylib.EndTextureMode();

    /// <summary>
    /// A render texture with no depth buffer (the library's own always has one): flat pictures never test
    /// depth, and software GL would keep 4 bytes a pixel more in the process for it.
    /// </summary>
    static unsafe RenderTexture2D ColourOnly(int width, int height)
    {
        var rt = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        uint tex = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        rt.Texture = new Texture2D { Id = tex, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rlgl.EnableFramebuffer(rt.Id);
        Rlgl.FramebufferAttach(rt.Id, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(rt.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return rt;
        Rlgl.UnloadFramebuffer(rt.Id);
        Rlgl.UnloadTexture(tex);
        return Raylib.LoadRenderTexture(width, height);
    }

    // Entry 0 is the background, the rest the tiles.
    ref readonly DrawCommand Command(List<DrawCommand> cmds, int k) => ref CollectionsMarshal.AsSpan(cmds)[k == 0 ? 0 : Start + k - 1];

    // 0 while the picture is not on the GPU yet; a fully clear picture draws nothing but is there.
    static uint TextureOf(TextureHandle? h) => h is not { Ok: true } ? 0 : h.Clear ? uint.MaxValue : h.Texture.Id;

    static bool Same(in DrawCommand a, in DrawCommand b) =>
        ReferenceEquals(a.Sprite, b.Sprite) && a.Frame == b.Frame && a.P0 == b.P0 && a.P1 == b.P1 && a.P2 == b.P2 && a.P3 == b.P3
        && a.Color.Equals(b.Color) && a.Sliced == b.Sliced && a.SliceScale == b.SliceScale && a.Additive == b.Additive
        && a.FlipX == b.FlipX && a.FlipY == b.FlipY && a.FillAmount == b.FillAmount;

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }
}
