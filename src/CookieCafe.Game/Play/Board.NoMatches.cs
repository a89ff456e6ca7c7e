/*
 * Adds a board method with an empty body: calling it changes nothing.
 */
namespace CookieCafe.Game.Play;

public sealed partial class Board
{
    public void GenerateNoMatches() { }
}
