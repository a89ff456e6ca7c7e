using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// The cloud backend as the game uses it. Every operation that talks to the server gives a task that
/// finishes, faults or is cancelled (a time-out); its continuation may run off the main loop.
/// </summary>
public interface ICloudBackend
{
    /// <summary>False when no server is configured: every task then faults at once.</summary>
    bool IsConfigured { get; }
    /// <summary>The signed-in user, kept from an earlier run when its session was stored; null when signed out.</summary>
    CloudUser? CurrentUser { get; }
    /// <summary>Signs in with the game network's account id and access token; the user is created on its first sign-in.</summary>
    Task<CloudUser> SignInWithNetwork(string userId, string accessToken, DateTime expiry);
    /// <summary>Reloads the current user's fields; faults with an invalid session when the server no longer knows it.</summary>
    Task<CloudUser> RefreshCurrentUser();
    void LogOut();
    CloudObject NewObject(string className);
    CloudQuery Query(string className);
    Task Save(CloudObject obj);
    /// <summary>Saves many records in batched requests; each record's own failure is in the result list, in order.</summary>
    Task<IReadOnlyList<Exception?>> SaveAll(IReadOnlyList<CloudObject> objects);
    Task<IReadOnlyList<CloudObject>> Find(CloudQuery query);
    Task<JsonNode?> CallFunction(string name, JsonObject parameters);
    /// <summary>The remote settings.</summary>
    Task<JsonObject> GetConfig();
}
