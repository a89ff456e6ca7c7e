using SkiaSharp;

namespace CookieCafe.ArtGen.Core;

/// The café palette: piece colours by colour number and the warm neutrals.
public static class Palette
{
    public static readonly string[] ColorWords = ["blue", "green", "orange", "purple", "red", "yellow"];
    public static readonly string[] EffectWords = ["Blue", "Green", "Orange", "Purple", "Red", "Yellow"];

    public static readonly SKColor[] Piece =
    [
        Col.Hex("#2F8FF0"), // blue
        Col.Hex("#4CC94A"), // green
        Col.Hex("#FF8A1E"), // orange
        Col.Hex("#9A4FE0"), // purple
        Col.Hex("#EE3547"), // red
        Col.Hex("#FFD21F"), // yellow
    ];

    /// Deep tone of each piece colour for outlines and shading (keeps yellow from going olive).
    public static readonly SKColor[] Shade =
    [
        Col.Hex("#0A2C78"),
        Col.Hex("#0E5220"),
        Col.Hex("#8A2E00"),
        Col.Hex("#34105E"),
        Col.Hex("#700818"),
        Col.Hex("#B04A00"),
    ];

    public static readonly SKColor Cream = Col.Hex("#FFF3DC");
    public static readonly SKColor Biscuit = Col.Hex("#E9B973");
    public static readonly SKColor Caramel = Col.Hex("#C9813A");
    public static readonly SKColor Choco = Col.Hex("#6B3A22");
    public static readonly SKColor DarkChoco = Col.Hex("#3E1F12");
    public static readonly SKColor Pink = Col.Hex("#FF8FB8");
    public static readonly SKColor Mint = Col.Hex("#7FE0C4");
    public static readonly SKColor Gold = Col.Hex("#FFC531");
    public static readonly SKColor Outline = Col.Hex("#5A2E17");
}
