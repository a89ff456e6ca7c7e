namespace CookieCafe.Engine;

/// <summary>A sound file under assets/Sounds; the host loads the samples.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public string FilePath { get; }
    public object? HostSound { get; set; }

    public AudioClip(string name, string filePath)
    {
        Name = name;
        FilePath = filePath;
    }

    public override string ToString() => Name;
}
