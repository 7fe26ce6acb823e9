namespace Quorix.Game.Direction;

/// <summary>Where the table keeps its game: after every decision, and once when the game is decided.</summary>
public interface IGameKeeper
{
    /// <summary>The game as it stands now, to be continued on the next start.</summary>
    void Keep(SavedGame game);

    /// <summary>The game is decided (its last card is down): it is counted, and nothing of it is kept to continue.</summary>
    void Finished(SavedGame game);
}
