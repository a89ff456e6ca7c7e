using System.Globalization;
using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play.Boosters;

/// <summary>A level played with saved progress and booster stock set first, and taps as a finger makes them.</summary>
internal static class BoosterPlay
{
    /// <summary>Opens the level (as level <paramref name="level"/>) for a player at <paramref name="opened"/>, until it waits for a swap.</summary>
    public static TestGame Start(string levelJson, int level = 30, int opened = 30, Action<GameData>? stock = null, int seed = 1,
        bool tutorials = false, Action<Configure>? chosen = null)
    {
        var game = TestGame.Boot(seed, tutorials: tutorials);
        var data = GameData.instance!;
        data.SaveOpendedLevel(opened);
        stock?.Invoke(data);
        chosen?.Invoke(Configure.instance!);
        game.WriteLevel(level, levelJson);
        game.Open(level);
        game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 10);
        return game;
    }

    public static TestGame Start(LevelText board, int level = 30, int opened = 30, Action<GameData>? stock = null, int seed = 1,
        bool tutorials = false, Action<Configure>? chosen = null) =>
        Start(board.Json(), level, opened, stock, seed, tutorials, chosen);

    /// <summary>One of the shipped levels, as the player gets it.</summary>
    public static string Shipped(int level) =>
        File.ReadAllText(Path.Combine(AssetLocator.Find(), "Levels", level.ToString(CultureInfo.InvariantCulture) + ".json"));

    public static Booster Bar => Booster.instance ?? throw new InvalidOperationException("no booster bar");

    /// <summary>A press and release on a piece, or on an interface element, where it stands now.</summary>
    public static void Tap(this TestGame game, Item piece) => game.Tap(piece.transform.position);

    public static void Tap(this TestGame game, GameObject ui) => game.Tap(ui.transform.position);

    public static void Tap(this TestGame game, Vector3 world)
    {
        game.PressAt(world);
        game.Release();
    }
}
