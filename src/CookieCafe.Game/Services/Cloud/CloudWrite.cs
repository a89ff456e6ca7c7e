using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// One write waiting for the cloud: a value of the player record, or a level's score. Entries are
/// settled by the server's answer, so sending one twice leaves the cloud as sending it once.
/// </summary>
public sealed class CloudWrite
{
    public long Id { get; init; }
    public CloudWriteKind Kind { get; init; }

    /// <summary>A player-record key and its value.</summary>
    public string Key { get; init; } = "";
    public JsonNode? Value { get; init; }
    /// <summary>With no player record yet, one is made from the local progress (else the value is dropped).</summary>
    public bool Create { get; init; }

    public int Level { get; init; }
    public int Score { get; init; }
    public int Stars { get; init; }

    /// <summary>The upload this score belongs to, whose next hundred waits for it; not kept on disk.</summary>
    public UploadRun? Run { get; set; }

    public override string ToString() => Kind == CloudWriteKind.Value ? $"{Key}" : $"level {Level} score {Score}";
}

public enum CloudWriteKind { Value, Score }
