/*
 * Checks the preferences store through PlayerPrefs: values outlast a restart, a cut-off file is
 * set aside, and a key can change its kind. A frame saves what was set, and a second TestWorld on
 * the same folder plays the restart, after the first is disposed.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

public class PreferencesTests
{
    [Fact]
    public void Preferences_survive_a_restart()
    {
        using var dir = new TempDir();
        using (var first = new TestWorld(dataFolder: dir.Path))
        {
            PlayerPrefs.SetInt("OnfirstLogin", 1);
            PlayerPrefs.SetFloat("music_on", 0.5f);
            PlayerPrefs.SetString("string_exit_date_time", "12/23/2026 05:00:00");
            first.Frame();
        }
        using var second = new TestWorld(dataFolder: dir.Path);
        Assert.Equal(1, PlayerPrefs.GetInt("OnfirstLogin"));
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("music_on"));
        Assert.Equal("12/23/2026 05:00:00", PlayerPrefs.GetString("string_exit_date_time"));
        Assert.Equal(7, PlayerPrefs.GetInt("missing", 7));
    }

    [Fact]
    public void A_truncated_preferences_file_is_moved_aside_and_reported()
    {
        using var dir = new TempDir();
        var file = dir.File("prefs.json");
        // The text breaks off inside the second section's name, after the int section is complete,
        // so its value can still be read.
        var bytes = "{\"int\":{\"OnfirstLogin\":1},\"flo"u8.ToArray();
        File.WriteAllBytes(file, bytes);

        using var t = new TestWorld(dataFolder: dir.Path);
        Assert.Equal(1, PlayerPrefs.GetInt("OnfirstLogin"));
        Assert.Contains(t.World.Log.Lines, l => l.Contains("cannot be read"));
        var aside = Directory.GetFiles(dir.Path, "prefs.json.unreadable-*");
        Assert.Single(aside);
        // Compared byte for byte: the copy set aside must be the damaged file itself, not a
        // rewrite of what could be read.
        Assert.Equal(bytes, File.ReadAllBytes(aside[0]));

        // The store goes on working and writes a fresh file.
        PlayerPrefs.SetInt("sound_on", 1);
        t.Frame();
        Assert.True(File.Exists(file));
    }

    [Fact]
    public void A_key_holds_one_kind_of_value_at_a_time()
    {
        using var t = new TestWorld();
        PlayerPrefs.SetInt("k", 3);
        PlayerPrefs.SetString("k", "three");
        // Storing the string drops the int, so GetInt answers with its default of 0 and not 3.
        Assert.Equal(0, PlayerPrefs.GetInt("k"));
        Assert.Equal("three", PlayerPrefs.GetString("k"));
        PlayerPrefs.DeleteKey("k");
        Assert.False(PlayerPrefs.HasKey("k"));
    }
}
