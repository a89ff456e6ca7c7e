using System.Collections.Concurrent;

namespace CookieCafe.Engine;

/// <summary>
/// Text resources and effect definitions read once and handed to every world that shares this
/// object: the bot plays hundreds of throwaway worlds at once over files that do not change while
/// they run, and reading and parsing the same files for each was most of a game's setup. Whoever
/// makes one decides how long the files stay unchanged (the bot: one run). Entries are never
/// changed once added and nobody changes a definition once read, so worlds on any thread share them.
/// </summary>
public sealed class SharedReads
{
    readonly ConcurrentDictionary<string, string> texts = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, EffectDefinition> effects = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, object> made = new(StringComparer.Ordinal);

    /// <summary>The file's text, read on first use; a failed read is not kept, so the next asker tries (and reports) again.</summary>
    internal string? Text(string file, Func<string, string?> read)
    {
        if (texts.TryGetValue(file, out var text)) return text;
        text = read(file);
        return text == null ? null : texts.GetOrAdd(file, text);
    }

    /// <summary>The parsed definition, read on first use; one that cannot be read is asked for again.</summary>
    internal EffectDefinition? Effect(string file, Func<string, EffectDefinition?> read)
    {
        if (effects.TryGetValue(file, out var def)) return def;
        def = read(file);
        return def == null ? null : effects.GetOrAdd(file, def);
    }

    /// <summary>Something made once from such files (a parsed table of texts) under a key; nobody may change it after.</summary>
    public T Made<T>(string key, Func<T> make) where T : class
    {
        if (made.TryGetValue(key, out var thing)) return (T)thing;
        return (T)made.GetOrAdd(key, make());
    }
}
