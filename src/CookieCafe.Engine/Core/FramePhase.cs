namespace CookieCafe.Engine;

/// <summary>Where a frame is: a replay puts each recorded action back into the part of the frame it came from.</summary>
public enum FramePhase { Between, Updates, Routines, Late }
