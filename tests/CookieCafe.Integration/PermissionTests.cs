/*
 * Signs two accounts in, gives both a user profile, a player record and a score through the game's
 * own client, then tries to reach A's data with B's session. TwoPlayers prepares that state for
 * the tests, and its Pair carries the ids and session tokens they need. The attempts go both
 * through the game's backend client and through raw Rest requests, which can send what the client
 * would not. Rows from earlier tests may still be on the server, so RowOf picks the owner's newest
 * row and later checks go by its id.
 */
using System.Text.Json.Nodes;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

/// <summary>What one player can and cannot do to another's data, by every road a client has.</summary>
[Collection("server")]
public class PermissionTests
{
    readonly ServerFixture server;

    public PermissionTests(ServerFixture server) => this.server = server;

    /// <summary>
    /// Owns both players, so a single using in a test releases the two of them. UserA and UserB
    /// stay at hand for their ObjectId and SessionToken, which the raw requests are built from.
    /// </summary>
    sealed record Pair(Player A, CloudUser UserA, CafeNetwork NetA, Player B, CloudUser UserB) : IDisposable
    {
        public void Dispose() { A.Dispose(); B.Dispose(); }
    }

    /// <summary>Chloé (A) and Dario (B), each with a player record and a score, made by the game's own client.</summary>
    Pair TwoPlayers()
    {
        var a = new Player(server);
        var (netA, userA) = a.SignIn("chloe");
        var b = new Player(server);
        var (_, userB) = b.SignIn("dario");
        // The coin string also tells the loop whose turn it is: "777" gives A's display name and
        // anything else B's. The tests filter by "777" and expect it back at the end, so a new
        // value has to be changed there too.
        foreach (var (p, coins) in new[] { (a, "777"), (b, "55") })
        {
            var me = p.Backend.CurrentUser!;
            me.Set("displayname", coins == "777" ? "Chloé" : "Dario");
            // Gives the profile a real value, so that a null seen by B means it was withheld and
            // not that it was never set.
            me.Set("profile", new Dictionary<string, string> { ["name"] = "hidden" });
            Player.Wait(me.SaveAsync());
            var row = p.Backend.NewObject("playerdata");
            // Coins are stored as text, which is why the filters quote "777" and the final check
            // uses GetString.
            row.Set("player_coin", coins);
            row.Set("opened_level", "9");
            row.Set("AdditionalData", new JsonObject { ["secret"] = "x" });
            row.Set("Platform", "Android");
            // RowOf finds the row by this pointer. No fbid is set here although the tests query by
            // it; it is filled in on the way, and the batch test shows that a false one is
            // replaced.
            row.SetPointer("userid", p.Backend.CurrentUser!);
            Player.Wait(row.SaveAsync());
            var score = p.Backend.NewObject("FBUserScore");
            score.Set("level", 3);
            score.Set("score", 1200);
            score.Set("stars", 2);
            score.SetPointer("userid", p.Backend.CurrentUser!);
            Player.Wait(score.SaveAsync());
        }
        return new Pair(a, userA, netA, b, userB);
    }

    /// <summary>The owner's newest row of the class (each test makes its own).</summary>
    static string RowOf(Player p, string cls, CloudUser owner) =>
        Player.Wait(p.Backend.Query(cls).WhereEqualTo("userid", owner).OrderByDescending("createdAt").Limit(1).FindAsync())[0].ObjectId!;

    [Fact]
    public void A_player_reads_only_what_friends_need_of_another()
    {
        using var pair = TwoPlayers();
        using var asB = new Rest(server.Server, pair.UserB.SessionToken);

        var rows = Player.Wait(pair.B.Backend.Query("playerdata").WhereEqualTo("fbid", "1000000003").FindAsync());
        // The account may have several rows by now, so Single is narrowed to the newest one, whose
        // id is looked up through A's own client.
        var row = Assert.Single(rows, r => r.ObjectId == RowOf(pair.A, "playerdata", pair.UserA));
        // Compares the whole sorted key list, so a field that newly becomes readable fails the
        // test. player_coin, AdditionalData and Platform were saved on this row and must be
        // missing here.
        Assert.Equal(new[] { "fbid", "opened_level", "userid" }, row.Keys.Order().ToArray());

        var (_, user) = asB.Get($"parse/users/{pair.UserA.ObjectId}");
        Assert.Null(user!["profile"]);
        Assert.Null(user["socialId"]);
        Assert.Null(user["authData"]);
        Assert.Null(user["username"]);

        // the leaderboard: scores with the player's display name
        var board = Player.Wait(pair.B.Backend.Query("FBUserScore").WhereMatches("fbID", "1000000003").WhereEqualTo("level", 3).Include("userid").FindAsync());
        // Scores left by this class's other tests carry the same level 3 and 1200, so it does not
        // matter which of them comes first.
        Assert.Equal(1200, board[0].GetInt("score"));
        var owner = board[0].GetPointer("userid")!;
        Assert.Equal(pair.UserA.ObjectId, owner.ObjectId);
        // Include brings the user's fields along with the pointer; the display name has to be the
        // only one B receives.
        Assert.Equal(["displayname"], owner.Keys.ToArray());
        Assert.Equal("Chloé", owner.GetString("displayname"));

        // asking by a hidden field would tell its value
        foreach (var where in new[] { """{"player_coin":"777"}""", """{"userid":{"__type":"Pointer","className":"_User","objectId":"A"}}""", """{"$or":[{"AdditionalData.secret":"x"}]}""" })
        {
            // Puts A's object id in place of the quoted "A", which occurs in the second filter
            // only; searching with the quotes leaves "AdditionalData.secret" alone. The third
            // filter hides its field inside an $or and a dotted path. Even a reply without the
            // coins would confirm a guess: a row returned for "777" says that A has 777.
            var (status, _) = asB.Get("parse/classes/playerdata?where=" + Uri.EscapeDataString(where.Replace("\"A\"", $"\"{pair.UserA.ObjectId}\"")));
            Assert.NotEqual(200, status);
        }
        // Sorting gives hidden values away as well, since the order of the rows would rank players
        // by their coins.
        Assert.NotEqual(200, asB.Get("parse/classes/playerdata?order=-player_coin").status);

        // without a session nothing is readable
        using var anonymous = new Rest(server.Server);
        Assert.NotEqual(200, anonymous.Get("parse/classes/playerdata").status);
        Assert.NotEqual(200, anonymous.Get("parse/classes/FBUserScore").status);
    }

    /// <summary>
    /// Tries direct writes, a batch, a row made under a false name and a cloud function, in that
    /// order. The closing read of A's rows matters as much as the statuses, because a refusal in
    /// the reply does not by itself prove that nothing was written.
    /// </summary>
    [Fact]
    public void A_player_cannot_change_another_players_rows_directly_in_a_batch_or_through_cloud_code()
    {
        using var pair = TwoPlayers();
        using var asB = new Rest(server.Server, pair.UserB.SessionToken);
        // Both ids are taken before the attempts, so the last checks look at the very rows that
        // were aimed at.
        var rowA = RowOf(pair.A, "playerdata", pair.UserA);
        var scoreA = RowOf(pair.A, "FBUserScore", pair.UserA);

        Assert.NotEqual(200, asB.Put($"parse/classes/playerdata/{rowA}", new JsonObject { ["player_coin"] = "0" }).status);
        Assert.NotEqual(200, asB.Put($"parse/classes/FBUserScore/{scoreA}", new JsonObject { ["score"] = 1 }).status);
        Assert.NotEqual(200, asB.Put($"parse/users/{pair.UserA.ObjectId}", new JsonObject { ["displayname"] = "Dario was here" }).status);
        Assert.NotEqual(200, asB.Send(HttpMethod.Delete, $"parse/classes/playerdata/{rowA}").status);

        // Repeats the refused changes as entries of one request. Paths inside a batch start with a
        // slash, unlike those passed to Rest directly.
        var batch = new JsonObject
        {
            ["requests"] = new JsonArray(
                new JsonObject { ["method"] = "PUT", ["path"] = $"/parse/classes/playerdata/{rowA}", ["body"] = new JsonObject { ["player_coin"] = "0" } },
                new JsonObject { ["method"] = "PUT", ["path"] = $"/parse/classes/FBUserScore/{scoreA}", ["body"] = new JsonObject { ["score"] = 1 } },
                new JsonObject { ["method"] = "DELETE", ["path"] = $"/parse/classes/FBUserScore/{scoreA}" }),
        };
        // The outcome is reported per entry, so the errors are looked for in the answers and the
        // overall status is ignored.
        var (_, answers) = asB.Post("parse/batch", batch);
        Assert.All(answers!.AsArray(), a => Assert.NotNull(a!["error"]));

        // a row B makes in A's name is B's own, with B's social id and B's lock
        var (status, made) = asB.Post("parse/classes/playerdata", new JsonObject
        {
            ["player_coin"] = "1", ["userid"] = Rest.Pointer(pair.UserA.ObjectId!), ["fbid"] = "1000000003",
            ["ACL"] = new JsonObject { ["*"] = new JsonObject { ["read"] = true, ["write"] = true } },
        });
        // The false owner does not get the request refused; it is overruled. fbid goes in as
        // 1000000003 and is read back as 1000000004, B's own.
        Assert.Equal(201, status);
        var (_, stored) = new Rest(server.Server, pair.UserB.SessionToken).Get($"parse/classes/playerdata/{made!["objectId"]}");
        Assert.Equal(pair.UserB.ObjectId, stored!["userid"]!["objectId"]!.GetValue<string>());
        Assert.Equal("1000000004", stored["fbid"]!.GetValue<string>());
        // and its owner cannot hand it over nor open it to everyone
        Assert.Equal(200, asB.Put($"parse/classes/playerdata/{made["objectId"]}", new JsonObject
        {
            ["userid"] = Rest.Pointer(pair.UserA.ObjectId!),
            ["ACL"] = new JsonObject { ["*"] = new JsonObject { ["read"] = true, ["write"] = true } },
        }).status);
        using var asA = new Rest(server.Server, pair.UserA.SessionToken);
        // The update above answers 200, so its status says nothing about the pointer or the ACL.
        // A's failed write shows that neither gave A access to the row.
        Assert.NotEqual(200, asA.Put($"parse/classes/playerdata/{made["objectId"]}", new JsonObject { ["player_coin"] = "9" }).status);

        // Cloud Code answers for the caller whatever the parameters name
        var (_, me) = asB.Post("parse/functions/me", new JsonObject { ["id"] = "1000000003", ["userId"] = pair.UserA.ObjectId });
        Assert.Equal("1000000004", me!["result"]!["id"]!.GetValue<string>());

        // A's values are as A left them
        var mine = Player.Wait(pair.A.Backend.Query("playerdata").WhereEqualTo("userid", pair.UserA).FindAsync());
        Assert.Equal("777", Assert.Single(mine, r => r.ObjectId == rowA).GetString("player_coin"));
        var scores = Player.Wait(pair.A.Backend.Query("FBUserScore").WhereEqualTo("userid", pair.UserA).FindAsync());
        Assert.Equal(1200, Assert.Single(scores, r => r.ObjectId == scoreA).GetInt("score"));
    }

    /// <summary>
    /// A successful create answers 201 and a successful update 200, so the code ruled out depends
    /// on the verb: a POST checked against 200 would pass even if the class had been made.
    /// </summary>
    [Fact]
    public void Nobody_adds_classes_or_fields_nor_changes_the_remote_settings()
    {
        using var pair = TwoPlayers();
        using var asB = new Rest(server.Server, pair.UserB.SessionToken);
        Assert.NotEqual(201, asB.Post("parse/classes/Cheats", new JsonObject { ["x"] = 1 }).status);
        Assert.NotEqual(201, asB.Post("parse/classes/playerdata", new JsonObject { ["extra_lives"] = "99" }).status);
        // B may write to this record, as the saved display name shows, so the refusal concerns the
        // unknown field.
        Assert.NotEqual(200, asB.Put($"parse/users/{pair.UserB.ObjectId}", new JsonObject { ["isAdmin"] = true }).status);

        var (status, config) = asB.Get("parse/config");
        Assert.Equal(200, status);
        Assert.Equal(3, config!["params"]!["Ad_StartLevel"]!.GetValue<int>());
        Assert.True(config["params"]!["AdsLive"]!.GetValue<bool>());
        // The same session has just read the settings from this address, so the 403 is about
        // writing alone.
        Assert.Equal(403, asB.Put("parse/config", new JsonObject { ["params"] = new JsonObject { ["AdsLive"] = false } }).status);
        // the master key is refused from a client
        using var master = new Rest(server.Server);
        Assert.NotEqual(200, master.Send(HttpMethod.Get, "parse/schemas").status);
    }
}
