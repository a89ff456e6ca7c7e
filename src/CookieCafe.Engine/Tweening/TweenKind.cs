/*
 * Tells which change a tween makes to its target, stored as one byte.
 */
namespace CookieCafe.Engine;

public enum TweenKind : byte { Move, MovePath, Scale, PunchScale, Rotate, ShakePosition, ShakeRotation, Value }
