/*
 * Connects a drop-down to the game's languages by index: Awake prepares one switch action per
 * language, Start fills the options in the same order and selects the stored one, and Changed runs
 * the matching action and saves the index.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Scenes;

/// <summary>The language list: each entry in its own language; choosing one switches every text and is remembered.</summary>
public sealed class ChageLanguageUI : Behaviour
{
    public Dropdown myDropdown = null!;
    public readonly List<Action> LaungList = new();
    bool attached;

    protected override void Awake()
    {
        LaungList.Clear();
        for (int i = 0; i < Languages.All.Length; i++)
        {
            // A copy for each pass; the lambdas would otherwise share i and all switch to its
            // final value.
            int index = i;
            LaungList.Add(() => Lang.Switch(index));
        }
    }

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(PrefKeys.currentLaung)) PlayerPrefs.SetInt(PrefKeys.currentLaung, 0);
        myDropdown.options.Clear();
        for (int i = 0; i < Languages.All.Length; i++) myDropdown.options.Add(Lang.In(i, "language.name"));
        myDropdown.onValueChanged.AddListener(Changed);
        attached = true;
        // Set after the options and the listener are in place, so the index has an entry and a
        // change can reach Changed.
        SetDropdownIndex(PlayerPrefs.GetInt(PrefKeys.currentLaung, 0));
    }

    public void SetDropdownIndex(int index) => myDropdown.value = index;

    void Changed(int index)
    {
        if (index < 0 || index >= LaungList.Count) return;
        LaungList[index]();
        PlayerPrefs.SetInt(PrefKeys.currentLaung, index);
    }

    protected override void OnDestroy()
    {
        // Start may not have run yet, in which case there is no listener to remove.
        if (attached) myDropdown.onValueChanged.RemoveListener(Changed);
        attached = false;
    }
}
