namespace CookieCafe.SoundGen.Effects;

/// <summary>
/// When the lucky wheel's pointer passes a sector, given the wheel's 4 s
/// smootherstep turn, so the ticks speed up and slow down with the picture.
/// </summary>
public static class SpinWheel
{
    public const double TurnSeconds = 4.0;
    const double SectorDegrees = 45;
    const double TypicalTurnDegrees = 1800 + 180;

    public static double Eased(double a)
    {
        a = Math.Clamp(a, 0, 1);
        return a * a * a * (a * (6 * a - 15) + 10);
    }

    /// <summary>Times in seconds at which the wheel has turned one more sector.</summary>
    public static IReadOnlyList<double> TickTimes()
    {
        var ticks = new List<double>();
        int sectors = (int)(TypicalTurnDegrees / SectorDegrees);
        for (int k = 1; k <= sectors; k++)
        {
            double target = k * SectorDegrees / TypicalTurnDegrees;
            double lo = 0, hi = 1;
            for (int it = 0; it < 50; it++)
            {
                double mid = 0.5 * (lo + hi);
                if (Eased(mid) < target) lo = mid; else hi = mid;
            }
            ticks.Add(0.5 * (lo + hi) * TurnSeconds);
        }
        return ticks;
    }
}
