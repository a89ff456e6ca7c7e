/*
 * Checks the Configure component: its single instance, the values it sets at start-up, and the
 * lives data it saves when the world pauses. Most tests add it to a fresh world and run a frame
 * before reading what start-up wrote. Where time matters, the world's clock is replaced with a
 * fixed moment before the component is created, so the expected dates are exact.
 */
using System.Globalization;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Progress;

public partial class ConfigureTests
{
    /// <summary>
    /// Configure.instance is already set when this returns; the start-up work that writes
    /// preferences is checked after a further frame.
    /// </summary>
    static Configure NewConfigure(string name = "Configure") => new GameObject(name).AddComponent<Configure>();

    [Fact]
    public void Cake_of_an_empty_name_is_the_folder()
    {
        Assert.Equal("Cakes/", ResourceCatalogue.Cake(""));
        Assert.Equal("Cakes/cake_3_2", ResourceCatalogue.Cake("cake_3_2"));
    }

    [Fact]
    public void A_second_settings_object_destroys_itself_and_the_first_keeps_its_state()
    {
        using var t = new TestWorld();
        var first = NewConfigure();
        first.life = 3;
        first.beginRainbow = true;
        Assert.Same(first, Configure.instance);

        var second = NewConfigure("Configure (reloaded)");
        // The duplicate is looked for after a frame, which gives its destruction time to take
        // effect.
        t.Frame();
        Assert.Same(first, Configure.instance);
        Assert.False(second.gameObject.Exists());
        Assert.Equal(3, Configure.instance!.life);
        Assert.True(Configure.instance.beginRainbow);
    }

    [Fact]
    public void The_free_turn_time_is_written_only_when_absent()
    {
        using var t = new TestWorld();
        var now = new DateTime(2026, 12, 23, 9, 0, 0);
        t.World.Now = () => now;
        NewConfigure();
        t.Frame();
        var written = long.Parse(PlayerPrefs.GetString(PrefKeys.LastFreeTurnTimeTicks), CultureInfo.InvariantCulture);
        // A first start stores a moment seven days in the past, not the current time.
        Assert.Equal(now.AddDays(-7).Ticks, written);

        // A later start leaves the value alone.
        PlayerPrefs.SetString(PrefKeys.LastFreeTurnTimeTicks, "123");
        // Destroying the old object and running a frame clears the way for a new instance, which
        // stands in for a later start with the same preferences.
        GameObject.Destroy(Configure.instance!.gameObject);
        t.Frame();
        NewConfigure();
        t.Frame();
        Assert.Equal("123", PlayerPrefs.GetString(PrefKeys.LastFreeTurnTimeTicks));
    }

    [Fact]
    public void Start_up_empties_the_additional_data_and_sets_the_designer_values()
    {
        using var t = new TestWorld();
        // The dictionary is static and outlives any one component, so it is filled first to show
        // that start-up clears it.
        Configure.otherData["x"] = 1;
        var c = NewConfigure();
        t.Frame();
        Assert.Empty(Configure.otherData);
        Assert.Equal(100, c.maxLevel);
        Assert.Equal(5, c.plusMoves);
        Assert.Equal(2, c.AdsCounter);
        Assert.True(c.swapTime is > 0 and < 0.5f);
        Assert.True(c.dropTime * 9 < 1f);
        Assert.Equal(1800f, c.OneLifeRecoveryTime);
    }

    /// <summary>
    /// The timer covers the next life and each further missing one adds 1800 s: with 3 of 5 lives,
    /// 100 + 1800 = 1900, and with 4 the timer alone remains. Full lives are a separate case with a
    /// fixed 82800 s, which is 23 hours.
    /// </summary>
    [Theory]
    [InlineData(3, 100f, 1900)]
    [InlineData(5, 0f, 82800)]
    [InlineData(4, 250f, 250)]
    [InlineData(0, 1000f, 1000 + 4 * 1800)]
    public void The_full_lives_notification_delay_follows_the_missing_lives(int lives, float timer, int expected)
    {
        using var t = new TestWorld();
        var c = NewConfigure();
        c.life = lives;
        c.timer = timer;
        Assert.Equal(expected, c.FullLivesNotificationDelay());
    }

    [Fact]
    public void Saving_lives_writes_the_keys_and_schedules_one_notification()
    {
        using var t = new TestWorld();
        var now = new DateTime(2026, 12, 23, 10, 0, 0);
        t.World.Now = () => now;
        var device = new DesktopDeviceServices(t.World);
        GameServices.Install(new GameServices { Device = device });
        var c = NewConfigure();
        c.life = 3;
        c.timer = 100;
        // Pausing the world is what triggers the save and the scheduling.
        t.World.Pause();
        Assert.Equal(3, PlayerPrefs.GetInt(PrefKeys.stringLife));
        Assert.Equal(100f, PlayerPrefs.GetFloat(PrefKeys.stringTimer));
        Assert.True(LivesStore.TryParseDate(PlayerPrefs.GetString(PrefKeys.exit_date_time), out var saved));
        Assert.Equal(now, saved);
        var n = Assert.Single(device.Scheduled);
        Assert.Equal(now.AddSeconds(1900), n.Due);
        Assert.Equal("You got full lifes", n.Text);
        // A second pause must replace the pending notification, or the player would be told twice.
        t.World.Pause();
        Assert.Single(device.Scheduled);
    }
}
