using System.Numerics;
using CookieCafe.Engine;
using Raylib_cs;
using Color = CookieCafe.Engine.Color;
using RColor = Raylib_cs.Color;

namespace CookieCafe.Desktop;

/// <summary>
/// Draws the world's render queue: textured quads through rlgl (frames, 9-slices, fills), text,
/// solid rectangles, all clipped to the letterboxed game area, with masks and scroll views as scissors.
/// Colours are premultiplied, so normal and additive drawing share one blend mode (additive is alpha 0);
/// opaque pictures are drawn with blending off, which software GL shades much faster.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    static readonly RColor Bars = new(18, 10, 8, 255);
    readonly RenderQueue queue = new();
    readonly FontBook fonts;
    readonly TextLayout layout = new();
    readonly Log log;
    readonly TextureCache textures;
    readonly ScenePreloader preloader;
    readonly Backdrop backdrop = new();
    readonly LeanShader copy = new(LeanShader.Copy), tinted = new(LeanShader.Tinted);
    // Made once: a method group passed as a delegate allocates at every call.
    readonly Func<Sprite, TextureHandle?> handleOf;
    // The frame the current scene first showed; the last scene's textures go two frames later.
    int sceneFrame = -1;
    // world -> screen
    float camX, camY, halfH, halfW, viewX, viewY, viewW, viewH;
    (int x, int y, int w, int h) currentScissor;
    bool blendOff;
    // Maps the drawn sprite's own texture coordinates into its texture (an atlas page or its own).
    Vector4 uvMap = Identity;
    static readonly Vector4 Identity = new(0, 0, 1, 1);

    public RaylibRenderer(string assetRoot, Log log)
    {
        this.log = log;
        fonts = new FontBook(assetRoot, log);
        textures = new TextureCache(new AtlasIndex(assetRoot, log), log);
        preloader = new ScenePreloader(assetRoot, log);
        handleOf = textures.Get;
    }

    /// <summary>Textures uploaded so far and how many of them a draw had to wait for (the bench reports both).</summary>
    public int TextureUploads => textures.Uploads;
    public int TextureWaits => textures.Waits;
    public long TextureBytes => textures.Bytes;
    /// <summary>How often the background and the board's tiles were drawn into their picture again.</summary>
    public int BoardRedraws => backdrop.Redraws;

    /// <summary>Whether the sprite's pixels are on the GPU; asking starts their decode (animators wait for big strips).</summary>
    public bool PictureReady(Sprite s) => textures.Ready(s);

    /// <summary>The window's view, known before the world's frame asks for pictures.</summary>
    public void SetView(float viewHeight) => textures.ViewHeight = viewHeight;

    public void Draw(World world)
    {
        bool newScene = preloader.SceneChanged(world, textures.Preload);
        textures.BeginFrame();
        textures.Prefetch(world.Resources);
        if (newScene)
        {
            textures.FinishAll();
            sceneFrame = textures.Frame;
        }
        else if (sceneFrame >= 0 && textures.Frame == sceneFrame + 2) textures.Evict(sceneFrame, preloader.Listed);
        else textures.EvictIdleStrips(preloader.Listed);
        queue.Build(world);
        var cmds = queue.Commands;
        var s = world.Screen;
        viewX = s.ViewX; viewY = s.ViewY; viewW = s.ViewWidth; viewH = s.ViewHeight;
        var cam = world.MainCamera;
        var cp = cam != null ? cam.transform.position : Vector3.Zero;
        camX = cp.X; camY = cp.Y;
        halfH = cam?.orthographicSize ?? 8f;
        halfW = halfH * s.ViewAspect;
        var view = (camX, camY, halfH, viewX, viewY, viewW, viewH);
        bool cached = backdrop.Find(cmds) && CoversView(cmds[0]) && MarkLiveTiles(cmds);
        if (cached && backdrop.Changed(cmds, view, handleOf)) DrawBackdrop(cmds, view);

        Raylib.BeginDrawing();
        // Under the backdrop a clear only costs time (software GL clears colour and depth pixel by pixel).
        if (!cached) Raylib.ClearBackground(Bars);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        currentScissor = (-1, -1, -1, -1);
        blendOff = false;
        tinted.Begin();
        if (cached)
        {
            FillBars(ScissorOf(cmds[0]));
            SetScissor(cmds[0]);
            DrawBackdropPicture();
            for (int i = 1; i < backdrop.Start; i++) Execute(cmds[i]);
            var live = backdrop.Live;
            for (int i = backdrop.Start; i < backdrop.End; i++)
                if (live[i - backdrop.Start]) Execute(cmds[i]);
            for (int i = backdrop.End; i < cmds.Count; i++) Execute(cmds[i]);
        }
        else
        {
            // The camera's colour only shows where no opaque picture covers the whole view.
            if (cmds.Count == 0 || !CoversView(cmds[0]))
            {
                uvMap = Identity;
                var bg = cam?.backgroundColor ?? Color.black;
                var white = new Vector2(0.5f, 0.5f);
                TexturedQuad(Rlgl.GetTextureIdDefault(), new Vector2(viewX, viewY), new Vector2(viewX, viewY + viewH),
                    new Vector2(viewX + viewW, viewY + viewH), new Vector2(viewX + viewW, viewY), white, white, white, white, Premultiplied(bg, false));
            }
            for (int i = 0; i < cmds.Count; i++) Execute(cmds[i]);
        }
        SetBlendOff(false);
        LeanShader.End();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
    }

    void DrawSpriteCommand(in DrawCommand c)
    {
        var h = textures.Get(c.Sprite!);
        if (h == null || h.Clear) return;
        SetBlendOff(IsOpaque(c, h));
        uvMap = h.Uv;
        DrawSprite(c, h);
    }

    /// <summary>A frame with nothing in it: what clearing and presenting cost alone.</summary>
    public static void DrawEmpty()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        Raylib.EndDrawing();
    }

    Vector2 ToScreen(Vector2 w) => new(
        viewX + ((w.X - camX) / (2 * halfW) + 0.5f) * viewW,
        viewY + (0.5f - (w.Y - camY) / (2 * halfH)) * viewH);

    float PixelsPerUnit => viewH / (2 * halfH);

    void Execute(in DrawCommand c)
    {
        SetScissor(c);
        switch (c.Kind)
        {
            case DrawKind.Sprite: DrawSpriteCommand(c); break;
            case DrawKind.Rect: SetBlendOff(false); uvMap = Identity; DrawRect(c); break;
            case DrawKind.Text: SetBlendOff(false); DrawText(c); break;
        }
    }

    /// <summary>
    /// Marks the tiles that must be drawn as they come, after what lies between the background and
    /// them (the window lights); false when that cannot be told.
    /// </summary>
    bool MarkLiveTiles(List<DrawCommand> cmds)
    {
        int start = backdrop.Start, end = backdrop.End;
        var between = backdrop.Between(start - 1);
        for (int i = 1; i < start; i++)
        {
            // A text's outline reaches past its box; rare enough here to just draw everything as it comes.
            if (cmds[i].Kind == DrawKind.Text) return false;
            between[i - 1] = Covered(cmds[i]);
        }
        var tiles = backdrop.Tiles;
        for (int i = start; i < end; i++) tiles[i - start] = Covered(cmds[i]);
        LiveTiles.Mark(between, tiles, backdrop.Live);
        return true;
    }

    PixelRect Covered(in DrawCommand c)
    {
        Corners(c, out var tl, out var bl, out var br, out var tr);
        return PixelRect.Covered(MathF.Min(MathF.Min(tl.X, bl.X), MathF.Min(br.X, tr.X)), MathF.Min(MathF.Min(tl.Y, bl.Y), MathF.Min(br.Y, tr.Y)),
            MathF.Max(MathF.Max(tl.X, bl.X), MathF.Max(br.X, tr.X)), MathF.Max(MathF.Max(tl.Y, bl.Y), MathF.Max(br.Y, tr.Y)));
    }

    /// <summary>Draws the background and the tiles into the backdrop's texture, before the frame, cleared like the screen.</summary>
    void DrawBackdrop(List<DrawCommand> cmds, (float, float, float, float, float, float, float) view)
    {
        // The screen's size, not the render size: that one keeps the window's first size after a resize.
        backdrop.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Bars);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        blendOff = false;
        tinted.Begin();
        DrawSpriteCommand(cmds[0]);
        for (int i = backdrop.Start; i < backdrop.End; i++)
            if (!backdrop.Live[i - backdrop.Start]) DrawSpriteCommand(cmds[i]);
        SetBlendOff(false);
        LeanShader.End();
        Raylib.EndBlendMode();
        Backdrop.Finish();
        backdrop.Remember(cmds, view, handleOf);
    }

    /// <summary>The backdrop over the window, texel for texel and unblended (render textures are stored upside down).</summary>
    void DrawBackdropPicture()
    {
        SetBlendOff(true);
        uvMap = Identity;
        var t = backdrop.Texture;
        float w = t.Width, h = t.Height;
        copy.Begin();
        TexturedQuad(t.Id, new Vector2(0, 0), new Vector2(0, h), new Vector2(w, h), new Vector2(w, 0),
            new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new RColor(255, 255, 255, 255));
        tinted.Begin();
    }

    static bool IsOpaque(in DrawCommand c, TextureHandle h) => h.Opaque && !c.Additive && c.Color.a >= 1;

    void SetBlendOff(bool off)
    {
        if (off == blendOff) return;
        Rlgl.DrawRenderBatchActive();
        if (off) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        blendOff = off;
    }

    /// <summary>An opaque, unclipped, upright picture over the whole view (the scene's background).</summary>
    bool CoversView(in DrawCommand c)
    {
        if (c.Kind != DrawKind.Sprite || c.Clipped || c.Masked || c.FillAmount < 1 || c.Sprite?.HostTexture is not TextureHandle { Ok: true } h || !IsOpaque(c, h)) return false;
        Corners(c, out var tl, out var bl, out var br, out var tr);
        const float e = 0.01f;
        bool upright = MathF.Abs(tl.X - bl.X) < e && MathF.Abs(tr.X - br.X) < e && MathF.Abs(tl.Y - tr.Y) < e && MathF.Abs(bl.Y - br.Y) < e;
        float x0 = MathF.Min(tl.X, tr.X), x1 = MathF.Max(tl.X, tr.X), y0 = MathF.Min(tl.Y, bl.Y), y1 = MathF.Max(tl.Y, bl.Y);
        return upright && x0 <= viewX + e && y0 <= viewY + e && x1 >= viewX + viewW - e && y1 >= viewY + viewH - e;
    }

    /// <summary>
    /// The window's pixels outside the rectangle, in the clear colour and unblended: where the letterbox's
    /// bars show around the backdrop, which stands in for the clear. Nothing when the view fills the window.
    /// </summary>
    void FillBars((int x, int y, int w, int h) inside)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        int x0 = Math.Clamp(inside.x, 0, width), y0 = Math.Clamp(inside.y, 0, height);
        int x1 = Math.Clamp(inside.x + inside.w, x0, width), y1 = Math.Clamp(inside.y + inside.h, y0, height);
        SolidRect(0, 0, width, y0);
        SolidRect(0, y1, width, height);
        SolidRect(0, y0, x0, y1);
        SolidRect(x1, y0, width, y1);
    }

    void SolidRect(int x0, int y0, int x1, int y1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        SetBlendOff(true);
        uvMap = Identity;
        var white = new Vector2(0.5f, 0.5f);
        TexturedQuad(Rlgl.GetTextureIdDefault(), new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0),
            white, white, white, white, Bars);
    }

    /// <summary>The scissor rectangle a command is drawn in: the view, cut by its mask and its clip.</summary>
    (int x, int y, int w, int h) ScissorOf(in DrawCommand c)
    {
        float x0 = viewX, y0 = viewY, x1 = viewX + viewW, y1 = viewY + viewH;
        if (c.Masked && queue.HasMask) Intersect(queue.MaskMin, queue.MaskMax, ref x0, ref y0, ref x1, ref y1);
        if (c.Clipped) Intersect(c.ClipMin, c.ClipMax, ref x0, ref y0, ref x1, ref y1);
        return ((int)MathF.Floor(x0), (int)MathF.Floor(y0), Math.Max(0, (int)MathF.Ceiling(x1 - x0)), Math.Max(0, (int)MathF.Ceiling(y1 - y0)));
    }

    void SetScissor(in DrawCommand c)
    {
        var r = ScissorOf(c);
        if (r == currentScissor) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode(r.x, r.y, r.w, r.h);
        currentScissor = r;
    }

    void Intersect(Vector2 worldMin, Vector2 worldMax, ref float x0, ref float y0, ref float x1, ref float y1)
    {
        var a = ToScreen(new Vector2(worldMin.X, worldMax.Y));
        var b = ToScreen(new Vector2(worldMax.X, worldMin.Y));
        x0 = MathF.Max(x0, a.X); y0 = MathF.Max(y0, a.Y);
        x1 = MathF.Min(x1, b.X); y1 = MathF.Min(y1, b.Y);
        if (x1 < x0) x1 = x0;
        if (y1 < y0) y1 = y0;
    }

    // Corners in the order top-left, bottom-left, bottom-right, top-right.
    void Corners(in DrawCommand c, out Vector2 tl, out Vector2 bl, out Vector2 br, out Vector2 tr)
    {
        tl = ToScreen(c.P3); bl = ToScreen(c.P0); br = ToScreen(c.P1); tr = ToScreen(c.P2);
    }

    static Vector2 Bilinear(Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float x, float y)
    {
        var top = Vector2.Lerp(tl, tr, x);
        var bottom = Vector2.Lerp(bl, br, x);
        return Vector2.Lerp(top, bottom, y);
    }

    void DrawSprite(in DrawCommand c, TextureHandle h)
    {
        var s = c.Sprite!;
        Corners(c, out var tl, out var bl, out var br, out var tr);
        float fw = (float)s.FrameWidth / s.PixelWidth;
        int frame = Math.Clamp(c.Frame, 0, s.Frames - 1);
        float u0 = frame * fw, u1 = u0 + fw, v0 = 0, v1 = 1;
        if (c.FlipX) (u0, u1) = (u1, u0);
        if (c.FlipY) (v0, v1) = (v1, v0);
        var col = Premultiplied(c.Color, c.Additive);
        if (c.Sliced) { DrawSliced(h, c, tl, bl, br, tr, u0, u1, col); return; }
        if (c.FillAmount < 1)
        {
            switch (c.Fill)
            {
                case FillMethod.Horizontal:
                {
                    float a = c.FillAmount;
                    float x0 = c.FillOrigin == 1 ? 1 - a : 0, x1 = c.FillOrigin == 1 ? 1 : a;
                    SubQuad(h, tl, bl, br, tr, x0, 0, x1, 1, u0, u1, col);
                    return;
                }
                case FillMethod.Vertical:
                {
                    float a = c.FillAmount;
                    float y0 = c.FillOrigin == 1 ? 0 : 1 - a, y1 = c.FillOrigin == 1 ? a : 1;
                    SubQuad(h, tl, bl, br, tr, 0, y0, 1, y1, u0, u1, col);
                    return;
                }
                default:
                    DrawRadial(h, c, tl, bl, br, tr, u0, u1, col);
                    return;
            }
        }
        TexturedQuad(h.Texture.Id, tl, bl, br, tr, new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), col);
    }

    /// <summary>The part x0..x1, y0..y1 (0..1, y from the top) of the quad and of the frame.</summary>
    void SubQuad(TextureHandle h, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float x0, float y0, float x1, float y1, float u0, float u1, RColor col)
    {
        float ua = u0 + (u1 - u0) * x0, ub = u0 + (u1 - u0) * x1;
        TexturedQuad(h.Texture.Id,
            Bilinear(tl, bl, br, tr, x0, y0), Bilinear(tl, bl, br, tr, x0, y1), Bilinear(tl, bl, br, tr, x1, y1), Bilinear(tl, bl, br, tr, x1, y0),
            new Vector2(ua, y0), new Vector2(ua, y1), new Vector2(ub, y1), new Vector2(ub, y0), col);
    }

    void DrawSliced(TextureHandle h, in DrawCommand c, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float u1, RColor col)
    {
        var s = c.Sprite!;
        float quadW = Vector2.Distance(c.P0, c.P1), quadH = Vector2.Distance(c.P0, c.P3);
        if (quadW <= 0 || quadH <= 0) return;
        var b = s.Border; // left, top, right, bottom in pixels
        float l = b.X * c.SliceScale, t = b.Y * c.SliceScale, r = b.Z * c.SliceScale, btm = b.W * c.SliceScale;
        float kx = l + r > quadW ? quadW / (l + r) : 1, ky = t + btm > quadH ? quadH / (t + btm) : 1;
        Span<float> xs = stackalloc float[] { 0, l * kx / quadW, 1 - r * kx / quadW, 1 };
        Span<float> ys = stackalloc float[] { 0, t * ky / quadH, 1 - btm * ky / quadH, 1 };
        float fw = u1 - u0;
        Span<float> us = stackalloc float[] { u0, u0 + fw * b.X / s.FrameWidth, u1 - fw * b.Z / s.FrameWidth, u1 };
        Span<float> vs = stackalloc float[] { 0, b.Y / s.PixelHeight, 1 - b.W / s.PixelHeight, 1 };
        for (int iy = 0; iy < 3; iy++)
            for (int ix = 0; ix < 3; ix++)
            {
                if (xs[ix + 1] <= xs[ix] || ys[iy + 1] <= ys[iy]) continue;
                TexturedQuad(h.Texture.Id,
                    Bilinear(tl, bl, br, tr, xs[ix], ys[iy]), Bilinear(tl, bl, br, tr, xs[ix], ys[iy + 1]),
                    Bilinear(tl, bl, br, tr, xs[ix + 1], ys[iy + 1]), Bilinear(tl, bl, br, tr, xs[ix + 1], ys[iy]),
                    new Vector2(us[ix], vs[iy]), new Vector2(us[ix], vs[iy + 1]), new Vector2(us[ix + 1], vs[iy + 1]), new Vector2(us[ix + 1], vs[iy]), col);
            }
    }

    /// <summary>Radial fills: a fan from the fill centre over the swept angle, clipped to the picture.</summary>
    void DrawRadial(TextureHandle h, in DrawCommand c, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float u1, RColor col)
    {
        // Centre and starting angle (degrees, y up) for a clockwise fill, by method and origin.
        (float cx, float cy, float start, float sweep) = c.Fill switch
        {
            FillMethod.Radial90 => c.FillOrigin switch { 1 => (0f, 1f, 0f, 90f), 2 => (1f, 1f, 270f, 90f), 3 => (1f, 0f, 180f, 90f), _ => (0f, 0f, 90f, 90f) },
            FillMethod.Radial180 => c.FillOrigin switch { 1 => (0f, 0.5f, 90f, 180f), 2 => (0.5f, 1f, 0f, 180f), 3 => (1f, 0.5f, 270f, 180f), _ => (0.5f, 0f, 180f, 180f) },
            _ => c.FillOrigin switch { 1 => (0.5f, 0.5f, 0f, 360f), 2 => (0.5f, 0.5f, 90f, 360f), 3 => (0.5f, 0.5f, 180f, 360f), _ => (0.5f, 0.5f, 270f, 360f) },
        };
        float amount = sweep * c.FillAmount;
        float from = c.FillClockwise ? start - amount : start - sweep;
        float to = c.FillClockwise ? start : start - sweep + amount;
        int steps = Math.Max(2, (int)(amount / 6));
        var centre = Bilinear(tl, bl, br, tr, cx, 1 - cy);
        var cuv = new Vector2(u0 + (u1 - u0) * cx, 1 - cy);
        // Begin first: a change of draw mode starts a new batch entry on the default texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(h.Texture.Id);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        var prev = EdgePoint(cx, cy, from);
        for (int i = 1; i <= steps; i++)
        {
            var next = EdgePoint(cx, cy, from + (to - from) * i / steps);
            Rlgl.CheckRenderBatchLimit(3);
            Vertex(centre, cuv);
            Vertex(Bilinear(tl, bl, br, tr, prev.X, 1 - prev.Y), new Vector2(u0 + (u1 - u0) * prev.X, 1 - prev.Y));
            Vertex(Bilinear(tl, bl, br, tr, next.X, 1 - next.Y), new Vector2(u0 + (u1 - u0) * next.X, 1 - next.Y));
            prev = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from (cx, cy) at the angle leaves the unit square (y up).</summary>
    static Vector2 EdgePoint(float cx, float cy, float deg)
    {
        float r = deg * MathF.PI / 180f;
        float dx = MathF.Cos(r), dy = MathF.Sin(r);
        float t = float.MaxValue;
        if (dx > 1e-6f) t = MathF.Min(t, (1 - cx) / dx);
        if (dx < -1e-6f) t = MathF.Min(t, -cx / dx);
        if (dy > 1e-6f) t = MathF.Min(t, (1 - cy) / dy);
        if (dy < -1e-6f) t = MathF.Min(t, -cy / dy);
        if (t == float.MaxValue || t < 0) t = 0;
        return new Vector2(Math.Clamp(cx + dx * t, 0, 1), Math.Clamp(cy + dy * t, 0, 1));
    }

    void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uvMap.X + uv.X * uvMap.Z, uvMap.Y + uv.Y * uvMap.W);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void TexturedQuad(uint tex, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Vector2 uvTl, Vector2 uvBl, Vector2 uvBr, Vector2 uvTr, RColor col)
    {
        Rlgl.CheckRenderBatchLimit(4);
        // The texture is named after Begin: a change of draw mode starts a batch entry with the default texture.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(tex);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Vertex(tl, uvTl);
        Vertex(bl, uvBl);
        Vertex(br, uvBr);
        Vertex(tr, uvTr);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void DrawRect(in DrawCommand c)
    {
        Corners(c, out var tl, out var bl, out var br, out var tr);
        var col = Premultiplied(c.Color, c.Additive);
        if (c.FillAmount < 1 && c.Fill == FillMethod.Horizontal)
        {
            float a = c.FillAmount;
            float x0 = c.FillOrigin == 1 ? 1 - a : 0, x1 = c.FillOrigin == 1 ? 1 : a;
            (tl, bl, br, tr) = (Bilinear(tl, bl, br, tr, x0, 0), Bilinear(tl, bl, br, tr, x0, 1), Bilinear(tl, bl, br, tr, x1, 1), Bilinear(tl, bl, br, tr, x1, 0));
        }
        // Setting texture 0 keeps the last texture in rlgl, so solid fills name the white default texture.
        var white = new Vector2(0.5f, 0.5f);
        TexturedQuad(Rlgl.GetTextureIdDefault(), tl, bl, br, tr, white, white, white, white, col);
    }

    unsafe void DrawText(in DrawCommand c)
    {
        var font = fonts.Get(c.Font);
        Corners(c, out var tl, out var bl, out var br, out var tr);
        float left = MathF.Min(MathF.Min(tl.X, bl.X), MathF.Min(br.X, tr.X));
        float right = MathF.Max(MathF.Max(tl.X, bl.X), MathF.Max(br.X, tr.X));
        float top = MathF.Min(MathF.Min(tl.Y, bl.Y), MathF.Min(br.Y, tr.Y));
        float bottom = MathF.Max(MathF.Max(tl.Y, bl.Y), MathF.Max(br.Y, tr.Y));
        float width = right - left, height = bottom - top;
        float size = c.FontSize * PixelsPerUnit;
        if (size < 1 || width <= 0) return;
        (var lay, size) = layout.Fit(font, c.Text!, size, width, height, c.Wrap, c.BestFit);
        float totalH = lay.Count * lay.LineHeight;
        int col = (int)c.Align % 3, row = (int)c.Align / 3;
        float y = row switch { 0 => top, 1 => top + (height - totalH) / 2, _ => bottom - totalH };
        var fill = Premultiplied(c.Color, c.Additive);
        var outline = Premultiplied(c.OutlineColor, c.Additive);
        float ow = c.OutlineWidth * PixelsPerUnit;
        float spacing = TextLayout.Spacing(size);
        for (int i = 0; i < lay.Count; i++)
        {
            float x = col switch { 0 => left, 1 => left + (width - lay.Width(i)) / 2, _ => right - lay.Width(i) };
            var pos = new Vector2(x, y + i * lay.LineHeight + (lay.LineHeight - size) / 2);
            fixed (byte* line = lay.Layout.Utf8[i])
            {
                var text = (sbyte*)line;
                if (ow >= 0.5f && c.OutlineColor.a > 0)
                {
                    for (int k = 0; k < 8; k++)
                    {
                        float ang = k * MathF.PI / 4;
                        Raylib.DrawTextEx(font, text, pos + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * ow, size, spacing, outline);
                    }
                }
                Raylib.DrawTextEx(font, text, pos, size, spacing, fill);
            }
        }
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);

    /// <summary>The colour times its alpha; additive drawing keeps alpha 0, so it adds and covers nothing.</summary>
    static RColor Premultiplied(Color c, bool additive)
    {
        float a = Math.Clamp(c.a, 0, 1);
        return new RColor(Byte(c.r * a), Byte(c.g * a), Byte(c.b * a), additive ? (byte)0 : Byte(a));
    }

    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var img = Raylib.LoadImageFromScreen();
        bool blank = IsBlank(img);
        bool ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (!ok) log.Write($"Screenshot {full} cannot be written");
        if (blank) log.Write($"Screenshot {full} is blank: one colour only");
        return ok && !blank;
    }

    /// <summary>True when the picture is a single colour (nothing was drawn).</summary>
    static unsafe bool IsBlank(Raylib_cs.Image img)
    {
        var colors = Raylib.LoadImageColors(img);
        try
        {
            int n = img.Width * img.Height;
            if (n == 0) return true;
            var first = colors[0];
            for (int i = 1; i < n; i += 7)
            {
                var c = colors[i];
                if (c.R != first.R || c.G != first.G || c.B != first.B) return false;
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
        }
    }

    public void Dispose()
    {
        backdrop.Dispose();
        copy.Dispose();
        tinted.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
