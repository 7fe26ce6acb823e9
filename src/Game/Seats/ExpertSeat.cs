using System.Diagnostics;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// An expert seat's mind at the table. Each decision is made from what the seat knows of the game
/// at that moment: its own hand as dealt, its own three cards passed and the three it received, and
/// each card played with its seat; no hidden card ever reaches it. Decisions are asked for at the
/// start of the seat's turn (or as the hand is dealt, for the pass).
/// With a window they run on a worker thread, so no frame waits for one; headless they run at once,
/// inside the request, and a seed replays the same frames. Each decision's random source is seeded
/// from the hand's deal number (the session's seed for a deal laid out card by card), the seat, the
/// hand's number and the cards played so far, so the same question at the same point of a game gets
/// the same answer: after a decision taken back, in a game continued later, on every machine.
/// </summary>
public sealed class ExpertSeat : IThreadPoolWorkItem
{
    readonly Seat seat;
    readonly ulong session;
    readonly bool inline;
    readonly ExpertPlay play = new();
    readonly ExpertPass pass = new();
    readonly object thinking = new();
    readonly object gate = new();
    readonly GameManager game;
    Request request;
    long asked, answered;
    CardSet passAnswer;
    PlayingCard cardAnswer;

    public ExpertSeat(GameManager game, Seat seat, ulong session, bool inline)
    {
        this.game = game;
        this.seat = seat;
        this.session = session;
        this.inline = inline;
    }

    /// <summary>What the seat knows now.</summary>
    public SeatKnowledge Knowledge => SeatKnowledge.Of(game.Record, seat);

    /// <summary>How long each decision took, and whether it was a pass; raised on the thread that decided.</summary>
    public event Action<TimeSpan, bool>? Decided;

    /// <summary>Asks for the three cards to pass from the hand just dealt; <paramref name="keepSuits"/> applies the player's pass rule.</summary>
    public void AskPass(bool keepSuits) => Ask(new Request(Knowledge, Pass: true, keepSuits, CardSet.Empty, 0));

    /// <summary>Asks for the card to play now, one of <paramref name="allowed"/>.</summary>
    public void AskCard(CardSet allowed) => Ask(new Request(Knowledge, Pass: false, KeepSuits: false, allowed, 0));

    /// <summary>The cards the seat may play on the trick as it knows it, by the computer seats' rules.</summary>
    public CardSet Allowed
    {
        get
        {
            var k = Knowledge;
            return ForcedPlay.Allowed(k.Hand, k.Table, seat, k.Led);
        }
    }

    public bool Ready
    {
        get
        {
            lock (gate)
                return answered == asked;
        }
    }

    public CardSet PassAnswer
    {
        get
        {
            lock (gate)
                return passAnswer;
        }
    }

    public PlayingCard CardAnswer
    {
        get
        {
            lock (gate)
                return cardAnswer;
        }
    }

    void Ask(Request r)
    {
        // The pass comes before the hand's first card: 0, then 1 + the cards played.
        long point = r.Pass ? 0 : 1 + r.Knowledge.PlayCount;
        var record = game.Record;
        ulong key = record.DealNumber >= 0 ? (ulong)record.DealNumber : session;
        lock (gate)
        {
            request = r with { Seed = ExpertRandom.SeedFor(key, seat, record.HandNumber * 64L + point) };
            asked++;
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
                if (answered == asked)
                    return;
                r = request;
                id = asked;
            }
            long start = Stopwatch.GetTimestamp();
            var three = r.Pass ? pass.Choose(seat, r.Knowledge.Hand, r.KeepSuits, r.Seed) : CardSet.Empty;
            var card = r.Pass ? PlayingCard.None : play.ChooseCard(r.Knowledge, r.Allowed, r.Seed);
            var took = Stopwatch.GetElapsedTime(start);
            lock (gate)
            {
                passAnswer = three;
                cardAnswer = card;
                answered = id;
            }
            Decided?.Invoke(took, r.Pass);
        }
    }

    readonly record struct Request(SeatKnowledge Knowledge, bool Pass, bool KeepSuits, CardSet Allowed, ulong Seed);
}
