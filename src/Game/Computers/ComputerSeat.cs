using Quorix.Game.Direction;
using Quorix.Rules;

namespace Quorix.Game.Computers;

/// <summary>
/// A computer player in a chair: its three cards to pass and its card to play, by the standard rules
/// from what the game shows the seat, or at another level from its <see cref="SeatMind"/>, which may
/// answer later from a worker. In a person's chair (the simulator's runs) it keeps to the person's
/// rules and passes by a chance of its own, or the hand's.
/// </summary>
public sealed class ComputerSeat : ISeat
{
    readonly Seat seat;
    readonly IRandomRange? ownPassChance;
    readonly PlayingCard[] handCards = new PlayingCard[SeatKnowledge.HandLength];
    ComputerLevel? pinned;

    /// <param name="inline">Decide at once, inside the question, as headless runs do; in a person's chair it must.</param>
    /// <param name="ownPassChance">The standard pass's rare draws in a person's chair; without it, the hand's own.</param>
    /// <param name="make">How a level's decisions are made; by default the level's own (tests hand in others).</param>
    public ComputerSeat(Seat seat, bool inline, IRandomRange? ownPassChance = null, Func<ComputerLevel, ISeatDecisions>? make = null)
    {
        this.seat = seat;
        this.ownPassChance = ownPassChance;
        Mind = new SeatMind(seat, inline, make);
    }

    /// <summary>The seat's mind at the levels that think.</summary>
    public SeatMind Mind { get; }

    /// <summary>The level the seat played its last question at.</summary>
    public ComputerLevel Level { get; private set; }

    /// <summary>Seats this seat at one level for good, whatever the game's level: the simulator compares levels chair by chair.</summary>
    public void PinLevel(ComputerLevel level) => pinned = level;

    public void Ask(SeatQuestion question)
    {
        var level = Level = pinned ?? question.Level;
        if (question.IsPass)
            AskPass(question, level);
        else
            AskCard(question, level);
    }

    public void CallOff() => Mind.Cancel();

    void AskPass(SeatQuestion question, ComputerLevel level)
    {
        var game = question.Game;
        var hand = game.Hand(seat);
        bool anyThree = game.PassesAnyThree(seat);
        if (level == ComputerLevel.Standard)
        {
            if (!question.Person)
            {
                question.Answer(StandardSeat.Pass(game, seat, question.PassDraws!));
                return;
            }
            var cards = game.HandCards(seat, handCards);
            var (a, b, c) = PassChoice.Choose(cards, ownPassChance ?? question.PassDraws!);
            question.Answer(PlayerRules.Pass(hand, anyThree, CardSet.Empty.With(cards[a]).With(cards[b]).With(cards[c])));
            return;
        }
        Mind.AskPass(game, level, keepSuits: !anyThree, question.SeatSeed,
            three => question.Answer(question.Person ? PlayerRules.Pass(hand, anyThree, three) : InHandOrder(hand, three)));
    }

    void AskCard(SeatQuestion question, ComputerLevel level)
    {
        var game = question.Game;
        var accepted = question.Person ? game.Playable(seat) : CardSet.Empty;
        if (level == ComputerLevel.Standard)
        {
            var wanted = StandardSeat.Card(game, seat);
            question.Answer(question.Person ? PlayerRules.Card(wanted, accepted) : wanted);
            return;
        }
        var allowed = Mind.Allowed(game);
        Mind.AskCard(game, level, question.Person ? PlayerRules.Choices(accepted, allowed) : allowed, question.SeatSeed,
            card => question.Answer(question.Person ? PlayerRules.Card(card, accepted) : card));
    }

    // A thinking seat's three go into its area in hand order, each at the left: they lie highest first.
    static Three InHandOrder(CardSet hand, CardSet three)
    {
        Span<PlayingCard> cards = stackalloc PlayingCard[3];
        var found = hand.Intersect(three).CopyTo(cards);
        return found.Length == 3 ? new Three(found[2], found[1], found[0]) : default;
    }
}
