/*
 * Builds the small notice with a lock icon, a text and an OK button. The frame's close action and
 * the OK button share Close, which plays the click sound and then closes the root's Popup,
 * skipping either step when its object is absent.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

public static class LockPopupTemplate
{
    public static GameObject Build()
    {
        // Declared ahead of the frame because the close action captures it and runs only after it
        // has been assigned.
        GameObject? root = null;
        var f = PopupKit.Build("Locking", Lang.Get("lock.title"), 560, 560, () => Close(root!));
        root = f.Root;
        var c = root.AddComponent<UILockPopup>();
        var dish = Ui.Image(f.Panel, "IconArea", "UI/Panels/inner", 200, 200, 0, 90);
        c.Icon = Ui.Image(dish.transform, "Icon", "UI/Icons/lock", 150, 150);
        c.Description = Ui.Label(f.Panel, "Description", Lang.Get("lock.keepPlaying"), 34, 0, -70, 460, 110);
        Ui.Button(f.Panel, "Ok", "UI/Buttons/green", 240, 100, 0, -190, () => Close(root), Lang.Get("common.ok"), 46);
        return root;
    }

    static void Close(GameObject root)
    {
        AudioManager.instance?.ButtonClickAudio();
        root.GetComponent<Popup>()?.Close();
    }
}
