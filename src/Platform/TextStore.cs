namespace Quorix.Platform;

/// <summary>
/// One text the game keeps between runs (the game in progress), held in memory and saved by
/// <see cref="Flush"/>, which the engine's frame calls at the end of a frame in which it changed.
/// </summary>
public class TextStore
{
    public string? Text { get; private set; }

    public bool Dirty { get; private set; }

    /// <summary>Keeps the text, or with null, nothing any more.</summary>
    public void Set(string? text)
    {
        if (text == Text)
            return;
        Text = text;
        Dirty = true;
    }

    public void Flush()
    {
        Dirty = false;
        Save(Text);
    }

    protected virtual void Save(string? text)
    {
    }

    /// <summary>The text read is no game: it is put aside, with one warning where it came from a file, and nothing is kept.</summary>
    public virtual void SetAside(Exception why)
    {
        Text = null;
        Dirty = false;
    }

    protected void Loaded(string? text) => Text = text;
}
