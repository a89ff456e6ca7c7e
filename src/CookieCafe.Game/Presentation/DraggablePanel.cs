namespace CookieCafe.Game.Presentation;

/// <summary>A panel the pointer can drag about, keeping the spot it was grabbed by under the pointer.</summary>
public sealed class DraggablePanel : Behaviour, IDragHandler
{
    public Func<bool> allowDrag = () => true;
    Vector3 grab;

    public void OnBeginDrag(PointerEvent e) => grab = transform.position - e.worldPosition;

    public void OnDrag(PointerEvent e)
    {
        if (allowDrag()) transform.position = e.worldPosition + grab;
    }

    public void OnEndDrag(PointerEvent e) => OnDrag(e);
}
