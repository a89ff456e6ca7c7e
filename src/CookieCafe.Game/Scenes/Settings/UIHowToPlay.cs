/*
 * Pages through help texts, with previous and next buttons that reach Show through Previous and
 * Next. Show is the one place that changes the page, and it rebuilds texts, pictures and buttons
 * together.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Presentation;

namespace CookieCafe.Game.Scenes;

/// <summary>The help popup: the tutorial's lessons again, a page each, with the pieces they are about.</summary>
public sealed class UIHowToPlay : Behaviour
{
    public sealed record Page(string TextKey, params string[] Pictures);

    public readonly List<Page> pages = new();
    public Text text = null!, counter = null!;
    public Transform pictures = null!;
    public AnimatedButton previous = null!, next = null!;
    public int page;

    protected override void Start() => Show(0);

    public void Show(int index)
    {
        if (pages.Count == 0) return;
        // Clamping lets Next and Previous pass page ± 1 unchecked: on the last of 4 pages, Show(4)
        // stays at index 3.
        page = Math.Clamp(index, 0, pages.Count - 1);
        var p = pages[page];
        Lang.Bind(text, () => Lang.Get(p.TextKey));
        Lang.Bind(counter, () => Lang.Get("howto.page", ("page", page + 1), ("pages", pages.Count)));
        // Counting down keeps the indices still to visit valid even if a destroyed child leaves
        // the list at once.
        for (int i = pictures.childCount - 1; i >= 0; i--) GameObject.Destroy(pictures.GetChild(i).gameObject);
        // Centres the row on x = 0: three pictures give x0 = -150, so they sit at -150, 0 and 150.
        float gap = 150, x0 = -(p.Pictures.Length - 1) * gap / 2;
        for (int i = 0; i < p.Pictures.Length; i++) Ui.Image(pictures, "Picture" + i, p.Pictures[i], 130, 130, x0 + i * gap, 0);
        previous.gameObject.SetActive(page > 0);
        next.gameObject.SetActive(page < pages.Count - 1);
    }

    public void Next()
    {
        AudioManager.instance?.ButtonClickAudio();
        Show(page + 1);
    }

    public void Previous()
    {
        AudioManager.instance?.ButtonClickAudio();
        Show(page - 1);
    }
}
