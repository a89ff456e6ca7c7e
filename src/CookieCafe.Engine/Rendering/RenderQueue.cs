/*
 * Turns the world's visible state into a flat list of draw commands, back to front. Build gathers
 * sprites and live particles as sortable items, sorts them, measures the masks' extent, then emits
 * one command per item. Canvases follow, so the interface lies over the world; each is walked as a
 * tree that passes its clip rectangle down. The lists are shared between frames, so Commands and
 * the mask fields hold only the latest Build.
 */
using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// Builds the frame's draw list: world sprites and particles sorted by sorting layer, order and
/// depth, then each canvas's interface elements in hierarchy order. Reused every frame, so drawing
/// allocates nothing once the lists have grown.
/// </summary>
public sealed class RenderQueue
{
    struct Item : IComparable<Item>
    {
        /// <summary>
        /// Particle is the index in the effect's particle array, or -1 for a sprite.
        /// </summary>
        public int Layer, Order, Seq, Particle;
        public float Z;
        public Component Source;

        // Sorting layer, then order, then depth (larger z behind), then the order things were switched on.
        public readonly int CompareTo(Item b)
        {
            if (Layer != b.Layer) return Layer.CompareTo(b.Layer);
            if (Order != b.Order) return Order.CompareTo(b.Order);
            // The operands are swapped so that larger z sorts first: z 5 is drawn before z 2 and
            // ends up behind it.
            if (Z != b.Z) return b.Z.CompareTo(Z);
            if (Seq != b.Seq) return Seq.CompareTo(b.Seq);
            return Particle.CompareTo(b.Particle);
        }
    }

    readonly List<Item> items = new();
    readonly List<Canvas> canvases = new();
    public readonly List<DrawCommand> Commands = new();
    /// <summary>
    /// Bounds around all usable masks in world units; meaningful only while HasMask is true.
    /// </summary>
    public Vector2 MaskMin, MaskMax;
    public bool HasMask;

    public void Build(World world)
    {
        Commands.Clear();
        items.Clear();
        CollectWorld(world);
        items.Sort();
        // Must run before the sprites are emitted, because EmitSprite reads HasMask.
        ComputeMask(world);
        foreach (var it in items)
        {
            if (it.Source is SpriteRenderer sr) EmitSprite(sr);
            else EmitParticle((ParticleEffect)it.Source, it.Particle);
        }
        // Sorts a copy, which leaves the world's own canvas list in its order.
        canvases.Clear();
        canvases.AddRange(world.Canvases);
        canvases.Sort(Canvas.DrawOrder);
        foreach (var c in canvases) EmitTree(c.gameObject, false, default, default);
    }

    void CollectWorld(World world)
    {
        foreach (var sr in world.Render.Sprites)
        {
            if (sr.sprite == null || sr.color.a <= 0 || !sr.isActiveAndEnabled) continue;
            items.Add(new Item { Layer = sr.layerIndex, Order = sr.sortingOrder, Z = sr.transform.position.Z, Seq = sr.seq, Particle = -1, Source = sr });
        }
        foreach (var fx in world.Render.Effects)
        {
            if (!fx.isActiveAndEnabled) continue;
            float z = fx.transform.position.Z;
            var ps = fx.particles;
            // Each live particle becomes its own item, sharing the effect's layer, order and z.
            // The large Seq puts particles after sprites that tie on those keys, and the index
            // then keeps array order within an effect.
            for (int i = 0; i < ps.Length; i++)
                if (ps[i].Alive)
                    items.Add(new Item { Layer = fx.layerIndex, Order = fx.sortingOrder, Z = z, Seq = int.MaxValue / 2, Particle = i, Source = fx });
        }
    }

    void ComputeMask(World world)
    {
        HasMask = false;
        foreach (var m in world.Masks)
        {
            if (!m.isActiveAndEnabled || m.sprite == null) continue;
            var a = m.transform.WorldAffine();
            var s = m.sprite.WorldSize;
            // The pivot is a fraction of the size: pivot 0.5 on a width of 2 gives lo -1 and hi 1,
            // so the pivot lands on the object's position.
            var lo = new Vector2(-m.sprite.Pivot.X * s.X, -m.sprite.Pivot.Y * s.Y);
            var hi = lo + s;
            // All four corners are needed, since under rotation any of them can be the outermost.
            Include(a.Apply(lo.X, lo.Y));
            Include(a.Apply(hi.X, lo.Y));
            Include(a.Apply(hi.X, hi.Y));
            Include(a.Apply(lo.X, hi.Y));
        }
    }

    void Include(Vector2 p)
    {
        // The first point starts the box; growing it from leftover values would keep the last
        // frame's extent.
        if (!HasMask) { MaskMin = MaskMax = p; HasMask = true; return; }
        MaskMin = Vector2.Min(MaskMin, p);
        MaskMax = Vector2.Max(MaskMax, p);
    }

    void EmitSprite(SpriteRenderer sr)
    {
        var sprite = sr.sprite!;
        var a = sr.transform.WorldAffine();
        // Sliced mode takes the renderer's size even for a sprite without borders, which is then
        // stretched whole rather than 9-sliced.
        bool sliced = sr.drawMode == SpriteDrawMode.Sliced && sprite.Sliced;
        var size = sr.drawMode == SpriteDrawMode.Sliced ? sr.size : sprite.WorldSize;
        var lo = new Vector2(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y);
        var hi = lo + size;
        var cmd = Quad(a, lo, hi);
        cmd.Kind = DrawKind.Sprite;
        cmd.Sprite = sprite;
        cmd.Frame = sr.frame;
        cmd.Color = sr.color;
        cmd.FlipX = sr.flipX;
        cmd.FlipY = sr.flipY;
        cmd.Additive = sr.additive;
        // Without a usable mask the bounds are stale, so the flag stays off.
        cmd.Masked = sr.maskInteraction == SpriteMaskInteraction.VisibleInsideMask && HasMask;
        cmd.Sliced = sliced;
        cmd.SliceScale = a.ScaleX / sprite.PixelsPerUnit;
        // A new command starts at 0, so the full amount has to be set.
        cmd.FillAmount = 1;
        Commands.Add(cmd);
    }

    void EmitParticle(ParticleEffect fx, int index)
    {
        ref var p = ref fx.particles[index];
        var em = fx.definition!.Emitters[p.Emitter];
        var sprite = fx.sprites[p.Emitter];
        if (sprite == null) return;
        float t = p.Age / p.Life;
        // Size runs linearly from Size to Size times EndSize over the life: Size 2 and EndSize 0.5
        // give 1.5 halfway.
        float s = p.Size * (1 + (em.EndSize - 1) * t);
        var aspect = sprite.WorldSize;
        // The particle's size is its width; the height follows the sprite's proportions.
        float w = s, h = aspect.X > 0 ? s * aspect.Y / aspect.X : s;
        // Particle positions are taken as world coordinates; the effect's own transform only
        // supplied the z for sorting.
        var a = Affine.FromLocal(new Vector3(p.Position, 0), p.Rotation, Vector3.One);
        var cmd = Quad(a, new Vector2(-w / 2, -h / 2), new Vector2(w / 2, h / 2));
        cmd.Kind = DrawKind.Sprite;
        cmd.Sprite = sprite;
        // The cap matters at the end of life: with 4 frames, t 0.6 shows frame 2, while t 1 would
        // give 4 and is held at 3.
        cmd.Frame = em.Animate ? Math.Min(sprite.Frames - 1, (int)(t * sprite.Frames)) : 0;
        cmd.Color = Color.Lerp(em.Color, em.EndColor, t);
        cmd.Additive = em.Additive;
        cmd.FillAmount = 1;
        Commands.Add(cmd);
    }

    /// <summary>
    /// Emits an object before its children, so children cover their parents. The clip is passed by
    /// value, so a mask found here reaches this subtree but not the siblings.
    /// </summary>
    void EmitTree(GameObject go, bool clipped, Vector2 clipMin, Vector2 clipMax)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled) continue;
            if (c is Image img) EmitImage(img, clipped, clipMin, clipMax);
            else if (c is Text txt) EmitText(txt, clipped, clipMin, clipMax);
            else if (c is RectMask)
            {
                var g = go.GetComponent<Graphic>();
                if (g == null) continue;
                var (lo, hi) = WorldBounds(g);
                // Nested masks intersect, so an inner mask can only narrow the area. Components
                // listed before the mask on the same object have already been emitted without it.
                if (clipped) { lo = Vector2.Max(lo, clipMin); hi = Vector2.Min(hi, clipMax); }
                clipped = true; clipMin = lo; clipMax = hi;
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) EmitTree(children[i].gameObject, clipped, clipMin, clipMax);
    }

    static (Vector2, Vector2) WorldBounds(Graphic g)
    {
        var a = g.transform.WorldAffine();
        var (lo, hi) = g.LocalRect;
        var p0 = a.Apply(lo.X, lo.Y);
        var p1 = a.Apply(hi.X, hi.Y);
        // A negative scale swaps the corners, so they are put back in order.
        return (Vector2.Min(p0, p1), Vector2.Max(p0, p1));
    }

    void EmitImage(Image img, bool clipped, Vector2 clipMin, Vector2 clipMax)
    {
        var color = img.EffectiveColor;
        if (color.a <= 0.001f) return;
        if (img.type == ImageType.Filled && img.fillAmount <= 0) return;
        var a = img.transform.WorldAffine();
        var (lo, hi) = img.LocalRect;
        if (img.preserveAspect && img.sprite != null) (lo, hi) = FitAspect(lo, hi, img.sprite);
        var cmd = Quad(a, lo, hi);
        cmd.Kind = img.sprite == null ? DrawKind.Rect : DrawKind.Sprite;
        cmd.Sprite = img.sprite;
        cmd.Frame = img.frame;
        cmd.Color = color;
        cmd.Sliced = img.type == ImageType.Sliced && img.sprite != null && img.sprite.Sliced;
        cmd.SliceScale = a.ScaleX / 1.5f;
        cmd.Fill = img.fillMethod;
        // Other image types ignore fillAmount and are drawn whole.
        cmd.FillAmount = img.type == ImageType.Filled ? Math.Clamp(img.fillAmount, 0, 1) : 1;
        cmd.FillOrigin = img.fillOrigin;
        cmd.FillClockwise = img.fillClockwise;
        cmd.Clipped = clipped; cmd.ClipMin = clipMin; cmd.ClipMax = clipMax;
        Commands.Add(cmd);
    }

    static (Vector2, Vector2) FitAspect(Vector2 lo, Vector2 hi, Sprite s)
    {
        float w = hi.X - lo.X, h = hi.Y - lo.Y;
        float want = (float)s.FrameWidth / s.PixelHeight;
        if (h <= 0 || w <= 0) return (lo, hi);
        var c = (lo + hi) / 2;
        // Shrinks the side that is too long, around the centre: a square sprite in a 200 by 100
        // rectangle becomes 100 by 100.
        if (w / h > want) w = h * want; else h = w / want;
        return (c - new Vector2(w, h) / 2, c + new Vector2(w, h) / 2);
    }

    void EmitText(Text txt, bool clipped, Vector2 clipMin, Vector2 clipMax)
    {
        if (string.IsNullOrEmpty(txt.text)) return;
        var color = txt.EffectiveColor;
        if (color.a <= 0.001f) return;
        var a = txt.transform.WorldAffine();
        var (lo, hi) = txt.LocalRect;
        var cmd = Quad(a, lo, hi);
        cmd.Kind = DrawKind.Text;
        cmd.Text = txt.text;
        // The host gets lengths in world units, so font size and outline width take the object's
        // scale here.
        cmd.FontSize = txt.fontSize * a.ScaleY;
        cmd.Font = txt.font;
        cmd.Align = txt.alignment;
        cmd.Color = color;
        // The outline fades with the text: outline alpha 0.5 on text at 0.5 gives 0.25.
        cmd.OutlineColor = txt.outlineColor.WithAlpha(txt.outlineColor.a * color.a);
        cmd.OutlineWidth = txt.outlineWidth * a.ScaleY;
        cmd.Wrap = txt.wrap;
        cmd.BestFit = txt.bestFit;
        cmd.Clipped = clipped; cmd.ClipMin = clipMin; cmd.ClipMax = clipMax;
        Commands.Add(cmd);
    }

    /// <summary>
    /// Transforms each corner separately, which keeps rotation; the order is the one DrawCommand
    /// expects.
    /// </summary>
    static DrawCommand Quad(Affine a, Vector2 lo, Vector2 hi) => new()
    {
        P0 = a.Apply(lo.X, lo.Y),
        P1 = a.Apply(hi.X, lo.Y),
        P2 = a.Apply(hi.X, hi.Y),
        P3 = a.Apply(lo.X, hi.Y),
    };
}
