/*
 * Covers a scene with a loading panel at its start and again when it is left. On Start the panel
 * is shown at once, an interstitial is requested if Configure.adType asks for one, and the panel
 * fades out when no ad is showing. LoadScene fades it back in and changes the scene at the end of
 * the fade. Both directions drive the same panel and group alpha, and the loading flag tells them
 * apart.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// Each scene's loading screen. It covers the scene when another one is asked for, and when a scene
/// starts it stays up while the end-of-level interstitial (if any) is decided and shown.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    [ThreadStatic] public static SceneLoader? instance;

    public GameObject loadingPanel = null!;
    public Text loadingText = null!;
    public CanvasGroup group = null!;
    public Transform? spinner;
    bool loading;

    public bool IsLoading => loading;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => StartRoutine(ShowIntertitials());

    protected override void Update()
    {
        // Unscaled time keeps the spinner turning, one turn a second, when the time scale is zero.
        if (spinner != null && loadingPanel != null && loadingPanel.ActiveSelf) spinner.localAngle -= 360f * Time.unscaledDeltaTime;
    }

    IEnumerator<Wait> ShowIntertitials()
    {
        Show(Percent(100));
        var settings = Configure.instance;
        if (settings != null && settings.adType != AD_TYPE.NONE)
        {
            yield return Wait.Seconds(1f);
            // An open rate popup suppresses the ad, but the request is still cleared below.
            if (!PopupNames.IsOpen(PopupNames.Rate) && GameObject.Find(PopupNames.Rate) == null)
            {
                if (settings.adType == AD_TYPE.WIN) settings.ShowAdAt_Win();
                else settings.ShowAdAt_Fail();
            }
        }
        if (settings != null) settings.adType = AD_TYPE.NONE;
        var ads = GameServices.CurrentOrNull?.Ads;
        while (ads != null && ads.AdShowing) yield return Wait.NextFrame;
        loadingText.text = Percent(0);
        // LoadScene may start during this fade; the check then keeps the panel active as the
        // cover.
        Tween.Value(loadingPanel, 1, 0, 0.3f, a => group.alpha = a).OnComplete(() => { if (!loading) loadingPanel.SetActive(false); });
    }

    static string Percent(int n) => Lang.Get("loading.percent", ("n", n));

    void Show(string text)
    {
        loadingPanel.SetActive(true);
        group.alpha = 1;
        loadingText.text = text;
    }

    /// <summary>Fades the loading screen in, then loads the scene.</summary>
    public void LoadScene(string scene, float fade, Color tint)
    {
        // The first request wins, and the flag is not reset here because the next scene has its
        // own loader.
        if (loading) return;
        loading = true;
        // Ends a fade-out still running, which would otherwise go on changing the same alpha.
        Tween.Stop(loadingPanel);
        loadingPanel.SetActive(true);
        loadingText.text = Percent(0);
        group.alpha = 0;
        // The percentage follows the fade, not real loading: alpha 0.456 shows 45, since the cast
        // drops the fraction.
        Tween.Value(loadingPanel, 0, 1, fade, a => { group.alpha = a; loadingText.text = Percent((int)(a * 100)); })
             .OnComplete(() => gameObject.World.Scenes.LoadScene(scene));
    }

    /// <summary>The loading screen of a scene: a canvas above everything but dialogs.</summary>
    public static SceneLoader Build()
    {
        var root = new GameObject("LoadingCanvas");
        root.AddComponent<Canvas>().sortingOrder = 100;
        var loader = root.AddComponent<SceneLoader>();
        var panel = Ui.Node("Loading Panel", root.transform);
        loader.group = panel.AddComponent<CanvasGroup>();
        Ui.Blocker(panel.transform, "Block", Color.Rgb(255, 214, 170));
        Ui.Image(panel.transform, "Loading Image", ResourceCatalogue.LoadingImage(), 720, 1280);
        loader.spinner = Ui.Image(panel.transform, "Spinner", "UI/Loading/spinner", 100, 100, 0, -380).transform;
        loader.loadingText = Ui.Title(panel.transform, "Text", "", 44, 0, -480, 300, 70);
        loader.loadingPanel = panel;
        return loader;
    }
}
