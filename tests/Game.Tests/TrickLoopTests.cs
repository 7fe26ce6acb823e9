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

        f.PlayUntil(south, () => f.Gm.roundPlayCounter == 3, 6000, () =>
        {
            double now = f.Host.Engine.Time.Time;
            foreach (var p in computers)
            {
                // A follower's turn comes when the seat before it plays; the leader's may have
                // been up since the last trick, so only followers are timed.
                if (p.myTurn && !p.firstPlay && !turnSince.ContainsKey(p))
                    turnSince[p] = now;
                if (p.mySlot.cardList.Count == 1 && turnSince.Remove(p, out var since))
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
        f.PlayUntil(rs, () => south.playTime && south.myTurn && south.firstPlay && south.mySlot.cardList.Count == 0, 20000);
        long turnFrame = f.Host.Engine.Time.FrameCount;

        f.Step();
        var card = TableFixture.CardsIn(f.Game.HandS).First(c => c.CardPlayableCheck());
        card.PlayCard();
        Assert.Same(card, south.mySlot.cardList.Single());
        int unplayed = f.Gm.cardsNotYetPlayed.Count;

        f.RunUntil(() => south.nextPlayer.myTurn, 100);

        // The leader's routine starts the frame after its turn comes and waits 16 frames (0.25 s);
        // the wait for a card is first tested in the frame after that.
        Assert.Equal(turnFrame + 1 + 16 + 1, f.Host.Engine.Time.FrameCount);
        Assert.False(south.myTurn);
        Assert.Equal(unplayed - 1, f.Gm.cardsNotYetPlayed.Count);
        Assert.DoesNotContain(card, f.Gm.cardsNotYetPlayed);
        Assert.Equal(card.CardSuit, f.Gm.suitInPlay);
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
            if (gm.roundIsPlayed && checkSince < 0)
            {
                checkSince = now;
                onTable = table.Select(s => s.cardList.Single()).ToList();
            }
            else if (gm.roundIsPlayed)
                // The trick waits on the table.
                Assert.Equal(onTable!, table.Select(s => s.cardList.Single()));
            else if (checkSince >= 0)
            {
                Assert.InRange(now - checkSince, 0.85, 0.85 + Frame);
                tricks++;
                Assert.Equal(tricks, gm.roundPlayCounter);
                Assert.All(table, s => Assert.Empty(s.cardList));
                if (tricks < 13)
                {
                    Assert.True(gm.playerEating!.myTurn && gm.playerEating.firstPlay);
                    Assert.Single(f.Game.Players, p => p.myTurn);
                }
                checkSince = -1;
            }
        });

        Assert.Equal(13, tricks);
        // The next hand follows: dealt, and its passing begins.
        f.PlayUntil(south, () => gm.phase == GamePhase.Passing, 400);
        Assert.Equal(52, gm.cardsNotYetPlayed.Count);
    }

    [Fact]
    public void Only_the_leader_sets_the_suit_and_every_played_card_leaves_the_unplayed_list()
    {
        var f = new GameFixture(seed: 17);
        var south = new RandomSouth(f.Game, 17);
        var gm = f.Gm;
        int offSuit = 0;
        int lastCounter = 0;
        var followersSeen = new HashSet<Card>();

        f.PlayUntil(south, f.AfterHands(1), 8000, () =>
        {
            var played = f.Game.Players.Where(p => p.mySlot.cardList.Count > 0).ToList();
            Assert.All(f.Game.TableSlots, s => Assert.True(s.cardList.Count <= 1));
            if (played.Count >= 2)
            {
                var lead = gm.playerEating!.mySlot.cardList[0];
                Assert.Equal(lead.CardSuit, gm.suitInPlay);
                foreach (var p in played.Where(p => p != gm.playerEating))
                    if (followersSeen.Add(p.mySlot.cardList[0]) && p.mySlot.cardList[0].CardSuit != lead.CardSuit)
                        offSuit++;
            }
            if (gm.roundPlayCounter != lastCounter && gm.roundPlayCounter < 13)
            {
                // Between tricks the unplayed cards are exactly the cards in the hands.
                var inHands = f.Game.Hands.SelectMany(TableFixture.CardsIn).ToList();
                Assert.Equal(inHands.Count, gm.cardsNotYetPlayed.Count);
                Assert.True(gm.cardsNotYetPlayed.ToHashSet().SetEquals(inHands));
            }
            lastCounter = gm.roundPlayCounter;
        });

        Assert.True(offSuit > 0, "no seat played off suit, so the test saw nothing");
    }

    [Fact]
    public void Four_cards_on_the_hidden_table_are_not_resolved()
    {
        var f = new GameFixture(seed: 3);
        f.RunToPassing();
        var g = f.Game;
        for (int k = 0; k < 4; k++)
            g.TableSlots[k].AddCard(g.Hands[k].slotList[0].cardList[0]);

        f.Step(120);

        Assert.False(f.Gm.roundIsPlayed);
        Assert.All(g.TableSlots, s => Assert.Single(s.cardList));
        Assert.Equal(0, f.Gm.roundPlayCounter);
        Assert.All(g.Players, p => Assert.Equal(0, p.myScore));

        // Shown again, the same table is picked up at once.
        f.Gm.SetBoardSlots(true);
        f.Step();
        Assert.True(f.Gm.roundIsPlayed);
    }

    [Fact]
    public void No_turn_routine_plays_while_the_end_of_game_panel_is_shown()
    {
        var f = new GameFixture(seed: 8);
        f.EndWithTheFirstHand();
        var south = new RandomSouth(f.Game, 8);
        f.PlayUntil(south, () => f.Gm.phase == GamePhase.GameOver, 4000);
        Assert.True(f.Gm.endGamePanel.ActiveSelf);
        var east = f.Game.PlayerE;
        Assert.True(east.playTime);
        // Something for East to play: a card from a pile back into its hand.
        f.Game.HandE.slotList[0].AddCard(f.Game.Piles.SelectMany(p => p.myCardSlot.cardList).First());
        east.myTurn = east.firstPlay = true;
        var routines = f.Host.Engine.Routines;

        int before = routines.Count;
        east.StartRoutine(east.Play());
        Assert.Equal(before, routines.Count);

        // In play the same turn would wait to play.
        f.Gm.phase = GamePhase.Playing;
        east.StartRoutine(east.Play());
        Assert.Equal(before + 1, routines.Count);
    }
}
