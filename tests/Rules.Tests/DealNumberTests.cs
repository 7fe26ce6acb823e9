/*
 * Pins what a deal number yields, then checks that a game survives being written as JSON and read
 * back, and that undo and hand history rebuild earlier points of a game. TextOf and Read form the
 * round trip: one writes a GameRecord to a string, the other parses it and must throw
 * FormatException for anything the rules would not allow. The games come from the Records helpers,
 * either played out from a seed or laid out card by card, and are compared as values.
 */
using System.Text.Json;

namespace Quorix.Rules.Tests;

/// <summary>A deal from a number: the same cards everywhere and in every version, and a game kept as text.</summary>
public class DealNumberTests
{
    // Pinned: a number typed in or kept in a saved game must go on giving these very cards.
    [Theory]
    [InlineData(0u, "5♣ 10♦ J♦ 2♠ 3♠ 4♠ 5♠ 6♠ 7♠ 10♠ 4♥ 10♥ Q♥", Seat.North)]
    [InlineData(1u, "4♦ 9♦ Q♦ 4♠ 6♠ 9♠ 10♠ 2♥ 6♥ 9♥ J♥ Q♥ A♥", Seat.South)]
    [InlineData(3825104623u, "4♣ 10♣ Q♣ 3♦ 4♦ 9♦ A♦ 6♠ 7♠ 10♠ 6♥ 10♥ K♥", Seat.East)]
    public void A_number_gives_the_same_hands_and_draw_every_time(uint number, string south, Seat drawn)
    {
        var hands = DealNumber.Hands(number);
        Assert.Equal(south, CardNames.Names(hands.South.CopyTo(new PlayingCard[13]).ToArray()));
        Assert.Equal(drawn, DealNumber.Drawn(number));
        Assert.Equal(hands, DealNumber.Hands(number));
        for (int s = 0; s < 4; s++)
            Assert.Equal(13, hands[(Seat)s].Count);
        // Four hands of 13 can only add up to the whole deck if no card is dealt twice.
        Assert.Equal(CardSet.All, hands.South.Union(hands.East).Union(hands.North).Union(hands.West));
    }

    [Fact]
    public void Numbers_give_different_deals_and_the_draws_spread_over_the_seats()
    {
        // The set compares deals by value, so two numbers giving the same four hands would leave
        // it short of 400.
        var seen = new HashSet<SeatSets>();
        var drawn = new int[4];
        for (uint n = 0; n < 400; n++)
        {
            seen.Add(DealNumber.Hands(n));
            drawn[(int)DealNumber.Drawn(n)]++;
        }
        Assert.Equal(400, seen.Count);
        // An even spread of 400 draws is 100 a seat; the numbers are fixed, so the outcome does
        // not vary between runs.
        Assert.All(drawn, d => Assert.InRange(d, 70, 130));
    }

    static string TextOf(GameRecord game)
    {
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has to be disposed before the stream's bytes are
        // taken or the end of the text would be missing.
        using (var json = new Utf8JsonWriter(stream))
            GameText.Write(game, json);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    static GameRecord Read(string text)
    {
        // The document is disposed on return, so the game read must not hold on to any of its
        // elements.
        using var doc = JsonDocument.Parse(text);
        return GameText.Read(doc.RootElement);
    }

    [Fact]
    public void A_game_written_out_and_read_back_is_equal_at_every_point()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            // The seeds run through all four settings: 1 gives (false, true), 2 (true, true), 3
            // (false, false) and 6 (true, false).
            var rules = new RuleOptions(seed % 2 == 0, seed % 3 != 0);
            Records.PlayGame(seed, rules, 51, (game, _, _) =>
            {
                // Every eleventh move is enough to catch games in the middle of passing, of a
                // trick and between hands.
                if (game.Moves.Count % 11 == 0)
                    Assert.Equal(game, Read(TextOf(game)));
            });
        }
        // A deal laid out card by card reads back too.
        var laid = Records.AfterPass(Records.RoundRobin(), Seat.South).Playing("S:3♥ E:4♥");
        Assert.Equal(laid, Read(TextOf(laid)));
    }

    [Fact]
    public void The_seats_people_sit_in_are_written_with_the_game_and_a_game_written_without_them_had_its_person_at_south()
    {
        var east = new GameRecord(new RuleOptions(false, true), SeatSet.Of(Seat.East), 51, Seat.West);
        Records.Accept(east.Deal(12));
        Assert.Equal(SeatSet.Of(Seat.East), Read(TextOf(east)).People);
        var before = Read("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","moves":["deal 12"]}""");
        Assert.Equal(SeatSet.Of(Seat.South), before.People);
    }

    /// <summary>
    /// Each text spoils one thing, such as a people entry that is no seat, a missing endingScore, a
    /// play straight after the deal, or a deal number above the uint limit of 4294967295.
    /// </summary>
    [Theory]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","people":["Middle"],"moves":[]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","people":"South","moves":[]}""")]
    [InlineData("""{"version":2,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","moves":[]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"Middle","moves":[]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"1","moves":[]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"firstMark":"West","moves":[]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","moves":["deal 12","play South 2C"]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","moves":["deal 99999999999"]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","moves":["deal 12","draw East","pass East 1Z QS KH"]}""")]
    [InlineData("""{"version":1,"ta2ree3":true,"forced":true,"endingScore":51,"firstMark":"West","moves":["shuffle"]}""")]
    [InlineData("""{"version":1,"ta2ree3":"yes","forced":true,"endingScore":51,"firstMark":"West","moves":[]}""")]
    public void A_text_that_is_not_a_game_the_rules_allow_reads_as_none(string text)
    {
        Assert.Throws<FormatException>(() => Read(text));
    }

    [Fact]
    public void Undo_takes_back_the_players_last_decision_and_no_further_than_the_hand()
    {
        var game = Records.AfterPass(Records.RoundRobin(), Seat.South).Playing("S:3♥ E:4♥ N:K♥ W:2♥ N:A♠ W:3♠");
        // South's only card so far is the 3♥ it led, so taking that back drops all six plays and
        // leaves an empty trick.
        int point = game.UndoPoint(Seat.South);
        var back = game.After(point);
        // Back to South's first card: before it, East, North and West's cards and the trick after.
        Assert.Equal((Seat.South, 0, 0), (back.Turn, back.TricksTaken, back.Trick.Count));
        Assert.True(back.Hand(Seat.South).Contains(CardNames.Card("3♥")));
        // The same card again gives the same game as before the undo.
        var again = back.Copy().Playing("S:3♥ E:4♥ N:K♥ W:2♥ N:A♠ W:3♠");
        // The replay runs on a copy because back itself is undone further below.
        Assert.Equal(game, again);
        // Before the first lead the pass is taken back; the computer seats' passes stay.
        var passing = back.After(back.UndoPoint(Seat.South));
        Assert.Equal(GamePhase.Passing, passing.Phase);
        Assert.False(passing.HasPassed(Seat.South));
        Assert.True(passing.HasPassed(Seat.East) && passing.HasPassed(Seat.North) && passing.HasPassed(Seat.West));
        // With South's pass gone it has no decision left in this hand, which is answered with -1.
        Assert.Equal(-1, passing.UndoPoint(Seat.South));
    }

    [Fact]
    public void A_hands_history_tells_its_deal_passes_tricks_and_result()
    {
        var game = Records.PlayGame(4, new RuleOptions(true, true), 151, maxHands: 2);
        var first = game.History(1);
        Assert.Equal((1, true, 13), (first.Number, first.Passed, first.Tricks.Count));
        Assert.Equal(game.Results[0], first.Result);
        Assert.Equal(36, first.Tricks.Sum(t => t.Points));
        // The hand number counts hands already dealt, so just before the second deal it is still
        // 1.
        var before = game.BeforeHand(2);
        Assert.Equal((GamePhase.Dealing, 1), (before.Phase, before.HandNumber));
        Assert.Equal(game.Results[0].Scores, before.Scores);
    }
}
