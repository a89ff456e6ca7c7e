/*
 * Checks tweens from the outside: where the object stands and which callbacks have fired after a
 * given time. A static Tween call starts one, chained calls such as Delay, Loop or OnComplete set
 * it up, and nothing moves until t.Advance runs frames.
 */
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

public class TweenTests
{
    [Fact]
    public void The_end_callback_fires_exactly_once_and_the_end_value_is_exact()
    {
        using var t = new TestWorld();
        var go = new GameObject("piece");
        int completed = 0, started = 0;
        Tween.MoveTo(go, new Vector3(1.23f, -4.56f, 0), 0.25f).Ease("easeOutBack")
            .OnStart(() => started++).OnComplete(() => completed++);
        // Runs far past the 0.25 s so that a second firing would be counted.
        t.Advance(1f);
        Assert.Equal(1, started);
        Assert.Equal(1, completed);
        // Compared without tolerance: easeOutBack overshoots on its way, so the last step has to
        // set the end value itself.
        Assert.Equal(new Vector3(1.23f, -4.56f, 0), go.transform.position);
    }

    [Fact]
    public void A_named_tween_stopped_by_name_never_fires_its_end_callback()
    {
        using var t = new TestWorld();
        var go = new GameObject("piece");
        bool hintDone = false, otherDone = false;
        Tween.ShakeRotation(go, new Vector3(0, 0, 50), 1f).Named("HintAnimation").OnComplete(() => hintDone = true);
        // An unnamed tween on the same object, which must outlive the stop by name and finish at
        // 0.5 s.
        Tween.ScaleTo(go, new Vector3(2, 2, 1), 0.5f).OnComplete(() => otherDone = true);
        t.Advance(0.3f);
        Tween.Stop(go, "HintAnimation");
        // The stop takes effect at once, with no frame in between.
        Assert.False(Tween.IsTweening(go, "HintAnimation"));
        t.Advance(1f);
        Assert.False(hintDone);
        Assert.True(otherDone);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_silently()
    {
        using var t = new TestWorld();
        var go = new GameObject("piece");
        bool done = false;
        Tween.MoveTo(go, Vector3.One, 0.2f).OnComplete(() => done = true);
        // The object goes at the end of the first frame, long before the 0.2 s are over, so the
        // tween loses its target halfway.
        GameObject.Destroy(go);
        t.Advance(0.5f);
        Assert.False(done);
    }

    /// <summary>
    /// Each easing is passed by name, so the test covers Ease.TryParse as well. punch is left out
    /// and so is not held to ending on 1.
    /// </summary>
    public static IEnumerable<object[]> AllEasings() =>
        Enum.GetValues<EaseType>().Where(e => e != EaseType.punch).Select(e => new object[] { e.ToString() });

    [Theory]
    [MemberData(nameof(AllEasings))]
    public void Easing_endpoints_are_exact(string name)
    {
        Assert.True(Ease.TryParse(name, out var ease));
        Assert.Equal(0f, Ease.Evaluate(ease, 0f));
        Assert.Equal(1f, Ease.Evaluate(ease, 1f));
    }

    [Fact]
    public void Delay_holds_the_start_and_the_duration_follows_it()
    {
        using var t = new TestWorld();
        var go = new GameObject("piece");
        double startedAt = -1, doneAt = -1;
        Tween.MoveTo(go, new Vector3(3, 0, 0), 0.5f).Delay(0.25f)
            .OnStart(() => startedAt = t.Now).OnComplete(() => doneAt = t.Now);
        t.Advance(0.2f);
        Assert.Equal(Vector3.Zero, go.transform.position);
        t.Advance(1f);
        // Callbacks fire on frames, so they may come up to one frame of 1/60 s late. The small
        // margin below allows for rounding only.
        Assert.InRange(startedAt, 0.25 - 1e-6, 0.25 + 1.0 / 60);
        Assert.InRange(doneAt, 0.75 - 1e-6, 0.75 + 1.0 / 60);
    }

    [Fact]
    public void Ping_pong_goes_back_and_forth_and_never_completes()
    {
        using var t = new TestWorld();
        var go = new GameObject("arrow");
        bool done = false;
        // The duration is that of one leg: down at 0.75 s, back at the start at 1.5 s. Since it
        // has no end, OnComplete is never called.
        Tween.MoveTo(go, new Vector3(0, -1, 0), 0.75f).Loop(LoopType.PingPong).OnComplete(() => done = true);
        t.Advance(0.75f);
        Assert.Equal(-1f, go.transform.position.Y, 3);
        t.Advance(0.75f);
        Assert.Equal(0f, go.transform.position.Y, 3);
        Assert.False(done);
    }

    [Fact]
    public void A_path_is_followed_at_an_even_speed_from_its_first_point()
    {
        using var t = new TestWorld();
        var go = new GameObject("piece");
        var path = new[] { new Vector3(0, 2, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) };
        // The object stands at the origin but the path starts at (0, 2), so the tween places it on
        // the first point.
        Tween.MoveAlong(go, path, 1f);
        t.Advance(0.5f);
        // Half of the length 1 + sqrt(2) lies 0.207 into the slanted part.
        float along = (1 + MathF.Sqrt(2)) / 2 - 1;
        // Even speed means equal length in equal time, not equal time per leg. Halfway the object
        // is about 0.146 along both axes of the slanted leg, at (0.146, 0.854); equal time per leg
        // would leave it on the corner (0, 1).
        Assert.Equal(along / MathF.Sqrt(2), go.transform.position.X, 3);
        Assert.Equal(1 - along / MathF.Sqrt(2), go.transform.position.Y, 3);
        t.Advance(0.6f);
        Assert.Equal(new Vector3(1, 0, 0), go.transform.position);
    }

    [Fact]
    public void A_value_tween_reports_its_steps_and_ends_on_the_end_value()
    {
        using var t = new TestWorld();
        var go = new GameObject("bar");
        var seen = new List<float>();
        Tween.Value(go, 0, 0.45f, 0.5f, seen.Add);
        t.Advance(1f);
        Assert.Equal(0.45f, seen[^1]);
        // Pairs each reported value with the next one: none may be lower than the one before.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
    }
}
