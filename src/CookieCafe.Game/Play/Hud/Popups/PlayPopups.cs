/*
 * Ties the template paths, which PlayPresenter turns into openers, to the builders behind them and
 * to the names the open copies carry. PlayTemplates calls Register with the world's resources,
 * which puts the builders under their paths. PlayPresenter later uses PraiseName to close a praise
 * popup and CompletedName to recognise the level-complete banner.
 */
using CookieCafe.Game.Presentation;
namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>The timed displays the board opens: their template paths and the names they are found by once open.</summary>
public static class PlayPopups
{
    const string Folder = "Prefabs/Popups/";
    public const string Target = Folder + "TargetPopup";
    public const string Plus5Moves = Folder + "Plus5MovesPopup";
    public const string Completed = Folder + "CompletedPopup";
    public const string LevelFailed = Folder + "LevelFailedPopup";
    public const string RewardInit = Folder + "RewardInitPopup";
    public const string Amazing = Folder + "AmazingPopup";
    public const string Excellent = Folder + "ExcellentPopup";
    public const string Great = Folder + "GreatPopup";
    public const string NoMatches = Folder + "NoMatchesdPopup";

    /// <summary>
    /// These names must equal the root name set by the builder plus (Clone); a mismatch makes a
    /// lookup by name miss the open popup.
    /// </summary>
    public const string TargetName = "TargetPopup(Clone)";
    public const string Plus5MovesName = "Plus5MovesPopup(Clone)";
    public const string CompletedName = "CompletedPopup(Clone)";
    public const string LevelFailedName = "LevelFailedPopup(Clone)";
    public const string RewardInitName = "RewardInitPopup(Clone)";
    public const string AmazingName = "AmazingPopup(Clone)";
    public const string ExcellentName = "ExcellentPopup(Clone)";
    public const string GreatName = "GreatPopup(Clone)";
    public const string NoMatchesName = "NoMatchesdPopup(Clone)";

    /// <summary>The praise popup's name by its draw: 0 amazing, 1 excellent, 2 great.</summary>
    public static string PraiseName(int encouraging) => encouraging switch { 0 => AmazingName, 1 => ExcellentName, _ => GreatName };

    public static void Register(Resources resources)
    {
        // Methods are passed, not built objects, so Lang.Get runs only when a builder does and
        // gives the text in force then.
        resources.RegisterPrefab(Target, TargetPopupTemplate.Build);
        resources.RegisterPrefab(Plus5Moves, BannerPopupTemplate.Plus5Moves);
        resources.RegisterPrefab(Completed, BannerPopupTemplate.Completed);
        resources.RegisterPrefab(LevelFailed, BannerPopupTemplate.LevelFailed);
        resources.RegisterPrefab(NoMatches, BannerPopupTemplate.NoMatches);
        // The praise popups share one builder, so a lambda supplies the root name, which must
        // match AmazingName without its ending, the text key and the colour.
        resources.RegisterPrefab(Amazing, () => PraisePopupTemplate.Build("AmazingPopup", "praise.amazing", Color.Rgb(236, 64, 132)));
        resources.RegisterPrefab(Excellent, () => PraisePopupTemplate.Build("ExcellentPopup", "praise.excellent", Color.Rgb(255, 146, 30)));
        resources.RegisterPrefab(Great, () => PraisePopupTemplate.Build("GreatPopup", "praise.great", Color.Rgb(70, 190, 80)));
    }
}
