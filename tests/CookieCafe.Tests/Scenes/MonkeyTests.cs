/*
 * Fuzzes the whole game: Boot starts a world on a temporary save folder, and the test then steps
 * it at 60 frames a second while Act feeds it random input. When the game asks to quit, the world
 * is checked, disposed and booted again on the same folder, so that later runs load what earlier
 * ones saved. One seeded Random drives the input, so a failing seed can be run again.
 */
using CookieCafe.Game;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes;

public class MonkeyTests
{
    /// <summary>
    /// Random taps, drags and now and then the back key, over the whole game for a few minutes of game
    /// time; a quit starts the game again on the same saves. Nothing in game code may throw.
    /// </summary>
    static void AssertNoFault(World world)
    {
        Assert.True(world.ScriptErrors == 0, world.FirstScriptError);
        Assert.False(world.Log.Contains("would go below zero"), "a board counter went below zero");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_taps_drags_and_back_keys_all_over_the_game_raise_no_error(int seed)
    {
        using var dir = new TempDir();
        var rng = new Random(seed);
        var scenes = new HashSet<string>();
        int restarts = 0;
        var world = Boot(dir.Path, seed);
        try
        {
            // 3 * 60 * 60 is 10,800 frames, or three minutes at 60 a second; the frames Act runs
            // inside a tap or drag come on top.
            for (int frame = 0; frame < 3 * 60 * 60; frame++)
            {
                if (world.QuitRequested)
                {
                    AssertNoFault(world);
                    world.Dispose();
                    // The seed moves by 1000 for each restart (seed 1 gives 1001, then 2001), so a
                    // new world does not replay the last one's draws.
                    world = Boot(dir.Path, seed + 1000 * ++restarts);
                }
                scenes.Add(world.Scenes.ActiveScene ?? "");
                if (frame % 6 == 0) Act(world, rng);
                world.Frame(1f / 60f);
            }
            AssertNoFault(world);
            Assert.Contains("Map", scenes);
        }
        finally { world.Dispose(); }
    }

    static World Boot(string data, int seed)
    {
        var world = new World(new WorldOptions { Seed = seed, DataFolder = data, AssetRoot = AssetLocator.Find(), Audio = new RecordingAudio { Recording = false } });
        world.MakeCurrent();
        world.Screen.SetWindow(540, 960);
        GameBoot.Start(world, new GameStartOptions());
        return world;
    }

    static void Act(World world, Random rng)
    {
        var input = world.Input;
        var at = new Vector2(rng.Next(0, 540), rng.Next(0, 960));
        double roll = rng.NextDouble();
        // About 7 of the 1800 calls press back.
        if (roll < 0.004)
        {
            input.PressKey(KeyCode.Escape);
            return;
        }
        input.SetPointer(at);
        input.Press();
        world.Frame(1f / 60f);
        // About four in ten presses become drags of 40 units along one axis, moved in two steps
        // with a frame after each.
        if (roll > 0.6)
        {
            var along = rng.Next(4) switch { 0 => new Vector2(40, 0), 1 => new Vector2(-40, 0), 2 => new Vector2(0, 40), _ => new Vector2(0, -40) };
            input.SetPointer(at + along / 2);
            world.Frame(1f / 60f);
            input.SetPointer(at + along);
            world.Frame(1f / 60f);
        }
        input.Release();
    }
}
