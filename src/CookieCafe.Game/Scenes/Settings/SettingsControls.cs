using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Scenes;

/// <summary>The settings' controls in the game's look: a volume slider, an on/off switch and a drop-down.</summary>
public static class SettingsControls
{
    const float TrackHeight = 30, HandleSize = 64;

    /// <summary>A 0..1 slider: the track, a fill that grows from the left and a knob.</summary>
    public static Slider Slider(Transform parent, string name, float x, float y, float w)
    {
        var go = Ui.Node(name, parent, x, y);
        var slider = go.AddComponent<Slider>();
        slider.size = new Vector2(w, HandleSize);
        slider.raycastTarget = true;
        Ui.Image(go.transform, "Track", "UI/Controls/slider_bg", w, TrackHeight);
        var fill = Ui.Image(go.transform, "Fill", "UI/Controls/slider_fill", w, TrackHeight);
        fill.pivot = new Vector2(0, 0.5f);
        fill.transform.localPosition = new Vector3(-w / 2, 0, 0);
        var handle = Ui.Image(go.transform, "Handle", "UI/Controls/slider_handle", HandleSize, HandleSize);
        slider.handle = handle.transform;
        // A sliced fill keeps its rounded ends at any width, which a cut-off fill would not.
        slider.onValueChanged.AddListener(_ => Fit(slider, fill, w));
        go.AddComponent<SliderFillFollower>().Set(slider, fill, w);
        return slider;
    }

    static void Fit(Slider slider, Image fill, float w)
    {
        float width = slider.normalizedValue * w;
        fill.size = new Vector2(MathF.Max(width, 0), TrackHeight);
        fill.enabled = width >= TrackHeight;
    }

    /// <summary>Keeps the fill in step with the slider also when its value is set without telling listeners.</summary>
    public sealed class SliderFillFollower : Behaviour
    {
        Slider slider = null!;
        Image fill = null!;
        float width;
        float shown = -1;

        public void Set(Slider s, Image f, float w) { slider = s; fill = f; width = w; }

        protected override void LateUpdate()
        {
            if (slider == null || slider.normalizedValue == shown) return;
            shown = slider.normalizedValue;
            Fit(slider, fill, width);
        }
    }

    /// <summary>An on/off switch: a pressable button whose picture follows the state it is told.</summary>
    public static (AnimatedButton button, SpriteSwapper swapper) Switch(Transform parent, string name, float x, float y, Action onClick)
    {
        var button = Ui.Button(parent, name, "UI/Controls/toggle_off", 110, 62, x, y, onClick);
        var swapper = button.gameObject.AddComponent<SpriteSwapper>();
        swapper.image = button.GetComponent<Image>()!;
        swapper.onSprite = Ui.Sprite("UI/Controls/toggle_on");
        swapper.offSprite = Ui.Sprite("UI/Controls/toggle_off");
        return (button, swapper);
    }

    /// <summary>A drop-down with its caption; its list opens under it over what follows.</summary>
    public static Dropdown Dropdown(Transform parent, string name, float x, float y, float w, float h)
    {
        var img = Ui.Image(parent, name, "UI/Panels/inner", w, h, x, y);
        img.raycastTarget = true;
        var dropdown = img.gameObject.AddComponent<Dropdown>();
        dropdown.itemSprite = Ui.Sprite("UI/Panels/inner");
        dropdown.itemHeight = h * 0.85f;
        dropdown.itemFontSize = 32;
        dropdown.captionText = Ui.Label(img.transform, "Caption", "", 34, -18, 0, w - 70, h - 16);
        Ui.Image(img.transform, "Arrow", "UI/Tutorial/arrow", 28, 35, w / 2 - 32, 0);
        img.gameObject.AddComponent<DropdownOnTop>().dropdown = dropdown;
        return dropdown;
    }

    /// <summary>An open list lies over everything else on its panel, and only one list is open at a time.</summary>
    public sealed class DropdownOnTop : Behaviour
    {
        public Dropdown dropdown = null!;
        bool open;

        protected override void LateUpdate()
        {
            if (dropdown.IsExpanded == open) return;
            open = dropdown.IsExpanded;
            if (!open) return;
            transform.SetAsLastSibling();
            var parent = transform.parent;
            if (parent == null) return;
            foreach (var other in parent.gameObject.GetComponentsInChildren<Dropdown>())
                if (other != dropdown && other.IsExpanded) other.Hide();
        }
    }

    /// <summary>A row's name, left-aligned.</summary>
    public static Text RowLabel(Transform parent, string name, string key, float x, float y, float w, float size = 36)
    {
        var t = Ui.Label(parent, name, "", size, x, y, w, 50);
        t.alignment = TextAnchor.MiddleLeft;
        Lang.Bind(t, key);
        return t;
    }
}
