/*
 * Holds the state of one routine while Scheduler drives it: the stack of nested iterators and the
 * wait that must end next. Stop only sets a flag; Scheduler sees it and drops the routine in
 * Compact.
 */
namespace CookieCafe.Engine;

/// <summary>A running timed routine: a C# iterator yielding <see cref="Wait"/> values.</summary>
public sealed class Routine
{
    internal Component? owner;
    internal readonly Stack<IEnumerator<Wait>> stack = new(2);
    internal Wait wait;
    internal double resumeAt;
    internal int resumeFrame;
    internal bool finished;
    public string Name { get; internal set; } = "";

    public bool IsRunning => !finished;

    public void Stop() => finished = true;

    internal static string NameOf(string expression)
    {
        // "DestroyMatches()" or "this.Board.DestroyMatches(x)" -> "DestroyMatches"
        int paren = expression.IndexOf('(');
        // Cutting at the parenthesis first keeps dots in arguments out of the search: "Play(a.B)"
        // gives "Play".
        var head = paren >= 0 ? expression[..paren] : expression;
        int dot = head.LastIndexOf('.');
        return (dot >= 0 ? head[(dot + 1)..] : head).Trim();
    }
}
