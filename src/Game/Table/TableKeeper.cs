using Quorix.Game.Direction;
using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// Keeps the table's game in the settings folder: after every decision as the game in progress, and
/// once it is decided, counted in the record of the player in the seat given, with nothing left to
/// continue.
/// </summary>
public sealed class TableKeeper(Engine engine, Rules.Seat player) : IGameKeeper
{
    public void Keep(SavedGame game) => engine.SavedGame.Set(game.Write());

    public void Finished(SavedGame game)
    {
        Statistics.Count(engine.Records, game, player);
        engine.SavedGame.Set(null);
    }
}
