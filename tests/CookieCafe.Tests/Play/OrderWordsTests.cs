/*
 * Checks the sentence that states a level's order, composed from the loaded level in English and
 * in the other languages. Both tests load shipped levels through a loader created in a test world,
 * so the world must exist before Load is called.
 */
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Targets;
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

public class OrderWordsTests
{
    static LevelLoader Load(int level)
    {
        var loader = new GameObject("LevelLoader").AddComponent<LevelLoader>();
        loader.level = level;
        loader.LoadLevel(false);
        return loader;
    }

    [Fact]
    public void Composed_in_English_every_shipped_order_reads_as_its_level_file_says()
    {
        using var t = new TestWorld();
        var differ = new List<string>();
        for (int level = 1; level <= 100; level++)
        {
            var loader = Load(level);
            var file = loader.targetText;
            // Emptied so that the file's own sentence cannot be what comes back.
            loader.targetText = "";
            var composed = OrderWords.For(loader);
            // Mismatches are gathered rather than asserted at once, so one run names all the
            // levels that differ.
            if (composed != file) differ.Add($"level {level}: \"{composed}\" but the file says \"{file}\"");
            GameObject.Destroy(loader.gameObject);
            t.Frame();
        }
        Assert.Empty(differ);
    }

    /// <summary>
    /// Level 50 has three targets and so shows the comma as well as the joining word.
    /// </summary>
    [Theory]
    [InlineData(0, 20, "Collect 3 bombs and 32 waffles")]
    [InlineData(1, 20, "Collectez 3 bombes et 32 gaufres")]
    [InlineData(2, 20, "Sammle 3 Bomben und 32 Waffeln")]
    [InlineData(3, 20, "Recoge 3 bombas y 32 gofres")]
    [InlineData(1, 50, "Collectez 27 gaufres, 17 cages et 16 sucres candis")]
    [InlineData(2, 1, "Sammle 12 blaue Cookies")]
    public void Each_language_words_the_order_its_own_way(int language, int level, string expected)
    {
        using var t = new TestWorld();
        Lang.Switch(language);
        Assert.Equal(expected, OrderWords.For(Load(level)));
    }
}
