namespace Quorix.Rules.Tests;

/// <summary>
/// One seat's view of a hand in play, built as the game gathers it for the rules: the seat's hand in
/// slot order, the trick on the table (leader first; with none the seat leads), the cards gone in
/// completed tricks, and every other card not yet played, the seat's own and the unseen hands alike.
/// The two Quorix flags stand as the seat's last hand scan left them, which is its hand now.
/// </summary>
public sealed class Situation
{
    readonly Seat seat;
    readonly PlayingCard[] hand;
    readonly TrickTable table;
    readonly Seat leader;
    readonly CardSet gone;
    readonly CardSet notYetPlayed;

    public Situation(Seat seat, string hand, string trick = "", string gone = "")
    {
        this.seat = seat;
        this.hand = CardNames.Slots(hand);
        var plays = CardNames.Plays(trick);
        table = CardNames.Table(trick);
        leader = plays.Length > 0 ? plays[0].Seat : seat;
        this.gone = CardNames.Set(gone);
        var onTable = CardSet.Of(plays.Select(p => p.Card).ToArray());
        notYetPlayed = CardSet.All.Except(this.gone).Except(onTable);

        // A card lies in one place only; two places for it is a mistake in the case.
        var all = CardNames.Cards(hand).Concat(plays.Select(p => p.Card)).Concat(CardNames.Cards(gone)).ToList();
        if (all.Distinct().Count() != all.Count)
            throw new ArgumentException("a card is placed twice: " + CardNames.Names(all));
    }

    /// <summary>The computer seats play with the forced rule on; the player's check reads the setting.</summary>
    public RuleOptions Options { get; init; } = new(Ta2ree3: true, ForcedQuorix: true);

    public SeatView View
    {
        get
        {
            var scan = HandScan.Of(hand, Suit.None);
            return new SeatView
            {
                Seat = seat,
                Hand = hand,
                Table = table,
                Leader = leader,
                Leads = leader == seat,
                SuitInPlay = table[leader].Suit,
                Gone = gone,
                NotYetPlayed = notYetPlayed,
                Options = Options,
            };
        }
    }
}
