/*
 * Selects how Scheduler resumes a routine; NextFrame is zero, so a default Wait lasts one frame.
 */
namespace CookieCafe.Engine;

public enum WaitKind : byte { NextFrame, Seconds, EndOfFrame, Until, While, Routine }
