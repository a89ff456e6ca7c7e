using CookieCafe.Game.Play.Replay;

namespace CookieCafe.Bot;

/// <summary>Plays a replay back headless, frame by frame at its own step, and tells how it ended.</summary>
public static class ReplayRunner
{
    /// <summary>Frames past the recorded end before a replay that never gets there is given up.</summary>
    const int Grace = 600;

    public static ReplayVerdict Run(Replay replay, string? levelsDir = null, Action<World>? prepare = null)
    {
        var world = BotWorld.Create(replay.Seed, levelsDir, replay.Step);
        try
        {
            prepare?.Invoke(world);
            ReplayVerdict? verdict = null;
            ReplaySession.Play(replay);
            ReplaySession.finished = v => verdict = v;
            PlayScene.Open(world, replay.Level);
            int last = (replay.End?.Frame ?? replay.Events.LastOrDefault().Frame) + Grace;
            for (int frame = 0; verdict == null && frame < last; frame++) world.Frame(replay.Step);
            return verdict ?? new ReplayVerdict(false, Board.Instance?.score ?? 0, $"The replay of level {replay.Level} never reached its recorded end.");
        }
        finally
        {
            ReplaySession.Stop();
            BotWorld.Dispose(world);
        }
    }
}
