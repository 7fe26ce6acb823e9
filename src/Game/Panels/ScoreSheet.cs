using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// The game's score sheet as the game announces it: one row per hand (each seat's points that
/// hand and its score after it), and for the hand now being played, who has taken the queen of
/// spades and the ten of diamonds. Starts again with the first hand of each game.
/// </summary>
public sealed class ScoreSheet : Component
{
    public TableView view = null!;

    public readonly List<HandResult> rows = new();

    /// <summary>Who took each Quorix card in the hand being played (or just ended); null while it is out.</summary>
    public Seat? queenTaker, tenTaker;

    /// <summary>The last trick taken in this hand, if any.</summary>
    public TakenTrick? lastTrick;

    /// <summary>Bumped whenever a row is added or the sheet starts again, so views redraw only then.</summary>
    public int version;

    public override void Awake()
    {
        var events = view.Events;
        events.HandDealt += HandDealt;
        events.TrickTaken += TrickTaken;
        events.HandEnded += HandEnded;
        events.Restored += Restored;
    }

    // The sheet as the game taken up has it: its hands ended, and the current hand's tricks so far.
    void Restored()
    {
        var game = view.Record;
        rows.Clear();
        rows.AddRange(game.Results);
        queenTaker = tenTaker = null;
        lastTrick = null;
        if (game.Phase is GamePhase.Playing or GamePhase.GameOver)
            for (int i = 0; i < game.TricksTaken; i++)
                TrickTaken(game.Taken(i));
        version++;
    }

    void HandDealt()
    {
        if (view.Record.HandNumber == 1 && rows.Count > 0)
        {
            rows.Clear();
            version++;
        }
        queenTaker = tenTaker = null;
        lastTrick = null;
    }

    void TrickTaken(TakenTrick trick)
    {
        lastTrick = trick;
        if (trick.Cards.HoldsQueenOfSpades)
            queenTaker = trick.Taker;
        for (int s = 0; s < Seats.Count; s++)
            if (trick.Cards[(Seat)s].IsTenOfDiamonds)
                tenTaker = trick.Taker;
    }

    void HandEnded(HandResult result)
    {
        rows.Add(result);
        version++;
    }

    /// <summary>The rules this game is played under, in the settings' words.</summary>
    public string Variant =>
        $"Passing (ta2ree3 rule): {(view.Record.Rules.Ta2ree3 ? "on" : "off")}  ·  Forced Quorix: {(view.Record.Rules.ForcedQuorix ? "on" : "off")}  ·  Game ends at {view.Record.EndingScore}";
}
