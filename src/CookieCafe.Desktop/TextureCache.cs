using CookieCafe.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace CookieCafe.Desktop;

/// <summary>
/// The sprites' textures. A sprite is decoded on a worker thread as soon as the game asks for it
/// (most are asked for while a scene is built, before it shows) and uploaded before the frame that
/// first draws it, so a frame in play never waits for a PNG. Pixels are stored premultiplied:
/// normal and additive sprites then share one blend mode and one batch. Large strips (character
/// clips) are only decoded when first drawn, or when their scene lists them: a customer's clips
/// together are 25 MB, and most are never played. Pictures that follow the window are decoded at its size.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    const int LargePixels = 512 * 512;
    readonly Log log;
    readonly AtlasIndex atlas;
    readonly TextureHandle?[] pages;
    readonly List<TextureHandle> handles = new();
    readonly List<TextureHandle> decoding = new();
    readonly List<TextureHandle> replacing = new();
    Resources? resources;
    int seen, replacementsSeen;
    float lastView;

    public TextureCache(AtlasIndex atlas, Log log)
    {
        this.log = log;
        this.atlas = atlas;
        pages = new TextureHandle?[atlas.Pages.Count];
        // Every scene draws from the pages: decode them all at once, in parallel, from the start.
        for (int i = 0; i < pages.Length; i++) PageHandle(i);
    }

    /// <summary>Textures uploaded so far, and how many of them a draw had to wait for.</summary>
    public int Uploads { get; private set; }
    public int Waits { get; private set; }
    /// <summary>Bytes of pixels uploaded (software GL keeps them in the process's memory).</summary>
    public long Bytes { get; private set; }
    /// <summary>The window's view height in pixels (0 until it is known): pictures that follow the window are decoded for it.</summary>
    public float ViewHeight { get; set; }

    /// <summary>Starts decoding the sprite now, whatever its size (the scene lists it).</summary>
    public void Preload(Sprite s) => Start(s);

    /// <summary>Starts decoding every sprite short of a large strip the game has asked for since the last call, and uploads the ones already decoded.</summary>
    public void Prefetch(Resources resources)
    {
        this.resources = resources;
        if (resources.ReplacementVersion != replacementsSeen) FollowReplacements(resources);
        float view = PictureScale.OfView(ViewHeight);
        if (view > lastView) FollowWindow();
        lastView = view;
        SwapInReplacements();
        var all = resources.Resolved;
        for (; seen < all.Count; seen++)
            if (all[seen].PixelWidth * all[seen].PixelHeight <= LargePixels) Start(all[seen]);
        bool uploaded = false;
        for (int i = decoding.Count - 1; i >= 0; i--)
        {
            var h = decoding[i];
            if (!h.Decode!.IsCompleted) continue;
            decoding.RemoveAt(i);
            Upload(h);
            uploaded = true;
        }
        if (uploaded && decoding.Count == 0) NativeMemory.Trim();
    }

    /// <summary>Decodes everything started and uploads it: a scene's first frame shows complete.</summary>
    public void FinishAll()
    {
        foreach (var h in decoding) Upload(h);
        decoding.Clear();
        NativeMemory.Trim();
    }

    int frame;

    /// <summary>Counts frames, so a texture knows when it was last drawn.</summary>
    public void BeginFrame() => frame++;
    public int Frame => frame;

    /// <summary>
    /// Unloads the textures of their own (backgrounds, strips) that no frame has drawn since the
    /// given one and the current scene does not list: the last scene's pictures. One that is
    /// wanted again is decoded again when first drawn. Atlas pages stay.
    /// </summary>
    public void Evict(int since, IReadOnlySet<Sprite> keep) => Evict(h => h.LastDrawn < since && !keep.Contains(h.Owner!));

    /// <summary>
    /// Every so often, the animation strips of their own not drawn for five seconds (at 60 frames a
    /// second) go, unless the scene lists them: a customer plays most clips once, for a moment. An
    /// animator waits for one decoded again with its last frame on screen, so nothing stops for it.
    /// </summary>
    public void EvictIdleStrips(IReadOnlySet<Sprite> keep)
    {
        if (frame % 60 != 0) return;
        int since = frame - 300;
        Evict(h => h.Owner!.Frames > 1 && h.LastDrawn < since && !keep.Contains(h.Owner));
    }

    void Evict(Func<TextureHandle, bool> stale)
    {
        bool freed = false;
        for (int i = handles.Count - 1; i >= 0; i--)
        {
            var h = handles[i];
            if (h.Owner == null || !h.Ok || !stale(h)) continue;
            Raylib.UnloadTexture(h.Texture);
            Bytes -= 4L * h.Texture.Width * h.Texture.Height;
            h.Ok = false;
            h.Owner.HostTexture = null;
            handles.RemoveAt(i);
            freed = true;
        }
        if (freed) NativeMemory.Trim();
    }

    /// <summary>Whether the sprite can be drawn without waiting; if not, its decode is under way.</summary>
    public bool Ready(Sprite s)
    {
        var h = s.HostTexture as TextureHandle ?? Start(s);
        var own = h.Page ?? h;
        if (own.Decode == null) return true;
        // The game boots before the window opens: until then there is no GL context to upload into.
        if (!own.Decode.IsCompleted || !Raylib.IsWindowReady()) return false;
        decoding.Remove(own);
        Upload(own);
        return true;
    }

    public TextureHandle? Get(Sprite s)
    {
        if (s.HostTexture is not TextureHandle h) h = Start(s);
        h.LastDrawn = frame;
        var own = h.Page ?? h;
        if (own.Decode != null)
        {
            if (!own.Decode.IsCompleted) Waits++;
            decoding.Remove(own);
            Upload(own);
        }
        if (h.Page != null)
        {
            h.Texture = own.Texture;
            h.Ok = own.Ok;
            // A page that cannot be loaded must not blank its sprites: they fall back to their own files.
            if (!own.Ok)
            {
                h.Page = null;
                h.Owner = s;
                h.Uv = new System.Numerics.Vector4(0, 0, 1, 1);
                StartDecode(h, s.FilePath, []);
                return Get(s);
            }
        }
        return h.Ok ? h : null;
    }

    TextureHandle Start(Sprite s)
    {
        if (s.HostTexture is TextureHandle existing) return existing;
        TextureHandle h;
        if (atlas.TryFind(s, out var region))
        {
            h = new TextureHandle { Page = PageHandle(region.Page), Uv = region.Uv, Opaque = region.Opaque, Clear = region.Clear };
            s.HostTexture = h;
            return h;
        }
        h = new TextureHandle { Owner = s, LastDrawn = frame, Scale = PictureScale.For(s.Path, s.PixelWidth, s.PixelHeight, s.Frames, ViewHeight) };
        s.HostTexture = h;
        StartDecode(h, s.FilePath, []);
        return h;
    }

    TextureHandle PageHandle(int page)
    {
        if (pages[page] is { } h) return h;
        h = pages[page] = new TextureHandle();
        StartDecode(h, atlas.Pages[page].file, atlas.PageMips(page));
        return h;
    }

    void StartDecode(TextureHandle h, string file, string[] mips)
    {
        h.File = file;
        h.Mips = mips;
        h.Source = resources?.TextureFile(file) ?? file;
        h.Decode = DecodeOf(h, h.Source);
        decoding.Add(h);
        handles.Add(h);
    }

    /// <summary>
    /// Pictures the game has replaced since (the smaller set for a small window) are read again from their
    /// new files; until those are decoded the old pixels stay on screen.
    /// </summary>
    void FollowReplacements(Resources resources)
    {
        replacementsSeen = resources.ReplacementVersion;
        foreach (var h in handles)
        {
            if (h.File == null) continue;
            var source = resources.TextureFile(h.File);
            if (source == h.Source) continue;
            h.Source = source;
            Redecode(h, source);
        }
    }

    /// <summary>
    /// A window grown higher gets those of its pictures that follow the window and are smaller than it
    /// needs decoded again; until they are, the smaller ones stay on screen.
    /// </summary>
    void FollowWindow()
    {
        foreach (var h in handles)
        {
            if (h.Owner is not { } s || h.File == null) continue;
            float want = PictureScale.For(s.Path, s.PixelWidth, s.PixelHeight, s.Frames, ViewHeight);
            if (want <= h.Scale) continue;
            h.Scale = want;
            if (h.Source == h.File) Redecode(h, h.Source);
        }
    }

    void Redecode(TextureHandle h, string source)
    {
        if (h.Replacement == null) replacing.Add(h);
        h.Replacement = DecodeOf(h, source);
    }

    /// <summary>The handle's picture decoded from the source on a worker.</summary>
    static Task<Decoded> DecodeOf(TextureHandle h, string source)
    {
        // A replacement is already the size it was made for, and has no baked levels.
        bool own = source == h.File;
        var mips = own ? h.Mips : [];
        float scale = own ? h.Scale : 1;
        int frames = h.Owner?.Frames ?? 1;
        return DecodeWorkers.Run(() => Decoded.From(source, mips, scale, frames));
    }

    void SwapInReplacements()
    {
        for (int i = replacing.Count - 1; i >= 0; i--)
        {
            var h = replacing[i];
            if (!h.Replacement!.IsCompleted) continue;
            replacing.RemoveAt(i);
            var d = h.Replacement.GetAwaiter().GetResult();
            h.Replacement = null;
            if (d.Image.Width == 0) { log.Write($"Sprite {d.File} cannot be loaded; the picture stays as it was"); continue; }
            if (h.Decode != null) { decoding.Remove(h); Upload(h); }
            // evicted meanwhile, or never loaded: nothing to replace
            if (!h.Ok || !handles.Contains(h)) { Raylib.UnloadImage(d.Image); continue; }
            var old = h.Texture;
            Bytes -= 4L * old.Width * old.Height;
            h.Ok = false;
            h.Decode = Task.FromResult(d);
            Upload(h);
            if (h.Ok) Raylib.UnloadTexture(old);
            else { h.Texture = old; h.Ok = true; Bytes += 4L * old.Width * old.Height; }
        }
    }

    void Upload(TextureHandle h)
    {
        var decode = h.Decode!;
        h.Decode = null;
        var d = decode.GetAwaiter().GetResult();
        if (d.Image.Width == 0)
        {
            log.Write($"Sprite {d.File} cannot be loaded");
            return;
        }
        var tex = Raylib.LoadTextureFromImage(d.Image);
        int mipmaps = d.Image.Mipmaps;
        Raylib.UnloadImage(d.Image);
        if (tex.Id == 0)
        {
            log.Write($"Sprite {d.File} cannot be uploaded");
            return;
        }
        // Most sprites are drawn near their own size: bilinear without mipmaps looks the same and costs
        // far less. The particles, drawn far smaller, have a page with baked levels and blend between them.
        Raylib.SetTextureFilter(tex, mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        h.Texture = tex;
        h.Opaque |= d.Opaque;
        h.Clear |= d.Clear;
        h.Ok = true;
        Uploads++;
        Bytes += 4L * tex.Width * tex.Height;
    }

    public void Dispose()
    {
        foreach (var h in replacing)
        {
            var d = h.Replacement!.GetAwaiter().GetResult();
            if (d.Image.Width != 0) Raylib.UnloadImage(d.Image);
        }
        replacing.Clear();
        foreach (var h in handles)
        {
            if (h.Decode != null)
            {
                var d = h.Decode.GetAwaiter().GetResult();
                if (d.Image.Width != 0) Raylib.UnloadImage(d.Image);
            }
            if (h.Ok) Raylib.UnloadTexture(h.Texture);
        }
        handles.Clear();
        decoding.Clear();
    }

    /// <summary>A picture decoded off the main thread: RGBA, premultiplied, and whether every pixel is opaque.</summary>
    internal readonly record struct Decoded(string File, Image Image, bool Opaque, bool Clear)
    {
        public static unsafe Decoded From(string file, string[] mips, float scale = 1, int frames = 1)
        {
            var img = Load(file);
            if (img.Width == 0) return new Decoded(file, default, false, false);
            var (w, h) = PictureScale.Size(img.Width, img.Height, frames, scale);
            // Before premultiplying: the resize weighs colours by their alpha itself.
            if (w != img.Width || h != img.Height) Raylib.ImageResize(ref img, w, h);
            var (opaque, clear) = Premultiply(img);
            return new Decoded(file, mips.Length == 0 ? img : WithLevels(img, mips), opaque, clear);
        }

        static unsafe Image Load(string file)
        {
            var img = Raylib.LoadImage(file);
            if (img.Width == 0 || img.Data == null) return default;
            if (img.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
            return img;
        }

        /// <summary>The picture followed by its baked levels in one block, as the upload expects; the picture alone if a level is missing or the wrong size.</summary>
        static unsafe Image WithLevels(Image top, string[] mips)
        {
            var levels = new List<Image> { top };
            int w = top.Width, h = top.Height;
            foreach (var f in mips)
            {
                w = Math.Max(1, w / 2); h = Math.Max(1, h / 2);
                var level = Load(f);
                if (level.Width != w || level.Height != h) { if (level.Width != 0) Raylib.UnloadImage(level); break; }
                Premultiply(level);
                levels.Add(level);
            }
            long bytes = levels.Sum(l => 4L * l.Width * l.Height);
            var data = (byte*)Raylib.MemAlloc((uint)bytes);
            long at = 0;
            foreach (var l in levels)
            {
                long n = 4L * l.Width * l.Height;
                Buffer.MemoryCopy(l.Data, data + at, n, n);
                at += n;
                Raylib.UnloadImage(l);
            }
            return new Image { Data = data, Width = top.Width, Height = top.Height, Mipmaps = levels.Count, Format = PixelFormat.UncompressedR8G8B8A8 };
        }

        /// <summary>Premultiplies in place; tells whether every pixel is opaque, or every pixel clear.</summary>
        static unsafe (bool opaque, bool clear) Premultiply(Image img)
        {
            var px = new Span<byte>(img.Data, img.Width * img.Height * 4);
            bool opaque = true, clear = true;
            for (int i = 0; i < px.Length; i += 4)
            {
                int a = px[i + 3];
                clear &= a == 0;
                if (a == 255) continue;
                opaque = false;
                px[i] = (byte)((px[i] * a + 127) / 255);
                px[i + 1] = (byte)((px[i + 1] * a + 127) / 255);
                px[i + 2] = (byte)((px[i + 2] * a + 127) / 255);
            }
            return (opaque, clear);
        }
    }
}
