using Quorix.Game.Direction;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// What the table says. At its centre, while passing, where the player's three cards go (the pass
/// button stays greyed until three are chosen), and who leads the hand until its first card is
/// down. Just above the player's hand, on every one of its turns, whether it leads, which suit it
/// follows or that it has none of it, or which Quorix card the forced rule makes it give up, and, while a full trick waits for the player, that a click goes on. A refused card's
/// reason takes the place of the line of the moment for a while.
/// </summary>
public sealed class TurnPrompt : Component
{
    enum Shown { Nothing, Passing, Leads, YourLead, Follow, AnyCard, Forced, Held }

    public TableView view = null!;
    public TextLabel prompt = null!;
    public Button passButton = null!;
    public RefusalNote note = null!;

    Shown shown = (Shown)(-1);
    Seat shownLeader;
    Suit shownSuit;
    CardSet shownForced;
    string said = "";
    string? shownReason;

    /// <summary>The line the table shows now.</summary>
    public string Text => prompt.Text;

    string passing = "";

    public override void Start() => passing = "Pass three cards to " + view.Table.Player.Next();

    public override void Update()
    {
        var choices = view.Choices;
        var table = view.Table;
        var record = view.Record;
        passButton.Interactable = choices.DraftFull;
        var now = Shown.Nothing;
        var leader = record.HandLeader;
        var led = record.Trick.Count > 0 ? record.Led : Suit.None;
        var forced = CardSet.Empty;
        if (choices.ChoosingPass)
            now = Shown.Passing;
        else if (table.Holding)
            now = Shown.Held;
        else if (table.Stage == TableState.Playing)
        {
            if (choices.MayPlay)
            {
                now = led == Suit.None ? Shown.YourLead
                    : record.Hand(table.Player).CountOf(led) > 0 ? Shown.Follow : Shown.AnyCard;
                forced = ForcedCards();
                if (forced.Count > 0)
                    now = Shown.Forced;
            }
            else if (record.TricksTaken == 0 && record.Trick.Count == 0)
                now = Shown.Leads;
        }
        string reason = note.Reason;
        if (now == shown && leader == shownLeader && led == shownSuit && forced == shownForced && (object)reason == shownReason)
            return;
        if (now != shown || leader != shownLeader || led != shownSuit || forced != shownForced)
        {
            shown = now;
            shownLeader = leader;
            shownSuit = led;
            shownForced = forced;
            said = now switch
            {
                Shown.Passing => passing,
                Shown.YourLead => "Your lead",
                Shown.Follow => "Your turn: follow " + PlayingCard.SuitMark(led),
                Shown.AnyCard => "No " + PlayingCard.SuitMark(led) + ": play any card",
                // Short enough to sit between the West and East cards, as the other lines do.
                Shown.Forced => "Forced: play " + Refusal.Either(forced),
                Shown.Held => "Click to go on",
                Shown.Leads => leader == table.Player ? "You lead this hand" : leader + " leads this hand",
                _ => "",
            };
            if (said.Length > 0)
                Engine.Trace?.Write($"prompt {said}");
        }
        shownReason = reason;
        prompt.Text = reason.Length > 0 ? reason : said;
    }

    /// <summary>
    /// The Quorix cards the forced rule leaves the player, when it leaves fewer than the plain rule
    /// of following suit would; otherwise none.
    /// </summary>
    CardSet ForcedCards()
    {
        var record = view.Record;
        var seat = view.Table.Player;
        var playable = record.Playable(seat);
        var plain = PlayRule.Allowed(record.Hand(seat), record.Trick, seat, record.Led, forced: false);
        return playable == plain ? CardSet.Empty : playable;
    }
}
