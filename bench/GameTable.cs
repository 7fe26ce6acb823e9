using Quorix.Game.Drivers;
using Quorix.Game.Scenes;
using Quorix.Platform.Headless;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Bench;

/// <summary>The real game scene on an engine, played by a random South until a chosen moment, then left there.</summary>
public sealed class GameTable
{
    public const float FRAME = 1f / 60f;

    public Engine Engine { get; }
    public GameSceneRefs Game { get; }

    public GameTable(IBackend? backend = null, ulong seed = 7)
    {
        Engine = backend == null
            ? new HeadlessHost(seed, FRAME).Engine
            : new Engine(backend, HeadlessHost.FindAssetsRoot(), new PreferenceStore(), new Log(null), seed);
        Game = QuorixScenes.StartGame(Engine);
    }

    /// <summary>Plays until the condition holds (looked at before South acts), then lets the cards settle for two seconds.</summary>
    public GameTable PlayUntil(Func<GameSceneRefs, bool> moment)
    {
        var south = new RandomSouth(Game, 7);
        for (int frame = 0; !moment(Game); frame++)
        {
            if (frame > 100_000)
                throw new InvalidOperationException("the moment never came");
            south.Act();
            Engine.RunFrame(FRAME);
        }
        return this;
    }

    public GameTable Settle()
    {
        for (int i = 0; i < 120; i++)
            Engine.RunFrame(FRAME);
        return this;
    }

    /// <summary>South to play into a trick that others have begun: the game waits for the player, frame after frame.</summary>
    public static bool SouthFollows(GameSceneRefs g) =>
        g.Choices.MayPlay && g.Record.TricksTaken >= 4 && g.Record.Trick.Count > 0;

    /// <summary>The pass button is up and the computer seats have laid out their cards: the game waits for South's three.</summary>
    public static bool SouthPasses(GameSceneRefs g) =>
        g.Choices.MayPass;

    /// <summary>East to follow in the middle of a hand.</summary>
    public static bool EastFollows(GameSceneRefs g) =>
        g.Table.OnTurn(Seat.East) && g.Record.TricksTaken >= 4 && g.Record.Trick.Count > 0;

    /// <summary>The deal is done and no card has been passed yet: every hand holds 13.</summary>
    public static bool Dealt(GameSceneRefs g) => g.Record.Phase == GamePhase.Dealt;
}
