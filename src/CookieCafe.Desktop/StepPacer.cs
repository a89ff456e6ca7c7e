namespace CookieCafe.Desktop;

/// <summary>
/// The game runs in steps of a fixed length whatever the display's rate, so a level plays the same in
/// the window as headless and a replay can name the frame of each move. Each drawn frame runs the steps
/// its real time owes; a frame a little short of a step still gets one, so a 60 Hz display that jitters
/// runs one step per frame rather than none and then two.
/// </summary>
public sealed class StepPacer
{
    public const float Step = 1f / 60f;
    /// <summary>How far short of a step a frame may be and still run one.</summary>
    const float Slack = 0.004f;
    /// <summary>A stalled frame (a window drag, a breakpoint) catches up at most this much.</summary>
    const float MaxCatchUp = 0.1f;
    float owed;

    public int StepsFor(float realSeconds)
    {
        owed += Math.Clamp(realSeconds, 0, MaxCatchUp);
        int steps = 0;
        while (owed >= Step - Slack)
        {
            owed -= Step;
            steps++;
        }
        return steps;
    }
}
