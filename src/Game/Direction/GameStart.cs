using Quorix.Game.Computers;
using Quorix.Rules;

namespace Quorix.Game.Direction;

/// <summary>
/// What the game scene starts with: a game kept from before, taken up where it stands (with the
/// level its computer seats played at, their own seed, and whether the player had taken a decision
/// back), or a new game, whose first hand may be a deal chosen by its number.
/// </summary>
public sealed record GameStart(GameRecord? Game = null, ComputerLevel Level = ComputerLevel.Standard, bool UndoUsed = false, uint? FirstDeal = null,
    ulong? SeatSeed = null)
{
    public static GameStart Continue(SavedGame kept) => new(kept.Game, kept.Level, kept.UndoUsed, SeatSeed: kept.SeatSeed);

    public static GameStart NewGame(uint? firstDeal = null) => new(FirstDeal: firstDeal);
}
