/*
 * Builds a modal dialog in code on its own canvas and tracks the open one in Current. Show and
 * Confirm both go through Build, which dismisses a dialog still open, lays out the new one and
 * records its buttons in choices. A button press and a direct Choose call take the same path: find
 * the label, dismiss, then run the action.
 */
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.UI;

/// <summary>
/// The game's stand-in for the platform's alert: a modal with a title, a text and one or two buttons,
/// above everything else. The next press on a button closes it.
/// </summary>
public sealed class NativeDialog : Behaviour
{
    [ThreadStatic] public static NativeDialog? Current;

    public Text title = null!;
    public Text message = null!;
    public readonly List<(string label, Action? action)> choices = new();

    /// <summary>"Network" / "No Internet Access".</summary>
    public static void ShowNoInternet() => Show(Lang.Get("dialog.network"), Lang.Get("dialog.noInternet"));

    /// <summary>
    /// A null ok falls back to the localised label, and the null action makes the button close the
    /// dialog and nothing more.
    /// </summary>
    public static NativeDialog Show(string title, string message, string? ok = null) =>
        Build(title, message, (ok ?? Lang.Get("dialog.ok"), null));

    public static NativeDialog Confirm(string title, string message, string ok, string cancel, Action onOk) =>
        Build(title, message, (ok, onOk), (cancel, null));

    /// <summary>Presses the button with that label (tests and keyboard).</summary>
    public void Choose(string label)
    {
        // Buttons are told apart by label alone: the first match wins, and an unknown label leaves
        // the dialog open.
        foreach (var (l, action) in choices)
        {
            if (l != label) continue;
            // Dismissed before the action runs, so an action that opens another dialog finds
            // Current already cleared.
            Dismiss();
            action?.Invoke();
            return;
        }
    }

    void Dismiss()
    {
        if (Current == this) Current = null;
        GameObject.Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        // Covers destruction that did not come through Dismiss; the comparison keeps an old dialog
        // from clearing Current once a newer one holds it.
        if (Current == this) Current = null;
    }

    static NativeDialog Build(string titleText, string messageText, params (string label, Action? action)[] buttons)
    {
        if (Current != null && !Current.IsDestroyed) Current.Dismiss();
        var root = new GameObject("NativeDialog");
        root.AddComponent<Canvas>().sortingOrder = 300;
        GameObject.DontDestroyOnLoad(root);
        var d = root.AddComponent<NativeDialog>();
        Ui.Blocker(root.transform, "Dim", new Color(0, 0, 0, 0.55f));
        var box = Ui.Image(root.transform, "Box", "UI/Panels/popup", 580, 420).transform;
        d.title = Ui.Title(box, "Title", titleText, 48, 0, 130, 500, 70);
        d.message = Ui.Label(box, "Message", messageText, 34, 0, 30, 500, 120);
        float width = buttons.Length == 1 ? 260 : 230;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (label, _) = buttons[i];
            // Two buttons 230 wide with centres 260 apart leave a gap of 30; a third would land on
            // the second.
            float x = buttons.Length == 1 ? 0 : (i == 0 ? -130 : 130);
            string sprite = i == 0 ? "UI/Buttons/green" : "UI/Buttons/grey";
            Ui.Button(box, label, sprite, width, 100, x, -120, () => d.Choose(label), label, 40);
            d.choices.Add(buttons[i]);
        }
        Current = d;
        return d;
    }
}
