/*
 * Sends the game's social requests as signed-in players and checks the JSON, pictures and errors
 * that come back. Replies arrive by callback while the player is pumped, so Answer and the local
 * Send turn that into a plain return value. Who counts as a player depends on who has signed in on
 * the shared server, so the friend checks avoid fixed list sizes.
 */
using System.Text.Json.Nodes;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

/// <summary>The game network's requests as the game makes them: profile, friends who play, friends to invite, invites, pictures.</summary>
[Collection("server")]
public class SocialGraphTests
{
    readonly ServerFixture server;

    public SocialGraphTests(ServerFixture server) => this.server = server;

    /// <summary>
    /// Waits for the callback to fill the answer, then fails with the network's error text if there
    /// is one. It parses the text as JSON, so the picture request, which returns bytes, does its
    /// own waiting.
    /// </summary>
    static JsonNode Answer(Player p, CafeNetwork n, string path)
    {
        GraphAnswer? a = null;
        n.GraphRequest(path, r => a = r);
        p.Pump(() => a != null);
        Assert.True(a!.Error == null, a.Error);
        return JsonNode.Parse(a.Text)!;
    }

    [Fact]
    public void Friends_who_play_and_friends_to_invite_come_from_the_data_file()
    {
        // One sign-in makes this friend someone who plays; the client can be closed at once, since
        // the server remembers it.
        using (var bruno = new Player(server)) bruno.SignIn("bruno");
        using var p = new Player(server);
        var (amelie, _) = p.SignIn("amelie");

        var me = Answer(p, amelie, "me?fields=id,first_name,email");
        Assert.Equal("1000000001", me["id"]!.GetValue<string>());
        Assert.Equal("Amélie", me["first_name"]!.GetValue<string>());
        // The location is expected although the fields asked for do not name it.
        Assert.Equal("Lyon, France", me["location"]!["name"]!.GetValue<string>());

        var friends = Answer(p, amelie, "/me/friends?fields=id,picture.type(large)&limit=50")["data"]!.AsArray();
        var friendIds = friends.Select(f => f!["id"]!.GetValue<string>()).ToList();
        Assert.Contains("1000000002", friendIds);
        Assert.DoesNotContain("1000000009", friendIds); // not a friend
        var invitable = Answer(p, amelie, "me/invitable_friends?limit=150")["data"]!.AsArray().Select(f => f!["id"]!.GetValue<string>()).ToList();
        Assert.Empty(friendIds.Intersect(invitable));
        // Only the sum is fixed: a friend who signs in during another test moves from one list to
        // the other, so 1 + 6 and 3 + 4 are both right.
        Assert.Equal(7, friendIds.Count + invitable.Count);

        // pages of two, then the rest
        var first = Answer(p, amelie, "me/invitable_friends?limit=2");
        Assert.Equal(Math.Min(2, invitable.Count), first["data"]!.AsArray().Count);
        if (invitable.Count > 2)
        {
            // The paging value is passed back as the after cursor. With six to invite, the first
            // page holds two and this one the remaining four, in the same order as the full list.
            var next = Answer(p, amelie, "me/invitable_friends?limit=150&after=" + first["paging"]!["next"]!.GetValue<string>());
            Assert.Equal(invitable.Skip(2), next["data"]!.AsArray().Select(f => f!["id"]!.GetValue<string>()));
        }

        GraphAnswer? picture = null;
        amelie.GraphRequest("/" + friendIds[0] + "/picture?type=large", r => picture = r);
        p.Pump(() => picture != null);
        // These four bytes open every PNG file, so the reply is a picture and not an error page.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, picture!.Picture![..4]);
        var url = friends[0]!["picture"]!["data"]!["url"]!.GetValue<string>();
        Assert.StartsWith(server.Server.Url + "/social/", url);
    }

    [Fact]
    public void Invites_go_to_at_most_fifty_friends_and_to_friends_only()
    {
        using var p = new Player(server);
        var (hugo, _) = p.SignIn("hugo");
        // Returns the answer with its error, unlike Answer, because three of the four calls expect
        // a refusal.
        GraphAnswer Send(IReadOnlyList<string> to)
        {
            GraphAnswer? a = null;
            hugo.AppRequest("Lets play this awesome game !", "Cookie Café", to, r => a = r);
            p.Pump(() => a != null);
            return a!;
        }
        var sent = Send(new[] { "1000000001" });
        Assert.Null(sent.Error);
        Assert.Equal("1000000001", JsonNode.Parse(sent.Text)!["to"]![0]!.GetValue<string>());
        Assert.NotNull(Send(new[] { "1000000012" }).Error); // not Hugo's friend
        // One over the limit, using an id that was accepted above, so friendship cannot be the
        // reason for the refusal.
        Assert.NotNull(Send(Enumerable.Repeat("1000000001", 51).ToArray()).Error);
        Assert.NotNull(Send(Array.Empty<string>()).Error);
    }
}
