/*
 * Scatters short-lived star images outward from the parent's centre, each with its own move, spin
 * and fade tweens and a timed removal.
 */
namespace CookieCafe.Game.Presentation;

/// <summary>A burst of little stars on an interface element (world effects draw beneath the interface).</summary>
public static class UiSparkle
{
    public static void Burst(Transform parent, int count = 10, float radius = 130)
    {
        for (int i = 0; i < count; i++)
        {
            // Each star gets an equal slice of the circle plus a random shift of up to half a
            // slice, so the ring stays even: of 10 stars, number 3 flies between 108 and 126
            // degrees.
            float a = (i + World.Current.VisualRandom.Value * 0.5f) / count * MathF.Tau;
            float size = 26 + World.Current.VisualRandom.Value * 22;
            var img = Ui.Image(parent, "Sparkle", i % 2 == 0 ? "Effects/Particles/star" : "Effects/Particles/spark", size, size, 0, 0, Color.Rgb(255, 236, 150));
            var go = img.gameObject;
            float r = radius * (0.7f + World.Current.VisualRandom.Value * 0.5f);
            Tween.MoveToLocal(go, new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0), 0.55f).Ease(EaseType.easeOutCubic);
            Tween.RotateTo(go, new Vector3(0, 0, 180), 0.55f);
            Tween.Value(go, 1, 0, 0.55f, v => img.color = img.color.WithAlpha(v)).Ease(EaseType.easeInQuad);
            // Slightly longer than the 0.55 s tweens, so the star has faded out before it goes.
            GameObject.Destroy(go, 0.6f);
        }
    }
}
