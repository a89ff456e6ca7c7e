using System.Runtime.CompilerServices;
using System.Text;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Presentation;

/// <summary>
/// Every text the player reads comes from here: the string table of the chosen language ("CurrentLaung"),
/// with English standing in for a key a table lacks. Switching the language tells every bound text
/// (<see cref="LocalizedText"/>) to compose itself again, so open popups change at once.
/// </summary>
public static class Lang
{
    sealed class State
    {
        public int index = -1;
        public Language language = Languages.English;
        public Dictionary<string, string> texts = new();
        public Dictionary<string, string> english = new();
        public readonly HashSet<string> reported = new(StringComparer.Ordinal);
        public readonly Dictionary<int, Dictionary<string, string>> others = new();
        public Action? changed;
    }

    static readonly ConditionalWeakTable<World, State> states = new();

    static State Current
    {
        get
        {
            var world = World.Current;
            var s = states.GetValue(world, _ => new State());
            int wanted = world.Prefs.GetInt(PrefKeys.currentLaung, 0);
            if (s.index != Normal(wanted)) Load(world, s, wanted);
            return s;
        }
    }

    static int Normal(int index) => index >= 0 && index < Languages.All.Length ? index : 0;

    static void Load(World world, State s, int index)
    {
        s.index = Normal(index);
        s.language = Languages.At(s.index);
        if (s.english.Count == 0) s.english = Table(world, Languages.English.Table);
        s.texts = s.index == 0 ? s.english : Table(world, s.language.Table);
    }

    /// <summary>A language's table; worlds that share their reads share it too (nothing changes a table once read).</summary>
    static Dictionary<string, string> Table(World world, string table) =>
        world.Resources.Shared is { } shared
            ? shared.Made("texts " + table, () => StringTable.Load(world.Resources, table, world.Log))
            : StringTable.Load(world.Resources, table, world.Log);

    /// <summary>The index of the language in use.</summary>
    public static int Index => Current.index;

    public static Language Language => Current.language;

    /// <summary>Runs after every switch; bound texts listen here.</summary>
    public static event Action? Changed
    {
        add => Current.changed += value;
        remove
        {
            var world = World.CurrentOrNull;
            if (world != null && states.TryGetValue(world, out var s)) s.changed -= value;
        }
    }

    /// <summary>Switches the interface language and remembers it; every bound text follows.</summary>
    public static void Switch(int index)
    {
        var world = World.Current;
        var s = Current;
        world.Prefs.SetInt(PrefKeys.currentLaung, Normal(index));
        if (s.index == Normal(index)) return;
        Load(world, s, index);
        s.changed?.Invoke();
    }

    /// <summary>A key's text, or the English one when this language lacks it; a key no table has is logged once and reads empty.</summary>
    public static string Get(string key)
    {
        var s = Current;
        if (s.texts.TryGetValue(key, out var text) || s.english.TryGetValue(key, out text)) return text;
        if (s.reported.Add(key)) World.Current.Log.Write($"Text \"{key}\" is missing from {s.language.Table}");
        return "";
    }

    /// <summary>Whether a table says anything for the key (a built-in text that a server's may replace).</summary>
    public static bool Has(string key) => Current.texts.ContainsKey(key) || Current.english.ContainsKey(key);

    /// <summary>A key's text in a language other than the current one (a language's own name, a title per language).</summary>
    public static string In(int language, string key)
    {
        var s = Current;
        language = Normal(language);
        if (language == s.index) return Get(key);
        var world = World.Current;
        if (!s.others.TryGetValue(language, out var table))
            s.others[language] = table = language == 0 ? s.english : Table(world, Languages.At(language).Table);
        return table.TryGetValue(key, out var text) || s.english.TryGetValue(key, out text) ? text : "";
    }

    /// <summary>A key's text with its "{name}" holes filled; whole numbers are written the language's way.</summary>
    public static string Get(string key, params (string name, object value)[] args) => Fill(Get(key), args);

    /// <summary>A counted thing in the right plural form: key + ".one" or ".other", with "{n}" the number.</summary>
    public static string Count(string key, int n, params (string name, object value)[] more)
    {
        var s = Current;
        var form = key + s.language.PluralSuffix(n);
        if (!s.texts.ContainsKey(form) && !s.english.ContainsKey(form)) form = key + ".other";
        var args = new (string, object)[more.Length + 1];
        args[0] = ("n", n);
        more.CopyTo(args, 1);
        return Fill(Get(form), args);
    }

    /// <summary>A whole number as this language writes it.</summary>
    public static string Number(long n) => Current.language.Number(n);

    static string Fill(string text, (string name, object value)[] args)
    {
        if (args.Length == 0 || text.IndexOf('{') < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        int i = 0;
        while (i < text.Length)
        {
            int open = text.IndexOf('{', i);
            int close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0) { sb.Append(text, i, text.Length - i); break; }
            sb.Append(text, i, open - i);
            var name = text.AsSpan(open + 1, close - open - 1);
            bool filled = false;
            foreach (var (n, v) in args)
            {
                if (!name.SequenceEqual(n)) continue;
                sb.Append(v switch { int k => Number(k), long k => Number(k), _ => v?.ToString() ?? "" });
                filled = true;
                break;
            }
            if (!filled) sb.Append(text, open, close - open + 1);
            i = close + 1;
        }
        return sb.ToString();
    }

    /// <summary>
    /// Ties a text to what it says: <paramref name="compose"/> runs now and again after every language
    /// switch. Binding a text again replaces what it said before.
    /// </summary>
    public static LocalizedText Bind(Text text, Func<string> compose)
    {
        var bound = text.GetComponent<LocalizedText>() ?? text.gameObject.AddComponent<LocalizedText>();
        bound.Set(text, compose);
        return bound;
    }

    /// <summary>Ties a text to one key.</summary>
    public static LocalizedText Bind(Text text, string key) => Bind(text, () => Get(key));
}
