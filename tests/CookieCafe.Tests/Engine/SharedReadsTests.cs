/*
 * Builds worlds over a temporary asset folder to check two things: what SharedReads carries from
 * one world to the next, and how an effect plays while SimulateVisuals is off. The sharing test
 * changes the files between two worlds, so the text that comes back tells whether it was read
 * again or remembered.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

/// <summary>Worlds that share their reads read a file once between them; what could not be read is tried again.</summary>
public class SharedReadsTests
{
    /// <summary>
    /// One burst of 6 particles with a lifetime of 1, longer than the effect's own duration of 0.5.
    /// </summary>
    const string Effect = """{ "duration": 0.5, "emitters": [ { "burst": 6, "lifetime": [1, 1] } ] }""";

    /// <summary>
    /// With null for shared, the world reads the files for itself.
    /// </summary>
    static World NewWorld(string assets, SharedReads? shared) => new(new WorldOptions
    {
        DataFolder = System.IO.Path.Combine(assets, "data"),
        AssetRoot = assets,
        WritesFiles = false,
        SharedReads = shared,
    });

    [Fact]
    public void A_shared_read_serves_every_world_and_a_missing_file_is_looked_for_again()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("Levels"));
        Directory.CreateDirectory(dir.File("Effects"));
        File.WriteAllText(dir.File("Levels/1.json"), "first");
        File.WriteAllText(dir.File("Effects/puff.json"), Effect);
        var shared = new SharedReads();

        var a = NewWorld(dir.Path, shared);
        Assert.Equal("first", a.Resources.LoadText("Levels/1"));
        // Asking for the missing file here is part of the test: the miss must not be remembered,
        // or the second world would get null too.
        Assert.Null(a.Resources.LoadText("Levels/2"));
        var puff = a.Resources.LoadEffect("Effects/puff");
        Assert.NotNull(puff);

        File.WriteAllText(dir.File("Levels/1.json"), "second");
        File.WriteAllText(dir.File("Levels/2.json"), "now there");
        var b = NewWorld(dir.Path, shared);
        Assert.Equal("first", b.Resources.LoadText("Levels/1"));
        Assert.Equal("now there", b.Resources.LoadText("Levels/2"));
        // The very same object comes back, so the parsed effect is shared and not just the file's
        // text.
        Assert.Same(puff, b.Resources.LoadEffect("Effects/puff"));

        // a world of its own reads the file as it is now
        Assert.Equal("second", NewWorld(dir.Path, null).Resources.LoadText("Levels/1"));
        a.Dispose();
        b.Dispose();
    }

    [Fact]
    public void An_effect_not_simulated_keeps_no_particles_and_still_lasts_its_time()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File("Effects"));
        File.WriteAllText(dir.File("Effects/puff.json"), Effect);
        using var world = NewWorld(dir.Path, null);
        world.SimulateVisuals = false;
        var fx = world.Pool.Spawn("Effects/puff", Vector3.Zero)!.GetComponent<ParticleEffect>()!;
        world.Frame(0.1f);
        // The effect runs on its own clock, so it counts as playing even with no particles.
        Assert.True(fx.IsPlaying);
        Assert.Empty(fx.particles);

        // turned on while it plays, the burst goes off as it would have
        world.SimulateVisuals = true;
        world.Frame(0.1f);
        Assert.Equal(6, fx.particles.Count(p => p.Alive));
        world.SimulateVisuals = false;
        // This brings the total to 0.7 s, past the duration of 0.5. With simulation off, the
        // particles' longer lifetime does not keep the effect playing.
        world.Advance(0.5f);
        Assert.False(fx.IsPlaying);
    }
}
