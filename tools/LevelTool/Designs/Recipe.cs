using System.Globalization;
using CookieCafe.Game.Play.Targets;

namespace CookieCafe.LevelTool.Designs;

/// <summary>
/// How a generated level is made: its outline, colours, obstacles by where they go, and its orders.
/// The level tool turns it into a design; the bot then sets the moves and the star scores.
/// </summary>
public sealed class Recipe
{
    public int Level { get; }
    public string Shape { get; }
    public int Colours { get; }
    /// <summary>The bot's win rate this level should have (the tuner sets the moves to reach it).</summary>
    public double WantedWinRate { get; set; } = 0.8;
    public string Note { get; set; } = "";
    internal readonly List<(TARGET_TYPE type, int amount, int colour)> goals = new();
    internal readonly List<(string kind, int value, string where)> obstacles = new();
    internal int gingerMax = 0;
    internal int collectibleMax = 3;
    internal int marshmallowExtra = 0;
    internal string? activeFlags;

    public Recipe(int level, string shape, int colours)
    {
        Level = level;
        Shape = shape;
        Colours = colours;
    }

    public Recipe Cookie(int amount, char colour) { goals.Add((TARGET_TYPE.COOKIE, amount, "bgopry".IndexOf(colour) + 1)); return this; }
    /// <summary>An order for an obstacle or a special piece; 0 takes the number of them the board starts with.</summary>
    public Recipe Goal(TARGET_TYPE type, int amount = 0, int colour = 0) { goals.Add((type, amount, colour)); return this; }
    public Recipe Waffle(int layers, string where) { obstacles.Add(("waffle", layers, where)); return this; }
    public Recipe Cage(string where) { obstacles.Add(("cage", 1, where)); return this; }
    public Recipe Marshmallow(string where, int extraLater = 0) { obstacles.Add(("marshmallow", 1, where)); marshmallowExtra = extraLater; return this; }
    public Recipe Chocolate(int layers, string where) { obstacles.Add(("chocolate", layers, where)); return this; }
    public Recipe RockCandy(string where) { obstacles.Add(("rock", 1, where)); return this; }
    public Recipe Gingerbread(string where, int maxOnBoard) { obstacles.Add(("gingerbread", 1, where)); gingerMax = maxOnBoard; return this; }
    public Recipe Collectible(int number, string where, int maxOnBoard = 3) { obstacles.Add(("collectible", number, where)); collectibleMax = maxOnBoard; return this; }
    public Recipe Breaker(char kind, string where) { obstacles.Add(("breaker" + kind, 1, where)); return this; }
    public Recipe Wants(double rate) { WantedWinRate = rate; return this; }
    public Recipe Because(string note) { Note = note; return this; }
    /// <summary>The customers that wait off stage at first ("1,1,0,1").</summary>
    public Recipe Active(string flags) { activeFlags = flags; return this; }

    internal static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
