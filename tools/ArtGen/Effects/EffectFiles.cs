/*
 * Builds particle effects as arrays of Emitter records and writes each one to its own JSON file.
 * Write calls the builder methods, some of them once per piece colour, and hands every result to
 * Save, which serialises the emitters in list order and notes the name in Written. An emitter
 * names its texture by the short name that ParticleArt saves under the shared folder, so a sprite
 * renamed there must be renamed here too. End colours all have alpha 00, so particles fade out
 * instead of vanishing at full strength.
 */
using System.Text;
using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Effects;

/// Writes the particle definitions under assets/Effects/.
public static class EffectFiles
{
    /// <summary>
    /// Filled by Save with names such as "Effects/Rainbow", without extension. Nothing here clears
    /// it, so a second Write in the same process adds the names again.
    /// </summary>
    public static readonly List<string> Written = [];

    /// <summary>
    /// The folder must already exist, because File.WriteAllText does not create it. For every
    /// one-shot effect the duration is at least the longest delay plus lifetime of its emitters, so
    /// keep the two in step when changing either.
    /// </summary>
    public static void Write(string dir)
    {
        // Word and colour are paired by index, so both palette lists need at least six entries in
        // matching order. Each round writes three files, 18 in total.
        for (var k = 0; k < 6; k++)
        {
            var word = Palette.EffectWords[k];
            var col = Palette.Piece[k];
            Save(dir, "Cookie Explosion (" + word + ")", 0.9f, false, CookieBurst(col));
            Save(dir, "Explosion (" + word + ")", 1.0f, false, BigBurst(col));
            Save(dir, "Striped (" + word + ")", 0.8f, false, Striped(col));
        }
        Save(dir, "Rainbow", 1.0f, false, Rainbow());
        Save(dir, "Moves Ring", 0.8f, false,
        [
            new Emitter("ring") { Burst = 1, Lifetime = (0.5f, 0.5f), Speed = (0, 0), Size = (0.6f, 0.6f), EndSize = 4.5f, Color = "#FFE07AFF", EndColor = "#FFB02000", Additive = true },
            new Emitter("spark") { Burst = 14, Lifetime = (0.4f, 0.7f), Speed = (2, 4), Size = (0.25f, 0.45f), Drag = 2, Color = "#FFF6C0FF", EndColor = "#FFC04000", Additive = true, Spin = (-180, 180) },
        ]);
        Save(dir, "Marshmallow Explosion", 0.9f, false,
        [
            new Emitter("smoke") { Burst = 6, Lifetime = (0.35f, 0.6f), Speed = (0.4f, 1.2f), Size = (0.35f, 0.6f), EndSize = 1.6f, Color = "#FFFFFFE0", EndColor = "#FFD6E800", StartRotation = (0, 360) },
            new Emitter("crumb") { Burst = 10, Lifetime = (0.5f, 0.8f), Speed = (2, 4), Gravity = -9, Size = (0.12f, 0.24f), EndSize = 0.5f, Spin = (-360, 360), StartRotation = (0, 360), Color = "#FFE4EEFF", EndColor = "#FFC0D800" },
        ]);
        // The shard texture is already painted in chocolate colours, so its tint starts as plain
        // white; the crumb and smoke textures are white or grey and get their brown from the
        // colours here.
        Save(dir, "Chocolate Explosion", 0.9f, false,
        [
            new Emitter("shard") { Burst = 10, Lifetime = (0.5f, 0.9f), Speed = (2, 4.5f), Gravity = -10, Size = (0.16f, 0.3f), EndSize = 0.6f, Spin = (-400, 400), StartRotation = (0, 360), Color = "#FFFFFFFF", EndColor = "#FFFFFF00" },
            new Emitter("crumb") { Burst = 8, Lifetime = (0.4f, 0.7f), Speed = (1.5f, 3), Gravity = -8, Size = (0.1f, 0.18f), Spin = (-300, 300), Color = "#7A4428FF", EndColor = "#5A2E1A00" },
            new Emitter("smoke") { Burst = 3, Lifetime = (0.3f, 0.5f), Speed = (0.2f, 0.6f), Size = (0.4f, 0.6f), EndSize = 1.5f, Color = "#C89070A0", EndColor = "#A0705000" },
        ]);
        // The one looping effect. Its emitters set Rate and leave Burst at 0, where the others set
        // Burst and leave Rate at 0.
        Save(dir, "Booster Active", 1.0f, true,
        [
            new Emitter("spark") { Rate = 14, Lifetime = (0.5f, 0.9f), Speed = (0.2f, 0.6f), SpawnRadius = 0.45f, Size = (0.15f, 0.32f), Spin = (-90, 90), Color = "#FFF6C0FF", EndColor = "#FFD04000", Additive = true },
            new Emitter("glow") { Rate = 2, Lifetime = (1, 1), Speed = (0, 0), SpawnRadius = 0, Size = (1.1f, 1.1f), EndSize = 1.3f, Color = "#FFE08A60", EndColor = "#FFE08A00", Additive = true },
        ]);
        Save(dir, "StarExplode", 1.0f, false,
        [
            new Emitter("glow") { Burst = 1, Lifetime = (0.35f, 0.35f), Speed = (0, 0), Size = (1.2f, 1.2f), EndSize = 2.2f, Color = "#FFF0A0FF", EndColor = "#FFC04000", Additive = true },
            new Emitter("star") { Burst = 12, Lifetime = (0.5f, 0.9f), Speed = (2, 4.5f), Drag = 1.5f, Gravity = -4, Size = (0.2f, 0.38f), EndSize = 0.3f, Spin = (-360, 360), StartRotation = (0, 360), Color = "#FFD23AFF", EndColor = "#FFA02000" },
            new Emitter("spark") { Burst = 10, Lifetime = (0.3f, 0.6f), Speed = (1, 3), Size = (0.2f, 0.4f), Color = "#FFFFFFFF", EndColor = "#FFF0A000", Additive = true },
        ]);
        Save(dir, "2D_Firework_01", 1.6f, false, Firework());
        // The poof texture is a strip of frames, not a single picture, which is why this emitter
        // sets Animate.
        Save(dir, "MagicPoof", 1.0f, false,
        [
            new Emitter("poof") { Animate = true, Burst = 4, Lifetime = (0.5f, 0.7f), Speed = (0.3f, 0.9f), SpawnRadius = 0.2f, Size = (0.9f, 1.3f), EndSize = 1.4f, StartRotation = (0, 360), Color = "#FFFFFFFF", EndColor = "#E8D8FF00" },
            new Emitter("star") { Burst = 10, Lifetime = (0.5f, 0.9f), Speed = (1.5f, 3.5f), Drag = 2, Size = (0.15f, 0.3f), Spin = (-300, 300), Color = "#FFF0A0FF", EndColor = "#C0A0FF00" },
            new Emitter("spark") { Burst = 8, Delay = 0.1f, Lifetime = (0.3f, 0.6f), Speed = (0.5f, 2), SpawnRadius = 0.4f, Size = (0.2f, 0.35f), Color = "#FFFFFFFF", EndColor = "#FFFFFF00", Additive = true },
        ]);
    }

    /// <summary>
    /// Small burst for a plain cookie: one short flash, then crumbs that fall under gravity and
    /// outlive it. The longest life is 0.75 s, inside the 0.9 s duration passed by Write.
    /// </summary>
    static Emitter[] CookieBurst(SKColor c) =>
    [
        new Emitter("glow") { Burst = 1, Lifetime = (0.25f, 0.25f), Speed = (0, 0), Size = (0.9f, 0.9f), EndSize = 1.6f, Color = Hex(Col.Light(c, 0.5f), 0.9f), EndColor = Hex(c, 0), Additive = true },
        new Emitter("crumb") { Burst = 9, Lifetime = (0.45f, 0.75f), Speed = (2, 4), Gravity = -10, Size = (0.12f, 0.24f), EndSize = 0.4f, Spin = (-400, 400), StartRotation = (0, 360), Color = Hex(c, 1), EndColor = Hex(Col.Dark(c, 0.2f), 0) },
        new Emitter("spark") { Burst = 5, Lifetime = (0.25f, 0.45f), Speed = (0.8f, 2), Size = (0.2f, 0.35f), Color = "#FFFFFFFF", EndColor = Hex(c, 0), Additive = true },
    ];

    // The bomb: additive light alone washes out on the pale board, so the shock ring, the flash and the
    // puffs are drawn in the piece's colour over it, with the additive glow on top.
    static Emitter[] BigBurst(SKColor c) =>
    [
        new Emitter("smoke") { Burst = 8, Lifetime = (0.5f, 0.8f), Speed = (1.5f, 3.2f), Drag = 3, Size = (0.5f, 0.8f), EndSize = 1.6f, StartRotation = (0, 360), Spin = (-60, 60), Color = Hex(Col.Light(c, 0.5f), 0.75f), EndColor = Hex(Col.Light(c, 0.6f), 0) },
        new Emitter("ring") { Burst = 1, Lifetime = (0.45f, 0.45f), Speed = (0, 0), Size = (0.6f, 0.6f), EndSize = 5.5f, Color = Hex(c, 0.9f), EndColor = Hex(Col.Light(c, 0.3f), 0) },
        new Emitter("glow") { Burst = 1, Lifetime = (0.25f, 0.25f), Speed = (0, 0), Size = (2.6f, 2.6f), EndSize = 1.2f, Color = Hex(Col.Light(c, 0.75f), 0.95f), EndColor = Hex(Col.Light(c, 0.75f), 0) },
        new Emitter("glow") { Burst = 1, Lifetime = (0.35f, 0.35f), Speed = (0, 0), Size = (2.2f, 2.2f), EndSize = 1.5f, Color = Hex(Col.Light(c, 0.6f), 0.9f), EndColor = Hex(c, 0), Additive = true },
        new Emitter("star") { Burst = 16, Lifetime = (0.5f, 0.9f), Speed = (3, 6.5f), Drag = 2, Gravity = -3, Size = (0.26f, 0.5f), EndSize = 0.3f, Spin = (-360, 360), StartRotation = (0, 360), Color = Hex(Col.Light(c, 0.3f), 1), EndColor = Hex(c, 0) },
        new Emitter("crumb") { Burst = 18, Lifetime = (0.5f, 0.9f), Speed = (3, 6.5f), Gravity = -10, Size = (0.14f, 0.28f), EndSize = 0.4f, Spin = (-400, 400), StartRotation = (0, 360), Color = Hex(c, 1), EndColor = Hex(c, 0) },
    ];

    /// <summary>
    /// Nothing here has gravity; Drag slows the sparks and stars instead, so they are not pulled
    /// down the way the crumbs of CookieBurst are.
    /// </summary>
    static Emitter[] Striped(SKColor c) =>
    [
        new Emitter("glow") { Burst = 1, Lifetime = (0.3f, 0.3f), Speed = (0, 0), Size = (1.4f, 1.4f), EndSize = 1.8f, Color = Hex(Col.Light(c, 0.6f), 0.9f), EndColor = Hex(c, 0), Additive = true },
        new Emitter("spark") { Burst = 12, Lifetime = (0.3f, 0.6f), Speed = (2.5f, 5), Drag = 3, Size = (0.25f, 0.45f), Spin = (-180, 180), Color = "#FFFFFFFF", EndColor = Hex(c, 0), Additive = true },
        new Emitter("star") { Burst = 6, Lifetime = (0.4f, 0.7f), Speed = (1.5f, 3.5f), Drag = 2, Size = (0.18f, 0.3f), Spin = (-360, 360), Color = Hex(Col.Light(c, 0.3f), 1), EndColor = Hex(c, 0) },
    ];

    /// <summary>
    /// Starts with the two white emitters that don't depend on a colour, then adds one star emitter
    /// per piece colour.
    /// </summary>
    static Emitter[] Rainbow()
    {
        var list = new List<Emitter>
        {
            new("glow") { Burst = 1, Lifetime = (0.5f, 0.5f), Speed = (0, 0), Size = (1.6f, 1.6f), EndSize = 2.4f, Color = "#FFFFFFE0", EndColor = "#FFE0FF00", Additive = true },
            new("ring") { Burst = 1, Lifetime = (0.45f, 0.45f), Speed = (0, 0), Size = (0.5f, 0.5f), EndSize = 5, Color = "#FFFFFFFF", EndColor = "#C0A0FF00", Additive = true },
        };
        // Three stars for each palette entry, so the total grows with the palette: six colours
        // give 18 stars.
        foreach (var c in Palette.Piece)
            list.Add(new Emitter("star") { Burst = 3, Lifetime = (0.5f, 0.9f), Speed = (2, 4.5f), Drag = 1.5f, Size = (0.18f, 0.32f), Spin = (-360, 360), StartRotation = (0, 360), Color = Hex(Col.Light(c, 0.2f), 1), EndColor = Hex(c, 0) });
        return [.. list];
    }

    /// <summary>
    /// Five coloured bursts go off one after another, with a single flash at the start and confetti
    /// slightly later. The last burst starts at 4 * 0.12 = 0.48 s and lives up to 1.0 s, ending by
    /// 1.48 s; the confetti ends by 0.1 + 1.4 = 1.5 s. Both fit the 1.6 s duration set in Write.
    /// </summary>
    static Emitter[] Firework()
    {
        var list = new List<Emitter>();
        // The array order is the firing order, since the delay comes from the index. Adding a
        // colour lengthens the effect by 0.12 s.
        var colors = new[] { Palette.Piece[4], Palette.Piece[5], Palette.Piece[0], Palette.Piece[1], Palette.Piece[3] };
        for (var k = 0; k < colors.Length; k++)
        {
            var c = colors[k];
            list.Add(new Emitter("spark") { Burst = 16, Delay = k * 0.12f, Lifetime = (0.6f, 1.0f), Speed = (3, 4.5f), Drag = 2.2f, Gravity = -2.5f, SpawnRadius = 0.05f, Size = (0.22f, 0.36f), EndSize = 0.2f, Color = Hex(Col.Light(c, 0.4f), 1), EndColor = Hex(c, 0), Additive = true });
        }
        list.Add(new Emitter("glow") { Burst = 1, Lifetime = (0.3f, 0.3f), Speed = (0, 0), Size = (1.8f, 1.8f), EndSize = 2.5f, Color = "#FFF6D0D0", EndColor = "#FFD08000", Additive = true });
        list.Add(new Emitter("confetti") { Burst = 14, Delay = 0.1f, Lifetime = (0.9f, 1.4f), Speed = (2, 4), Gravity = -5, Drag = 1.5f, Size = (0.14f, 0.22f), Spin = (-540, 540), StartRotation = (0, 360), Color = "#FFE0F0FF", EndColor = "#FFFFFF00" });
        return [.. list];
    }

    /// <summary>
    /// Formats as #RRGGBBAA with alpha last, matching the literals above. The colour's own alpha is
    /// ignored in favour of the argument, which must lie in 0 to 1 because the byte cast does not
    /// clamp. For example 0.75 gives 191.25, rounded to 191, written as BF.
    /// </summary>
    static string Hex(SKColor c, float alpha) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}{(byte)Math.Round(alpha * 255):X2}";

    /// <summary>
    /// Writes one effect as JSON, replacing a file of the same name. The name is used unchanged as
    /// the file name, so it must hold no characters the file system rejects.
    /// </summary>
    static void Save(string dir, string name, float duration, bool loop, Emitter[] emitters)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"duration\": ").Append(Json.Num(duration)).Append(",\n  \"loop\": ").Append(loop ? "true" : "false").Append(",\n  \"emitters\": [\n");
        for (var i = 0; i < emitters.Length; i++)
        {
            emitters[i].AppendTo(sb);
            // JSON allows no comma after the last element, so that one gets a bare line break.
            sb.Append(i + 1 < emitters.Length ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        File.WriteAllText(Path.Combine(dir, name + ".json"), sb.ToString());
        // Reached after the file is written, so a failed write is not listed.
        Written.Add("Effects/" + name);
    }
}
