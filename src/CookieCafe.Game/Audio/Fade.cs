/*
 * Direction of the music volume ramp: In runs from 0 to 1, Out from 1 to 0.
 */
namespace CookieCafe.Game.Audio;

public enum Fade { In = 0, Out = 1 }
