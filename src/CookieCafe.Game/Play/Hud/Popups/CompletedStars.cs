using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;

namespace CookieCafe.Game.Play.Hud.Popups;

/// <summary>On the level-complete banner: as many gold stars as the score earns, the rest grey.</summary>
public sealed class CompletedStars : Behaviour
{
    public const string Gold = "UI/Icons/star_gold_big", Grey = "UI/Icons/star_grey_big";
    public readonly Image?[] stars = new Image?[3];

    protected override void Start()
    {
        var board = Board.Instance;
        var loader = LevelLoader.instance;
        int earned = board != null && loader != null ? Board.StarsFor(board.score, loader) : 3;
        for (int k = 0; k < stars.Length; k++)
            if (stars[k] is { } star) star.sprite = gameObject.World.Resources.LoadSprite(k < earned ? Gold : Grey);
    }
}
