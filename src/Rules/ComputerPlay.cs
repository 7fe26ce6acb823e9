/*
 * Picks a card for one seat by fixed tests alone, with no deals played out. Choose gathers the
 * counts into a Knowledge value and hands the decision to Lead, Discard or Follow, by whether the
 * seat leads and whether it has run out of the suit in play. Those three are chains: helpers such
 * as Held, TryDown and Probe answer PlayingCard.None when they have no card, and control then
 * falls to the next test. The order of the tests is therefore the strategy itself, and moving one
 * changes the play. Nothing is kept between calls, since the static fields are fixed cards and the
 * rest is rebuilt from the view.
 */
namespace Quorix.Rules;

/// <summary>
/// The card a computer seat plays: a fixed list of rules for leading, for following and for a seat
/// void in the suit led, tried in order; the first rule that yields a card decides, and the seat's
/// lowest fitting card is the last resort. The rules count the cards of each suit in hand and gone
/// in completed tricks, and watch the cards that beat each Quorix card, to decide when to give up a
/// Quorix card and when to stay below one. The same view always gives the same card.
/// </summary>
public static class ComputerPlay
{
    public static PlayingCard Choose(in SeatView v)
    {
        var k = new Knowledge(v);
        if (v.Leads)
            return k.Lead();
        return HandScan.Of(v.Hand, v.SuitInPlay).RanOut ? k.Discard() : k.Follow(v.SuitInPlay);
    }

    /// <summary>The seat's first card in hand order that fits: leading, the first that is no Quorix card (or
    /// the first at all); following, the first of the suit led; void, the first card.</summary>
    public static PlayingCard Lowest(in SeatView v)
    {
        // No ranks are compared here, so the card is the lowest only as far as the hand is sorted
        // that way. Empty places in the hand are skipped, and None comes back only if no filled
        // place fits.
        if (v.Leads)
        {
            var first = PlayingCard.None;
            foreach (var c in v.Hand)
            {
                if (c.IsNone)
                    continue;
                if (first.IsNone)
                    first = c;
                if (!c.IsQuorix)
                    return c;
            }
            return first;
        }
        bool ranOut = HandScan.Of(v.Hand, v.SuitInPlay).RanOut;
        foreach (var c in v.Hand)
            if (!c.IsNone && (ranOut || c.Suit == v.SuitInPlay))
                return c;
        return PlayingCard.None;
    }

    /// <summary>
    /// Two spades beat the queen and four diamonds beat the ten, which is why QueenRelease starts
    /// at 13 - 2 = 11 cards accounted for and TenRelease at 13 - 4 = 9.
    /// </summary>
    static readonly PlayingCard KingOfSpades = new(Suit.Spades, Rank.King);
    static readonly PlayingCard AceOfSpades = new(Suit.Spades, Rank.Ace);
    static readonly PlayingCard JackOfDiamonds = new(Suit.Diamonds, Rank.Jack);
    static readonly PlayingCard QueenOfDiamonds = new(Suit.Diamonds, Rank.Queen);
    static readonly PlayingCard KingOfDiamonds = new(Suit.Diamonds, Rank.King);
    static readonly PlayingCard AceOfDiamonds = new(Suit.Diamonds, Rank.Ace);

    /// <summary>The census one decision works from; none of it outlives the decision.</summary>
    readonly ref struct Knowledge
    {
        readonly SeatView v;
        readonly HandCensus hand;
        /// <summary>
        /// The census answers how many, this set answers which: the rules test counts first and
        /// then look up the single card here.
        /// </summary>
        readonly CardSet held;
        readonly int goneClubs, goneDiamonds, goneSpades, goneHearts;
        readonly bool queenGone, tenGone;

        public Knowledge(in SeatView view)
        {
            v = view;
            hand = HandCensus.Of(view.Hand);
            held = CardSet.Of(view.Hand);
            goneClubs = view.Gone.CountOf(Suit.Clubs);
            goneDiamonds = view.Gone.CountOf(Suit.Diamonds);
            goneSpades = view.Gone.CountOf(Suit.Spades);
            goneHearts = view.Gone.CountOf(Suit.Hearts);
            queenGone = view.Gone.Contains(PlayingCard.QueenOfSpades);
            tenGone = view.Gone.Contains(PlayingCard.TenOfDiamonds);
        }

        /// <summary>
        /// True when all 13 spades are in this hand or in completed tricks, so no other seat can
        /// follow. A spade on the table is in neither count, so it keeps this false.
        /// </summary>
        bool SpadesExhausted => goneSpades + hand.Spades == 13;
        bool DiamondsExhausted => goneDiamonds + hand.Diamonds == 13;
        bool HeartsExhausted => goneHearts + hand.Hearts == 13;
        bool ClubsExhausted => goneClubs + hand.Clubs == 13;

        /// <summary>
        /// Probe has to take the held cards out of NotYetPlayed, so a card that passes this test
        /// may be in the seat's own hand. That is why the release rules check the seat's high cards
        /// as well.
        /// </summary>
        bool Out(PlayingCard c) => v.NotYetPlayed.Contains(c);
        bool BothAboveQueenOut => Out(KingOfSpades) && Out(AceOfSpades);
        bool AnyAboveQueenOut => Out(KingOfSpades) || Out(AceOfSpades);
        bool AllAboveTenOut => Out(JackOfDiamonds) && Out(QueenOfDiamonds) && Out(KingOfDiamonds) && Out(AceOfDiamonds);
        bool AnyAboveTenOut => Out(JackOfDiamonds) || Out(QueenOfDiamonds) || Out(KingOfDiamonds) || Out(AceOfDiamonds);

        /// <summary>
        /// Says whether the spades not accounted for are ones that beat the queen. At 11, two are
        /// missing, and they must be the king and ace. At 12, one is missing: with seven gone and
        /// Q, K, 9, 5, 3 in hand, only the ace is elsewhere, so the queen can be given up. Below 11
        /// a lower spade could still be out, and the answer is no.
        /// </summary>
        public bool QueenRelease()
        {
            int n = goneSpades + hand.Spades;
            if (n == 11)
                return hand.HighSpades == 0 && BothAboveQueenOut;
            if (n == 12)
                return (hand.HighSpades <= 1 && BothAboveQueenOut) || (hand.HighSpades == 0 && AnyAboveQueenOut);
            return false;
        }

        /// <summary>
        /// The same count for the ten: each further diamond accounted for allows one more high one
        /// in hand. With seven gone and J, Q, 10, 4 held, the sum is 11 and the high count 2, so if
        /// all four high diamonds are unplayed the two missing are the king and ace. Whether the
        /// seat leads matters only at 12, where following tolerates two high cards and leading
        /// none.
        /// </summary>
        public bool TenRelease(bool leading)
        {
            int n = goneDiamonds + hand.Diamonds;
            int high = hand.HighDiamonds;
            bool all = AllAboveTenOut;
            return n switch
            {
                9 => high == 0 && all,
                10 => high <= 1 && all,
                11 => high <= 2 && all,
                12 => (high <= 3 && all) || (AnyAboveTenOut && (leading ? high == 0 : high <= 2)),
                _ => false,
            };
        }

        PlayingCard Held(Suit suit, int number)
        {
            var c = new PlayingCard(suit, number);
            return held.Contains(c) ? c : PlayingCard.None;
        }

        /// <summary>The seat's first card of the suit, numbers from high down to low.</summary>
        PlayingCard TryDown(Suit suit, int from, int to)
        {
            for (int n = from; n >= to; n--)
                if (held.Contains(new PlayingCard(suit, n)))
                    return new PlayingCard(suit, n);
            return PlayingCard.None;
        }

        /// <summary>
        /// Searches upward, so it gives the smallest card in the range; Follow uses it to go over a
        /// Quorix card it wants to keep.
        /// </summary>
        PlayingCard TryUp(Suit suit, int from, int to)
        {
            for (int n = from; n <= to; n++)
                if (held.Contains(new PlayingCard(suit, n)))
                    return new PlayingCard(suit, n);
            return PlayingCard.None;
        }

        PlayingCard Queen => Held(Suit.Spades, Rank.Queen);
        PlayingCard Ten => Held(Suit.Diamonds, Rank.Ten);

        public PlayingCard Lead()
        {
            PlayingCard pick;
            bool black = hand.BlackQuorix, red = hand.RedQuorix;
            if (black && QueenRelease() && !(pick = Queen).IsNone)
                return pick;
            if (red && TenRelease(leading: true) && !(pick = Ten).IsNone)
                return pick;
            // With no spade above the queen in hand, a lead from the jack down cannot win a trick
            // in which the queen falls. The diamond rule below does the same under the ten.
            if (!black && hand.Spades >= 1 && hand.HighSpades == 0 && !queenGone && !(pick = TryDown(Suit.Spades, 11, 2)).IsNone)
                return pick;
            if (!red && hand.Diamonds >= 1 && hand.HighDiamonds == 0 && !tenGone && !(pick = TryDown(Suit.Diamonds, 9, 2)).IsNone)
                return pick;
            // Also true with no club in hand; both club tries then find nothing and control moves
            // on.
            bool clubsFirst = hand.Clubs < hand.Hearts && !ClubsExhausted;
            if (clubsFirst)
            {
                // Once five clubs are gone a middling one is preferred: from K, 8, 3 the seat
                // leads the 8, but with four gone it leads the king. A hand with only high clubs
                // falls through to the next try.
                if (goneClubs >= 5 && !(pick = TryDown(Suit.Clubs, 9, 2)).IsNone)
                    return pick;
                if (!(pick = TryDown(Suit.Clubs, 14, 2)).IsNone)
                    return pick;
            }
            // A seat holding the queen of spades that meant to lead clubs skips the hearts.
            if (hand.Hearts >= 1 && !HeartsExhausted && !(black && clubsFirst))
            {
                if (goneHearts >= 5 && !(pick = TryDown(Suit.Hearts, 9, 2)).IsNone)
                    return pick;
                if (!(pick = TryDown(Suit.Hearts, 14, 2)).IsNone)
                    return pick;
            }
            if (!(pick = ProbeLead()).IsNone)
                return pick;
            return Lowest(v);
        }

        /// <summary>Leads the seat's lowest card of a suit that some card still in another hand beats.</summary>
        PlayingCard ProbeLead()
        {
            PlayingCard pick;
            if (hand.Spades > hand.Diamonds && !SpadesExhausted && !(pick = Probe(Suit.Spades, Rank.Queen)).IsNone)
                return pick;
            if (hand.Diamonds >= 1 && !DiamondsExhausted && !(pick = Probe(Suit.Diamonds, Rank.Ten)).IsNone)
                return pick;
            if (hand.Hearts >= 1 && !HeartsExhausted && !(pick = Probe(Suit.Hearts, 0)).IsNone)
                return pick;
            if (hand.Clubs >= 1 && !ClubsExhausted && !(pick = Probe(Suit.Clubs, 0)).IsNone)
                return pick;
            return PlayingCard.None;
        }

        /// <summary>
        /// The skipped number keeps a Quorix card from being led as a probe; 0 matches no card, so
        /// hearts and clubs skip nothing. With 4 and 9 held and a 7 elsewhere the 4 is led; with 8
        /// and 9 held nothing beats them and the answer is None.
        /// </summary>
        PlayingCard Probe(Suit suit, int skipped)
        {
            var others = v.NotYetPlayed.Except(held);
            for (int n = 2; n <= 14; n++)
            {
                if (n == skipped || !held.Contains(new PlayingCard(suit, n)))
                    continue;
                if (others.HasAbove(suit, n))
                    return new PlayingCard(suit, n);
            }
            return PlayingCard.None;
        }

        public PlayingCard Discard()
        {
            PlayingCard pick;
            bool black = hand.BlackQuorix, red = hand.RedQuorix;
            // With both Quorix cards in hand, the one from the longer suit goes, and equal lengths
            // give up the queen.
            if (black && red)
                return Or(hand.Spades >= hand.Diamonds ? Queen : Ten, Lowest(v));
            if (red)
                return Or(Ten, Lowest(v));
            if (black)
                return Or(Queen, Lowest(v));
            // The ace and king could be made to take the queen later, so they go while she is
            // still to come and other seats hold spades.
            if (!queenGone && hand.HighSpades >= 1 && !SpadesExhausted && !(pick = Or(Held(Suit.Spades, Rank.Ace), Held(Suit.Spades, Rank.King))).IsNone)
                return pick;
            if (!tenGone && hand.HighDiamonds >= 1 && !DiamondsExhausted && !(pick = TryDown(Suit.Diamonds, 14, 11)).IsNone)
                return pick;
            if (hand.Hearts >= 1 && !HeartsExhausted && !(pick = TryDown(Suit.Hearts, 14, 2)).IsNone)
                return pick;
            if (hand.Clubs >= 1 && !ClubsExhausted && !(pick = TryDown(Suit.Clubs, 14, 2)).IsNone)
                return pick;
            // Reached when any hearts or clubs held are the last of their suits, so the highest
            // card goes, spades before diamonds, hearts and clubs.
            pick = Or(Or(TryDown(Suit.Spades, 14, 2), TryDown(Suit.Diamonds, 14, 2)), Or(TryDown(Suit.Hearts, 14, 2), TryDown(Suit.Clubs, 14, 2)));
            return pick.IsNone ? Lowest(v) : pick;
        }

        static PlayingCard Or(PlayingCard a, PlayingCard b) => a.IsNone ? b : a;

        public PlayingCard Follow(Suit s)
        {
            PlayingCard pick;
            bool black = hand.BlackQuorix, red = hand.RedQuorix;
            var seat = v.Seat;
            bool last = v.Table.OthersAllPlayed(seat);
            bool penaltyOnTable = last && v.Table.QuorixByOthers(seat);
            // Play passes to the next seat in turn, so an empty place there means the trick is
            // still open. A Quorix card released now counts on a later seat to beat it.
            bool someoneAfter = v.Table[seat.Next()].IsNone;
            // Last in a trick with no Quorix card in it, take it high while the suit's Quorix card is elsewhere.
            if (s == Suit.Spades && !black && !queenGone && !SpadesExhausted && last && !penaltyOnTable && !(pick = TryDown(Suit.Spades, 14, 2)).IsNone)
                return pick;
            if (s == Suit.Diamonds && !red && !tenGone && !DiamondsExhausted && last && !penaltyOnTable && !(pick = TryDown(Suit.Diamonds, 14, 2)).IsNone)
                return pick;
            if (s == Suit.Spades && black)
            {
                // A king or ace from another seat already beats the queen, so she goes without any
                // count of the spades.
                if (v.Table.HigherByOthers(seat, Suit.Spades, Rank.Queen) && !(pick = Queen).IsNone)
                    return pick;
                if (someoneAfter && QueenRelease() && !(pick = Queen).IsNone)
                    return pick;
            }
            if (s == Suit.Spades && Out(PlayingCard.QueenOfSpades))
            {
                int m = v.Table.HighestByOthers(seat, Suit.Spades);
                // With the ace on the table this finds the king, which can be shed beneath it.
                // With the king there it finds nothing, and the next try plays the highest spade
                // below the queen.
                if (m >= 13 && !(pick = TryDown(Suit.Spades, m, 13)).IsNone)
                    return pick;
                if (!(pick = TryDown(Suit.Spades, 11, 2)).IsNone)
                    return pick;
            }
            if (s == Suit.Diamonds && red)
            {
                if (v.Table.HigherByOthers(seat, Suit.Diamonds, Rank.Ten) && !(pick = Ten).IsNone)
                    return pick;
                if (someoneAfter && TenRelease(leading: false) && !(pick = Ten).IsNone)
                    return pick;
            }
            if (s == Suit.Diamonds && Out(PlayingCard.TenOfDiamonds))
            {
                int m = v.Table.HighestByOthers(seat, Suit.Diamonds);
                // A king on the table lets the queen or jack go under it; otherwise the highest
                // diamond below the ten is played.
                if (m >= 11 && !(pick = TryDown(Suit.Diamonds, m, 11)).IsNone)
                    return pick;
                if (!(pick = TryDown(Suit.Diamonds, 9, 2)).IsNone)
                    return pick;
            }
            // Goes over the ten with the smallest higher diamond, so that the ten stays in hand.
            if (s == Suit.Diamonds && red && !(pick = TryUp(Suit.Diamonds, 11, 14)).IsNone)
                return pick;
            if (s == Suit.Spades && black && !(pick = TryUp(Suit.Spades, 13, 14)).IsNone)
                return pick;
            // Plays the highest card that still loses: against a 9, a hand of Q, 7, 3 gives the 7.
            int best = v.Table.HighestByOthers(seat, s);
            if (best >= 2 && !(pick = TryDown(s, best, 2)).IsNone)
                return pick;
            // Nothing fits under the best card and nobody plays after, so the trick is won anyway
            // and the highest card is spent on it.
            if (last && !(pick = TryDown(s, 14, 2)).IsNone)
                return pick;
            return Lowest(v);
        }
    }
}
