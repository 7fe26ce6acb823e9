namespace Quorix.Platform;

/// <summary>An asset that is missing or cannot be read; <see cref="Exception.Message"/> names the file.</summary>
public sealed class AssetException : Exception
{
    public string AssetPath { get; }

    public AssetException(string assetPath, string problem)
        : base($"{problem}: {assetPath}") => AssetPath = assetPath;
}
