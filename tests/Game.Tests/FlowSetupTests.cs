namespace Quorix.Game.Tests;

public class FlowSetupTests
{
    [Theory]
    [InlineData(null, 51)]
    [InlineData(101, 101)]
    [InlineData(151, 151)]
    public void The_ending_score_comes_from_the_stored_setting_with_51_when_none(int? stored, int expected)
    {
        var prefs = stored is int s ? TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, s)) : null;
        var f = new GameFixture(seed: 2, prefs);
        f.Step();
        Assert.Equal(expected, f.Gm.gameEndScore);
    }

    [Fact]
    public void A_new_game_starts_with_cards_hidden_and_the_passing_controls_away()
    {
        var f = new GameFixture(seed: 2);
        f.Gm.showCards = true;
        f.Gm.waitPause = true;
        f.Step();

        Assert.False(f.Gm.showCards);
        Assert.False(f.Gm.waitPause);
        Assert.False(f.Gm.giftButton.ActiveSelf);
        Assert.False(f.Gm.gift.SceneObject.ActiveSelf);
        Assert.Equal(0, f.Gm.maxScore);
        Assert.Equal(0, f.Gm.suitInPlay);
    }

    [Fact]
    public void The_show_cards_toggle_turns_computer_cards_face_up_and_back()
    {
        var f = new GameFixture(seed: 2);
        f.RunToDealt();
        var east = f.Game.HandE.slotList[0].cardList[0];
        Assert.Same(east.cardRenderer.cardBack, east.spriteRenderer.Sprite);

        // The toggle lives on the pause panel.
        f.Game.Ui.PauseMenu.Pause();
        f.Game.Ui.ShowCardsToggle.Click();
        f.Game.Ui.PauseMenu.Resume();
        f.Step();
        Assert.True(f.Gm.showCards);
        Assert.Same(east.cardRenderer.cardFront, east.spriteRenderer.Sprite);

        f.Game.Ui.PauseMenu.Pause();
        f.Game.Ui.ShowCardsToggle.Click();
        f.Game.Ui.PauseMenu.Resume();
        f.Step();
        Assert.False(f.Gm.showCards);
        Assert.Same(east.cardRenderer.cardBack, east.spriteRenderer.Sprite);
    }

    [Theory]
    // Tested East, South, North, West; the seat after the first raised flag leads.
    [InlineData("EW", "N")]
    [InlineData("SN", "E")]
    [InlineData("SW", "E")]
    [InlineData("NW", "W")]
    [InlineData("SENW", "N")]
    // The random draw and the queen's taker are the same seat: one flag.
    [InlineData("E", "N")]
    [InlineData("S", "E")]
    [InlineData("N", "W")]
    [InlineData("W", "S")]
    [InlineData("", null)]
    public void The_leader_is_the_seat_after_the_first_flagged_seat(string flagged, string? leader)
    {
        var f = new GameFixture(seed: 2);
        f.Step();
        var seats = Seats(f);
        foreach (var (name, p) in seats)
            p.queenOfSpades = flagged.Contains(name);

        var chosen = f.Gm.CheckQueenOfSpades();

        Assert.Equal(leader, chosen == null ? null : seats.Single(s => s.p == chosen).name.ToString());
    }

    [Fact]
    public void Both_draws_of_a_new_game_take_part_in_the_first_leader_choice()
    {
        var flagCounts = new List<int>();
        for (ulong seed = 1; seed <= 16; seed++)
        {
            var f = new GameFixture(seed);
            f.RunToPassing();
            var raised = f.Game.Players.Where(p => p.queenOfSpades).ToList();
            flagCounts.Add(raised.Count);
            Assert.Contains(f.Gm.playerEating, raised.Select(p => p.nextPlayer));
        }

        // The game's draw and the passing phase's draw: one seat twice, or two seats.
        Assert.All(flagCounts, n => Assert.InRange(n, 1, 2));
        Assert.Contains(2, flagCounts);
    }

    [Fact]
    public void The_queen_taker_keeps_its_flag_into_the_next_passing_and_play_lowers_every_flag()
    {
        var f = new GameFixture(seed: 9);
        var south = new RandomSouth(f.Game, 9);
        f.Step();
        var queen = f.Card("QS");
        Player? taker = null;
        f.PlayUntil(south, f.AfterHands(1), 4000, () =>
        {
            // The trick with the queen goes to the highest card of the suit led.
            var table = f.Game.Players.Where(p => p.mySlot.cardList.Count == 1).ToList();
            if (table.Count == 4 && table.Any(p => p.mySlot.cardList[0] == queen))
                taker = table.Where(p => p.mySlot.cardList[0].CardSuit == f.Gm.suitInPlay)
                    .MaxBy(p => p.mySlot.cardList[0].CardNumber);
        });
        f.RunToPassing();

        var raised = f.Game.Players.Where(p => p.queenOfSpades).ToList();
        Assert.NotNull(taker);
        Assert.Contains(taker, raised);
        Assert.InRange(raised.Count, 1, 2);
        Assert.Contains(f.Gm.playerEating, raised.Select(p => p.nextPlayer));

        f.PlayUntil(south, () => f.Gm.roundPlayCounter == 0, 600);
        Assert.All(f.Game.Players, p => Assert.False(p.queenOfSpades));
    }

    [Fact]
    public void After_a_hand_the_unplayed_list_holds_the_52_cards_again_and_the_key_cards_are_found()
    {
        var f = new GameFixture(seed: 12);
        var south = new RandomSouth(f.Game, 12);
        // The step that resolves the 13th trick also prepares the next hand.
        f.PlayUntil(south, f.AfterHands(1), 4000);

        var unplayed = f.Gm.cardsNotYetPlayed;
        Assert.Equal(52, unplayed.Count);
        Assert.True(unplayed.ToHashSet().SetEquals(f.AllCards));
        var gm = f.Gm;
        var keys = new (Card? field, string code)[]
        {
            (gm.tenOfDiamonds, "10D"), (gm.jackOfDiamonds, "JD"), (gm.queenOfDiamonds, "QD"), (gm.kingOfDiamonds, "KD"),
            (gm.aceOfDiamonds, "AD"), (gm.queenOfSpades, "QS"), (gm.kingOfSpades, "KS"), (gm.aceOfSpades, "AS"),
        };
        Assert.All(keys, k => Assert.Same(f.Card(k.code), k.field));
    }

    [Theory]
    // The queen as the only spade: not run out of spades, and the queen is seen.
    [InlineData("QS", "", 300, false, true, false)]
    [InlineData("2H", "", 300, true, false, false)]
    // The ten of diamonds is seen whatever suit is asked.
    [InlineData("10D", "", 400, true, false, true)]
    [InlineData("10D", "", 200, false, false, true)]
    // Played cards no longer count.
    [InlineData("QS KS", "QS", 300, false, false, false)]
    [InlineData("QS", "QS", 300, true, false, false)]
    [InlineData("", "all", 100, true, false, false)]
    public void The_hand_scan_finds_a_missing_suit_and_the_two_key_cards(string keys, string played, int suit, bool ranOut, bool hasQueen, bool hasTen)
    {
        var f = new GameFixture(seed: 2);
        f.RunToDealt();
        var south = f.Game.PlayerS;
        f.ArrangeHand(f.Game.HandS, f.HandOf(keys));
        var gone = played == "all" ? TableFixture.CardsIn(f.Game.HandS) : f.Cards(played);
        foreach (var c in gone)
            f.Game.PileS.myCardSlot.AddCard(c);
        south.hasQofS = south.hasTofD = true;

        Assert.Equal(ranOut, south.PlayerRanOut(suit));
        Assert.Equal(hasQueen, south.hasQofS);
        Assert.Equal(hasTen, south.hasTofD);
    }

    static (char name, Player p)[] Seats(GameFixture f) =>
        new[] { ('S', f.Game.PlayerS), ('E', f.Game.PlayerE), ('N', f.Game.PlayerN), ('W', f.Game.PlayerW) };
}
