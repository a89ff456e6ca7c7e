/*
 * Starts worlds on preference files that are damaged, unreadable or in a folder without write
 * access, and checks what is read, moved aside and written back. A TestWorld loads the store from
 * its data folder, PlayerPrefs changes it and a frame saves it. PlayerPrefs acts on the current
 * world, so in the restart checks the first world is disposed before a second opens the same
 * folder. The permission tests run their world inside Unprivileged.Run.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

/// <summary>A preferences file the player's disk damaged, or may not read or replace, never stops the game nor costs the values that can be read.</summary>
public class DamagedPreferencesTests
{
    /// <summary>
    /// A trailing comma does not count as damage, but a cut-off file, a wrong type or a number out
    /// of range does, and costs just the part concerned. 1e39 is beyond a float's limit of about
    /// 3.4e38, 99999999999 is beyond an int, and 1.5 is no int.
    /// </summary>
    public static TheoryData<string, string, bool> Damaged => new()
    {
        // file contents, the values that must survive ("key=value;..."), whether the file is kept aside
        { """{"int":{"a":1,"b":2,},"float":{"music_on":0.5},"string":{}}""", "a=1;b=2;music_on=0.5", false },
        { """{"int":{"a":1},"float":{"big":1e39,"music_on":0.5},"string":{"s":"x"}}""", "a=1;music_on=0.5;s=x", true },
        { """{"int":{"a":1,"half":1.5,"huge":99999999999},"string":{"s":"x","n":3}}""", "a=1;s=x", true },
        { """{"int":{"a":1},"float":{"music_on":0.5},"str""", "a=1;music_on=0.5", true },
        { """{"int":{"a":1},"float":[1,2],"string":{"s":"x"}}""", "a=1;s=x", true },
        { """[1,2,3]""", "", true },
        { """null""", "", true },
        { "\u00ff\u00fe garbage", "", true },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_keeps_every_value_that_can_be_read(string contents, string survivors, bool keptAside)
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("prefs.json"), contents);
        using (var t = new TestWorld(dataFolder: dir.Path))
        {
            foreach (var (key, value) in Pairs(survivors)) Assert.Equal(value, Read(key));
            Assert.Equal(keptAside, Directory.GetFiles(dir.Path, "prefs.json.unreadable-*").Length == 1);
            // The third row holds three bad values and still expects a single line: the report is
            // per file, not per value.
            if (keptAside) Assert.Single(t.World.Log.Lines, l => l.Contains("prefs.json", StringComparison.Ordinal));
            PlayerPrefs.SetInt("later", 5);
            t.Frame();
        }
        // What was kept is written back whole and reads cleanly on the next start.
        using var again = new TestWorld(dataFolder: dir.Path);
        foreach (var (key, value) in Pairs(survivors)) Assert.Equal(value, Read(key));
        Assert.Equal(5, PlayerPrefs.GetInt("later"));
        Assert.Empty(again.World.Log.Lines);
    }

    [Fact]
    public void A_value_beyond_the_file_format_is_refused_and_the_store_still_saves()
    {
        using var dir = new TempDir();
        using (var t = new TestWorld(dataFolder: dir.Path))
        {
            PlayerPrefs.SetFloat("music_on", 0.25f);
            // Infinity leaves the earlier 0.25 in place and NaN creates no key, since JSON has no
            // number for either. The int set afterwards shows that a refused value does not block
            // the save.
            PlayerPrefs.SetFloat("music_on", float.PositiveInfinity);
            PlayerPrefs.SetFloat("sound_on", float.NaN);
            PlayerPrefs.SetInt("a", 1);
            t.Frame();
            Assert.Equal(0.25f, PlayerPrefs.GetFloat("music_on"));
            Assert.False(PlayerPrefs.HasKey("sound_on"));
        }
        using var again = new TestWorld(dataFolder: dir.Path);
        Assert.Equal(0.25f, PlayerPrefs.GetFloat("music_on"));
        Assert.Equal(1, PlayerPrefs.GetInt("a"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_moved_aside_when_the_folder_allows()
    {
        // Where Unprivileged is not available, the test passes without checking anything.
        if (!Unprivileged.Available) return;
        using var dir = new TempDir();
        var file = dir.File("prefs.json");
        File.WriteAllText(file, """{"int":{"a":1}}""");
        // Renaming a file needs rights on its folder, not on the file itself, so this pair of
        // modes makes reading fail while moving aside still works.
        Unprivileged.Mode(dir.Path, read: true, write: true);
        Unprivileged.Mode(file, read: false, write: false);
        Unprivileged.Run(() =>
        {
            using var t = new TestWorld(dataFolder: dir.Path);
            // Moving the old file aside frees its name, so saving stays on and "b" goes into a
            // fresh prefs.json.
            Assert.False(t.World.SavingOff.Any);
            PlayerPrefs.SetInt("b", 2);
            t.Frame();
        });
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.unreadable-*"));
        Assert.Equal("""{"int":{"a":1}}""", File.ReadAllText(aside));
        Assert.Contains("\"b\"", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("""{"int":{"a":1}}""", false)]   // a good file the player may not read
    [InlineData("""{"int":{"a":1},""", true)]    // a damaged file in a folder the player may not write
    public void A_file_that_can_be_neither_read_nor_moved_aside_is_never_overwritten(string contents, bool readable)
    {
        if (!Unprivileged.Available) return;
        using var dir = new TempDir();
        var file = dir.File("prefs.json");
        File.WriteAllText(file, contents);
        Unprivileged.Own(dir.Path);
        // The file itself stays writable in both rows, so its own mode is not what protects it
        // from being overwritten.
        Unprivileged.Mode(file, read: readable, write: true);
        Unprivileged.Mode(dir.Path, read: true, write: false);
        try
        {
            Unprivileged.Run(() =>
            {
                using var t = new TestWorld(dataFolder: dir.Path);
                Assert.True(t.World.SavingOff.Any);
                Assert.Contains(t.World.SavingOff.Entries, e => e.File.EndsWith("prefs.json", StringComparison.Ordinal));
                // Even once the folder may be written, the file that could not be read is not replaced.
                Unprivileged.Mode(dir.Path, read: true, write: true);
                PlayerPrefs.SetInt("b", 2);
                // About two seconds of frames give a delayed or repeated save the chance to happen
                // before the contents are compared.
                for (int i = 0; i < 120; i++) t.Frame();
            });
        }
        finally { Unprivileged.Mode(dir.Path, read: true, write: true); }
        Assert.Equal(contents, File.ReadAllText(file));
        // Apart from the log, the preferences file must be the sole entry: no copy set aside and
        // no temp file left over.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path), e => !e.EndsWith(".log", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_that_cannot_be_saved_retries_with_a_growing_pause_and_logs_each_kind_of_failure_once()
    {
        if (!Unprivileged.Available) return;
        using var dir = new TempDir();
        Unprivileged.Own(dir.Path);
        Unprivileged.Mode(dir.Path, read: true, write: true);
        Unprivileged.Run(() =>
        {
            using var t = new TestWorld(dataFolder: dir.Path);
            var prefs = t.World.Prefs;
            // Write access goes away after the world has started, so the start succeeds and the
            // saves are what fails.
            Unprivileged.Mode(dir.Path, read: true, write: false);
            for (int i = 0; i < 300; i++)
            {
                PlayerPrefs.SetInt("frame", i);
                t.Frame();
            }
            // The value changes in each of the 300 frames, yet at most four tries may fail in
            // those five seconds; a try per frame would give 300.
            Assert.InRange(prefs.FailedWrites, 1, 4);
            Assert.Single(t.World.Log.Lines, l => l.Contains("Preferences", StringComparison.Ordinal));
            Assert.True(t.World.SavingOff.Any);

            // Writable again: the next try, within the longest pause, saves the latest value.
            Unprivileged.Mode(dir.Path, read: true, write: true);
            t.Advance(61);
            Assert.Contains("\"frame\": 299", File.ReadAllText(dir.File("prefs.json")));
            Assert.False(t.World.SavingOff.Any);
        });
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }

    /// <summary>
    /// The test data does not say which kind a key has, so the kinds are tried in turn: int, then
    /// string, then float. int.MinValue and "\0" serve as defaults that mean "not of this kind". A
    /// key found in none gives "NaN", which no row expects. The invariant culture keeps 0.5 from
    /// being printed with a comma.
    /// </summary>
    static string Read(string key) => World.Current.Prefs.GetInt(key, int.MinValue) is var i && i != int.MinValue ? i.ToString()
        : PlayerPrefs.HasKey(key) && PlayerPrefs.GetString(key, "\0") is var s && s != "\0" ? s
        : PlayerPrefs.GetFloat(key, float.NaN).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Splits "a=1;b=2" into ("a", "1") and ("b", "2"). An empty list yields no pairs, so rows
    /// without survivors check just the file handling.
    /// </summary>
    static IEnumerable<(string, string)> Pairs(string list) =>
        list.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split('=')).Select(p => (p[0], p[1]));
}
