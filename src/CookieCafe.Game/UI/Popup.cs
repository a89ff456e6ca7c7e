using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.UI;

/// <summary>
/// On every popup: scales it up when it opens over a dimming "PopupBackground", and plays it out,
/// fades the background and removes both when it closes. While open it is on the back-key stack:
/// a controller of its own on the same object that handles the back key decides, otherwise
/// <see cref="closesOnBack"/> does.
/// </summary>
public sealed class Popup : Behaviour, IBackKeyHandler
{
    const float OpenTime = 0.35f, CloseTime = 0.25f;

    public Color backgroundColor = new(0.08f, 0.03f, 0.02f, 0.7f);
    public GameObject? m_background;
    /// <summary>The state of its open/close animation: "", "Open" or "Close".</summary>
    public string animState = "";
    /// <summary>With no back-key controller of its own: whether the back key closes it (else the press goes on down).</summary>
    public bool closesOnBack;
    bool closing;

    public bool IsClosing => closing;

    public void Open()
    {
        PopupEvents.opening?.Invoke(this);
        BackKeyStack.Push(this);
        AddBackground();
        animState = "Open";
        if (transform.localScale.X == 0)
            Tween.ScaleTo(gameObject, Vector3.One, Motion.Duration(OpenTime)).Ease(EaseType.easeOutBack).Named("Open");
    }

    void AddBackground()
    {
        var parent = transform.parent;
        if (parent == null) return;
        var bg = Ui.Blocker(parent, "PopupBackground", backgroundColor.WithAlpha(0));
        bg.transform.SetSiblingIndex(transform.GetSiblingIndex());
        m_background = bg.gameObject;
        float target = backgroundColor.a;
        Tween.Value(m_background, 0, target, 0.4f, a => bg.color = backgroundColor.WithAlpha(a));
    }

    public void Close()
    {
        if (closing) return;
        closing = true;
        BackKeyStack.Remove(this);
        if (animState == "Open")
        {
            animState = "Close";
            Tween.Stop(gameObject, "Open");
            Tween.ScaleTo(gameObject, Vector3.Zero, Motion.Duration(CloseTime)).Ease(EaseType.easeInBack).Named("Close");
        }
        PopupEvents.closing?.Invoke(this);
        FadeOutBackground();
        GameObject.Destroy(gameObject, 0.5f);
    }

    public bool OnBackKey()
    {
        foreach (var c in gameObject.Components)
            if (c != this && c is IBackKeyHandler own) return own.OnBackKey();
        if (!closesOnBack) return false;
        Close();
        return true;
    }

    void FadeOutBackground()
    {
        if (!m_background.Exists()) return;
        var bg = m_background!.GetComponent<Image>()!;
        var from = bg.color.a;
        Tween.Value(m_background, from, 0, 0.2f, a => bg.color = bg.color.WithAlpha(a));
        GameObject.Destroy(m_background, 0.5f);
    }

    protected override void OnDestroy()
    {
        BackKeyStack.Remove(this);
        // A popup destroyed by a scene change takes its background with it.
        if (m_background.Exists()) GameObject.Destroy(m_background);
    }

    /// <summary>Closes the open popup of that name, if there is one.</summary>
    public static bool CloseIfOpen(string popupName)
    {
        var go = GameObject.Find(ScenePaths.OnCanvas(popupName));
        var popup = go?.GetComponent<Popup>();
        if (popup == null || popup.closing) return false;
        popup.Close();
        return true;
    }
}
