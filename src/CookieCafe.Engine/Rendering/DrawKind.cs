/*
 * Tells the host what a draw command puts in its quad.
 */
namespace CookieCafe.Engine;

public enum DrawKind : byte { Sprite, Text, Rect }
