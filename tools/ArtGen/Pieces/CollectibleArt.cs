/*
 * Draws one of twenty numbered treats on a Skia canvas. Draw picks a method from the number and
 * passes on the centre and size; that method then layers shapes from back to front. Blob, Line and
 * Leaf are the common tools, so a change in them alters many treats at once. Where a pattern has
 * to stay inside a shape, the code saves the canvas, clips, paints and restores, and the restore
 * must happen before anything outside that shape is drawn. Random sprinkles use a generator made
 * inside the call with a constant seed.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Twenty café treats and things to bring down to the collection cells.
public static partial class CollectibleArt
{
    /// <summary>
    /// The order must match the case numbers in Draw, which start at 1: Names[0] is "cherry" and
    /// belongs to case 1, Names[10] is "apple" and belongs to case 11. Adding or moving a name
    /// means changing the switch as well.
    /// </summary>
    public static readonly string[] Names =
    [
        "cherry", "strawberry", "cupcake", "donut", "ice cream", "lollipop", "candy cane", "croissant", "coffee cup", "teapot",
        "apple", "lemon", "pear", "cake slice", "macaron", "pretzel", "banana", "acorn", "milk bottle", "honey pot",
    ];

    /// <summary>
    /// Here n counts from 1, (cx, cy) is the centre and s the nominal size in canvas units. Shapes
    /// stay roughly within half of s from the centre, though outlines and shadows can go further.
    /// </summary>
    public static void Draw(SKCanvas c, int n, float cx, float cy, float s)
    {
        switch (n)
        {
            case 1: Cherry(c, cx, cy, s); break;
            case 2: Strawberry(c, cx, cy, s); break;
            case 3: Cupcake(c, cx, cy, s); break;
            case 4: Donut(c, cx, cy, s); break;
            case 5: IceCream(c, cx, cy, s); break;
            case 6: Lollipop(c, cx, cy, s); break;
            case 7: CandyCane(c, cx, cy, s); break;
            case 8: Croissant(c, cx, cy, s); break;
            case 9: CoffeeCup(c, cx, cy, s); break;
            case 10: Teapot(c, cx, cy, s); break;
            case 11: Apple(c, cx, cy, s); break;
            case 12: Lemon(c, cx, cy, s); break;
            case 13: Pear(c, cx, cy, s); break;
            case 14: CakeSlice(c, cx, cy, s); break;
            case 15: Macaron(c, cx, cy, s); break;
            case 16: Pretzel(c, cx, cy, s); break;
            case 17: Banana(c, cx, cy, s); break;
            case 18: Acorn(c, cx, cy, s); break;
            case 19: MilkBottle(c, cx, cy, s); break;
            // Number 20 arrives here, and so does any number outside 1 to 19, so 0 or 21 gives a
            // honey pot and no error.
            default: HoneyPot(c, cx, cy, s); break;
        }
    }

    /// <summary>
    /// Callers pass the size of the whole treat as s, not that of the part, so the outline is
    /// equally thick on large and small parts: 2.8 units at s = 100 for both a cupcake's cream and
    /// its cherry. A shadow of 0 suits parts that lie flat on another.
    /// </summary>
    static void Blob(SKCanvas c, SKPath p, string color, string shade, float s, float gloss = 0.6f, float shadow = 1) =>
        Core.Draw.Candy(c, p, Col.Hex(color), outline: s * 0.028f, shadow: shadow, gloss: gloss, sparkle: false, shade: Col.Hex(shade));

    /// <summary>
    /// The width w is in canvas units, so callers multiply by s themselves; a bare fraction would
    /// give a hairline.
    /// </summary>
    static void Line(SKCanvas c, float x0, float y0, float x1, float y1, string color, float w)
    {
        using var p = Core.Draw.Stroke(Col.Hex(color), w);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    /// <summary>
    /// Builds a leaf whose base is at (x, y) and whose tip points along angle, in degrees. The
    /// caller owns the returned path and must dispose it.
    /// </summary>
    static SKPath Leaf(float x, float y, float len, float wid, float angle)
    {
        var p = new SKPath();
        p.MoveTo(0, 0);
        // The two curves bulge to half their control height, so the leaf is wid across in total,
        // not twice that.
        p.QuadTo(len * 0.5f, -wid, len, 0);
        p.QuadTo(len * 0.5f, wid, 0, 0);
        p.Close();
        // Rotation comes first, while the base is still at the origin, and the move follows.
        // Swapped, the leaf would swing around the canvas origin. Negative angles tilt it upward:
        // the cherry's leaf, 0.3s long at -20, has its tip about 0.28s right of its base and 0.10s
        // above it.
        p.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(x, y)));
        return p;
    }

    static void Cherry(SKCanvas c, float cx, float cy, float s)
    {
        using (var stem = Core.Draw.Stroke(Col.Hex("#4A7A1C"), s * 0.035f))
        using (var path = new SKPath())
        {
            // Both stems end at the same point, cx + 0.08s and cy - 0.38s, where the leaf is
            // attached. Their lower ends lie 0.08s below the tops of the fruits, which are painted
            // later and hide them.
            path.MoveTo(cx - s * 0.2f, cy + s * 0.08f); path.QuadTo(cx - s * 0.05f, cy - s * 0.2f, cx + s * 0.08f, cy - s * 0.38f);
            path.MoveTo(cx + s * 0.2f, cy + s * 0.1f); path.QuadTo(cx + s * 0.12f, cy - s * 0.15f, cx + s * 0.08f, cy - s * 0.38f);
            c.DrawPath(path, stem);
        }
        using (var leaf = Leaf(cx + s * 0.08f, cy - s * 0.37f, s * 0.3f, s * 0.12f, -20)) Blob(c, leaf, "#6CCB3A", "#1E5A10", s, 0.3f, 0.3f);
        using (var a = Shapes.Circle(cx - s * 0.2f, cy + s * 0.2f, s * 0.2f)) Blob(c, a, "#E8203A", "#6A0412", s, 0.7f);
        using (var b = Shapes.Circle(cx + s * 0.2f, cy + s * 0.22f, s * 0.2f)) Blob(c, b, "#F02A44", "#6A0412", s, 0.7f);
    }

    static void Strawberry(SKCanvas c, float cx, float cy, float s)
    {
        using var body = new SKPath();
        body.MoveTo(cx, cy + s * 0.44f);
        body.CubicTo(cx - s * 0.3f, cy + s * 0.3f, cx - s * 0.44f, cy - s * 0.05f, cx - s * 0.32f, cy - s * 0.22f);
        body.CubicTo(cx - s * 0.2f, cy - s * 0.34f, cx + s * 0.2f, cy - s * 0.34f, cx + s * 0.32f, cy - s * 0.22f);
        body.CubicTo(cx + s * 0.44f, cy - s * 0.05f, cx + s * 0.3f, cy + s * 0.3f, cx, cy + s * 0.44f);
        body.Close();
        Blob(c, body, "#F23A48", "#6A0A14", s);
        using var seed = Core.Draw.Fill(Col.Hex("#FFE680"));
        // Even rows get three seeds and odd rows four, with odd rows moved right by 0.06s. Row 0
        // starts at cx - 0.2s and row 1 at cx - 0.14s, so the seeds are staggered.
        for (var i = 0; i < 4; i++)
            for (var j = 0; j <= i % 2 + 2; j++)
                c.DrawOval(new SKRect(cx - s * 0.2f + j * s * 0.13f + (i % 2) * s * 0.06f - s * 0.015f, cy - s * 0.12f + i * s * 0.12f, cx - s * 0.2f + j * s * 0.13f + (i % 2) * s * 0.06f + s * 0.015f, cy - s * 0.12f + i * s * 0.12f + s * 0.04f), seed);
        // The angles are -160, -125, -90, -55 and -20, a fan that is symmetric about straight up
        // and shares one base point.
        for (var k = 0; k < 5; k++)
            using (var leaf = Leaf(cx, cy - s * 0.28f, s * 0.22f, s * 0.08f, -160 + k * 35)) Blob(c, leaf, "#5CC23A", "#1E5A10", s, 0.2f, 0.2f);
    }

    static void Cupcake(SKCanvas c, float cx, float cy, float s)
    {
        using var cup = Shapes.RoundedPoly([new SKPoint(cx - s * 0.32f, cy), new SKPoint(cx + s * 0.32f, cy), new SKPoint(cx + s * 0.22f, cy + s * 0.42f), new SKPoint(cx - s * 0.22f, cy + s * 0.42f)], s * 0.04f);
        Blob(c, cup, "#5FB8F0", "#0E3E70", s, 0.3f);
        // The pleats lean inward to follow the tapering cup: for k = 2 the line goes from cx +
        // 0.22s at the top to cx + 0.16s at the bottom.
        for (var k = -2; k <= 2; k++) Line(c, cx + k * s * 0.11f, cy + s * 0.04f, cx + k * s * 0.08f, cy + s * 0.38f, "#3A88C8", s * 0.02f);
        using var cream = new SKPath();
        cream.AddOval(new SKRect(cx - s * 0.38f, cy - s * 0.16f, cx + s * 0.38f, cy + s * 0.08f));
        cream.AddOval(new SKRect(cx - s * 0.28f, cy - s * 0.32f, cx + s * 0.28f, cy - s * 0.04f));
        cream.AddOval(new SKRect(cx - s * 0.16f, cy - s * 0.44f, cx + s * 0.16f, cy - s * 0.2f));
        // Merges the three overlapping ovals into one silhouette. Without this the inner edges
        // would be outlined too and the cream would look like stacked discs.
        using var merged = cream.Simplify()!;
        Blob(c, merged, "#FFC4DA", "#A03060", s, 0.6f);
        using (var cherry = Shapes.Circle(cx, cy - s * 0.44f, s * 0.08f)) Blob(c, cherry, "#E8203A", "#6A0412", s, 0.8f, 0.3f);
        var rng = new Rng(5);
        // Arguments are evaluated left to right, so a colour takes four random values, for x0, y0,
        // x1 and y1. Another draw in between would move the sprinkles that follow.
        foreach (var col in new[] { "#FFE45A", "#7AE0FF", "#9CF06A", "#FFFFFF", "#FF9A3A", "#B48CFF" })
            Line(c, cx + rng.Range(-0.25f, 0.2f) * s, cy + rng.Range(-0.25f, 0f) * s, cx + rng.Range(-0.25f, 0.2f) * s + s * 0.04f, cy + rng.Range(-0.25f, 0f) * s + s * 0.02f, col, s * 0.025f);
    }

    static void Donut(SKCanvas c, float cx, float cy, float s)
    {
        // Even-odd filling makes the inner circle a hole. Both circles run in the same direction,
        // so the default winding rule would fill the middle.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(cx, cy, s * 0.42f);
        ring.AddCircle(cx, cy, s * 0.13f);
        Blob(c, ring, "#E0A060", "#6A3410", s, 0.2f);
        using var icing = new SKPath { FillType = SKPathFillType.EvenOdd };
        icing.AddPath(Shapes.Flower(cx, cy - s * 0.01f, s * 0.37f, 9, 0.08f));
        // The icing's hole is 0.17s in radius against 0.13s for the dough, which leaves a rim of
        // dough visible around the centre.
        icing.AddCircle(cx, cy - s * 0.01f, s * 0.17f);
        Blob(c, icing, "#FF7EB0", "#9A2058", s, 0.6f, 0);
        var rng = new Rng(9);
        foreach (var col in new[] { "#FFFFFF", "#FFE45A", "#7AE0FF", "#9CF06A", "#FFFFFF", "#FFE45A", "#7AE0FF", "#B48CFF", "#FFFFFF", "#9CF06A" })
        {
            var a = rng.Range(0, MathF.PI * 2);
            // Distances from 0.22s to 0.32s keep the sprinkles' centres between the icing's hole
            // at 0.17s and its nominal radius of 0.37s.
            var d = rng.Range(0.22f, 0.32f) * s;
            // Half a turn is enough, because a line looks the same when turned by 180 degrees.
            var o = rng.Range(0, MathF.PI);
            var x = cx + MathF.Cos(a) * d; var y = cy + MathF.Sin(a) * d;
            Line(c, x - MathF.Cos(o) * s * 0.03f, y - MathF.Sin(o) * s * 0.03f, x + MathF.Cos(o) * s * 0.03f, y + MathF.Sin(o) * s * 0.03f, col, s * 0.028f);
        }
    }

    static void IceCream(SKCanvas c, float cx, float cy, float s)
    {
        using var cone = Shapes.RoundedPoly([new SKPoint(cx - s * 0.25f, cy - s * 0.02f), new SKPoint(cx + s * 0.25f, cy - s * 0.02f), new SKPoint(cx, cy + s * 0.46f)], s * 0.04f);
        Blob(c, cone, "#E8B060", "#7A4410", s, 0.2f);
        // The lattice lines run well past the cone, so they need the clip. It is lifted before the
        // scoops, which lie mostly outside the cone.
        c.Save(); c.ClipPath(cone, antialias: true);
        for (var k = -3; k <= 3; k++)
        {
            Line(c, cx + k * s * 0.12f - s * 0.3f, cy - s * 0.05f, cx + k * s * 0.12f + s * 0.3f, cy + s * 0.5f, "#B8782E", s * 0.018f);
            Line(c, cx + k * s * 0.12f + s * 0.3f, cy - s * 0.05f, cx + k * s * 0.12f - s * 0.3f, cy + s * 0.5f, "#B8782E", s * 0.018f);
        }
        c.Restore();
        // The scoops and cherry go from bottom to top, so a higher one overlaps the one beneath.
        // The first also covers the cone's flat upper edge.
        using (var pink = Shapes.Circle(cx, cy - s * 0.1f, s * 0.24f)) Blob(c, pink, "#FFB0CC", "#A03060", s, 0.6f);
        using (var mint = Shapes.Circle(cx, cy - s * 0.3f, s * 0.18f)) Blob(c, mint, "#9CF0C8", "#1E7A50", s, 0.6f);
        using (var cherry = Shapes.Circle(cx + s * 0.03f, cy - s * 0.46f, s * 0.06f)) Blob(c, cherry, "#E8203A", "#6A0412", s, 0.8f, 0.3f);
    }

    static void Lollipop(SKCanvas c, float cx, float cy, float s)
    {
        // A wide dark line under a narrower white one gives the stick a border of 0.015s on either
        // side.
        using (var stick = Core.Draw.Stroke(Col.Hex("#8A7060"), s * 0.075f)) c.DrawLine(cx, cy + s * 0.05f, cx, cy + s * 0.47f, stick);
        using (var stick = Core.Draw.Stroke(Col.Hex("#FFFFFF"), s * 0.045f)) c.DrawLine(cx, cy + s * 0.05f, cx, cy + s * 0.47f, stick);
        using var disc = Shapes.Circle(cx, cy - s * 0.13f, s * 0.32f);
        // Gloss is 0 here because the spiral is painted next and would cover the shine; Gloss is
        // called on its own once the spiral is done.
        Blob(c, disc, "#FF5C8A", "#8A1040", s, 0);
        c.Save(); c.ClipPath(disc, antialias: true);
        using (var spiral = new SKPath())
        {
            // Adding 0.01 repeatedly gathers rounding error, so the limit is a little above 1 to
            // keep the last point. Over the loop the angle makes two and a half turns.
            for (var t = 0f; t <= 1.001f; t += 0.01f)
            {
                var a = t * MathF.PI * 5;
                // The radius grows to 0.33s, just past the disc's 0.32s, so the spiral runs off
                // the edge and the clip trims it.
                var r = s * 0.33f * t;
                var pt = new SKPoint(cx + MathF.Cos(a) * r, cy - s * 0.13f + MathF.Sin(a) * r);
                if (t == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
            }
            using var p = Core.Draw.Stroke(Col.Hex("#FFF2F6"), s * 0.07f);
            c.DrawPath(spiral, p);
        }
        c.Restore();
        Core.Draw.Gloss(c, disc, disc.Bounds, 0.6f);
    }

    static void CandyCane(SKCanvas c, float cx, float cy, float s)
    {
        using var path = new SKPath();
        path.MoveTo(cx + s * 0.06f, cy + s * 0.44f);
        path.LineTo(cx + s * 0.06f, cy - s * 0.18f);
        // Starts at the right side of the circle and sweeps -180, over the top to the left side.
        // Passing false continues the current contour, so shaft, hook and end are stroked as one
        // piece.
        path.ArcTo(new SKRect(cx - s * 0.3f, cy - s * 0.44f, cx + s * 0.06f, cy - s * 0.08f), 0, -180, false);
        path.LineTo(cx - s * 0.3f, cy - s * 0.12f);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.14f, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        using var cane = stroke.GetFillPath(path);
        Blob(c, cane, "#FFF6F0", "#8A2030", s, 0.4f);
        c.Save(); c.ClipPath(cane, antialias: true);
        for (var k = -8; k < 8; k++)
        {
            using var band = new SKPath();
            // Stripes are 0.12s apart and 0.06s high, so red and white are equally wide. With k
            // from -8 to 7 they start above the cane and end below it, leaving no bare end despite
            // their slant.
            var y = cy + k * s * 0.12f;
            band.MoveTo(cx - s * 0.5f, y); band.LineTo(cx + s * 0.5f, y - s * 0.35f); band.LineTo(cx + s * 0.5f, y - s * 0.29f); band.LineTo(cx - s * 0.5f, y + s * 0.06f); band.Close();
            Core.Draw.FillColor(c, band, Col.Hex("#E8203A"));
        }
        c.Restore();
        // The stripes cover the gloss that Blob painted, so a second one goes on after the clip is
        // lifted.
        Core.Draw.Gloss(c, cane, cane.Bounds, 0.5f, 0.02f, 0.5f, 0.4f);
    }

    static void Croissant(SKCanvas c, float cx, float cy, float s)
    {
        var segs = new[] { (-0.34f, 0.12f, 0.13f), (-0.18f, -0.02f, 0.17f), (0f, -0.07f, 0.2f), (0.18f, -0.02f, 0.17f), (0.34f, 0.12f, 0.13f) };
        // Sorts by distance from the middle, farthest first, so the ends are painted before the
        // inner pieces and the large centre piece lies on top of its neighbours.
        foreach (var (x, y, r) in segs.OrderBy(t => -MathF.Abs(t.Item1)))
        {
            using var p = Shapes.Oval(new SKRect(cx + (x - r) * s, cy + (y - r * 1.1f) * s, cx + (x + r) * s, cy + (y + r * 1.1f) * s));
            Blob(c, p, "#F0B25A", "#7A3E10", s, 0.45f, 0.6f);
        }
        Line(c, cx - s * 0.09f, cy - s * 0.18f, cx - s * 0.07f, cy + s * 0.14f, "#B8702A", s * 0.02f);
        Line(c, cx + s * 0.09f, cy - s * 0.18f, cx + s * 0.07f, cy + s * 0.14f, "#B8702A", s * 0.02f);
    }

    static void CoffeeCup(SKCanvas c, float cx, float cy, float s)
    {
        using (var saucer = Shapes.Oval(new SKRect(cx - s * 0.44f, cy + s * 0.26f, cx + s * 0.44f, cy + s * 0.44f))) Blob(c, saucer, "#FFFFFF", "#6A7A9A", s, 0.3f);
        // Painted before the cup so that the cup covers the two ends of the arc.
        using (var handle = Core.Draw.Stroke(Col.Hex("#C84A3A"), s * 0.07f)) c.DrawArc(new SKRect(cx + s * 0.16f, cy - s * 0.12f, cx + s * 0.42f, cy + s * 0.14f), -80, 180, false, handle);
        using var cup = new SKPath();
        cup.MoveTo(cx - s * 0.32f, cy - s * 0.16f); cup.LineTo(cx + s * 0.32f, cy - s * 0.16f);
        cup.CubicTo(cx + s * 0.32f, cy + s * 0.2f, cx + s * 0.2f, cy + s * 0.32f, cx, cy + s * 0.32f);
        cup.CubicTo(cx - s * 0.2f, cy + s * 0.32f, cx - s * 0.32f, cy + s * 0.2f, cx - s * 0.32f, cy - s * 0.16f);
        cup.Close();
        Blob(c, cup, "#F0604A", "#6A1408", s, 0.5f);
        // The oval is centred on cy - 0.16s, the height of the cup's straight top edge, so that
        // edge turns into a round opening.
        using (var coffee = Shapes.Oval(new SKRect(cx - s * 0.28f, cy - s * 0.22f, cx + s * 0.28f, cy - s * 0.1f))) Core.Draw.FillColor(c, coffee, Col.Hex("#6A3A1E"));
        using (var foam = Core.Draw.Stroke(Col.Hex("#F5DDB8"), s * 0.02f)) c.DrawArc(new SKRect(cx - s * 0.1f, cy - s * 0.2f, cx + s * 0.1f, cy - s * 0.12f), 0, 300, false, foam);
        using (var steam = Core.Draw.Stroke(Col.White(0.8f), s * 0.035f))
        using (var sp = new SKPath())
        {
            sp.MoveTo(cx - s * 0.08f, cy - s * 0.26f); sp.CubicTo(cx - s * 0.16f, cy - s * 0.34f, cx, cy - s * 0.38f, cx - s * 0.08f, cy - s * 0.47f);
            sp.MoveTo(cx + s * 0.08f, cy - s * 0.26f); sp.CubicTo(cx, cy - s * 0.34f, cx + s * 0.16f, cy - s * 0.38f, cx + s * 0.08f, cy - s * 0.47f);
            c.DrawPath(sp, steam);
        }
    }

    static void Teapot(SKCanvas c, float cx, float cy, float s)
    {
        // The spout goes first because its wide root reaches inside the body's oval, which then
        // hides it.
        using (var spout = new SKPath())
        {
            spout.MoveTo(cx - s * 0.22f, cy + s * 0.05f); spout.QuadTo(cx - s * 0.38f, cy + s * 0.05f, cx - s * 0.46f, cy - s * 0.16f);
            spout.LineTo(cx - s * 0.38f, cy - s * 0.18f); spout.QuadTo(cx - s * 0.32f, cy - s * 0.06f, cx - s * 0.2f, cy - s * 0.08f); spout.Close();
            Blob(c, spout, "#6FC7E8", "#0E4A6A", s, 0.3f);
        }
        using (var handle = Core.Draw.Stroke(Col.Hex("#2E8AB8"), s * 0.07f)) c.DrawArc(new SKRect(cx + s * 0.16f, cy - s * 0.16f, cx + s * 0.44f, cy + s * 0.18f), -90, 180, false, handle);
        using (var body = Shapes.Oval(new SKRect(cx - s * 0.3f, cy - s * 0.2f, cx + s * 0.3f, cy + s * 0.36f))) Blob(c, body, "#6FC7E8", "#0E4A6A", s, 0.6f);
        // The lid overlaps the top of the body by 0.06s and the knob overlaps the lid by 0.02s, so
        // body, lid and knob must stay in this order.
        using (var lid = Shapes.Oval(new SKRect(cx - s * 0.2f, cy - s * 0.28f, cx + s * 0.2f, cy - s * 0.14f))) Blob(c, lid, "#9ADAF0", "#0E4A6A", s, 0.5f, 0.3f);
        using (var knob = Shapes.Circle(cx, cy - s * 0.32f, s * 0.06f)) Blob(c, knob, "#FFD24A", "#8A5A00", s, 0.6f, 0.3f);
        using (var heart = Shapes.Heart(cx, cy + s * 0.1f, s * 0.18f)) Core.Draw.FillColor(c, heart, Col.Hex("#FFFFFF"));
    }
}
