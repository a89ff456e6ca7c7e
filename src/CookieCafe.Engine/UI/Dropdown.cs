/*
 * Builds its option list as child objects on demand: Show makes one image, label and button per
 * option, and Hide destroys them. Choosing an option goes through the value setter, which clamps
 * the index, updates the caption and tells the listeners. The options list is read when the list
 * is built, so later changes to it show only after Show runs again.
 */
using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// A drop-down list: clicking shows the options under it; choosing one sets <see cref="value"/> and
/// closes the list. The caption shows the chosen option.
/// </summary>
public sealed class Dropdown : Component, IPointerClickHandler
{
    public readonly List<string> options = new();
    public readonly UIEvent<int> onValueChanged = new();
    public Text? captionText;
    public Sprite? itemSprite;
    public float itemHeight = 64;
    public float itemFontSize = 30;
    public bool interactable = true;
    GameObject? list;
    int current;

    public int value
    {
        get => current;
        set
        {
            // With no options the upper bound becomes 0 rather than -1, so Clamp gets a valid
            // range and the index is 0.
            int v = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
            // Choosing the same index redraws the caption, as the option's text may have changed,
            // but listeners stay quiet.
            if (v == current) { RefreshShownValue(); return; }
            current = v;
            RefreshShownValue();
            onValueChanged.Invoke(current);
        }
    }

    public void SetValueWithoutNotify(int v)
    {
        current = Math.Clamp(v, 0, Math.Max(0, options.Count - 1));
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        if (captionText != null) captionText.text = current < options.Count ? options[current] : "";
    }

    public bool IsExpanded => list.Exists();

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable) return;
        if (IsExpanded) Hide(); else Show();
    }

    public void Show()
    {
        Hide();
        var own = GetComponent<Graphic>();
        float width = own?.size.X ?? 300;
        float top = own != null ? own.LocalRect.min.Y : 0;
        list = new GameObject("Dropdown List");
        list.transform.SetParent(transform, false);
        for (int i = 0; i < options.Count; i++)
        {
            // The listener below needs its own copy; the loop variable is shared and would equal
            // options.Count by the time of a click.
            int index = i;
            var item = new GameObject("Item " + i);
            item.transform.SetParent(list.transform, false);
            // Items hang from the bottom edge, each placed by its centre: with top at -30 and
            // height 64, item 0 is at -62 and item 1 at -126.
            item.transform.localPosition = new Vector3(0, top - itemHeight * (i + 0.5f), 0);
            var img = item.AddComponent<Image>();
            img.sprite = itemSprite;
            img.type = itemSprite != null && itemSprite.Sliced ? ImageType.Sliced : ImageType.Simple;
            img.color = i == current ? Color.Rgb(255, 236, 200) : Color.white;
            img.size = new Vector2(width, itemHeight);
            var label = new GameObject("Label");
            label.transform.SetParent(item.transform, false);
            var text = label.AddComponent<Text>();
            text.text = options[i];
            text.fontSize = itemFontSize;
            text.color = Color.Rgb(90, 50, 30);
            text.size = new Vector2(width - 20, itemHeight);
            var button = item.AddComponent<Button>();
            // The value is set first, so onValueChanged listeners run while the list is still
            // open.
            button.onClick.AddListener(() => { value = index; Hide(); });
        }
    }

    public void Hide()
    {
        if (list.Exists()) GameObject.Destroy(list);
        list = null;
    }
}
