/*
 * Names three difficulty grades with fixed numbers, rising from easy to hard.
 */
namespace CookieCafe.Game.Play.Level;

public enum DIFFICULTY
{
    EASY = 0,
    MEDIUM = 1,
    HARD = 2,
}
