/*
 * Registers one factory per customer under its prefab name; each factory calls Build, which puts
 * the picture, animator, controller and sounds on a single object. CharAnimController then drives
 * that animator by clip name.
 */
namespace CookieCafe.Game.Presentation;

/// <summary>
/// The five customer characters ("Characters/Human_1" .. "Human_5"): an interface picture with every
/// clip of "Characters/CustomerN", their voices and the controller that plays them.
/// </summary>
public static class CustomerTemplate
{
    public const int Characters = 5;
    const float Width = 160, Height = 213;

    public static void Register(Resources resources)
    {
        for (int n = 1; n <= Characters; n++)
        {
            // A for loop's variable is shared by its lambdas: without this copy, a factory run
            // after the loop would build character 6.
            int character = n;
            resources.RegisterPrefab("Characters/Human_" + n, () => Build(resources, character));
        }
    }

    static GameObject Build(Resources res, int character)
    {
        var go = new GameObject("Human_" + character);
        var image = go.AddComponent<Image>();
        image.size = new Vector2(Width, Height);
        image.pivot = new Vector2(0.5f, 0.02f);
        image.raycastTarget = false;
        var animator = go.AddComponent<SpriteAnimator>();
        string folder = "Characters/Customer" + character + "/";
        // Clips are keyed by enum name because CharAnimController.Play turns its animClip into
        // that same name.
        foreach (var clip in Enum.GetNames<animClip>()) animator.AddClip(clip, res.LoadSprite(folder + clip));
        image.sprite = res.LoadSprite(folder + nameof(animClip.eye_blink));
        var controller = go.AddComponent<CharAnimController>();
        // The controller does not look for its animator itself; left null, its Update returns at
        // once and no sequence follows another.
        controller.animController = animator;
        controller.audioControll = go.AddComponent<AudioSource>();
        controller.angryClip = res.LoadClip("Sounds/Characters/angry");
        controller.goingClip = res.LoadClip("Sounds/Characters/going");
        controller.drinkClip = res.LoadClip("Sounds/Characters/drink");
        // Play picks one of these at random for each cheer.
        controller.wellDoneClip = new[] { res.LoadClip("Sounds/Characters/welldone1"), res.LoadClip("Sounds/Characters/welldone2"), res.LoadClip("Sounds/Characters/welldone3") };
        return go;
    }
}
