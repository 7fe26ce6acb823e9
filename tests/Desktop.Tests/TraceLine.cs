namespace Quorix.Desktop.Tests;

/// <summary>One line of the game's --trace output: "trace FRAME EVENT DETAILS...".</summary>
public sealed record TraceLine(long Frame, string Event, string[] Details)
{
    public static TraceLine? Parse(string line)
    {
        var words = line.Split(' ');
        if (words.Length < 3 || words[0] != "trace" || !long.TryParse(words[1], out long frame))
            return null;
        return new TraceLine(frame, words[2], words[3..]);
    }

    /// <summary>The event and its details, without the frame: "toggle ConsentToggle on".</summary>
    public string What => Details.Length == 0 ? Event : Event + " " + string.Join(' ', Details);

    public override string ToString() => $"{Frame} {What}";
}
