/*
 * Guards the dependency rules by inspecting the compiled assemblies, so a forbidden use fails a
 * test although it compiles. The theory checks namespaces inside the game assembly; the fact
 * checks the references of the engine and game assemblies, then the engine's types.
 */
using System.Reflection;
using CookieCafe.Game;
using NetArchTest.Rules;

namespace CookieCafe.Tests.Architecture;

/// <summary>The direction of dependency between the projects and between the game's layers.</summary>
public class LayerTests
{
    static readonly Assembly Game = typeof(GameBoot).Assembly;
    static readonly Assembly Engine = typeof(World).Assembly;

    /// <summary>
    /// In each row the first name is the layer under test and the rest are the namespaces it must
    /// not touch.
    /// </summary>
    [Theory]
    [InlineData("CookieCafe.Game.Play", "CookieCafe.Game.Scenes")]
    [InlineData("CookieCafe.Game.UI", "CookieCafe.Game.Scenes", "CookieCafe.Game.Play")]
    [InlineData("CookieCafe.Game.Progress", "CookieCafe.Game.Scenes", "CookieCafe.Game.UI")]
    [InlineData("CookieCafe.Game.Services", "CookieCafe.Game.Scenes", "CookieCafe.Game.UI", "CookieCafe.Game.Play")]
    [InlineData("CookieCafe.Game.Presentation", "CookieCafe.Game.Scenes", "CookieCafe.Game.UI")]
    [InlineData("CookieCafe.Game.Audio", "CookieCafe.Game.Scenes", "CookieCafe.Game.UI", "CookieCafe.Game.Play", "CookieCafe.Game.Progress")]
    public void A_lower_layer_uses_nothing_of_a_higher_one(string layer, params string[] higher)
    {
        var types = Types.InAssembly(Game).That().ResideInNamespace(layer);
        // An empty selection would satisfy the rule below, so a renamed namespace would otherwise
        // pass unnoticed.
        Assert.True(types.GetTypes().Any(), $"no types in {layer}");
        var result = types.ShouldNot().HaveDependencyOnAny(higher).GetResult();
        // The message is built even when the check passes, so a null FailingTypes has to be
        // handled.
        Assert.True(result.IsSuccessful, $"{layer} uses {string.Join(" or ", higher)} in: " + string.Join(", ", (result.FailingTypes ?? []).Select(t => t.FullName)));
    }

    [Fact]
    public void The_engine_knows_no_game_and_no_window_library_and_the_game_no_window_library()
    {
        // The C# compiler records only assemblies whose types are really used, so an unused
        // project reference does not show up here.
        static string[] References(Assembly a) => a.GetReferencedAssemblies().Select(r => r.Name!).ToArray();
        Assert.DoesNotContain(References(Engine), n => n.StartsWith("CookieCafe.", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(References(Game), n => n.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase) || n == "CookieCafe.Desktop");
        // Works on types rather than assembly references, so a failure names the offending types.
        var engine = Types.InAssembly(Engine).ShouldNot().HaveDependencyOnAny("CookieCafe.Game", "CookieCafe.Desktop", "Raylib_cs").GetResult();
        Assert.True(engine.IsSuccessful, string.Join(", ", (engine.FailingTypes ?? []).Select(t => t.FullName)));
    }
}
