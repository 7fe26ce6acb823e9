using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// What the table says at its centre: while passing, where the player's three cards go (the pass
/// button stays greyed until three are chosen); then who leads the hand until its first card is
/// down, and "Your turn" the first time the player is to play in a hand.
/// </summary>
public sealed class TurnPrompt : Component
{
    enum Shown { Nothing, Passing, Leads, YourTurn }

    static readonly string passing = "Pass three cards to " + Seat.South.Next();

    public GameManager gameManager = null!;
    public TextLabel prompt = null!;
    public Button passButton = null!;

    bool playedThisHand;
    bool handLed;
    Shown shown = (Shown)(-1);
    Seat shownLeader;

    public override void Awake()
    {
        var events = gameManager.events;
        events.HandDealt += () => playedThisHand = handLed = false;
        events.CardPlayed += (seat, _, _) =>
        {
            handLed = true;
            if (seat == Seat.South)
                playedThisHand = true;
        };
        events.Restored += () =>
        {
            var game = gameManager.Record;
            handLed = game.TricksTaken > 0 || game.Trick.Count > 0;
            playedThisHand = game.Phase == GamePhase.Playing && game.Hand(Seat.South).Count < GameRecord.TricksInHand;
        };
    }

    public override void Update()
    {
        passButton.Interactable = gameManager.passingArea.IsFull();
        var now = Shown.Nothing;
        var leader = gameManager.Record.HandLeader;
        if (gameManager.Phase == TablePhase.Passing)
            now = Shown.Passing;
        else if (gameManager.Phase == TablePhase.Playing)
        {
            if (!playedThisHand && gameManager.SouthMayPlay)
                now = Shown.YourTurn;
            else if (!handLed)
                now = Shown.Leads;
        }
        if (now == shown && leader == shownLeader)
            return;
        shown = now;
        shownLeader = leader;
        prompt.Text = now switch
        {
            Shown.Passing => passing,
            Shown.YourTurn => handLed ? "Your turn" : "Your turn: you lead",
            Shown.Leads => leader == Seat.South ? "You lead this hand" : leader + " leads this hand",
            _ => "",
        };
        if (prompt.Text.Length > 0)
            Engine.Trace?.Write($"prompt {prompt.Text}");
    }
}
