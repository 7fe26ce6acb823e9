namespace Quorix.Desktop.Tests;

/// <summary>
/// A player choosing keys from what the table tells them on the trace: while passing, Right over
/// the hand and Enter on three playable cards, then Enter on the Pass button; on their turn, Right
/// to a playable card and Enter twice (select, then play).
/// </summary>
public sealed class KeyTable(KeyPlayer player)
{
    /// <summary>The trace events the table reports that the choice depends on.</summary>
    public static bool Tells(TraceLine l) => l.Event is "passing" or "passed" or "glow" or "focus" or "played";

    int moved;
    string? focus;

    public bool Passing { get; private set; }

    /// <summary>The player's turn to play a card, as the glow of their badge says.</summary>
    public bool SouthToPlay { get; private set; }

    public void Note(TraceLine line)
    {
        switch (line.Event)
        {
            case "passing":
                Passing = true;
                moved = 0;
                break;
            case "passed":
                Passing = false;
                break;
            case "glow" when line.Details[0] == "South":
                SouthToPlay = line.Details[1] == "on" && !Passing;
                break;
            case "focus":
                focus = string.Join(' ', line.Details);
                break;
            case "played" when line.Details[0] == "South":
                SouthToPlay = false;
                break;
        }
    }

    /// <summary>The focus was moved off the table's cards (a panel opened and closed): it is found again from the next key.</summary>
    public void LoseFocus() => focus = null;

    /// <summary>Presses the next key the table calls for, if it calls for one.</summary>
    public void Act()
    {
        if (Passing)
        {
            if (focus == "GiftButton")
                player.Press("Return", "Enter");
            else if (moved < 3 && focus != null && focus.EndsWith("hand playable", StringComparison.Ordinal))
            {
                moved++;
                focus = null;
                player.Press("Return", "Enter");
            }
            else
                player.Press("Right", "Right");
        }
        else if (SouthToPlay)
        {
            if (focus != null && focus.EndsWith("hand playable", StringComparison.Ordinal))
            {
                player.Press("Return", "Enter");
                player.Press("Return", "Enter");
                focus = null;
            }
            else
                player.Press("Right", "Right");
        }
    }
}
