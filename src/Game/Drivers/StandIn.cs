using Quorix.Game.Scenes;

namespace Quorix.Game.Drivers;

/// <summary>
/// Stands in for the player without a person, for the simulator and the tests: between frames it
/// acts on the player's choices as a tap would, passing when the table asks for the pass and playing
/// when it asks for a card. Call <see cref="Act"/> between frames.
/// </summary>
public abstract class StandIn(GameSceneRefs game)
{
    protected GameSceneRefs Game { get; } = game;

    public void Act()
    {
        var player = Game.Choices;
        if (player.MayPass)
            Pass();
        else if (player.MayPlay)
            Play();
    }

    protected abstract void Pass();

    protected abstract void Play();
}
