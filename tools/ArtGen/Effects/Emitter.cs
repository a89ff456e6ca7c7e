/*
 * Describes one emitter through init-only properties and turns itself into a JSON object.
 * EffectFiles sets just the properties that differ from the defaults and calls AppendTo for each
 * emitter of an effect. AppendTo writes every property, defaults included, so the file shows the
 * full state and changing a default here changes all effects that rely on it.
 */
using System.Text;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Effects;

/// One particle emitter of an effect file; ranges are [min, max].
public sealed record Emitter(string Sprite)
{
    public bool Animate { get; init; }
    public int Burst { get; init; }
    public float Rate { get; init; }
    public float Delay { get; init; }
    public (float, float) Lifetime { get; init; } = (0.4f, 0.8f);
    public (float, float) Speed { get; init; } = (1.5f, 4f);
    public (float, float) Angle { get; init; } = (0, 360);
    public float SpawnRadius { get; init; } = 0.1f;
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public (float, float) Size { get; init; } = (0.2f, 0.45f);
    /// <summary>
    /// Stays 0 unless set, and that 0 is written out like any other value.
    /// </summary>
    public float EndSize { get; init; }
    public (float, float) Spin { get; init; } = (0, 0);
    public (float, float) StartRotation { get; init; } = (0, 0);
    public string Color { get; init; } = "#FFFFFFFF";
    /// <summary>
    /// White with alpha 00, so an emitter that sets no colours fades from opaque white to nothing.
    /// </summary>
    public string EndColor { get; init; } = "#FFFFFF00";
    public bool Additive { get; init; }

    /// <summary>
    /// Appends the object without a comma or line break after the closing brace, because
    /// EffectFiles.Save picks the separator.
    /// </summary>
    public void AppendTo(StringBuilder sb)
    {
        static string R((float a, float b) r) => "[" + Json.Num(r.a) + ", " + Json.Num(r.b) + "]";
        sb.Append("    {\n");
        // Adds the texture folder, so Sprite holds a short name: "glow" becomes
        // "Effects/Particles/glow".
        sb.Append("      \"sprite\": ").Append(Json.Str(ParticleArt.Folder + Sprite)).Append(",\n");
        sb.Append("      \"animate\": ").Append(Animate ? "true" : "false").Append(",\n");
        sb.Append("      \"burst\": ").Append(Burst).Append(", \"rate\": ").Append(Json.Num(Rate)).Append(", \"delay\": ").Append(Json.Num(Delay)).Append(",\n");
        sb.Append("      \"lifetime\": ").Append(R(Lifetime)).Append(", \"speed\": ").Append(R(Speed)).Append(", \"angle\": ").Append(R(Angle)).Append(",\n");
        sb.Append("      \"spawnRadius\": ").Append(Json.Num(SpawnRadius)).Append(", \"gravity\": ").Append(Json.Num(Gravity)).Append(", \"drag\": ").Append(Json.Num(Drag)).Append(",\n");
        sb.Append("      \"size\": ").Append(R(Size)).Append(", \"endSize\": ").Append(Json.Num(EndSize)).Append(",\n");
        sb.Append("      \"spin\": ").Append(R(Spin)).Append(", \"startRotation\": ").Append(R(StartRotation)).Append(",\n");
        sb.Append("      \"color\": ").Append(Json.Str(Color)).Append(", \"endColor\": ").Append(Json.Str(EndColor)).Append(", \"additive\": ").Append(Additive ? "true" : "false").Append('\n');
        sb.Append("    }");
    }
}
