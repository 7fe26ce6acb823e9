/*
 * Plays two hands for each of 20 seeds and checks each computer card against a snapshot taken just
 * before the frame in which it landed. PlayTwoHands takes the snapshot, steps the game and passes
 * new cards to Check, which applies the rules and counts each situation in a shared Tally. The
 * counts are asserted at the end, so a run that never met a situation fails.
 */
using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

/// <summary>
/// Whole hands on the real table with a random South: every card a computer seat plays is checked
/// the moment it lands, against the hand and the trick the seat saw just before.
/// </summary>
public class AiPlayPropertyTests
{
    sealed class Tally
    {
        public int Followed, Discarded, Dropped;
    }

    [Fact]
    public void Computer_seats_follow_suit_and_give_up_a_penalty_card_when_they_must()
    {
        var tally = new Tally();
        for (ulong seed = 1; seed <= 20; seed++)
            PlayTwoHands(seed, tally);
        // Each kind of situation must have come up, or the checks proved nothing about it.
        Assert.True(tally.Followed > 300, $"only {tally.Followed} plays followed a lead");
        Assert.True(tally.Discarded > 0, "no seat was ever void holding a penalty card");
        Assert.True(tally.Dropped > 0, "no seat ever held a penalty card under a higher card");
    }

    static void PlayTwoHands(ulong seed, Tally tally)
    {
        var f = new GameFixture(seed, frameTime: 0.05f);
        var south = new RandomSouth(f.Game, (int)seed);
        var seats = new[] { f.Game.PlayerE, f.Game.PlayerN, f.Game.PlayerW };
        int plays = 0;
        // Two hands of 13 tricks with three computer seats make 78 plays; a game that ends sooner
        // stops the loop early.
        for (int frame = 0; plays < 2 * 13 * 3 && f.Table.Stage != TableState.GameOver; frame++)
        {
            // Turns a game that stops advancing into a failure naming the seed, instead of an
            // endless loop.
            Assert.True(frame < 20000, $"seed {seed}: play stalled");
            south.Act();
            bool leading = f.Game.TableSlots.All(s => s.cardList.Count == 0);
            int led = (int)f.Table.Record.Led;
            // ToList takes the snapshot now. Left lazy, the query would run after the step, when
            // the played card has already left the hand.
            var waiting = seats.Where(p => p.tableSlot.cardList.Count == 0)
                .Select(p => (Seat: p, Hand: HandCards(p), Table: OtherTableCards(f, p)))
                .ToList();
            f.Step();
            foreach (var (seat, hand, table) in waiting)
            {
                // Still empty after the step, so this seat did not play in this frame.
                if (seat.tableSlot.cardList.Count == 0)
                    continue;
                plays++;
                var played = seat.tableSlot.cardList[0];
                Assert.Contains(played, hand);
                Assert.False(f.Table.Record.NotYetPlayed.Contains(played.Value));
                if (!leading)
                    Check($"seed {seed}: {seat.Tag} held {string.Join(" ", hand)} on {string.Join(" ", table)} and played {played}",
                        hand, table, led, played, tally);
            }
        }
    }

    static void Check(string what, List<Card> hand, List<Card> table, int led, Card played, Tally tally)
    {
        if (hand.Any(c => (int)c.Value.Suit == led))
        {
            tally.Followed++;
            Assert.True((int)played.Value.Suit == led, "did not follow suit: " + what);
        }
        else if (hand.Any(IsPenalty))
        {
            tally.Discarded++;
            Assert.True(IsPenalty(played), "kept its penalty card while void: " + what);
        }
        // Separate from the branches above, so one play can count twice: holding Q♠ and 3♠ with K♠
        // on a spade lead is both a follow and a forced drop. The follow check has already
        // demanded the led suit, so only that suit's penalty card passes both.
        if (MustDrop(hand, table, led, Constants.Cards.SPADES, 12) || MustDrop(hand, table, led, Constants.Cards.DIAMONDS, 10))
        {
            tally.Dropped++;
            Assert.True(IsPenalty(played), "kept its penalty card under a higher card: " + what);
        }
    }

    /// <summary>
    /// True only when the suit was led, the hand holds its penalty card and a higher card of the
    /// suit lies on the table. With J♦ down on a diamond lead, a hand with 10♦ must drop it; with
    /// only 9♦ down it need not.
    /// </summary>
    static bool MustDrop(List<Card> hand, List<Card> table, int led, int suit, int number) =>
        led == suit
        && hand.Any(c => (int)c.Value.Suit == suit && c.Value.Number == number)
        && table.Any(c => (int)c.Value.Suit == suit && c.Value.Number > number);

    static bool IsPenalty(Card c) => c.Value.IsQueenOfSpades || c.Value.IsTenOfDiamonds;

    static List<Card> HandCards(Player p) =>
        p.GetComponent<Hand>()!.slotList.Where(s => s.cardList.Count > 0).Select(s => s.cardList[0]).ToList();

    /// <summary>
    /// Leaves out the seat's own slot, so the list is what the other seats have put down.
    /// </summary>
    static List<Card> OtherTableCards(GameFixture f, Player p) =>
        f.Game.TableSlots.Where(s => s != p.tableSlot && s.cardList.Count > 0).Select(s => s.cardList[0]).ToList();
}
