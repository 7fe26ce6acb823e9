using Quorix.Rules;

namespace Quorix.Desktop.Tests;

/// <summary>
/// The current hand as the game's trace tells it: the cards played since the last deal, the tricks
/// they made, and from these the view South decides from, for asking the rules what they choose.
/// </summary>
public static class TracedHand
{
    static readonly Dictionary<string, PlayingCard> named =
        Enumerable.Range(0, 52).Select(PlayingCard.FromIndex).ToDictionary(c => c.ToString());

    /// <summary>A card as the trace writes it, e.g. "Q♠".</summary>
    public static PlayingCard Card(string name) => named[name];

    /// <summary>The number of the hand being played, from its "dealt hand N" line.</summary>
    public static int Number(List<TraceLine> lines) => int.Parse(lines.Last(l => l.Event == "dealt").Details[1], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The cards South has played in this hand.</summary>
    public static CardSet PlayedBySouth(List<TraceLine> lines)
    {
        var set = CardSet.Empty;
        foreach (var l in SinceDeal(lines))
            if (l.Event == "played" && l.Details[0] == "South")
                set = set.With(Card(l.Details[1]));
        return set;
    }

    /// <summary>
    /// The card the computer seats' standard rule plays for South now: <paramref name="dealt"/> is
    /// South's hand as play began, in whatever order; a hand lies sorted, lowest order key first.
    /// </summary>
    public static PlayingCard RuleCard(List<TraceLine> lines, CardSet dealt)
    {
        var played = CardSet.Empty;
        var gone = CardSet.Empty;
        var table = new TrickTable();
        var leader = Seat.South;
        foreach (var l in SinceDeal(lines))
        {
            if (l.Event == "played")
            {
                var seat = Enum.Parse<Seat>(l.Details[0]);
                var card = Card(l.Details[1]);
                table[seat] = card;
                played = played.With(card);
                if (l.Details is [_, _, "leads"])
                    leader = seat;
            }
            else if (l.Event == "trick")
            {
                gone = gone.Union(CardSet.Of([table.South, table.East, table.North, table.West]));
                table = new TrickTable();
                leader = Seat.South;
            }
        }
        var held = dealt.Except(played);
        bool leads = table.Count == 0;
        var view = new SeatView
        {
            Seat = Seat.South,
            Hand = Sorted(held),
            Table = table,
            Leader = leader,
            Leads = leads,
            SuitInPlay = leads ? Suit.None : table[leader].Suit,
            Gone = gone,
            NotYetPlayed = CardSet.All.Except(played),
            Options = new RuleOptions(Ta2ree3: true, ForcedQuorix: true),
        };
        return ComputerPlay.Choose(view);
    }

    /// <summary>The cards as a hand lies, lowest order key first.</summary>
    public static PlayingCard[] Sorted(CardSet cards)
    {
        var list = new List<PlayingCard>();
        foreach (var c in cards)
            list.Add(c);
        return [.. list];
    }

    static IEnumerable<TraceLine> SinceDeal(List<TraceLine> lines) => lines.Skip(lines.FindLastIndex(l => l.Event == "dealt") + 1);
}
