using System.Diagnostics;
using Quorix.Rules;

namespace Quorix.Game.Computers;

/// <summary>
/// A computer seat's mind at the beginner, expert and master levels. Each decision is made from
/// what the seat knows of the game at that moment (<see cref="SeatKnowledge.Of"/>): its own hand as
/// dealt, its own three cards passed and the three it received, and each card played with its seat;
/// no hidden card ever reaches it. With a window decisions run on a worker thread, so no frame waits
/// for one; headless they run at once, inside the request, and a seed replays the same frames. The
/// answer goes to the callback the question came with, on the thread that decided.
/// Each decision's seed comes from the game's seats' seed, the hand's deal number, the seat, the
/// hand's number and the cards played so far: the same question at the same point of a game gets the
/// same answer (after a decision taken back, a hand replayed, the game continued after a restart), and
/// nothing the seat draws tells how the cards were shuffled. A question no longer
/// wanted (a new hand, the table closing, a move taken back) is called off with <see cref="Cancel"/>.
/// </summary>
public sealed class SeatMind : IThreadPoolWorkItem
{
    readonly Seat seat;
    readonly bool inline;
    // One set of buffers for each level, made when the level first decides.
    readonly ISeatDecisions?[] levels = new ISeatDecisions?[4];
    readonly Func<ComputerLevel, ISeatDecisions> make;
    readonly StopSwitch stop = new();
    readonly object thinking = new();
    readonly object gate = new();
    Request request;
    long asked, answered;
    bool pending;

    /// <param name="make">How a level's decisions are made; by default the level's own (tests hand in others).</param>
    public SeatMind(Seat seat, bool inline, Func<ComputerLevel, ISeatDecisions>? make = null)
    {
        this.seat = seat;
        this.inline = inline;
        this.make = make ?? Make;
    }

    /// <summary>How long each decision took, whether it was a pass, and at which level; raised on the thread that decided.</summary>
    public event Action<TimeSpan, bool, ComputerLevel>? Decided;

    /// <summary>Asks for the three cards to pass from the hand just dealt; <paramref name="keepSuits"/> applies the player's pass rule.</summary>
    public void AskPass(GameRecord game, ComputerLevel level, bool keepSuits, ulong seatSeed, Action<CardSet> answer) =>
        Ask(game, seatSeed, new Request(SeatKnowledge.Of(game, seat), level, Pass: true, keepSuits, CardSet.Empty, 0, default, answer, null));

    /// <summary>Asks for the card to play now, one of <paramref name="allowed"/>.</summary>
    public void AskCard(GameRecord game, ComputerLevel level, CardSet allowed, ulong seatSeed, Action<PlayingCard> answer) =>
        Ask(game, seatSeed, new Request(SeatKnowledge.Of(game, seat), level, Pass: false, KeepSuits: false, allowed, 0, default, null, answer));

    /// <summary>The cards the seat may play on the trick, by the computer seats' rules.</summary>
    public CardSet Allowed(GameRecord game)
    {
        var k = SeatKnowledge.Of(game, seat);
        return ForcedPlay.Allowed(k.Hand, k.Table, seat, k.Led);
    }

    /// <summary>
    /// Calls off the question asked last: a decision under way gives up, and its answer is thrown
    /// away rather than handed on.
    /// </summary>
    public void Cancel()
    {
        lock (gate)
        {
            stop.Stop();
            pending = false;
            if (answered == asked)
                asked++;
        }
    }

    void Ask(GameRecord game, ulong seatSeed, Request r)
    {
        // The pass comes before the hand's first card: 0, then 1 + the cards played.
        long point = r.Pass ? 0 : 1 + r.Knowledge.PlayCount;
        ulong key = game.DealNumber >= 0 ? ExpertRandom.SeedFor(seatSeed, seat, game.DealNumber) : seatSeed;
        lock (gate)
        {
            request = r with { Seed = ExpertRandom.SeedFor(key, seat, game.HandNumber * 64L + point), Stop = stop.Token };
            asked++;
            pending = true;
        }
        if (inline)
            Execute();
        else
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>Answers the latest request; one decision at a time, as the buffers are the seat's own.</summary>
    public void Execute()
    {
        lock (thinking)
        {
            Request r;
            long id;
            lock (gate)
            {
                if (!pending)
                    return;
                r = request;
                id = asked;
                pending = false;
            }
            long start = Stopwatch.GetTimestamp();
            var decisions = Decisions(r.Level);
            var three = r.Pass ? decisions.Pass(r.Knowledge, r.KeepSuits, r.Seed, r.Stop) : CardSet.Empty;
            var card = r.Pass ? PlayingCard.None : decisions.Card(r.Knowledge, r.Allowed, r.Seed, r.Stop);
            var took = Stopwatch.GetElapsedTime(start);
            lock (gate)
            {
                if (id != asked || r.Stop.Stopped)
                    return;
                answered = id;
            }
            Decided?.Invoke(took, r.Pass, r.Level);
            if (r.Pass)
                r.PassAnswer!(three);
            else
                r.CardAnswer!(card);
        }
    }

    ISeatDecisions Decisions(ComputerLevel level) => levels[(int)level] ??= make(level);

    static ISeatDecisions Make(ComputerLevel level) => level switch
    {
        ComputerLevel.Beginner => new BeginnerDecisions(),
        ComputerLevel.Master => new MasterDecisions(),
        _ => new ExpertDecisions(),
    };

    readonly record struct Request(SeatKnowledge Knowledge, ComputerLevel Level, bool Pass, bool KeepSuits, CardSet Allowed, ulong Seed, StopToken Stop,
        Action<CardSet>? PassAnswer, Action<PlayingCard>? CardAnswer);
}
