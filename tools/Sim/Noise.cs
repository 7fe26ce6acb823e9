using Quorix.Game.Scenes;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>
/// Draws from random sources that have nothing to do with the game, between frames: the shared and
/// a private System.Random, a second GameRandom, and extra bursts from the table's particle
/// emitters. A game whose outcome moves with any of them shares state it should not.
/// </summary>
public sealed class Noise
{
    readonly Random own;
    readonly GameRandom other;
    readonly ParticleEmitter[] emitters;
    long sink;

    public Noise(GameSceneRefs game, int seed)
    {
        own = new Random(seed);
        other = new GameRandom((ulong)seed * 31UL + 1UL);
        var list = new List<ParticleEmitter>();
        foreach (var slot in game.TableSlots)
        {
            var fx = slot.GetComponent<TableEffects>()!;
            if (fx.spadeBurst != null)
                list.Add(fx.spadeBurst);
            if (fx.diamondBurst != null)
                list.Add(fx.diamondBurst);
        }
        emitters = list.ToArray();
    }

    /// <summary>Keeps the draws from being optimised away.</summary>
    public long Sink => sink;

    public void BeforeFrame()
    {
        int draws = own.Next(1, 4);
        for (int i = 0; i < draws; i++)
        {
            sink += Random.Shared.Next();
            sink += other.Range(0, 1000);
            sink += own.Next();
        }
        if (own.Next(20) == 0)
            emitters[own.Next(emitters.Length)].Emit(own.Next(1, 8));
    }
}
