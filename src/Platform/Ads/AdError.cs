namespace Quorix.Platform.Ads;

/// <summary>Why a load or a show failed: a short message and a fuller text for the log.</summary>
public sealed class AdError(string message, int code = 0)
{
    public string Message { get; } = message;
    public int Code { get; } = code;

    public override string ToString() => $"{Message} (code {Code})";
}
