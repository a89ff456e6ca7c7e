/*
 * Maps a pointer position along its rectangle to a number between minValue and maxValue. Press and
 * drag events all go through SetFromPointer to the value setter, which clamps, redraws the fill
 * and handle, and notifies listeners only on a real change.
 */
using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>A horizontal slider: press or drag along it to set the value; the fill image and handle follow.</summary>
public sealed class Slider : Graphic, IPointerDownHandler, IDragHandler
{
    public readonly UIEvent<float> onValueChanged = new();
    public float minValue, maxValue = 1;
    public bool wholeNumbers;
    public bool interactable = true;
    public Image? fillImage;
    public Transform? handle;
    float current;

    /// <summary>
    /// Raycasts test the rectangle and not the colour, so the clear slider still takes presses.
    /// </summary>
    public Slider() => color = Color.clear;

    public float value
    {
        get => current;
        set
        {
            float v = Clamp(value);
            if (v == current) return;
            current = v;
            Refresh();
            onValueChanged.Invoke(current);
        }
    }

    /// <summary>
    /// Equal limits would divide by zero, so the position is 0 then.
    /// </summary>
    public float normalizedValue => maxValue == minValue ? 0 : (current - minValue) / (maxValue - minValue);

    public void SetValueWithoutNotify(float v)
    {
        current = Clamp(v);
        Refresh();
    }

    float Clamp(float v)
    {
        // Math.Clamp throws when its lower bound is above the upper, so the limits are ordered
        // first; minValue may be the larger one.
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        return wholeNumbers ? MathF.Round(v) : v;
    }

    protected override void OnEnable() => Refresh();

    void Refresh()
    {
        if (fillImage != null) fillImage.fillAmount = normalizedValue;
        if (handle != null)
        {
            var (min, max) = LocalRect;
            handle.localPosition = new Vector3(min.X + (max.X - min.X) * normalizedValue, handle.localPosition.Y, handle.localPosition.Z);
        }
    }

    void SetFromPointer(Vector3 world)
    {
        if (!interactable) return;
        var p = transform.InverseTransformPoint(world);
        var (min, max) = LocalRect;
        // With edges at -100 and 100, a press at x 50 gives t = 0.75, which is 7.5 on a range of 0
        // to 10, or 8 with wholeNumbers.
        float t = max.X > min.X ? Math.Clamp((p.X - min.X) / (max.X - min.X), 0, 1) : 0;
        value = minValue + t * (maxValue - minValue);
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.worldPosition);
    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e.worldPosition);
    public void OnDrag(PointerEvent e) => SetFromPointer(e.worldPosition);
    public void OnEndDrag(PointerEvent e) => SetFromPointer(e.worldPosition);
}
