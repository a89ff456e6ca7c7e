using System.Globalization;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// One thing the player did to the level, at the frame (counted from the play scene's start) and the
/// part of the frame it came in: "U" input and updates, "R" timed routines (a button's click), "L" late.
/// Written as one line: "frame phase kind args...", such as "312 U swap 4 5 RIGHT".
/// </summary>
public readonly record struct ReplayEvent(int Frame, FramePhase Phase, string Kind, string[] Args)
{
    public override string ToString() =>
        Frame.ToString(CultureInfo.InvariantCulture) + " " + Letter(Phase) + " " + Kind + (Args.Length > 0 ? " " + string.Join(' ', Args) : "");

    public static ReplayEvent? Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame)) return null;
        FramePhase? phase = parts[1] switch { "U" => FramePhase.Updates, "R" => FramePhase.Routines, "L" => FramePhase.Late, _ => null };
        if (phase == null) return null;
        return new ReplayEvent(frame, phase.Value, parts[2], parts[3..]);
    }

    static string Letter(FramePhase p) => p switch { FramePhase.Routines => "R", FramePhase.Late => "L", _ => "U" };

    public int Int(int k) => k < Args.Length && int.TryParse(Args[k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : -1;

    public T? Enum<T>(int k) where T : struct, System.Enum => k < Args.Length && System.Enum.TryParse<T>(Args[k], out var v) ? v : null;
}
