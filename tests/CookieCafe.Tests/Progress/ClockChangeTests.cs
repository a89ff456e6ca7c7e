using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Progress;

/// <summary>A clock the player moves must neither hand out lives nor lock the player out of the refill.</summary>
public class ClockChangeTests
{
    static Configure C => Configure.instance!;
    static readonly DateTime Quit = new(2026, 3, 14, 12, 0, 0);

    [Theory]
    [InlineData(-1)]        // moved back by a day
    [InlineData(-365)]      // a year back
    public void A_clock_moved_back_does_not_stop_the_refill(int days)
    {
        using var dir = new TempDir();
        QuitWith(dir, lives: 2, timer: 600);
        using var g = new SceneHarness(dataFolder: dir.Path, start: Quit.AddDays(days));
        g.Load("Map");
        g.Frame();
        Assert.Equal(2, C.life);
        Assert.InRange(C.timer, 0, C.OneLifeRecoveryTime);
        // One refill period later (on the moved clock) a life is back.
        PlayFor(g, C.OneLifeRecoveryTime + 2);
        Assert.Equal(3, C.life);
    }

    [Fact]
    public void A_clock_moved_a_year_ahead_and_back_fills_the_lives_once_and_then_refills_as_usual()
    {
        using var dir = new TempDir();
        QuitWith(dir, lives: 2, timer: 600);
        using (var ahead = new SceneHarness(dataFolder: dir.Path, start: Quit.AddYears(1)))
        {
            ahead.Load("Map");
            ahead.Frame();
            Assert.Equal(C.maxLife, C.life);
            for (int k = 0; k < 4; k++) Life.instance!.ReduceLife(1);
            Assert.Equal(1, C.life);
        }
        // The clock set right again: the saved moment lies a year ahead.
        using var back = new SceneHarness(dataFolder: dir.Path, start: Quit.AddMinutes(5));
        back.Load("Map");
        back.Frame();
        Assert.Equal(1, C.life);
        Assert.InRange(C.timer, 0, C.OneLifeRecoveryTime);
        PlayFor(back, C.OneLifeRecoveryTime + 2);
        Assert.Equal(2, C.life);
    }

    static void QuitWith(TempDir dir, int lives, float timer)
    {
        using var g = new SceneHarness(dataFolder: dir.Path, start: Quit);
        g.Load("Map");
        C.life = lives;
        C.timer = timer;
    }

    /// <summary>Game time and the wall clock move on together.</summary>
    static void PlayFor(SceneHarness g, float seconds)
    {
        for (float t = 0; t < seconds; t += 1)
        {
            g.Now = g.Now.AddSeconds(1);
            g.Advance(1);
        }
    }
}
