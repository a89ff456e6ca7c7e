/*
 * Picks what Tween.Step does after a full pass: end, restart or reverse.
 */
namespace CookieCafe.Engine;

public enum LoopType : byte { None, Loop, PingPong }
