using System.Collections.Concurrent;

namespace CookieCafe.Game.Services;

/// <summary>
/// Answers of the network services arrive on their own threads; they are queued here and run at the
/// next frame on the main loop, where all scene and preference work happens.
/// </summary>
public sealed class MainLoop
{
    readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => queue.Enqueue(action);

    public int Pending => queue.Count;

    /// <summary>Runs what is queued now (not what those actions queue in turn); a failing action is logged.</summary>
    public void Drain(Log log)
    {
        for (int n = queue.Count; n > 0 && queue.TryDequeue(out var action); n--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                log.Write($"Service answer failed on the main loop: {e.GetType().Name}: {e.Message}");
            }
        }
    }
}
