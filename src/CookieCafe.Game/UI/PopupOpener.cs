namespace CookieCafe.Game.UI;

/// <summary>Creates a popup from its template under the scene's "Canvas" and opens it.</summary>
public sealed class PopupOpener : Behaviour
{
    public string popupPrefab = "";
    public GameObject? m_canvas;

    protected override void Start() => m_canvas = FindCanvas();

    static GameObject? FindCanvas() => GameObject.Find(ScenePaths.RootCanvas);

    /// <summary>The opened popup, or empty when its template is missing (logged once).</summary>
    public GameObject? OpenPopup()
    {
        if (!m_canvas.Exists()) m_canvas = FindCanvas();
        var popup = GameObject.Instantiate(popupPrefab);
        if (popup == null) return null;
        popup.SetActive(true);
        if (Array.IndexOf(PopupNames.OwnEntrance, popup.name) < 0) popup.transform.localScale = Vector3.Zero;
        if (m_canvas != null) popup.transform.SetParent(m_canvas.transform, false);
        popup.GetComponent<Popup>()?.Open();
        PopupEvents.opened?.Invoke(popup);
        return popup;
    }

    /// <summary>An opener for a template, added to a scene object.</summary>
    public static PopupOpener On(GameObject host, string template)
    {
        var opener = host.AddComponent<PopupOpener>();
        opener.popupPrefab = template;
        return opener;
    }
}
