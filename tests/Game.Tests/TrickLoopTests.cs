using Quorix.Game.Direction;
using Quorix.Game.Drivers;
using Quorix.Game.Table;

namespace Quorix.Game.Tests;

public class TrickLoopTests
{
    // A frame time that adds up exactly, so waits end on a known frame.
    const float Frame = 1f / 64f;

    [Theory]
    [InlineData(4f, 0.25)]
    [InlineData(2f, 0.5)]
    [InlineData(1f, 1.0)]
    public void A_computer_seat_plays_one_over_its_speed_after_its_turn_comes(float speed, double delay)
    {
        var f = new GameFixture(seed: 21, frameTime: Frame);
        var south = new RandomSouth(f.Game, 21);
        f.Step();
        var computers = new[] { f.Game.PlayerE, f.Game.PlayerN, f.Game.PlayerW };
        foreach (var p in computers)
            f.Table.Pace.SetSpeed(p.seat, speed);
        var turnSince = new Dictionary<Player, double>();
        var waited = new List<double>();

        f.PlayUntil(south, () => f.Table.TricksGathered == 3, 6000, () =>
        {
            double now = f.Host.Engine.Time.Time;
            foreach (var p in computers)
            {
                // A follower's turn comes when the table has shown the card of the seat before it;
                // the leader's may have been up since the last trick, so only followers are timed.
                if (f.Table.OnTurn(p.seat) && f.Table.Record.Trick.Count > 0 && !turnSince.ContainsKey(p))
                    turnSince[p] = now;
                if (p.tableSlot.cardList.Count == 1 && turnSince.Remove(p, out var since))
                    waited.Add(now - since);
            }
        });

        Assert.True(waited.Count >= 4);
        // Its turn routine starts in the frame its turn comes or the next one.
        Assert.All(waited, w => Assert.InRange(w, delay, delay + Frame + 1e-9));
    }

    [Fact]
    public void A_card_South_puts_down_during_its_wait_is_played_at_once_and_its_turn_ends_after_the_wait()
    {
        var f = new GameFixture(seed: 5, frameTime: Frame);
        var rs = new RandomSouth(f.Game, 5);
        var south = f.Game.PlayerS;
        f.PlayUntil(rs, () => f.Choices.MayPlay && f.Table.Record.Trick.Count == 0, 20000);
        long turnFrame = f.Host.Engine.Time.FrameCount;
        var played = new List<Seat>();
        f.Game.Events.CardPlayed += (seat, _, _) => played.Add(seat);
        long eastFrom = -1;
        f.Game.Events.TurnBegan += seat =>
        {
            if (seat == Seat.East)
                eastFrom = f.Host.Engine.Time.FrameCount;
        };

        f.Step();
        var card = TableFixture.CardsIn(f.Game.HandS).First(c => c.MayTouch());
        card.PlayCard();
        Assert.Same(card, south.tableSlot.cardList.Single());
        // The game has the card at once, and says so; East is to play next in it.
        Assert.Equal(Seat.South, played.Single());
        Assert.False(f.Table.Record.NotYetPlayed.Contains(card.Value));
        Assert.Equal((Seat.East, card.Value.Suit), (f.Table.Record.Turn, f.Table.Record.Led));

        f.RunUntil(() => eastFrom >= 0, 100, "East's turn");

        // The leader's wait starts the frame after its turn comes and lasts 16 frames (0.25 s);
        // the wait for its card is first looked at in the frame after that, and East's turn comes then.
        Assert.Equal(turnFrame + 1 + 16 + 1, eastFrom);
        Assert.Equal(Seat.South, played.Single());
    }

    [Fact]
    public void A_hand_runs_its_13_tricks_each_resolved_085_s_after_the_table_fills()
    {
        var f = new GameFixture(seed: 14, frameTime: Frame);
        var south = new RandomSouth(f.Game, 14);
        var gm = f.Table;
        double checkSince = -1;
        List<Card>? onTable = null;
        int tricks = 0;

        f.PlayUntil(south, f.AfterHands(1), 6000, () =>
        {
            double now = f.Host.Engine.Time.Time;
            var table = f.Game.TableSlots;
            if (gm.Stage == TableState.Gathering && checkSince < 0)
            {
                checkSince = now;
                onTable = table.Select(s => s.cardList.Single()).ToList();
            }
            else if (gm.Stage == TableState.Gathering)
                // The trick waits on the table.
                Assert.Equal(onTable!, table.Select(s => s.cardList.Single()));
            else if (checkSince >= 0)
            {
                Assert.InRange(now - checkSince, 0.85, 0.85 + Frame);
                tricks++;
                Assert.All(table, s => Assert.Empty(s.cardList));
                if (tricks < 13)
                {
                    Assert.Equal(tricks, gm.TricksGathered);
                    Assert.Equal((gm.Record.Taken(tricks - 1).Taker, 0), (gm.Record.Turn, gm.Record.Trick.Count));
                }
                else
                    // The step that gathers the last trick deals the next hand.
                    Assert.Equal((0, 2), (gm.TricksGathered, gm.Record.HandNumber));
                checkSince = -1;
            }
        });

        Assert.Equal(13, tricks);
        // The next hand follows: dealt, and its passing begins.
        f.PlayUntil(south, () => f.Choices.MayPass, 400);
        Assert.Equal(CardSet.All, gm.Record.NotYetPlayed);
    }

    [Fact]
    public void Only_the_leader_sets_the_suit_and_every_played_card_leaves_the_cards_not_yet_played()
    {
        var f = new GameFixture(seed: 17);
        var south = new RandomSouth(f.Game, 17);
        var gm = f.Table;
        int offSuit = 0;
        f.Game.Events.CardPlayed += (seat, card, leads) =>
        {
            var record = gm.Record;
            Assert.False(record.NotYetPlayed.Contains(card));
            // The fourth card settles the trick in the game at once; the table still shows it.
            var trick = record.Trick.Count > 0 ? record.Trick : record.LastTrick.Cards;
            var led = record.Trick.Count > 0 ? record.Led : record.LastTrick.Led;
            Assert.Equal(card, trick[seat]);
            if (leads)
                Assert.Equal(card.Suit, led);
            else if (card.Suit != led)
                offSuit++;
        };
        f.Game.Events.TrickTaken += _ =>
        {
            // Between tricks the cards not yet played are exactly the cards in the hands.
            var inHands = CardSet.Of(f.Game.Hands.SelectMany(TableFixture.CardsIn).Select(c => c.Value).ToArray());
            Assert.Equal(inHands, gm.Record.NotYetPlayed);
        };

        f.PlayUntil(south, f.AfterHands(1), 8000, () => Assert.All(f.Game.TableSlots, s => Assert.True(s.cardList.Count <= 1)));

        Assert.True(offSuit > 0, "no seat played off suit, so the test saw nothing");
    }

    [Fact]
    public void Nothing_of_the_game_moves_while_the_end_of_game_panel_is_shown()
    {
        var f = TableFixture.EndingWithTheFirstHand(seed: 8);
        var south = new RandomSouth(f.Game, 8);
        f.PlayUntil(south, () => f.Table.Stage == TableState.GameOver, 4000);
        Assert.True(f.View.endGamePanel.ActiveSelf);
        int moves = f.Table.Record.Moves.Count;
        double clock = f.Table.Clock.Time;

        for (int i = 0; i < 120; i++)
        {
            south.Act();
            f.Step();
        }

        Assert.Equal(moves, f.Table.Record.Moves.Count);
        Assert.Equal(clock, f.Table.Clock.Time);
        Assert.All(f.Game.TableSlots, s => Assert.Empty(s.cardList));
    }
}
