using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// What the table says at its centre: while passing, where the player's three cards go (the pass
/// button stays greyed until three are chosen); who leads the hand until its first card is down;
/// on every turn of the player, whether it leads or which suit it follows; and, while a full trick
/// waits for the player, that a click goes on.
/// </summary>
public sealed class TurnPrompt : Component
{
    enum Shown { Nothing, Passing, Leads, YourLead, Follow, Held }

    static readonly string passing = "Pass three cards to " + Seat.South.Next();

    public GameManager gameManager = null!;
    public TextLabel prompt = null!;
    public Button passButton = null!;

    bool handLed;
    Shown shown = (Shown)(-1);
    Seat shownLeader;
    Suit shownSuit;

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
        if (gameManager.Phase == TablePhase.Passing)
            now = Shown.Passing;
        else if (gameManager.pace is { Holding: true })
            now = Shown.Held;
        else if (gameManager.Phase == TablePhase.Playing)
        {
            if (gameManager.SouthMayPlay)
                now = led == Suit.None ? Shown.YourLead : Shown.Follow;
            else if (!handLed)
                now = Shown.Leads;
        }
        if (now == shown && leader == shownLeader && led == shownSuit)
            return;
        shown = now;
        shownLeader = leader;
        shownSuit = led;
        prompt.Text = now switch
        {
            Shown.Passing => passing,
            Shown.YourLead => "Your lead",
            Shown.Follow => "Your turn: follow " + PlayingCard.SuitMark(led),
            Shown.Held => "Click to go on",
            Shown.Leads => leader == Seat.South ? "You lead this hand" : leader + " leads this hand",
            _ => "",
        };
        if (prompt.Text.Length > 0)
            Engine.Trace?.Write($"prompt {prompt.Text}");
    }
}
