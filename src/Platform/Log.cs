namespace Quorix.Platform;

public enum LogLevel
{
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>Warning and error lines: written to a text sink (stderr on the desktop) and kept for tests to read.</summary>
public sealed class Log
{
    readonly List<LogLine> lines = new();
    readonly TextWriter? sink;

    public Log(TextWriter? sink) => this.sink = sink;

    public IReadOnlyList<LogLine> Lines => lines;

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Clear() => lines.Clear();

    void Write(LogLevel level, string text)
    {
        lines.Add(new LogLine(level, text));
        sink?.WriteLine(level == LogLevel.Warning ? "warning: " + text : "error: " + text);
    }
}
