using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>Checks after every frame that the log gained no line but the offline advert network's load failure.</summary>
public sealed class LogWatch
{
    /// <summary>The one line normal play writes: the advert network cannot be reached.</summary>
    public const string ADVERT_FAILED = "Interstitial ad failed to load with error: ";

    readonly Log log;
    int read;

    public LogWatch(Log log) => this.log = log;

    /// <summary>Where the session is, for messages: set by the runner.</summary>
    public Func<string> Where = static () => "";

    public void Check()
    {
        var lines = log.Lines;
        for (; read < lines.Count; read++)
            if (!lines[read].Text.StartsWith(ADVERT_FAILED, StringComparison.Ordinal))
                throw new InvariantBroken($"{Where()}: unexpected log line: {lines[read].Level}: {lines[read].Text}");
        // The advert line repeats all game long; forget what has been read so a long session stays small.
        if (read > 1000)
        {
            log.Clear();
            read = 0;
        }
    }
}
