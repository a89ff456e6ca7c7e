/*
 * Plays the part of the player's browser against the loopback listener and checks the page it
 * answers with. Land starts the listener, requests the redirect address with a given query and
 * returns the page, which the tests compare by marker and title.
 */
using System.Net;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;
using Duende.IdentityModel.OidcClient.Browser;

namespace CookieCafe.Tests.Social;

/// <summary>The page the player's browser lands on after signing in, from the game's own loopback listener.</summary>
public class SignInPageTests
{
    static async Task<string> Land(LoopbackBrowser browser, string query)
    {
        // Not awaited yet: the listener finishes only once the request below arrives, so awaiting
        // it here would just run into the timeout.
        var waiting = browser.InvokeAsync(new BrowserOptions("http://127.0.0.1/sign-in", browser.RedirectUri) { Timeout = TimeSpan.FromSeconds(10) });
        using var http = new HttpClient();
        var page = await http.GetStringAsync(browser.RedirectUri + query);
        var result = await waiting;
        // Success holds for the access_denied queries too, since it only says that an answer came
        // back; the refusal itself is in the query.
        Assert.Equal(BrowserResultType.Success, result.ResultType);
        // Decoded so that apostrophes and accented letters compare as plain text.
        return WebUtility.HtmlDecode(page);
    }

    /// <summary>
    /// The title follows the language, while the marker in the content attribute stays English in
    /// all four cases.
    /// </summary>
    [Theory]
    [InlineData(0, "?code=abc", "Signed in", "You're signed in!")]
    [InlineData(2, "?code=abc", "Signed in", "Du bist angemeldet!")]
    [InlineData(1, "?error=access_denied", "Not signed in", "Connexion non effectuée")]
    [InlineData(3, "?error=access_denied", "Not signed in", "No has iniciado sesión")]
    public async Task The_page_is_in_the_player_s_language_and_keeps_its_marker(int language, string query, string marker, string title)
    {
        string page;
        using (var t = new TestWorld())
        {
            Lang.Switch(language);
            using var browser = new LoopbackBrowser(_ => { });
            page = await Land(browser, query);
        }
        Assert.Contains($"content=\"{marker}\"", page);
        Assert.Contains($"<h1>{title}</h1>", page);
    }

    [Fact]
    public async Task Without_a_game_around_the_page_is_English()
    {
        // No TestWorld is created here, so the page must manage without a loaded language.
        using var browser = new LoopbackBrowser(_ => { });
        Assert.Contains("<h1>You're signed in!</h1>", await Land(browser, "?code=abc"));
    }
}
