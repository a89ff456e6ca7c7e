namespace CookieCafe.Engine;

/// <summary>A clickable element: the click fires on release over the button. It darkens while held.</summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly UIEvent onClick = new();
    public bool interactable = true;
    public Graphic? targetGraphic;

    protected override void Awake() => targetGraphic ??= GetComponent<Graphic>();

    public void OnPointerDown(PointerEvent e)
    {
        if (interactable && targetGraphic != null) targetGraphic.pressTint = 0.82f;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (targetGraphic != null) targetGraphic.pressTint = 1f;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable || !GroupInteractable()) return;
        onClick.Invoke();
    }

    bool GroupInteractable()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && !g.interactable) return false;
        }
        return true;
    }

    /// <summary>Presses the button as a click would (tools, tests, keyboard shortcuts).</summary>
    public void Click() => OnPointerClick(default);
}
