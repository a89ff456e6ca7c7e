using CookieCafe.Game.Play.Blockers;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Progress;

namespace CookieCafe.Game.Play.Tutorial;

/// <summary>
/// The first time a player meets a blocker or a collectible, its tip shows when the level opens (the
/// tutorial's own tips for these come only on levels past the last one). Each is shown once per player;
/// the preference "met_&lt;name&gt;" remembers it.
/// </summary>
public static class PieceIntro
{
    public sealed record Piece(string Name, string Template, Func<LevelLoader, bool> In);

    public const string MeetCage = "Prefabs/PlayScene/Help/MeetCage";

    public static readonly Piece[] All =
    {
        new("cage", MeetCage, l => l.cageLayerData.Any(c => c != CAGE_TYPE.NONE) || l.HasTarget(TARGET_TYPE.CAGE)),
        new("marshmallow", ResourceCatalogue.Level31Step1(), l => l.itemLayerData.Contains(ITEM_TYPE.MARSHMALLOW) || l.HasTarget(TARGET_TYPE.MARSHMALLOW)),
        new("chocolate", ResourceCatalogue.Level16Step1(), l => l.itemLayerData.Any(t => t is >= ITEM_TYPE.CHOCOLATE_1_LAYER and <= ITEM_TYPE.CHOCOLATE_6_LAYER) || l.HasTarget(TARGET_TYPE.CHOCOLATE)),
        new("rock_candy", ResourceCatalogue.Level61Step1(), l => l.itemLayerData.Any(t => t is >= ITEM_TYPE.ROCK_CANDY_RANDOM and <= ITEM_TYPE.ROCK_CANDY_6) || l.HasTarget(TARGET_TYPE.ROCK_CANDY)),
        new("gingerbread", ResourceCatalogue.Level76Step1(), l => l.itemLayerData.Any(t => t is >= ITEM_TYPE.GINGERBREAD_RANDOM and <= ITEM_TYPE.GINGERBREAD_6) || l.HasTarget(TARGET_TYPE.GINGERBREAD)),
        new("collectible", ResourceCatalogue.Level9Step1(), l => l.itemLayerData.Any(t => t >= ITEM_TYPE.COLLECTIBLE_1) || l.HasTarget(TARGET_TYPE.COLLECTIBLE)),
    };

    public static string Key(Piece p) => "met_" + p.Name;

    /// <summary>The first piece of the level the player has not met yet, or none.</summary>
    public static Piece? Unmet(LevelLoader loader)
    {
        foreach (var p in All)
            if (PlayerPrefs.GetInt(Key(p), 0) == 0 && p.In(loader)) return p;
        return null;
    }

    /// <summary>The tutorial row that shows the piece's tip when the level opens.</summary>
    public static HelpStep Step(int level, Piece p) => new(level, 0, 1, HelpTrigger.Show, p.Template, "Meet " + p.Name);

    public static void Met(Piece p)
    {
        PlayerPrefs.SetInt(Key(p), 1);
    }
}
