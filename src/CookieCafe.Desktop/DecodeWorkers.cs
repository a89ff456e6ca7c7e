using System.Collections.Concurrent;

namespace CookieCafe.Desktop;

/// <summary>
/// Two threads of our own for decoding pictures and fonts. On the shared pool every thread that
/// decoded once would keep a C heap arena of its own, with the freed pixels still in it.
/// </summary>
internal static class DecodeWorkers
{
    const int Threads = 2;
    static readonly BlockingCollection<Action> jobs = Start();

    static BlockingCollection<Action> Start()
    {
        var queue = new BlockingCollection<Action>();
        for (int i = 0; i < Threads; i++)
            new Thread(() => { foreach (var job in queue.GetConsumingEnumerable()) job(); }) { IsBackground = true, Name = "decode " + i }.Start();
        return queue;
    }

    public static Task<T> Run<T>(Func<T> work)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        jobs.Add(() =>
        {
            try { done.SetResult(work()); }
            catch (Exception e) { done.SetException(e); }
        });
        return done.Task;
    }
}
