using CookieCafe.Game.Presentation;

namespace CookieCafe.Game;

/// <summary>
/// A strip at the foot of every screen while the session cannot save: a player who would lose
/// this session's progress must know it before playing, not find out at the next start.
/// </summary>
public sealed class SavingOffNotice : Behaviour
{
    public const string ObjectName = "SavingOffNotice";
    /// <summary>The reasons the store and the save file give, by the words of the tables that say them.</summary>
    static readonly Dictionary<string, string> Reasons = new(StringComparer.Ordinal)
    {
        ["progress can't be saved"] = "saving.progressNotSaved",
        ["progress file can't be read or moved aside"] = "saving.progressUnreadable",
        ["settings can't be saved"] = "saving.settingsNotSaved",
        ["settings file can't be read or moved aside"] = "saving.settingsUnreadable",
        ["the data folder can't be made"] = "saving.noFolder",
    };
    GameObject? strip;
    Text? line;
    int shown;

    public static void Ensure()
    {
        if (GameObject.Find(ObjectName) != null) return;
        var go = new GameObject(ObjectName);
        go.AddComponent<Canvas>().sortingOrder = 250;
        go.AddComponent<SavingOffNotice>();
        GameObject.DontDestroyOnLoad(go);
    }

    protected override void Update()
    {
        var off = gameObject.World.SavingOff;
        if (off.Version == shown) return;
        shown = off.Version;
        strip ??= Build();
        var reasons = off.Entries.Select(e => e.Reason).ToList();
        Lang.Bind(line!, () => Lang.Get("saving.off", ("reasons", string.Join(Lang.Get("saving.separator"), reasons.Select(r => Reasons.TryGetValue(r, out var key) ? Lang.Get(key) : r)))));
        strip.SetActive(off.Any);
    }

    GameObject Build()
    {
        var go = new GameObject("Strip");
        go.transform.SetParent(transform, false);
        go.transform.localPosition = new Vector3(0, -ScreenInfo.ReferenceHeight / 2 + 40, 0);
        var back = go.AddComponent<Image>();
        back.color = new Color(0.45f, 0.12f, 0.08f, 0.88f);
        back.size = new Vector2(ScreenInfo.ReferenceWidth, 80);
        back.raycastTarget = false;
        var textGo = new GameObject("Text");
        textGo.transform.SetParent(go.transform, false);
        line = textGo.AddComponent<Text>();
        line.fontSize = 24;
        line.color = Color.white;
        line.size = new Vector2(ScreenInfo.ReferenceWidth - 40, 72);
        line.bestFit = true;
        return go;
    }
}
