/*
 * Puts damaged, truncated or locked notification records on disk and checks what the desktop
 * device services make of them. The constructor of DesktopDeviceServices reads the record, so the
 * file has to be in place first, and a second instance on the same folder shows what was written
 * back. A damaged record is moved aside and replaced by a new one, while one that can be neither
 * read nor moved must keep its contents.
 */
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Services;

/// <summary>The record of scheduled notifications, as a damaged or locked disk leaves it.</summary>
public class NotificationRecordTests
{
    /// <summary>
    /// A complete entry; the rows below combine it with damage to show what is still saved.
    /// </summary>
    const string Good = """{"Due":"2026-12-23T10:00:00","Title":"Cookie Café","Text":"You got full lifes"}""";

    /// <summary>
    /// A good entry beside a null is kept, yet the file still counts as damaged. A truncated list
    /// yields nothing, even though its first entry is whole, and an entry without a title or a due
    /// time is rejected.
    /// </summary>
    public static TheoryData<string, int, bool> Records => new()
    {
        // contents, notifications kept, whether the file is kept aside
        { "[" + Good + "]", 1, false },
        { "[null]", 0, true },
        { "[" + Good + ",null]", 1, true },
        { """[{"Due":"2026-12-23T10:00:00","Title":null,"Text":"x"}]""", 0, true },
        { """[{"Title":"t","Text":"x"}]""", 0, true },
        { "[" + Good + ",", 0, true },
        { """{"Due":"2026-12-23T10:00:00"}""", 0, true },
        { "null", 0, true },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_damaged_record_is_kept_aside_not_overwritten_and_never_stops_the_game(string contents, int kept, bool aside)
    {
        using var t = new TestWorld();
        var file = Path.Combine(t.DataFolder, "notifications.json");
        File.WriteAllText(file, contents);
        // Reading happens in this constructor, so the file must be written before it.
        var device = new DesktopDeviceServices(t.World);
        Assert.Equal(kept, device.Scheduled.Count);
        var moved = Directory.GetFiles(t.DataFolder, "notifications.json.unreadable-*");
        Assert.Equal(aside, moved.Length == 1);
        if (aside)
        {
            // The copy must hold the damaged text unchanged, so that nothing is lost by starting a
            // new record.
            Assert.Equal(contents, File.ReadAllText(moved[0]));
            Assert.Single(t.World.Log.Lines, l => l.Contains("notifications.json", StringComparison.Ordinal));
        }
        // Quitting writes the record afresh beside the copy.
        device.ScheduleNotification(TimeSpan.FromHours(1), "Cookie Café", "You got full lifes");
        // A second instance reads the new record from disk: one kept entry gives 2, none gives 1.
        Assert.Equal(kept + 1, new DesktopDeviceServices(t.World).Scheduled.Count);
    }

    [Fact]
    public void A_record_that_can_be_neither_read_nor_moved_aside_stays_as_it_is()
    {
        // Where rights cannot be dropped the test returns early and passes without checking
        // anything.
        if (!Unprivileged.Available) return;
        using var dir = new TempDir();
        var file = dir.File("notifications.json");
        File.WriteAllText(file, "[" + Good + "]");
        Unprivileged.Own(dir.Path);
        // The file cannot be read, and the folder's mode below forbids renaming it. The file
        // itself stays writable, so an overwrite would succeed and show in the last assertion.
        Unprivileged.Mode(file, read: false, write: true);
        Unprivileged.Mode(dir.Path, read: true, write: false);
        try
        {
            // The world and the device are created inside Run, so the read is made with the
            // reduced rights.
            Unprivileged.Run(() =>
            {
                using var t = new TestWorld(dataFolder: dir.Path);
                var device = new DesktopDeviceServices(t.World);
                // The record holds one entry, but it could not be read, so the device starts with
                // none.
                Assert.Empty(device.Scheduled);
                // Even once the folder may be written, the record that could not be read is not replaced.
                Unprivileged.Mode(dir.Path, read: true, write: true);
                // Scheduling and cancelling both change the list, and neither may write over the
                // unread record.
                device.ScheduleNotification(TimeSpan.FromHours(1), "Cookie Café", "You got full lifes");
                device.CancelAllNotifications();
                Assert.Contains(t.World.Log.Lines, l => l.Contains("notifications.json", StringComparison.Ordinal));
            });
        }
        finally { Unprivileged.Mode(dir.Path, read: true, write: true); Unprivileged.Mode(file, read: true, write: true); }
        // This can be read again because the finally block has restored the modes.
        Assert.Equal("[" + Good + "]", File.ReadAllText(file));
    }
}
