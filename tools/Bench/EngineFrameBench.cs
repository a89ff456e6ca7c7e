/*
 * Fills a world with spinning sprites under one parent, moves the first 500 of them with looping
 * tweens, and times frames that step the world and then build its draw list. Warm-up frames run
 * before any measuring, and the summary goes to the console with the bytes allocated per frame.
 */
using System.Diagnostics;

namespace CookieCafe.Bench;

/// <summary>The engine's headless cost of one frame with 2,000 live objects and 500 running tweens, draw list included.</summary>
internal static class EngineFrameBench
{
    sealed class Spinner : Behaviour
    {
        public float speed;
        protected override void Update() => transform.localAngle += speed * Time.deltaTime;
    }

    public static void Run()
    {
        using var world = BenchWorld.Create();
        // The objects below are created without naming a world, so this one has to be current
        // first.
        world.MakeCurrent();
        new GameObject("Main Camera").AddComponent<Camera>();
        var sprite = world.Resources.LoadSprite("Prefabs/Cookies/blue");
        var root = new GameObject("Board");
        // A fixed seed repeats the same positions, speeds and tween targets on each run, which
        // keeps results comparable.
        var rng = new Rng(7);
        var objects = new List<GameObject>();
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject("Item " + i);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(rng.Range(-4f, 4f), rng.Range(-7f, 7f), 0);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = sprite;
            sr.sortingOrder = i % 4;
            go.AddComponent<Spinner>().speed = rng.Range(-90f, 90f);
            objects.Add(go);
        }
        // Looping keeps the tweens alive past their 1.5 seconds: warm-up and measurement together
        // take 1,320 frames, or 22 seconds of game time.
        for (int i = 0; i < 500; i++)
            Tween.MoveTo(objects[i], new Vector3(rng.Range(-4f, 4f), rng.Range(-7f, 7f), 0), 1.5f).Loop(LoopType.PingPong);

        var queue = new RenderQueue();
        // The queue is built after the step, from the state that step produced, and the same queue
        // is reused for each frame.
        void Frame()
        {
            world.Frame(1f / 60f);
            queue.Build(world);
        }
        // Warm-up, so that JIT compilation and first-use allocations stay out of the samples.
        for (int i = 0; i < 120; i++) Frame();

        var samples = new List<double>();
        // Counts allocations of the current thread only.
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < 1200; i++)
        {
            sw.Restart();
            Frame();
            samples.Add(sw.Elapsed.TotalMilliseconds);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
        var (median, p99, mean) = BenchWorld.Stats(samples);
        Console.WriteLine($"engine frame, 2000 objects, 500 tweens, {queue.Commands.Count} draw commands");
        Console.WriteLine($"  mean {mean:F3} ms  median {median:F3} ms  p99 {p99:F3} ms  (aim: under 1 ms)");
        Console.WriteLine($"  allocated {allocated / 1200.0:F0} bytes per frame");
    }
}
