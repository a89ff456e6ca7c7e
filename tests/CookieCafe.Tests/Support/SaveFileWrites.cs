using System.Text.Json;
using CookieCafe.Game.Progress;

namespace CookieCafe.Tests.Support;

/// <summary>Counts the writes of the save file through the file layer, and reads back what is on disk.</summary>
public sealed class SaveFileWrites : IDisposable
{
    readonly List<string> paths = new();

    public SaveFileWrites() => AtomicFile.written = path =>
    {
        if (Path.GetFileName(path) == SaveKeys.game_data) paths.Add(path);
    };

    public int Count => paths.Count;

    /// <summary>The save file's JSON as it is on disk now.</summary>
    public static JsonElement OnDisk(World world)
    {
        var bytes = File.ReadAllBytes(Path.Combine(world.DataFolder, SaveKeys.game_data));
        var json = SaveFileFormat.TryRead(bytes, out var error) ?? throw new InvalidOperationException(error);
        return JsonDocument.Parse(json).RootElement.Clone();
    }

    public static int LevelScore(JsonElement save, int level) =>
        save.GetProperty(SaveKeys.level_statistics).EnumerateArray()
            .Where(r => r.GetProperty(SaveKeys.level_number).GetInt32() == level)
            .Select(r => r.GetProperty(SaveKeys.level_score).GetInt32()).FirstOrDefault();

    public void Dispose() => AtomicFile.written = null;
}
