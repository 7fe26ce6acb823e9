/*
 * Attaches one handler per game event as the component wakes; each writes a single line of text
 * during the game step that raised its event. Most lines come from the event's own arguments,
 * while the deal and restore lines read the view's record at that moment.
 */
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>Writes the game's moments to the engine's trace, when one is set, for whoever watches from outside.</summary>
public sealed class GameTrace : Component
{
    public TableView view = null!;

    public override void Awake()
    {
        // Looked up once: with no trace set by now, no handler is attached, and one set later gets
        // no lines.
        if (Engine.Trace is not EventTrace trace)
            return;
        var events = view.Events;
        events.HandDealt += () => trace.Write($"dealt hand {view.Record.HandNumber}");
        events.PassingBegan += leader => trace.Write($"passing leader {leader}");
        events.CardsPassed += _ => trace.Write("passed");
        events.CardPlayed += (seat, card, leads) => trace.Write($"played {seat} {card}{(leads ? " leads" : "")}");
        events.TrickTaken += t => trace.Write($"trick {t.Number} {t.Taker} +{t.Points}");
        events.HandEnded += r => trace.Write($"hand {r.Number} {r.Points.South} {r.Points.East} {r.Points.North} {r.Points.West}");
        events.GameOver += s => trace.Write($"over {s.South} {s.East} {s.North} {s.West}");
        events.Restored += () =>
        {
            // Fetched when the event comes, because taking a game up can replace the record.
            // Outside the Playing phase the turn field carries the phase's name, as in "turn
            // Passing".
            var game = view.Record;
            var s = game.Scores;
            trace.Write($"restored hand {game.HandNumber} tricks {game.TricksTaken} turn {(game.Phase == GamePhase.Playing ? game.Turn.ToString() : game.Phase.ToString())} scores {s.South} {s.East} {s.North} {s.West} moves {game.Moves.Count}");
        };
    }
}
