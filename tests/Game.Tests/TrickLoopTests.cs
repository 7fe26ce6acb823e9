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
            p.playingSpeed = speed;
        var turnSince = new Dictionary<Player, double>();
        var waited = new List<double>();

        f.PlayUntil(south, () => f.Gm.TricksGathered == 3, 6000, () =>
        {
            double now = f.Host.Engine.Time.Time;
            foreach (var p in computers)
            {
                // A follower's turn comes when the table has shown the card of the seat before it;
                // the leader's may have been up since the last trick, so only followers are timed.
                if (f.Gm.IsToPlay(p.seat) && f.Gm.Record.Trick.Count > 0 && !turnSince.ContainsKey(p))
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
    public void A_card_South_puts_down_during_its_wait_is_taken_in_the_frame_after_the_wait()
    {
        var f = new GameFixture(seed: 5, frameTime: Frame);
        var rs = new RandomSouth(f.Game, 5);
        var south = f.Game.PlayerS;
        f.PlayUntil(rs, () => f.Gm.SouthMayPlay && f.Gm.Record.Trick.Count == 0, 20000);
        long turnFrame = f.Host.Engine.Time.FrameCount;
        var played = new List<Seat>();
        f.Game.Events.CardPlayed += (seat, _, _) => played.Add(seat);

        f.Step();
        var card = TableFixture.CardsIn(f.Game.HandS).First(c => c.MayTouch());
        card.PlayCard();
        Assert.Same(card, south.tableSlot.cardList.Single());
        // The game has the card at once, and East is to play next in it.
        Assert.False(f.Gm.Record.NotYetPlayed.Contains(card.Value));
        Assert.Equal((Seat.East, card.Value.Suit), (f.Gm.Record.Turn, f.Gm.Record.Led));

        f.RunUntil(() => played.Count == 1, 100);

        // The leader's routine starts the frame after its turn comes and waits 16 frames (0.25 s);
        // the wait for a card is first tested in the frame after that, and the table announces it then.
        Assert.Equal(turnFrame + 1 + 16 + 1, f.Host.Engine.Time.FrameCount);
        Assert.Equal(Seat.South, played.Single());
    }

    [Fact]
    public void A_hand_runs_its_13_tricks_each_resolved_085_s_after_the_table_fills()
    {
        var f = new GameFixture(seed: 14, frameTime: Frame);
        var south = new RandomSouth(f.Game, 14);
        var gm = f.Gm;
        double checkSince = -1;
        List<Card>? onTable = null;
        int tricks = 0;

        f.PlayUntil(south, f.AfterHands(1), 6000, () =>
        {
            double now = f.Host.Engine.Time.Time;
            var table = f.Game.TableSlots;
            if (gm.Phase == TablePhase.Gathering && checkSince < 0)
            {
                checkSince = now;
                onTable = table.Select(s => s.cardList.Single()).ToList();
            }
            else if (gm.Phase == TablePhase.Gathering)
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
        f.PlayUntil(south, () => gm.SouthMayPass, 400);
        Assert.Equal(CardSet.All, gm.Record.NotYetPlayed);
    }

    [Fact]
    public void Only_the_leader_sets_the_suit_and_every_played_card_leaves_the_cards_not_yet_played()
    {
        var f = new GameFixture(seed: 17);
        var south = new RandomSouth(f.Game, 17);
        var gm = f.Gm;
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
    public void No_turn_routine_plays_while_the_end_of_game_panel_is_shown()
    {
        var f = TableFixture.EndingWithTheFirstHand(seed: 8);
        var south = new RandomSouth(f.Game, 8);
        f.PlayUntil(south, () => f.Gm.Phase == TablePhase.GameOver, 4000);
        Assert.True(f.Gm.endGamePanel.ActiveSelf);
        var east = f.Game.PlayerE;
        var routines = f.Host.Engine.Routines;

        int before = routines.Count;
        east.StartRoutine(east.Play(f.Gm.Generation));
        Assert.Equal(before, routines.Count);
        f.Step(120);
        Assert.Empty(east.tableSlot.cardList);
    }
}
