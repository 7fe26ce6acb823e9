using Quorix.Game.Table;
using Quorix.Rules;

namespace Quorix.Game.Panels;

/// <summary>
/// The game's score sheet as the table shows it, read from the record: one row per hand the table
/// has shown ended (each seat's points that hand and its score after it), and the last trick it has
/// gathered in this hand. A view of the game, not a copy of it: it keeps nothing of its own.
/// </summary>
public sealed class ScoreSheet : Platform.Component
{
    public TableView view = null!;

    GameRecord Record => view.Record;

    /// <summary>Hands ended as the table shows them: the record has settled the last hand as its last card fell, the table not until it gathers that trick.</summary>
    public int RowCount => Record.Results.Count - (Record.TricksTaken == GameRecord.TricksInHand && view.Table.TricksGathered < GameRecord.TricksInHand ? 1 : 0);

    public HandResult Row(int index) => Record.Results[index];

    /// <summary>The last trick the table has gathered in this hand, if any.</summary>
    public TakenTrick? LastTrick => view.Table.TricksGathered > 0 ? Record.Taken(view.Table.TricksGathered - 1) : null;

    /// <summary>The rules this game is played under, in the settings' words.</summary>
    public string Variant =>
        $"Passing (ta2ree3 rule): {(Record.Rules.Ta2ree3 ? "on" : "off")}  ·  Forced Quorix: {(Record.Rules.ForcedQuorix ? "on" : "off")}  ·  Game ends at {Record.EndingScore}";
}
