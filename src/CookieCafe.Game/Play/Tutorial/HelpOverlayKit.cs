using CookieCafe.Game.Presentation;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>
/// The parts every tutorial step overlay is made of, in interface units of the tutorial's frame: a
/// dimming mask with holes where the player should look (a touch held on the dim part does not reach the
/// board), a light frame round each hole, the pointing hand, the bobbing arrow, a speech bubble with the
/// step's words, and its buttons.
/// </summary>
public static class HelpOverlayKit
{
    const float Extent = 2400;
    const float BubbleWidth = 600, BubbleFont = 31, ButtonHeight = 74;
    static readonly Color Shade = new(0.06f, 0.02f, 0.01f, 0.7f);
    static readonly Color FrameColor = Color.Rgb(255, 214, 102, 230);

    public static (GameObject root, HelpPopup popup) Root()
    {
        var root = new GameObject("HelpStep");
        var popup = root.AddComponent<HelpPopup>();
        popup.ui = root.AddComponent<UIHelpPopup>();
        return (root, popup);
    }

    /// <summary>
    /// Dims everything but the holes: the rest of the screen is cut into bands around them. A swallowing
    /// mask takes the touches that land on it; a tip's mask lets the player play on through it.
    /// </summary>
    public static void Mask(Transform root, HelpPopup popup, bool swallow, params HelpBox[] holes)
    {
        var mask = Ui.Node("Mask", root);
        var edges = new SortedSet<float> { -Extent, Extent };
        foreach (var h in holes) { edges.Add(h.Bottom); edges.Add(h.Top); }
        float? below = null;
        foreach (var top in edges)
        {
            if (below is float bottom && top - bottom > 0.5f) Band(mask.transform, swallow ? popup : null, holes, bottom, top);
            below = top;
        }
        foreach (var h in holes) Frame(root, h);
    }

    static void Band(Transform mask, HelpPopup? popup, HelpBox[] holes, float bottom, float top)
    {
        float middle = (bottom + top) / 2;
        var spans = holes.Where(h => h.Bottom <= middle && h.Top >= middle).OrderBy(h => h.Left);
        float x = -Extent;
        foreach (var h in spans)
        {
            if (h.Left > x) Shadow(mask, popup, HelpBox.FromEdges(x, bottom, h.Left, top));
            x = MathF.Max(x, h.Right);
        }
        if (x < Extent) Shadow(mask, popup, HelpBox.FromEdges(x, bottom, Extent, top));
    }

    static void Shadow(Transform mask, HelpPopup? popup, HelpBox box)
    {
        var img = Ui.Image(mask, "Shade", Ui.Dim, box.W, box.H, box.X, box.Y, Shade);
        if (popup == null) return;
        img.raycastTarget = true;
        Pointer(img.gameObject, popup, HelpPointerRole.Mask);
    }

    /// <summary>A light line round a hole, so the eye finds it.</summary>
    static void Frame(Transform root, HelpBox h)
    {
        const float t = 4;
        var frame = Ui.Node("Frame", root);
        Ui.Image(frame.transform, "Top", Ui.Dim, h.W + 2 * t, t, h.X, h.Top + t / 2, FrameColor);
        Ui.Image(frame.transform, "Bottom", Ui.Dim, h.W + 2 * t, t, h.X, h.Bottom - t / 2, FrameColor);
        Ui.Image(frame.transform, "Left", Ui.Dim, t, h.H, h.Left - t / 2, h.Y, FrameColor);
        Ui.Image(frame.transform, "Right", Ui.Dim, t, h.H, h.Right + t / 2, h.Y, FrameColor);
    }

    /// <summary>The hand presses on one cell, drags to the other, lets go, and starts again.</summary>
    public static GameObject Hand(Transform root, Vector2 from, Vector2 to)
    {
        var img = Ui.Image(root, "Hand", "UI/Tutorial/hand", 120, 120, from.X, from.Y);
        // Its fingertip is the point that touches.
        if (img.sprite != null) img.pivot = img.sprite.Pivot;
        var go = img.gameObject;
        Tween.Value(go, 0, HandLoop, HandLoop, s =>
        {
            float move = Math.Clamp((s - 0.35f) / 0.8f, 0, 1);
            move = move * move * (3 - 2 * move);
            var p = Vector2.Lerp(from, to, move);
            go.transform.localPosition = new Vector3(p.X, p.Y, 0);
            float alpha = s < 0.2f ? s / 0.2f : s > HandLoop - 0.3f ? (HandLoop - s) / 0.3f : 1;
            img.color = Color.white.WithAlpha(alpha);
        }).Loop(LoopType.Loop);
        return go;
    }

    const float HandLoop = 1.9f;

    /// <summary>An arrow pointing down at a spot from above it (or up at it from below); at the bottom of its bob it just touches the spot.</summary>
    public static GameObject Arrow(Transform root, HelpBox target, bool fromBelow = false)
    {
        float y = fromBelow ? target.Bottom - 56 : target.Top + 56 + HelpSpots.UnitsPerWorld;
        var img = Ui.Image(root, "Arrow", "UI/Tutorial/arrow", 80, 100, target.X, y);
        if (fromBelow) img.transform.localEulerAngles = new Vector3(0, 0, 180);
        return img.gameObject;
    }

    /// <summary>A caption on the overlay, for what a hole or an arrow shows.</summary>
    public static Text Caption(Transform root, string text, float x, float y, float w = 220) =>
        Ui.Label(root, "Caption", text, 30, x, y, w, 44, Ui.Cream, "title", 3, Ui.Cocoa);

    /// <summary>The speech bubble with the step's words, pictures of the pieces it talks about and its buttons.</summary>
    public static GameObject Bubble(Transform root, HelpPopup popup, string text, float y, HelpButtons buttons, params string[] pictures)
    {
        int lines = Math.Max(1, (int)MathF.Ceiling(text.Length * BubbleFont * 0.52f / (BubbleWidth - 60)));
        float textHeight = lines * BubbleFont * 1.3f;
        float pictureHeight = pictures.Length > 0 ? 96 : 0;
        const float buttonHeight = ButtonHeight + 16;
        float height = 44 + textHeight + pictureHeight + buttonHeight;
        y = Math.Clamp(y, -600 + height / 2, 600 - height / 2);
        var panel = Ui.Image(root, "Bubble", "UI/Panels/tooltip", BubbleWidth, height, 0, y);
        float top = height / 2 - 22;
        var words = Ui.Label(panel.transform, "Text", text, BubbleFont, 0, top - textHeight / 2, BubbleWidth - 60, textHeight);
        words.wrap = true;
        float rowY = top - textHeight - pictureHeight / 2;
        for (int k = 0; k < pictures.Length; k++)
            Ui.Image(panel.transform, "Picture", pictures[k], 84, 84, (k - (pictures.Length - 1) / 2f) * 96, rowY);
        float buttonsY = -height / 2 + 14 + ButtonHeight / 2;
        switch (buttons)
        {
            case HelpButtons.Skip:
                Button(panel.transform, popup, HelpPointerRole.Skip, "UI/Buttons/grey", Lang.Get("help.button.skip"), 165, buttonsY, 230);
                break;
            case HelpButtons.Done:
                Button(panel.transform, popup, HelpPointerRole.Skip, "UI/Buttons/green", Lang.Get("help.button.done"), 0, buttonsY, 220).AddComponent<DefaultFocus>();
                break;
            case HelpButtons.NextOrSkip:
                Button(panel.transform, popup, HelpPointerRole.Skip, "UI/Buttons/grey", Lang.Get("help.button.skip"), -150, buttonsY, 230);
                Button(panel.transform, popup, HelpPointerRole.Next, "UI/Buttons/green", Lang.Get("help.button.next"), 150, buttonsY, 200).AddComponent<DefaultFocus>();
                break;
        }
        return panel.gameObject;
    }

    /// <summary>Where a bubble of about this height goes: on the side of the hole with more room.</summary>
    public static float BesideY(HelpBox hole, float height = 220)
    {
        float above = 600 - hole.Top, below = hole.Bottom + 600;
        return above >= below ? hole.Top + 24 + height / 2 : hole.Bottom - 24 - height / 2;
    }

    static GameObject Button(Transform parent, HelpPopup popup, HelpPointerRole role, string sprite, string label, float x, float y, float w)
    {
        var img = Ui.Image(parent, role.ToString(), sprite, w, ButtonHeight, x, y);
        img.raycastTarget = true;
        Ui.Title(img.transform, "Text", label, 34, 0, 4, w - 30, ButtonHeight - 16);
        Pointer(img.gameObject, popup, role);
        return img.gameObject;
    }

    static void Pointer(GameObject go, HelpPopup popup, HelpPointerRole role)
    {
        var p = go.AddComponent<HelpPointer>();
        p.popup = popup;
        p.role = role;
    }
}
