/*
 * Answers server calls with tasks that have already faulted, sharing one error of code 100, so
 * callers meet the failure where they would meet a real server's. Records and queries can still be
 * made here; they fail once they come back through Save, SaveAll or Find.
 */
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>No server configured: nobody is signed in and every request faults at once.</summary>
public sealed class OfflineBackend : ICloudBackend
{
    static readonly CloudException NoServer = new(100, "No server configured");

    public bool IsConfigured => false;
    public CloudUser? CurrentUser => null;
    /// <summary>
    /// The error travels in the task instead of being thrown, so a caller that starts the call now
    /// and awaits it later still catches it there.
    /// </summary>
    public Task<CloudUser> SignInWithNetwork(string userId, string accessToken, DateTime expiry) => Task.FromException<CloudUser>(NoServer);
    public Task<CloudUser> RefreshCurrentUser() => Task.FromException<CloudUser>(NoServer);
    public void LogOut() { }
    public CloudObject NewObject(string className) => new(className, this);
    public CloudQuery Query(string className) => new(this, className);
    public Task Save(CloudObject obj) => Task.FromException(NoServer);
    public Task<IReadOnlyList<Exception?>> SaveAll(IReadOnlyList<CloudObject> objects) => Task.FromException<IReadOnlyList<Exception?>>(NoServer);
    public Task<IReadOnlyList<CloudObject>> Find(CloudQuery query) => Task.FromException<IReadOnlyList<CloudObject>>(NoServer);
    public Task<JsonNode?> CallFunction(string name, JsonObject parameters) => Task.FromException<JsonNode?>(NoServer);
    public Task<JsonObject> GetConfig() => Task.FromException<JsonObject>(NoServer);
}
