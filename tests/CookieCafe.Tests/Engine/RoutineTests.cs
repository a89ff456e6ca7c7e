/*
 * Checks when routines start, wait, resume and end by running frames by hand and reading the
 * events they record. StartRoutine runs a routine up to its first yield at once; after that, the
 * world's frames decide when each Wait is over. Time is the game clock, which moves 1/60 s per
 * frame, so the resume frames can be stated exactly.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

public class RoutineTests
{
    sealed class Probe : Behaviour
    {
        public readonly List<string> events = new();
        /// <summary>
        /// -1 means not resumed yet, a value the game clock does not reach.
        /// </summary>
        public double resumedAt = -1;

        public IEnumerator<Wait> WaitHalfSecond()
        {
            events.Add("start");
            yield return Wait.Seconds(0.5f);
            resumedAt = Time.timeAsDouble;
            events.Add("resumed");
        }

        /// <summary>
        /// Has no end of its own, so it runs until it is stopped or its object goes away.
        /// </summary>
        public IEnumerator<Wait> Forever()
        {
            while (true)
            {
                events.Add("tick");
                yield return Wait.NextFrame;
            }
        }

        public IEnumerator<Wait> Outer()
        {
            events.Add("outer");
            yield return Wait.For(Inner());
            events.Add("outer done");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.1f);
            events.Add("inner");
        }
    }

    static Probe NewProbe() => new GameObject("probe").AddComponent<Probe>();

    [Fact]
    public void A_half_second_wait_resumes_on_the_first_frame_at_or_after_half_a_second()
    {
        using var t = new TestWorld();
        var p = NewProbe();
        p.StartRoutine(p.WaitHalfSecond());
        Assert.Equal(new[] { "start" }, p.events);
        // 29 frames of 1/60 s are just short of 0.5 s.
        for (int i = 0; i < 29; i++) t.Frame();
        Assert.Equal(-1, p.resumedAt);
        t.Frame();
        // 30 frames of 1/60 s make 0.5 s. Rounding in the summed steps must not push the resume to
        // frame 31, and the margin below allows for it.
        Assert.Equal(30, t.World.Clock.frameCount);
        Assert.InRange(p.resumedAt, 0.5 - 1e-6, 0.5 + 1e-6);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_destroyed()
    {
        using var t = new TestWorld();
        var p = NewProbe();
        p.StartRoutine(p.Forever());
        t.Frame();
        int ticks = p.events.Count;
        GameObject.Destroy(p.gameObject);
        t.Frame();
        t.Frame();
        t.Frame();
        // The tick of the frame the destroy was asked in still runs; none after it.
        Assert.Equal(ticks + 1, p.events.Count);
    }

    [Fact]
    public void A_routine_stops_by_name_and_others_keep_running()
    {
        using var t = new TestWorld();
        var p = NewProbe();
        p.StartRoutine(p.Forever());
        p.StartRoutine(p.WaitHalfSecond());
        // A routine goes by the name of the iterator method that made it.
        Assert.True(p.IsRoutineRunning("Forever"));
        p.StopRoutine("Forever");
        Assert.False(p.IsRoutineRunning("Forever"));
        t.Advance(0.6f);
        // Skips the tick that Forever records while starting, before it is stopped.
        Assert.DoesNotContain("tick", p.events.Skip(1));
        Assert.Contains("resumed", p.events);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        using var t = new TestWorld();
        var p = NewProbe();
        p.StartRoutine(p.Outer());
        // Inner waits 0.1 s: it is still waiting at 0.05 and done by 0.15, when the outer routine
        // must go on as well.
        t.Advance(0.05f);
        Assert.Equal(new[] { "outer" }, p.events);
        t.Advance(0.1f);
        Assert.Equal(new[] { "outer", "inner", "outer done" }, p.events);
    }

    [Fact]
    public void End_of_frame_and_condition_waits_resume_in_their_frame_steps()
    {
        using var t = new TestWorld();
        var p = NewProbe();
        bool flag = false;
        int endFrame = -1, condFrame = -1;
        IEnumerator<Wait> AtEnd() { yield return Wait.EndOfFrame; endFrame = Time.frameCount; }
        IEnumerator<Wait> WhenFlag() { yield return Wait.Until(() => flag); condFrame = Time.frameCount; }
        p.StartRoutine(AtEnd());
        p.StartRoutine(WhenFlag());
        t.Frame();
        Assert.Equal(1, endFrame);
        Assert.Equal(-1, condFrame);
        // Set between frames, so the condition is false throughout frame 1 and first found true in
        // frame 2.
        flag = true;
        t.Frame();
        Assert.Equal(2, condFrame);
    }

    [Fact]
    public void Deactivating_the_object_ends_its_routines()
    {
        using var t = new TestWorld();
        var p = NewProbe();
        p.StartRoutine(p.WaitHalfSecond());
        // No frame runs between off and on, so the routine must end at the deactivation itself,
        // and activating must not bring it back. The second that follows is twice the wait, time
        // enough for a survivor to show.
        p.gameObject.SetActive(false);
        p.gameObject.SetActive(true);
        t.Advance(1f);
        Assert.DoesNotContain("resumed", p.events);
    }
}
