using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>A title drawn once per language; the one of the current language shows, also right after a switch.</summary>
public sealed class TitleChange : Behaviour
{
    public readonly List<GameObject> titlesObj = new();
    bool listening;

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.currentLaung)) PlayerPrefs.SetInt(PrefKeys.currentLaung, 0);
        Show();
        Lang.Changed += Show;
        listening = true;
    }

    void Show()
    {
        int current = PlayerPrefs.GetInt(PrefKeys.currentLaung, 0);
        for (int i = 0; i < titlesObj.Count; i++) titlesObj[i].SetActive(i == current);
    }

    protected override void OnDestroy()
    {
        if (listening) Lang.Changed -= Show;
    }
}
