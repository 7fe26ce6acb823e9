using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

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

    static readonly string passing = "Pass three cards to " + Seat.South.Next();

    public GameManager gameManager = null!;
    public TextLabel prompt = null!;
    public Button passButton = null!;
    public RefusalNote note = null!;

    bool handLed;
    Shown shown = (Shown)(-1);
    Seat shownLeader;
    Suit shownSuit;
    CardSet shownForced;
    string said = "";
    string? shownReason;

    /// <summary>The line the table shows now.</summary>
    public string Text => prompt.Text;

    public override void Awake()
    {
        var events = gameManager.events;
        events.HandDealt += () => handLed = false;
        events.CardPlayed += (_, _, _) => handLed = true;
        events.Restored += () =>
        {
            var game = gameManager.Record;
            handLed = game.TricksTaken > 0 || game.Trick.Count > 0;
        };
    }

    public override void Update()
    {
        passButton.Interactable = gameManager.passingArea.IsFull();
        var now = Shown.Nothing;
        var leader = gameManager.Record.HandLeader;
        var led = gameManager.Record.Trick.Count > 0 ? gameManager.Record.Led : Suit.None;
        var forced = CardSet.Empty;
        if (gameManager.Phase == TablePhase.Passing)
            now = Shown.Passing;
        else if (gameManager.pace is { Holding: true })
            now = Shown.Held;
        else if (gameManager.Phase == TablePhase.Playing)
        {
            if (gameManager.SouthMayPlay)
            {
                now = led == Suit.None ? Shown.YourLead
                    : gameManager.Record.Hand(Seat.South).CountOf(led) > 0 ? Shown.Follow : Shown.AnyCard;
                forced = ForcedCards();
                if (forced.Count > 0)
                    now = Shown.Forced;
            }
            else if (!handLed)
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
                Shown.Leads => leader == Seat.South ? "You lead this hand" : leader + " leads this hand",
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
        var record = gameManager.Record;
        var playable = record.Playable(Seat.South);
        var plain = PlayRule.Allowed(record.Hand(Seat.South), record.Trick, Seat.South, record.Led, forced: false);
        return playable == plain ? CardSet.Empty : playable;
    }
}
