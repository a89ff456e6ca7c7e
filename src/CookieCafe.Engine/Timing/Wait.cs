namespace CookieCafe.Engine;

/// <summary>What a timed routine waits for before it goes on. A value type, so yielding one allocates nothing.</summary>
public readonly struct Wait
{
    public readonly WaitKind Kind;
    public readonly float SecondsToWait;
    public readonly Func<bool>? Condition;
    public readonly IEnumerator<Wait>? Inner;

    Wait(WaitKind kind, float seconds = 0, Func<bool>? condition = null, IEnumerator<Wait>? inner = null)
    {
        Kind = kind;
        SecondsToWait = seconds;
        Condition = condition;
        Inner = inner;
    }

    public static Wait NextFrame => new(WaitKind.NextFrame);
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
    /// <summary>Resumes on the first frame on which the condition holds (checked each frame after the updates).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);
    /// <summary>Runs another routine to its end, then resumes.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Routine, inner: routine);
}
