using System.Text.Json.Nodes;

namespace CookieCafe.Integration.Support;

/// <summary>
/// Accounts of the network that only the tests use, added to the demo accounts in the server's data
/// file for the run, so each test starts from an account with nothing in the cloud yet. The password is
/// the demo one.
/// </summary>
public static class TestAccounts
{
    public sealed record Account(string Id, string Login, string Name);

    public static readonly Account Mira = new("2000000001", "mira", "Mira");
    public static readonly Account Nils = new("2000000002", "nils", "Nils");
    public static readonly Account Oskar = new("2000000003", "oskar", "Oskar");
    public static readonly Account Pia = new("2000000004", "pia", "Pia");
    public static readonly Account Quentin = new("2000000005", "quentin", "Quentin");
    public static readonly Account Rhea = new("2000000006", "rhea", "Rhea");
    // Sofia's friends Timo, Ugo and Vera play; Wim and Xena do not yet; Yara plays and is nobody's friend.
    public static readonly Account Sofia = new("2000000007", "sofia", "Sofia");
    public static readonly Account Timo = new("2000000008", "timo", "Timo");
    public static readonly Account Ugo = new("2000000009", "ugo", "Ugo");
    public static readonly Account Vera = new("2000000010", "vera", "Vera");
    public static readonly Account Wim = new("2000000011", "wim", "Wim");
    public static readonly Account Xena = new("2000000012", "xena", "Xena");
    public static readonly Account Yara = new("2000000013", "yara", "Yara");
    public static readonly Account Zoe = new("2000000014", "zoe", "Zoe");

    static readonly Account[] All = { Mira, Nils, Oskar, Pia, Quentin, Rhea, Sofia, Timo, Ugo, Vera, Wim, Xena, Yara, Zoe };
    static readonly Account[][] Friendships = { new[] { Sofia, Timo }, new[] { Sofia, Ugo }, new[] { Sofia, Vera }, new[] { Sofia, Wim }, new[] { Sofia, Xena }, new[] { Timo, Ugo } };

    /// <summary>The demo data file with the test accounts and their friendships added, written to <paramref name="file"/>.</summary>
    public static void WriteDataFile(string demoFile, string file)
    {
        var doc = JsonNode.Parse(File.ReadAllText(demoFile))!.AsObject();
        var accounts = doc["accounts"]!.AsArray();
        var demo = accounts.Select(a => a!.AsObject()).ToList();
        for (int i = 0; i < All.Length; i++)
        {
            var like = demo[i % demo.Count];
            accounts.Add(new JsonObject
            {
                ["id"] = All[i].Id,
                ["login"] = All[i].Login,
                ["name"] = All[i].Name,
                ["first_name"] = All[i].Name,
                ["picture"] = like["picture"]?.DeepClone(),
                ["password"] = like["password"]!.DeepClone(),
            });
        }
        var friendships = doc["friendships"]!.AsArray();
        foreach (var pair in Friendships) friendships.Add(new JsonArray(pair[0].Id, pair[1].Id));
        File.WriteAllText(file, doc.ToJsonString());
    }
}
