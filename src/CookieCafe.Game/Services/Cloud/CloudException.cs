namespace CookieCafe.Game.Services;

/// <summary>A backend answer that was an error, or not an answer at all (garbage, wrong shape).</summary>
public sealed class CloudException : Exception
{
    public CloudException(int code, string message) : base(message) => Code = code;

    /// <summary>The backend's error code; 0 when the answer could not be read.</summary>
    public int Code { get; }

    /// <summary>The session is no longer valid on the server (expired, revoked, or the user is gone).</summary>
    public bool InvalidSession => Code == 209;
}
