namespace Quorix.Game.Tests;

public class ScoringTests
{
    // The real trick check on the table: the taker gets the points, the queen's mark, the cards and the lead.
    [Theory]
    [InlineData(100, "5C", "QS", "KC", "AH", 'N', 14)]
    [InlineData(300, "AS", "KS", "QS", "2S", 'S', 13)]
    [InlineData(100, "AD", "2C", "AH", "AS", 'E', 1)]
    public void The_trick_goes_to_its_taker_with_its_points_and_the_lead(int led, string s, string e, string n, string w, char winner, int points)
    {
        var f = new GameFixture(seed: 2);
        var seats = new Dictionary<char, Player> { ['S'] = f.Game.PlayerS, ['E'] = f.Game.PlayerE, ['N'] = f.Game.PlayerN, ['W'] = f.Game.PlayerW };
        bool queenInTrick = new[] { s, e, n, w }.Contains("QS");

        f.ResolveTrick(led, s, e, n, w);

        var won = seats[winner];
        Assert.Same(won, f.Gm.playerEating);
        foreach (var p in seats.Values)
        {
            Assert.Equal(p == won ? points : 0, p.myScore);
            Assert.Equal(p == won && queenInTrick, p.queenOfSpades);
        }
        Assert.False(f.Gm.qnOfSpades);
        Assert.Equal(4, won.eatSlot.myCardSlot.cardList.Count);
        Assert.True(won.myTurn && won.firstPlay);
    }

    // The seats' scores against the stored ending score, 51 when none is stored.
    [Theory]
    [InlineData(50, 20, 10, 5, false, 50)]
    [InlineData(51, 20, 10, 5, true, 51)]
    public void The_score_check_ends_the_game_at_the_stored_ending_score(int s, int e, int n, int w, bool ends, int max)
    {
        var f = new GameFixture(seed: 2);
        f.RunToPassing();
        var g = f.Game;
        (g.PlayerS.myScore, g.PlayerE.myScore, g.PlayerN.myScore, g.PlayerW.myScore) = (s, e, n, w);

        f.Gm.CheckScore();

        Assert.Equal(51, f.Gm.gameEndScore);
        Assert.Equal(ends, f.Gm.endGame);
        Assert.Equal(max, f.Gm.maxScore);
        if (ends)
            Assert.Equal(5, f.Gm.minScore);
    }

    [Fact]
    public void The_end_of_the_last_hand_shows_the_panel_and_starts_no_new_hand()
    {
        var f = new GameFixture(seed: 2);
        f.RunToPassing();
        f.Game.PlayerN.myScore = 51;
        f.Gm.roundPlayCounter = 13;

        f.Gm.CheckIfRoundIsOver(13);

        Assert.True(f.Gm.endGamePanel.ActiveSelf);
        Assert.Equal(0, f.Gm.roundPlayCounter);
        Assert.False(f.Gm.endGame);
        Assert.Empty(f.Game.Deck.myCardSlot.cardList);
    }

    [Fact]
    public void After_the_13th_trick_nobody_plays_until_the_next_hand_starts_even_when_the_last_winner_leads_it()
    {
        var f = new GameFixture(seed: 13, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        var south = new RandomSouth(f.Game, 13);
        var gm = f.Gm;
        // The winner of a hand's last trick is left with its turn raised; a computer seat there
        // is the case where a stray turn sequence would play.
        do
            f.PlayUntil(south, f.AfterHands(1), 8000);
        while (gm.playerEating == f.Game.PlayerS);
        var winner = gm.playerEating!;
        Assert.True(winner.myTurn);
        f.RunToPassing();
        gm.playerEating = winner;

        f.PlayUntil(south, () => gm.roundPlayCounter == 0, 1000, () =>
            Assert.All(f.Game.TableSlots, s => Assert.Empty(s.cardList)));
        f.PlayUntil(south, () => winner.nextPlayer.mySlot.cardList.Count == 1, 200, () =>
            Assert.All(f.Game.TableSlots, s => Assert.True(s.cardList.Count <= 1)));
        Assert.Single(winner.mySlot.cardList);
    }

    [Fact]
    public void A_whole_game_gives_out_36_points_a_hand_and_ends_after_the_first_hand_at_51()
    {
        var f = new GameFixture(seed: 31);
        var south = new RandomSouth(f.Game, 31);
        var gm = f.Gm;
        var players = f.Game.Players;
        int hands = 0;
        f.Game.Events.PassingBegan += _ =>
        {
            Assert.Equal(36 * hands, players.Sum(p => p.myScore));
            Assert.True(players.Max(p => p.myScore) < 51, "the game went on past 51");
            hands++;
        };
        var lastScores = players.Select(p => p.myScore).ToArray();

        f.PlayUntil(south, () => gm.phase == GamePhase.GameOver, 60000, () =>
        {

            // A new score is on its label no later than the next frame.
            for (int k = 0; k < 4; k++)
            {
                Assert.Contains(players[k].scoreLabel!.Text, new[] { lastScores[k].ToString(), players[k].myScore.ToString() });
                lastScores[k] = players[k].myScore;
            }
        });

        Assert.Equal(36 * hands, players.Sum(p => p.myScore));
        Assert.Equal(players.Max(p => p.myScore), gm.maxScore);
        Assert.True(gm.maxScore >= 51);
        Assert.Equal(players.Min(p => p.myScore), gm.minScore);
        Assert.Equal(0, gm.roundPlayCounter);
    }
}
