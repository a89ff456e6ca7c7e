/*
 * Starts the game through GameBoot and checks that a report to World.SavingOff brings up the
 * warning strip by the next frame and that it outlives a scene change.
 */
using CookieCafe.Game;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes;

public class SavingOffNoticeTests
{
    [Fact]
    public void The_player_is_told_on_every_screen_while_saving_is_off()
    {
        using var t = new TestWorld();
        GameBoot.Start(t.World, new GameStartOptions());
        t.Frame();
        var strip = GameObject.Find(SavingOffNotice.ObjectName)!.transform.Find("Strip");
        // Before a report the strip may be missing or merely inactive; both count as hidden.
        Assert.True(strip == null || !strip.gameObject.activeSelf);

        t.World.SavingOff.Report("/data/prefs.json", "settings file can't be read or moved aside");
        t.Frame();
        // Looked up again, because the first lookup may have returned null.
        strip = GameObject.Find(SavingOffNotice.ObjectName)!.transform.Find("Strip");
        Assert.True(strip!.gameObject.activeInHierarchy);
        Assert.Contains("settings file can't be read", strip.gameObject.GetComponentInChildren<Text>()!.text);

        // It stays across a change of scene.
        t.World.Scenes.LoadNow("Map");
        t.Frame();
        Assert.True(GameObject.Find(SavingOffNotice.ObjectName + "/Strip")!.activeInHierarchy);
    }
}
