namespace Quorix.Game.Tests;

/// <summary>How the player's cards ask the game whether they may be played, on the real table.</summary>
public class LegalityTests
{
    // After the pass:
    //   S: 5♣ 9♣ K♣ A♣ 5♦ 9♦ K♦ 4♠ 8♠ Q♠ 3♥ 7♥ J♥
    //   E: 2♣ 6♣ 10♣ 2♦ 6♦ 10♦ A♦ 5♠ 9♠ K♠ 4♥ 8♥ Q♥
    //   N: 3♣ 7♣ J♣ 3♦ 7♦ J♦ 2♠ 6♠ 10♠ A♠ 5♥ 9♥ K♥
    //   W: 4♣ 8♣ Q♣ 4♦ 8♦ Q♦ 3♠ 7♠ J♠ 2♥ 6♥ 10♥ A♥
    static readonly SeatSets Table = Records.Hands(
        "5♣ 9♣ K♣ A♣ 5♦ 9♦ K♦ 4♠ 8♠ Q♠ 3♥ 7♥ J♥",
        "2♣ 6♣ 10♣ 2♦ 6♦ 10♦ A♦ 5♠ 9♠ K♠ 4♥ 8♥ Q♥",
        "3♣ 7♣ J♣ 3♦ 7♦ J♦ 2♠ 6♠ 10♠ A♠ 5♥ 9♥ K♥",
        "4♣ 8♣ Q♣ 4♦ 8♦ Q♦ 3♠ 7♠ J♠ 2♥ 6♥ 10♥ A♥");

    /// <summary>The table two frames after taking up the game: laid out, South's turn if it is South's, nobody has played yet.</summary>
    static GameFixture At(Seat leader, string plays, bool forced = true)
    {
        var prefs = TableFixture.Prefs((Constants.Prefs.FORCED_QUORIX, forced ? 1 : 0));
        var game = Records.AfterPass(Table, leader, new RuleOptions(Ta2ree3: true, forced)).Playing(plays);
        var f = TableFixture.TakeUp(game, prefs: prefs);
        f.Step(2);
        return f;
    }

    static string Playable(GameFixture f) =>
        string.Join(" ", TableFixture.CardsIn(f.Game.HandS).Where(c => c.MayTouch()));

    // The forced rule comes from the game's rules, the trick from the game; the plays list the cards
    // already down, leader first. The prompt above the hand says the same as the cards.
    [Theory]
    [InlineData(true, Seat.West, "W:4♣", "5♣ 9♣ K♣ A♣", "Your turn: follow ♣")]
    [InlineData(true, Seat.South, "", "5♣ 9♣ K♣ A♣ 5♦ 9♦ K♦ 4♠ 8♠ Q♠ 3♥ 7♥ J♥", "Your lead")]
    [InlineData(true, Seat.South, "S:3♥ E:4♥ N:K♥ W:2♥ N:A♠ W:3♠", "Q♠", "Forced: play Q♠")] // North takes the first trick and leads the ace of spades
    [InlineData(false, Seat.South, "S:3♥ E:4♥ N:K♥ W:2♥ N:A♠ W:3♠", "4♠ 8♠ Q♠", "Your turn: follow ♠")]
    public void The_player_may_touch_exactly_the_cards_the_game_allows(bool forced, Seat leader, string plays, string playable, string prompt)
    {
        var f = At(leader, plays, forced);
        Assert.Equal(playable, Playable(f));
        Assert.Equal(prompt, f.Game.Ui.Prompt.Text);
    }

    public enum Touched { SouthLegal, SouthIllegal, EastCard, TableCard, NotSouthsTurn, SouthSlotFull }

    [Theory]
    [InlineData(Touched.SouthLegal, true)]
    [InlineData(Touched.SouthIllegal, false)]
    [InlineData(Touched.EastCard, false)]
    [InlineData(Touched.TableCard, false)]
    [InlineData(Touched.NotSouthsTurn, false)]
    [InlineData(Touched.SouthSlotFull, false)]
    public void The_touch_gate_lets_through_only_a_legal_card_of_South_in_its_turn(Touched touched, bool allowed)
    {
        var f = touched switch
        {
            Touched.NotSouthsTurn => At(Seat.North, ""),
            Touched.SouthSlotFull => At(Seat.West, "W:4♣ S:5♣"),
            _ => At(Seat.West, "W:4♣"),
        };
        var card = touched switch
        {
            Touched.SouthIllegal => f.Card("7H"),
            Touched.EastCard => f.Card("2C"),
            Touched.TableCard => f.Card("4C"),
            Touched.SouthSlotFull => f.Card("9C"),
            _ => f.Card("9C"),
        };
        Assert.Equal(allowed, card.MayTouch());
        // The tint agrees with the gate on the player's own cards.
        if (touched is Touched.SouthLegal or Touched.SouthIllegal)
            Assert.Equal(allowed, card.spriteRenderer.Color == Quorix.Platform.Colour.White);
    }

    [Fact]
    public void A_card_pressed_in_the_first_frame_of_the_turn_is_asked_again_when_it_is_played()
    {
        // Forced Quorix on. East leads 10♠ and North follows; West holds only the king and the ace
        // of spades, so after West's card South, holding Q♠ and 2♠, may play only the queen. A press
        // in the very frame the turn comes must not let 2♠ through.
        var hands = Records.Hands(
            "2♠ Q♠ 2♣ 3♣ 4♣ 5♣ 6♣ 7♣ 8♣ 9♣ 10♣ J♣ Q♣",
            "10♠ 4♠ 5♠ 6♠ K♣ A♣ 2♦ 3♦ 4♦ 5♦ 6♦ 7♦ 8♦",
            "3♠ 7♠ 8♠ 9♠ J♠ 9♦ 10♦ J♦ Q♦ K♦ A♦ 2♥ 3♥",
            "K♠ A♠ 4♥ 5♥ 6♥ 7♥ 8♥ 9♥ 10♥ J♥ Q♥ K♥ A♥");
        var t = new TouchFixture(Records.AfterPass(hands, Seat.East).Playing("E:10♠ N:3♠"));
        var gm = t.Table;
        t.Step();
        // West thinks five seconds, by which time South's hand has settled.
        t.Table.Pace.SetSpeed(Seat.West, 1f / TouchFixture.SEAT_DELAY);
        t.F.RunUntil(() => t.Choices.MayPlay, 600, "South's turn");
        var two = t.F.Card("2S");
        var queen = t.F.Card("QS");

        t.Press(two);
        t.Release();
        t.TapTheTapArea();
        t.Step(2);

        Assert.Empty(t.Game.TableSlotS.cardList);
        Assert.Equal(RefusalKind.ForcedQuorix, t.Choices.WhyNotPlay(two.Value).Kind);
        Assert.True(t.Choices.WhyNotPlay(queen.Value).IsNone);
        t.Tap(queen);
        t.Tap(queen);
        t.Step(2);
        Assert.Same(queen, t.Game.TableSlotS.cardList.Single());
    }
}
