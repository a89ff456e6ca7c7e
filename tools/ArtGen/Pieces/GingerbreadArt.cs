/*
 * Paints a gingerbread figure onto the caller's canvas, with offsets and widths given as fractions
 * of s so that the figure scales around (cx, cy). Draw gets one merged outline from BodyPath and
 * paints from back to front: shadow, outline, dough, rim, icing, face, then clothing and gloss. A
 * colour above zero goes to Dressed, which takes its tones from the palette and its badge outline
 * from CookieShape; zero or less goes to Buttons. Later layers cover earlier ones, so the order of
 * the calls is part of the picture.
 */
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Pieces;

/// Gingerbread man; colour 1..6 gives him a bow tie and a badge in the piece's colour and shape.
public static class GingerbreadArt
{
    public static void Draw(SKCanvas c, int color, float cx, float cy, float s)
    {
        using var body = BodyPath(cx, cy, s);
        var dough = Col.Hex("#C9773A");
        // The helper class has to be written Core.Draw here, because a plain Draw would bind to
        // this class's own method.
        Core.Draw.Shadow(c, body, 0, s * 0.04f, s * 0.035f, 0.38f);
        Core.Draw.Outline(c, body, Col.Hex("#5A2A10"), s * 0.03f);
        Core.Draw.FillShader(c, body, Core.Draw.Radial(new SKPoint(cx - s * 0.1f, cy - s * 0.2f), s * 0.7f, [Col.Hex("#E7A060"), dough, Col.Hex("#9A5426")], [0, 0.5f, 1]));
        Core.Draw.InnerRim(c, body, Col.A(Col.Hex("#7A3A14"), 0.5f), s * 0.03f, s * 0.03f);
        // piped icing along arms and legs
        using (var icing = Core.Draw.Stroke(Col.Hex("#FFFFFF"), s * 0.028f))
        {
            // The effect sits on the shared paint, so it rounds the sharp turns of the four
            // zigzags drawn with it.
            icing.PathEffect = SKPathEffect.CreateCorner(s * 0.02f);
            Zig(c, cx - s * 0.34f, cy - s * 0.02f, s, icing);
            Zig(c, cx + s * 0.34f, cy - s * 0.02f, s, icing);
            Zig(c, cx - s * 0.17f, cy + s * 0.36f, s, icing);
            Zig(c, cx + s * 0.17f, cy + s * 0.36f, s, icing);
        }
        // face
        using (var eye = Core.Draw.Fill(Col.Hex("#3A1A0A")))
        {
            c.DrawCircle(cx - s * 0.07f, cy - s * 0.29f, s * 0.032f, eye);
            c.DrawCircle(cx + s * 0.07f, cy - s * 0.29f, s * 0.032f, eye);
        }
        using (var glint = Core.Draw.Fill(Col.White(0.9f)))
        {
            // Both glints are moved right and up by the same amount, not mirrored, so the eyes
            // seem lit from one side.
            c.DrawCircle(cx - s * 0.06f, cy - s * 0.3f, s * 0.011f, glint);
            c.DrawCircle(cx + s * 0.08f, cy - s * 0.3f, s * 0.011f, glint);
        }
        // Angles run clockwise from the right, so the arc goes from 20 to 160 degrees through the
        // bottom of the oval, which curves it into a smile.
        using (var smile = Core.Draw.Stroke(Col.Hex("#FFFFFF"), s * 0.025f))
            c.DrawArc(new SKRect(cx - s * 0.08f, cy - s * 0.28f, cx + s * 0.08f, cy - s * 0.16f), 20, 140, false, smile);
        using (var cheek = Core.Draw.Blurred(Col.A(Col.Hex("#FF7A7A"), 0.55f), s * 0.015f))
        {
            c.DrawCircle(cx - s * 0.13f, cy - s * 0.21f, s * 0.03f, cheek);
            c.DrawCircle(cx + s * 0.13f, cy - s * 0.21f, s * 0.03f, cheek);
        }
        if (color > 0) Dressed(c, color, cx, cy, s);
        else Buttons(c, cx, cy, s);
        Core.Draw.Gloss(c, body, body.Bounds, 0.25f, 0.02f, 0.3f, 0.5f);
    }

    static void Dressed(SKCanvas c, int color, float cx, float cy, float s)
    {
        // Colours count from 1 and the palette arrays from 0, so colour 1 reads entry 0. A colour
        // of 0 must not get here; Draw sends it to Buttons.
        var col = Palette.Piece[color - 1];
        var shade = Palette.Shade[color - 1];
        // bow tie
        using var bow = new SKPath();
        // The bow is two triangles meeting at (cx, by), kept in one path so that outline and fill
        // treat them together. The knot is drawn later to cover the meeting point.
        var by = cy - s * 0.09f;
        bow.MoveTo(cx, by);
        bow.LineTo(cx - s * 0.12f, by - s * 0.06f);
        bow.LineTo(cx - s * 0.12f, by + s * 0.06f);
        bow.Close();
        bow.MoveTo(cx, by);
        bow.LineTo(cx + s * 0.12f, by - s * 0.06f);
        bow.LineTo(cx + s * 0.12f, by + s * 0.06f);
        bow.Close();
        Core.Draw.Outline(c, bow, shade, s * 0.018f);
        Core.Draw.FillColor(c, bow, col);
        using (var knot = Core.Draw.Fill(Col.Light(col, 0.2f)))
            c.DrawCircle(cx, by, s * 0.03f, knot);
        // badge in the piece's own silhouette
        using var badge = CookieShape.Of(color, cx, cy + s * 0.08f, s * 0.24f);
        Core.Draw.Candy(c, badge, col, outline: s * 0.015f, shadow: 0.3f, gloss: 0.6f, sparkle: false, shade: shade);
    }

    static void Buttons(SKCanvas c, float cx, float cy, float s)
    {
        // The offsets are fractions of s: at s = 100 the centres lie 6 above and 6 below cy, and
        // with a radius of 3.5 the buttons stay 5 apart.
        foreach (var dy in new[] { -0.06f, 0.06f })
        {
            using var b = Shapes.Circle(cx, cy + dy * s, s * 0.035f);
            Core.Draw.Candy(c, b, Col.Hex("#FF5C7A"), outline: s * 0.01f, shadow: 0.2f, gloss: 0.6f, sparkle: false);
        }
    }

    /// <summary>
    /// Strokes an open W centred on (x, y), 0.1 s wide and 0.04 s high. The paint belongs to the
    /// caller, which reuses it between calls.
    /// </summary>
    static void Zig(SKCanvas c, float x, float y, float s, SKPaint p)
    {
        using var path = new SKPath();
        path.MoveTo(x - s * 0.05f, y - s * 0.02f);
        path.LineTo(x - s * 0.025f, y + s * 0.02f);
        path.LineTo(x, y - s * 0.02f);
        path.LineTo(x + s * 0.025f, y + s * 0.02f);
        path.LineTo(x + s * 0.05f, y - s * 0.02f);
        c.DrawPath(path, p);
    }

    static SKPath BodyPath(float cx, float cy, float s)
    {
        // The head reaches down to cy - 0.06 s while the torso starts at cy - 0.12 s. That overlap
        // lets the union join them into one outline; moving either part too far would leave the
        // head loose.
        var head = Shapes.Circle(cx, cy - s * 0.25f, s * 0.19f);
        using var torso = Shapes.RoundRect(new SKRect(cx - s * 0.17f, cy - s * 0.12f, cx + s * 0.17f, cy + s * 0.26f), s * 0.12f);
        using var arms = Shapes.RoundRect(new SKRect(cx - s * 0.44f, cy - s * 0.1f, cx + s * 0.44f, cy + s * 0.06f), s * 0.08f);
        using var legL = Limb(cx - s * 0.06f, cy + s * 0.12f, cx - s * 0.2f, cy + s * 0.4f, s * 0.085f);
        using var legR = Limb(cx + s * 0.06f, cy + s * 0.12f, cx + s * 0.2f, cy + s * 0.4f, s * 0.085f);
        var p = head.Op(torso, SKPathOp.Union)!;
        foreach (var part in new[] { arms, legL, legR })
        {
            // Op returns a new path, so the previous result is disposed before it is replaced. The
            // last one goes to the caller, which must dispose it.
            var next = p.Op(part, SKPathOp.Union)!;
            p.Dispose();
            p = next;
        }
        head.Dispose();
        return p;
    }

    /// <summary>
    /// Turns a thick line with round caps into a fillable outline that can be merged with the body.
    /// The caps add r beyond each end: at s = 100 a leg ending at cy + 40 with r = 8.5 reaches cy +
    /// 48.5.
    /// </summary>
    static SKPath Limb(float x0, float y0, float x1, float y1, float r)
    {
        using var stroke = new SKPath();
        stroke.MoveTo(x0, y0);
        stroke.LineTo(x1, y1);
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = r * 2, StrokeCap = SKStrokeCap.Round };
        return paint.GetFillPath(stroke);
    }
}
