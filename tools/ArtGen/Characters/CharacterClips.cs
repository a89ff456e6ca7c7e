using SkiaSharp;
using CookieCafe.ArtGen.Core;

namespace CookieCafe.ArtGen.Characters;

/// The customers' and the shop girl's clips, one frame strip each.
public static class CharacterClips
{
    static readonly CharacterLook[] Customers =
    [
        new(Col.Hex("#FFE0C8"), Col.Hex("#6A3A1E"), Col.Hex("#3AA6F0"), Col.Hex("#FFD23A"), 0, false),
        new(Col.Hex("#F0C8A0"), Col.Hex("#2A1A12"), Col.Hex("#F0444E"), Col.Hex("#FFFFFF"), 1, false),
        new(Col.Hex("#C8906A"), Col.Hex("#1A1010"), Col.Hex("#5CCB3A"), Col.Hex("#FF8FB8"), 2, false),
        new(Col.Hex("#FFE8D8"), Col.Hex("#F0B040"), Col.Hex("#A866F0"), Col.Hex("#7AE0FF"), 1, false),
        new(Col.Hex("#8A5A3A"), Col.Hex("#2A1A12"), Col.Hex("#FFA02E"), Col.Hex("#3AA6F0"), 3, false),
    ];

    static readonly CharacterLook Girl = new(Col.Hex("#FFE4D0"), Col.Hex("#B8502A"), Col.Hex("#FF8FB8"), Col.Hex("#F0444E"), 1, true);

    /// The player's baker: a chef's cap and apron over a sunny shirt, unlike any customer.
    static readonly CharacterLook Player = new(Col.Hex("#FFE0CC"), Col.Hex("#7A3E1E"), Col.Hex("#FFB84A"), Col.Hex("#F0444E"), 3, true);

    static readonly (string name, SKColor juice)[] Drinks =
    [
        ("drink_blueberry", Col.Hex("#4A5AE0")), ("drink_watermelon", Col.Hex("#FF5A6A")), ("drink_orange", Col.Hex("#FFA02E")),
        ("drink_grape", Col.Hex("#8A3AC8")), ("drink_strawberry", Col.Hex("#F0304A")), ("drink_mango", Col.Hex("#FFC82A")), ("mixed_fruit_juice", Col.Hex("#FF8A5A")),
    ];

    public static List<string> Write(SpriteStore store)
    {
        var written = new List<string>();
        for (var k = 0; k < Customers.Length; k++)
        {
            var root = "Characters/Customer" + (k + 1) + "/";
            var look = Customers[k];
            Clip(store, written, root + "walk_in", look, WalkIn(), 10, true);
            Clip(store, written, root + "sitting", look, Sitting(), 6, true);
            Clip(store, written, root + "welldone", look, WellDone(), 10, false);
            Clip(store, written, root + "drink", look, Drink(), 8, false, Drinks[k].juice);
            foreach (var (name, juice) in Drinks) Clip(store, written, root + name, look, Drink(), 8, false, juice);
            Clip(store, written, root + "angry", look, Angry(), 8, true);
            Clip(store, written, root + "standing", look, Standing(), 6, false);
            Clip(store, written, root + "eye_blink", look, Blink(false), 8, true);
        }
        const string g = "Characters/ShopGirl/";
        Clip(store, written, g + "eye_blink", Girl, Blink(false), 8, true);
        Clip(store, written, g + "welldone", Girl, WellDone(), 10, false);
        Clip(store, written, g + "girl_v", Girl, Victory(), 8, false);
        Clip(store, written, g + "coming", Girl, WalkIn(), 10, false);
        Clip(store, written, g + "shopping_pose", Girl, Shopping(), 6, false);
        Clip(store, written, g + "rate_us_start", Girl, RateUs(), 8, false);
        Clip(store, written, g + "rate_us_random", Girl, Blink(true), 8, true);
        Clip(store, written, g + "rate_us_end", Girl, RateUsEnd(), 8, false);
        const string p = "Characters/Player/";
        Clip(store, written, p + "coming", Player, WalkIn(), 10, false);
        Clip(store, written, p + "girl_v", Player, Victory(), 8, false);
        Clip(store, written, p + "eye_blink", Player, Blink(false), 8, true);
        Clip(store, written, p + "shopping_pose", Player, Shopping(), 6, false);
        Clip(store, written, p + "welldone", Player, WellDone(), 10, false);
        Clip(store, written, p + "rate_us_start", Player, RateUs(), 8, false);
        Clip(store, written, p + "rate_us_random", Player, Blink(true), 8, true);
        Clip(store, written, p + "rate_us_end", Player, RateUsEnd(), 8, false);
        Clip(store, written, p + "sad", Player, Sad(), 8, false);
        Clip(store, written, p + "sad_random", Player, SadLoop(), 6, true);
        Clip(store, written, p + "sad_end", Player, SadEnd(), 8, false);
        return written;
    }

    static void Clip(SpriteStore store, List<string> written, string path, CharacterLook look, Pose[] frames, float fps, bool loop, SKColor? juice = null)
    {
        using var s = Draw.Surface(CharacterArt.W * frames.Length, CharacterArt.H);
        for (var f = 0; f < frames.Length; f++)
            CharacterArt.Frame(s.Canvas, look, frames[f], f * CharacterArt.W, juice ?? Col.Hex("#FFA02E"));
        store.Save(path, s, new SpriteMeta { Frames = frames.Length, Fps = fps, Loop = loop, Pivot = [0.5f, 0.02f], Note = "240 x 320 px frames, feet at the pivot" });
        written.Add(path);
    }

    static Pose[] WalkIn() => [.. Enumerable.Range(0, 6).Select(f =>
    {
        var ph = MathF.Sin(f / 6f * MathF.PI * 2);
        return new Pose { BodyY = -MathF.Abs(ph) * 6, LegL = ph * 25, LegR = -ph * 25, ArmL = -ph * 25, ArmR = ph * 25, Lean = 3 };
    })];

    static Pose[] Sitting() => [.. Enumerable.Range(0, 4).Select(f => new Pose { Sitting = true, BodyY = f % 2 == 0 ? 0 : 2, ArmL = 30, ArmR = -30 })];

    static Pose[] WellDone() => [.. Enumerable.Range(0, 6).Select(f =>
    {
        var up = MathF.Sin(f / 5f * MathF.PI);
        return new Pose { BodyY = -up * 18, ArmL = 10 + up * 140, ArmR = -10 - up * 140, Mouth = 1, Eyes = f is 2 or 3 ? 0 : 1, Blush = true, Sparkle = up > 0.5f };
    })];

    static Pose[] Drink() => [.. Enumerable.Range(0, 6).Select(f =>
    {
        var lift = MathF.Sin(f / 5f * MathF.PI);
        return new Pose { Sitting = true, Cup = true, ArmL = 40 + lift * 100, ArmR = -30, Eyes = lift > 0.6f ? 0 : 1, Mouth = lift > 0.6f ? 3 : 0, Blush = lift > 0.6f };
    })];

    static Pose[] Angry() => [.. Enumerable.Range(0, 6).Select(f => new Pose { Sitting = true, Angry = true, Mouth = 2, Lean = f % 2 == 0 ? -3 : 3, ArmL = 60, ArmR = -60, BodyY = f % 2 == 0 ? 0 : -3 })];

    static Pose[] Standing() => [.. Enumerable.Range(0, 4).Select(f => new Pose { Sitting = f < 1, BodyY = -f * 3, ArmL = 10 + f * 4, ArmR = -10 - f * 4, Mouth = 1 })];

    static Pose[] Blink(bool wave) => [.. Enumerable.Range(0, 8).Select(f => new Pose { Eyes = f == 5 ? 0 : 1, BodyY = f % 4 < 2 ? 0 : 1.5f, ArmR = wave ? -130 + (f % 2) * 30 : -10, Mouth = wave ? 1 : 0 })];

    static Pose[] Victory() => [.. Enumerable.Range(0, 6).Select(f => new Pose { ArmR = -150 + (f % 2) * 15, ArmL = 20, Mouth = 1, Eyes = f == 3 ? 0 : 1, Sparkle = f % 2 == 0, Lean = -4, Blush = true })];

    static Pose[] Shopping() => [.. Enumerable.Range(0, 4).Select(f => new Pose { ArmL = 100 + f * 5, ArmR = -100 - f * 5, Mouth = f % 2, Lean = f % 2 == 0 ? -2 : 2, Blush = true })];

    static Pose[] RateUs() => [.. Enumerable.Range(0, 6).Select(f => new Pose { ArmR = -40 - f * 20, ArmL = 20, Mouth = f > 2 ? 1 : 0, Sparkle = f > 3, BodyY = -MathF.Sin(f / 5f * MathF.PI) * 10 })];

    /// A wave goodbye that settles back to the blinking pose.
    static Pose[] RateUsEnd() => [.. Enumerable.Range(0, 6).Select(f => new Pose { ArmR = -140 + f * 26, ArmL = 20, Mouth = f < 4 ? 1 : 0, Sparkle = f < 2, BodyY = f < 3 ? -4 : 0, Blush = f < 4 })];

    /// Shoulders drop and a tear starts to run.
    static Pose[] Sad() => [.. Enumerable.Range(0, 6).Select(f => new Pose { Mouth = 2, Eyes = f == 2 ? 0 : 1, ArmL = 10 - f * 2, ArmR = -10 + f * 2, BodyY = f * 1.5f, Lean = -f * 0.8f, Tear = f >= 3 ? (f - 3) * 0.25f : -1 })];

    /// Sniffling: the head bobs, the tear runs down and starts again.
    static Pose[] SadLoop() => [.. Enumerable.Range(0, 4).Select(f => new Pose { Mouth = 2, Eyes = f == 3 ? 0 : 1, ArmL = 0, ArmR = 0, BodyY = 7.5f + (f % 2) * 2, Lean = -4, Tear = 0.5f + f * 0.15f })];

    /// Chin up again, with a brave little smile.
    static Pose[] SadEnd() => [.. Enumerable.Range(0, 6).Select(f => new Pose { Mouth = f < 3 ? 2 : 0, ArmL = f * 4, ArmR = -f * 4, BodyY = 7.5f - f * 1.5f, Lean = -4 + f * 0.8f, Blush = f >= 4 })];
}
