namespace CookieCafe.Game.Presentation;

/// <summary>The sequences of a customer; the names are the clip names of its frame strips.</summary>
public enum animClip
{
    eye_blink = 0,
    welldone = 1,
    drink = 2,
    walk_in = 3,
    sitting = 4,
    angry = 5,
    standing = 6,
    drink_grape = 7,
    drink_mango = 8,
    drink_watermelon = 9,
    drink_blueberry = 10,
    drink_orange = 11,
    drink_strawberry = 12,
    mixed_fruit_juice = 13,
}
