namespace Quorix.Platform;

/// <summary>A loaded sound: its asset path and length; the backend keeps the samples.</summary>
public sealed class AudioClip
{
    public string Path { get; }
    public string Name { get; }
    public float Length { get; }
    public object? Handle { get; set; }

    public AudioClip(string path, float length)
    {
        Path = path;
        Name = System.IO.Path.GetFileName(path);
        Length = length;
    }

    public override string ToString() => Name;
}
