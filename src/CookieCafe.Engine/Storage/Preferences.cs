namespace CookieCafe.Engine;

/// <summary>
/// The persistent key-value store: int, float and text entries under text keys, kept in one JSON
/// file in the data folder. Changes are written (atomically) at the end of the frame they happen in.
/// A damaged file keeps the values that can be read and is moved aside; a file that can be neither
/// read nor moved aside is never overwritten: the store then keeps its values for this session only.
/// A write that fails is tried again after a pause that grows up to a minute.
/// </summary>
public sealed class Preferences
{
    const double FirstPause = 1, LongestPause = 60;
    readonly PreferencesFile.Content values = new();
    readonly string file;
    readonly Log log;
    readonly SavingOff savingOff;
    readonly Func<double> clock;
    readonly HashSet<string> loggedFailures = new();
    readonly HashSet<string> refusedKeys = new();
    bool dirty;
    bool keepFile;
    double pause, nextTry;

    public Preferences(string file, Log log, SavingOff savingOff, Func<double> clock)
    {
        this.file = file;
        this.log = log;
        this.savingOff = savingOff;
        this.clock = clock;
        Load();
    }

    public string FilePath => file;

    /// <summary>Writes that failed since the store was made.</summary>
    public int FailedWrites { get; private set; }

    Dictionary<string, int> ints => values.Ints;
    Dictionary<string, float> floats => values.Floats;
    Dictionary<string, string> strings => values.Strings;

    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public float GetFloat(string key, float fallback = 0) => floats.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => strings.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value) { Forget(key); ints[key] = value; dirty = true; }

    /// <summary>Infinity and NaN cannot be stored in the file; such a value is refused and the old one stays.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            if (refusedKeys.Add(key)) log.Write($"Preference {key} not set: {value} is not a finite number");
            return;
        }
        Forget(key);
        floats[key] = value;
        dirty = true;
    }

    public void SetString(string key, string value) { Forget(key); strings[key] = value; dirty = true; }

    public void DeleteKey(string key) { if (HasKey(key)) { Forget(key); dirty = true; } }

    public void DeleteAll()
    {
        ints.Clear(); floats.Clear(); strings.Clear();
        dirty = true;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(floats.Keys).Concat(strings.Keys);

    void Forget(string key)
    {
        ints.Remove(key);
        floats.Remove(key);
        strings.Remove(key);
    }

    internal void FlushIfDirty()
    {
        if (dirty && clock() >= nextTry) Write();
    }

    /// <summary>Writes the store now if anything changed, unless a failed write is waiting for its pause to end.</summary>
    public void Flush() => FlushIfDirty();

    /// <summary>Writes now, pause or not (the game is pausing or quitting).</summary>
    public void FlushNow()
    {
        if (dirty) Write();
    }

    void Write()
    {
        if (keepFile) return;
        try
        {
            AtomicFile.Write(file, PreferencesFile.Write(values));
            dirty = false;
            pause = 0;
            if (loggedFailures.Count > 0)
            {
                log.Write($"Preferences saved to {file} again");
                savingOff.Clear(file);
            }
            loggedFailures.Clear();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedWrites++;
            pause = pause == 0 ? FirstPause : Math.Min(pause * 2, LongestPause);
            nextTry = clock() + pause;
            if (loggedFailures.Add(e.GetType().Name + e.HResult))
                log.Write($"Preferences cannot be saved to {file}: {e.Message} (tried again later)");
            savingOff.Report(file, "settings can't be saved");
        }
    }

    void Load()
    {
        byte[] bytes;
        try
        {
            if (Directory.Exists(file)) { Refuse("a folder stands in its place", "cannot be read"); return; }
            if (!File.Exists(file)) return;
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Refuse(e.Message, "cannot be read");
            return;
        }
        var problem = PreferencesFile.Read(bytes, values);
        if (problem != null) Refuse(problem, $"cannot be read whole; {values.Count} value(s) kept");
    }

    /// <summary>Keeps the file's bytes: moved aside when possible, else never written this session. One line either way.</summary>
    void Refuse(string problem, string what)
    {
        try
        {
            var moved = AtomicFile.MoveAside(file, DateTime.Now);
            log.Write($"Preferences file {file} {what} ({problem}); the file is kept as {moved}");
            dirty = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepFile = true;
            savingOff.Report(file, "settings file can't be read or moved aside");
            log.Write($"Preferences file {file} {what} ({problem}) and cannot be moved aside ({e.Message}); settings are not saved this session");
        }
    }
}
