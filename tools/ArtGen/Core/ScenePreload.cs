using System.Text;

namespace CookieCafe.ArtGen.Core;

/// <summary>
/// Which sprites each scene loads before it shows (resource path prefixes), so nothing is decoded
/// in the middle of play. Customers are left out: each is over 6 megapixels of clips, so they come
/// in with the customer, while it is still off stage.
/// </summary>
public static class ScenePreload
{
    static readonly (string scene, string[] prefixes)[] Scenes =
    {
        ("Splash", new[] { "UI/Backgrounds/splash", "UI/Logo/", "UI/Loading/" }),
        ("Map", new[] { "Map/", "Prefabs/MapScene/", "UI/Avatar/", "UI/Buttons/", "UI/Common/", "UI/Daily/", "UI/Hud/", "UI/Icons/", "UI/Loading/", "UI/Panels/", "UI/Spin/" }),
        ("Play", new[]
        {
            "Cakes/", "Characters/Player/eye_blink", "Characters/Player/girl_v", "Characters/Player/sad", "Characters/ShopGirl/eye_blink", "Characters/ShopGirl/shopping_pose", "Effects/", "Prefabs/", "StripeAnim/",
            "UI/Backgrounds/play", "UI/Boosters/", "UI/Buttons/", "UI/Common/", "UI/Controls/", "UI/Hud/", "UI/Icons/", "UI/Loading/",
            "UI/Panels/", "UI/Tutorial/",
        }),
    };

    public static void Write(string spriteRoot)
    {
        var sb = new StringBuilder("{\n");
        for (int i = 0; i < Scenes.Length; i++)
        {
            var (scene, prefixes) = Scenes[i];
            sb.Append("  ").Append(Json.Str(scene)).Append(": [").Append(string.Join(", ", prefixes.Select(Json.Str))).Append(']');
            sb.Append(i + 1 < Scenes.Length ? ",\n" : "\n");
        }
        sb.Append("}\n");
        File.WriteAllText(Path.Combine(spriteRoot, "scenes.json"), sb.ToString());
    }
}
