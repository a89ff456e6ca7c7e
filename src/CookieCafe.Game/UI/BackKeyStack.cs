namespace CookieCafe.Game.UI;

/// <summary>
/// The back key goes to what opened last: open popups and overlays push themselves and leave when
/// they close, and the press is offered from the top down until one takes it. The scene's own
/// handler (the board, say) acts only when nothing on the stack took it.
/// </summary>
public static class BackKeyStack
{
    [ThreadStatic] static List<IBackKeyHandler>? stack;

    static List<IBackKeyHandler> Stack => stack ??= new List<IBackKeyHandler>();

    /// <summary>Puts the handler on top (moving it there if it was already in).</summary>
    public static void Push(IBackKeyHandler handler)
    {
        Stack.Remove(handler);
        Stack.Add(handler);
    }

    public static void Remove(IBackKeyHandler handler) => stack?.Remove(handler);

    /// <summary>Offers a press from the top down; true when a handler took it.</summary>
    public static bool Dispatch()
    {
        var list = Stack;
        for (int k = list.Count - 1; k >= 0; k--)
        {
            if (k >= list.Count) continue; // a handler may close others while it handles the press
            var handler = list[k];
            if (handler is Component c)
            {
                // A handler whose object went without telling us is dropped; a hidden one is passed over.
                if (c.IsDestroyed) { list.RemoveAt(k); continue; }
                if (!c.gameObject.activeInHierarchy) continue;
            }
            if (handler.OnBackKey()) return true;
        }
        return false;
    }

    /// <summary>The handlers from the bottom up (tests).</summary>
    public static IReadOnlyList<IBackKeyHandler> Handlers => Stack;
}
