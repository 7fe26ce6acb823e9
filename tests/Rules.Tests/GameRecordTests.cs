/*
 * Drives GameRecord through its decisions (deal, draw, four passes, then plays) and checks phases,
 * scores, refusals and equality after them. A decision returns an outcome that carries either a
 * refusal, which must leave the game unchanged, or the events it caused, such as a trick taken or
 * a hand ended. Records.Accept is used where a decision has to succeed, and Records.PlayGame plays
 * on from a seed, calling back after each move. The rule variants bind only the seats people sit
 * in, so many tests set a person's seat against a computer's. Copies and replays of the move list
 * must equal the game they came from.
 */
namespace Quorix.Rules.Tests;

/// <summary>The game as one record: played from decisions alone, refusing what is not allowed, and a value.</summary>
public class GameRecordTests
{
    /// <summary>
    /// Ta2ree3 on lets a person pass any three cards, and ForcedQuorix on makes a person give up a
    /// Quorix card when play demands it. Computer seats behave as if both were on whatever the
    /// options say.
    /// </summary>
    static readonly RuleOptions Both = new(Ta2ree3: true, ForcedQuorix: true);

    [Theory]
    [InlineData(1, true, true, 51)]
    [InlineData(2, false, true, 101)]
    [InlineData(3, true, false, 51)]
    [InlineData(4, false, false, 151)]
    public void A_whole_game_is_played_from_decisions_to_its_winner(int seed, bool ta2ree3, bool forced, int ending)
    {
        int handsEnded = 0;
        // The callback runs after a move has been applied, when the card has already left the
        // hand. These two variables carry the hands and scores from the previous call so that a
        // move can be judged against what came before it.
        var handsHeld = new SeatSets();
        var lastScores = new SeatScores();
        var game = Records.PlayGame(seed, new RuleOptions(ta2ree3, forced), ending, (g, move, outcome) =>
        {
            if (move.Kind == MoveKind.Play)
            {
                var before = handsHeld[move.Seat];
                // Whoever plays follows the suit led while holding it.
                if (g.Trick.Count != 0 || outcome.Has(Caused.TrickTaken))
                {
                    // The fourth card clears the table, so the suit led then has to come from the
                    // trick just taken.
                    var led = outcome.Has(Caused.TrickTaken) ? g.LastTrick.Led : g.Led;
                    // A card of another suit is only allowed to a seat that held none of the suit
                    // led before it played.
                    if (move.Card.Suit != led)
                        Assert.Equal(0, before.CountOf(led));
                }
            }
            if (outcome.Has(Caused.TrickTaken))
            {
                var t = g.LastTrick;
                // The highest card of the suit led takes the trick, and its taker leads the next.
                var highest = Seat.South;
                // The search starts at South even if South did not follow suit, so any follower
                // replaces a non-follower first and only then do numbers count. With spades led
                // and South 5♥, East 3♠, North K♠, West 10♦, the highest moves from South to East
                // to North.
                for (int s = 0; s < Seats.Count; s++)
                    if (t.Cards[(Seat)s].Suit == t.Led && (t.Cards[highest].Suit != t.Led || t.Cards[(Seat)s].Number > t.Cards[highest].Number))
                        highest = (Seat)s;
                Assert.Equal(highest, t.Taker);
                // After the thirteenth trick there is no next lead: the phase has moved on to
                // dealing or to the end of the game.
                if (!outcome.Has(Caused.HandEnded))
                    Assert.Equal((t.Taker, GamePhase.Playing), (g.Turn, g.Phase));
            }
            if (outcome.Has(Caused.HandEnded))
            {
                handsEnded++;
                Assert.Equal(GameRecord.TricksInHand, g.TricksTaken);
                Assert.Equal(CardSet.All, g.Gone);
                // The points of a hand come to 36 however the tricks fall.
                Assert.Equal(36, g.HandPoints.Total);
                Assert.Equal(g.LastHand.Scores, g.Scores);
                // Reaching the ending score exactly is enough to end the game.
                Assert.Equal(g.Scores.Highest >= ending, outcome.Has(Caused.GameOver));
                Assert.Equal(outcome.Has(Caused.GameOver) ? GamePhase.GameOver : GamePhase.Dealing, g.Phase);
            }
            for (int s = 0; s < Seats.Count; s++)
                Assert.True(g.Scores[(Seat)s] >= lastScores[(Seat)s], "scores never fall");
            // Stored last, so that the checks above still see the values from before this move.
            lastScores = g.Scores;
            handsHeld = new SeatSets(g.Hand(Seat.South), g.Hand(Seat.East), g.Hand(Seat.North), g.Hand(Seat.West));
        });

        Assert.True(game.IsOver);
        Assert.Equal(handsEnded, game.HandNumber);
        Assert.True(game.Highest >= ending);
        // The lowest score wins, and seats that tie for it all win.
        for (int s = 0; s < Seats.Count; s++)
            Assert.Equal(game.Scores[(Seat)s] == game.Scores.Lowest, game.Wins((Seat)s));
        // Nothing more is taken once the game is over.
        Assert.Equal(RefusalKind.WrongPhase, game.Deal(Records.RoundRobin()).Refusal.Kind);
    }

    /// <summary>
    /// Two seats carry a mark: the one the game is created with and the one drawn after the deal.
    /// The first of them in the order East, South, North, West decides, and the seat after it
    /// leads. In the third case both marks are on West, so the lead goes round to South.
    /// </summary>
    [Fact]
    public void The_hand_leader_is_the_seat_after_the_first_marked_seat_tested_east_south_north_west()
    {
        // East and West marked: North leads (East is tested first); South and North marked: East leads.
        foreach (var (mark, drawn, leader) in new[] { (Seat.West, Seat.East, Seat.North), (Seat.North, Seat.South, Seat.East), (Seat.West, Seat.West, Seat.South) })
        {
            var game = new GameRecord(Both, SeatSet.Of(Seat.South), 51, mark);
            Records.Accept(game.Deal(Records.RoundRobin()));
            var outcome = Records.Accept(game.Draw(drawn));
            Assert.True(outcome.Has(Caused.PassingBegan));
            Assert.Equal((leader, GamePhase.Passing), (game.HandLeader, game.Phase));
        }
    }

    [Fact]
    public void From_the_second_hand_on_the_last_taker_of_the_queen_of_spades_is_marked()
    {
        // Play stops after one hand, and 151 is far enough off that the game is waiting for its
        // second deal.
        var game = Records.PlayGame(7, Both, 151, maxHands: 1);
        Assert.Equal(GamePhase.Dealing, game.Phase);
        // Single also proves that the queen lies in exactly one of the 13 tricks.
        var queenTaker = Enumerable.Range(0, 13).Select(game.Taken).Single(t => t.Cards.HoldsQueenOfSpades).Taker;
        Records.Accept(game.Deal(Records.RoundRobin()));
        // Drawing the queen's taker again, the seat after it leads.
        Records.Accept(game.Draw(queenTaker));
        // With the drawn seat and the marked seat the same, the testing order cannot matter and
        // the leader shows who was marked.
        Assert.Equal(queenTaker.Next(), game.HandLeader);
        // Play again keeps that mark for the next game's first hand, with the scores back to 0.
        var next = Records.PlayGame(8, Both, 51).NextGame();
        Assert.Equal((0, GamePhase.Dealing, Both, 51), (next.Scores.Total, next.Phase, next.Rules, next.EndingScore));
    }

    [Fact]
    public void Passing_gives_each_seat_the_three_cards_of_the_seat_before_it_once_all_four_have_passed()
    {
        var game = new GameRecord(Both, SeatSet.Of(Seat.South), 51, Seat.West);
        var dealt = Records.RoundRobin();
        Records.Accept(game.Deal(dealt));
        Records.Accept(game.Draw(Seat.West));
        // Listed in seat order, South, East, North, West; each entry is part of that seat's
        // round-robin hand.
        var passes = new[] { "2♣ 6♣ 10♣", "3♣ 7♣ J♣", "4♣ 8♣ Q♣", "5♣ 9♣ K♣" };
        for (int s = 0; s < Seats.Count; s++)
        {
            var c = CardNames.Cards(passes[s]);
            var outcome = Records.Accept(game.Pass((Seat)s, new Three(c[0], c[1], c[2])));
            // The first three passes are only recorded. The cards change hands together on the
            // fourth, so no seat can pass on a card it has just been given.
            Assert.Equal(s == 3, outcome.Has(Caused.CardsPassed));
            Assert.Equal(s == 3 ? GamePhase.Playing : GamePhase.Passing, game.Phase);
        }
        // South is first in the ring, so its cards come from West, the last entry.
        Assert.Equal(dealt.South.Except(CardNames.Set(passes[0])).Union(CardNames.Set(passes[3])), game.Hand(Seat.South));
        Assert.Equal(dealt.East.Except(CardNames.Set(passes[1])).Union(CardNames.Set(passes[0])), game.Hand(Seat.East));
        Assert.Equal(CardNames.Card("J♣"), game.Passes[Seat.East, 2]);
        // West is both marked and drawn, so South leads.
        Assert.Equal((Seat.South, Seat.South), (game.Turn, game.TrickLeader));
    }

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

    // North takes the first trick and leads the ace of spades; West follows.
    const string NorthLeadsTheAce = "S:3♥ E:4♥ N:K♥ W:2♥ N:A♠ W:3♠";

    /// <summary>
    /// The ace of spades on the table beats the queen, so South, holding Q♠, may not play 4♠ when
    /// forced; with the option off it may. In the last case the option is off as well, but East is
    /// a computer seat holding 10♦ under a queen of diamonds, so 2♦ is still refused.
    /// </summary>
    [Theory]
    [InlineData(true, "", "E", "2♣", RefusalKind.NotYourTurn)]
    [InlineData(true, "", "S", "2♣", RefusalKind.NotHeld)]
    [InlineData(true, "S:3♥", "E", "2♣", RefusalKind.FollowSuit)]
    [InlineData(true, NorthLeadsTheAce, "S", "4♠", RefusalKind.ForcedQuorix)]
    [InlineData(true, NorthLeadsTheAce, "S", "7♥", RefusalKind.FollowSuit)]
    [InlineData(false, NorthLeadsTheAce, "S", "4♠", RefusalKind.None)]
    [InlineData(true, "S:3♥ E:4♥ N:K♥ W:2♥ N:J♦ W:Q♦", "S", "5♦", RefusalKind.None)] // South holds no ten of diamonds
    [InlineData(false, "S:3♥ E:4♥ N:K♥ W:2♥ N:J♦ W:Q♦ S:5♦", "E", "2♦", RefusalKind.ForcedQuorix)] // the computer seats always play forced
    public void A_card_is_refused_with_its_reason(bool forced, string before, string seat, string card, RefusalKind expected)
    {
        var game = Records.AfterPass(Table, Seat.South, new RuleOptions(Ta2ree3: true, forced)).Playing(before);
        var who = CardNames.SeatOf(seat[0]);
        var c = CardNames.Card(card);
        var why = game.WhyNotPlay(who, c);
        Assert.Equal(expected, why.Kind);
        // The set of playable cards and the reason for a refusal must agree on each card.
        Assert.Equal(expected == RefusalKind.None, game.Playable(who).Contains(c));
        var outcome = game.Play(who, c);
        Assert.Equal(why, outcome.Refusal);
        // Six moves come before the first card: the deal, the draw and four passes. A refused play
        // is not recorded, so what remains equals the plays made beforehand.
        if (expected != RefusalKind.None)
            Assert.Equal(before.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, game.Moves.Count - 6);
    }

    [Theory]
    [InlineData("Q♠ 10♦ 4♦ 7♥", "E:9♣", "Forced Quorix: give up 10♦ or Q♠")] // void in the suit led: either Quorix card
    [InlineData("Q♠ 3♠ 5♥", "N:K♠ W:4♠", "Forced Quorix: give up Q♠")]
    [InlineData("5♣ K♣ 2♥ Q♠", "E:9♣", "Follow ♣: you hold clubs")]
    public void A_refusal_reads_as_one_short_line(string hand, string trick, string text)
    {
        var table = CardNames.Table(trick);
        var led = table[CardNames.Plays(trick)[0].Seat].Suit;
        var cards = CardNames.Set(hand);
        // Cards are tried in the set's own order, spades before hearts. In the second case that
        // makes 3♠ the first refusal, for the forced queen; 5♥ would have been refused for not
        // following suit.
        var refused = cards.CopyTo(new PlayingCard[13]).ToArray().Select(c => PlayRule.Why(c, cards, table, Seat.South, led, forced: true)).First(r => !r.IsNone);
        Assert.Equal(text, refused.Text);
    }

    [Fact]
    public void Decisions_out_of_their_phase_or_doubled_are_refused_and_change_nothing()
    {
        var game = new GameRecord(Both, SeatSet.Of(Seat.South), 51, Seat.West);
        // A separate copy to compare with, since the refusals below must leave the game equal to
        // it.
        var before = game.Copy();
        Assert.Equal(RefusalKind.WrongPhase, game.Draw(Seat.East).Refusal.Kind);
        Assert.Equal(RefusalKind.WrongPhase, game.Play(Seat.South, CardNames.Card("2♣")).Refusal.Kind);
        var short12 = Records.RoundRobin();
        // One card short: South has 12.
        Assert.Equal(RefusalKind.BadDeal, game.Deal(short12.With(Seat.South, short12.South.Without(CardNames.Card("2♣")))).Refusal.Kind);
        // South and East get the same 13 cards, so the counts are right but cards are doubled and
        // others missing.
        Assert.Equal(RefusalKind.BadDeal, game.Deal(short12.With(Seat.South, short12.East)).Refusal.Kind);
        Assert.Equal(before, game);

        Records.Accept(game.Deal(Records.RoundRobin()));
        Assert.Equal(RefusalKind.WrongPhase, game.Deal(Records.RoundRobin()).Refusal.Kind);
        var three = new Three(CardNames.Card("2♣"), CardNames.Card("6♣"), CardNames.Card("10♣"));
        Assert.Equal(RefusalKind.WrongPhase, game.Pass(Seat.South, three).Refusal.Kind);
        Records.Accept(game.Draw(Seat.West));
        // The three cards are South's, so East cannot pass them.
        Assert.Equal(RefusalKind.NotHeld, game.Pass(Seat.East, three).Refusal.Kind);
        // Repeating the left card on the right leaves only two different cards.
        Assert.Equal(RefusalKind.NotThreeCards, game.Pass(Seat.South, three with { Right = three.Left }).Refusal.Kind);
        Records.Accept(game.Pass(Seat.South, three));
        Assert.Equal(RefusalKind.AlreadyPassed, game.Pass(Seat.South, three).Refusal.Kind);
        Assert.Equal(RefusalKind.AlreadyPassed, game.WhyNotPass(Seat.South, CardNames.Card("A♣"), CardSet.Empty).Kind);
        // South has passed, but play does not begin until the other three seats have too.
        Assert.Equal(RefusalKind.WrongPhase, game.Play(Seat.South, CardNames.Card("A♣")).Refusal.Kind);
    }

    // Round robin: South holds 2♣ 6♣ 10♣ A♣ 5♦ 9♦ K♦ 4♠ 8♠ Q♠ 3♥ 7♥ J♥.
    [Theory]
    [InlineData(true, "3♥ 7♥ J♥", RefusalKind.None)] // any three with the pass rule on
    [InlineData(false, "3♥ 7♥ J♥", RefusalKind.KeepLastOfSuit)] // off, the last heart stays
    [InlineData(false, "3♥ 7♥ 2♣", RefusalKind.None)]
    [InlineData(false, "4♠ 8♠ Q♠", RefusalKind.KeepLastOfSuit)]
    public void The_pass_rule_binds_the_player_and_no_computer_seat(bool ta2ree3, string cards, RefusalKind expected)
    {
        var game = new GameRecord(new RuleOptions(ta2ree3, ForcedQuorix: true), SeatSet.Of(Seat.South), 51, Seat.West);
        Records.Accept(game.Deal(Records.RoundRobin()));
        Records.Accept(game.Draw(Seat.West));
        // While choosing, the card that would take the last heart is refused with the reason.
        var chosen = CardNames.Set("3♥ 7♥");
        // Two of South's three hearts are already chosen, so J♥ would empty the suit.
        Assert.Equal(ta2ree3 ? RefusalKind.None : RefusalKind.KeepLastOfSuit, game.WhyNotPass(Seat.South, CardNames.Card("J♥"), chosen).Kind);
        // Three cards are already chosen, so a fourth is turned away under either setting of the
        // pass rule.
        Assert.Equal(RefusalKind.AreaFull, game.WhyNotPass(Seat.South, CardNames.Card("A♣"), CardNames.Set("3♥ 7♥ 2♣")).Kind);
        var c = CardNames.Cards(cards);
        // Asking why a card may not be passed decides nothing, so South's pass is still open here.
        Assert.Equal(expected, game.Pass(Seat.South, new Three(c[0], c[1], c[2])).Refusal.Kind);
        // East strips its spades (5♠ 9♠ K♠) whatever the rule says.
        var spades = CardNames.Cards("5♠ 9♠ K♠");
        Records.Accept(game.Pass(Seat.East, new Three(spades[0], spades[1], spades[2])));
    }

    // Which seats people sit in is the table's to say: the variants bind those seats, whichever they are.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rule_variants_bind_the_seats_people_sit_in_and_no_other(bool forced)
    {
        var game = new GameRecord(new RuleOptions(Ta2ree3: false, forced), SeatSet.Of(Seat.East), 51, Seat.West);
        Records.Accept(game.Deal(Records.RoundRobin()));
        Records.Accept(game.Draw(Seat.West));
        // For the computer seat both answers are true whatever the options are; only East's follow
        // them.
        Assert.Equal((false, true), (game.PassesAnyThree(Seat.East), game.PassesAnyThree(Seat.South)));
        Assert.Equal((forced, true), (game.IsForced(Seat.East), game.IsForced(Seat.South)));
        // East, a person here, keeps its last spade; South, a computer here, strips its hearts.
        var spades = CardNames.Cards("5♠ 9♠ K♠");
        // The refusal leaves East still to pass, and it does not hold up South, since seats may
        // pass in any order.
        Assert.Equal(RefusalKind.KeepLastOfSuit, game.Pass(Seat.East, new Three(spades[0], spades[1], spades[2])).Refusal.Kind);
        var hearts = CardNames.Cards("3♥ 7♥ J♥");
        Records.Accept(game.Pass(Seat.South, new Three(hearts[0], hearts[1], hearts[2])));
    }

    [Fact]
    public void A_seat_sees_its_hand_the_trick_and_the_cards_gone_and_nothing_else()
    {
        var game = Records.AfterPass(Table, Seat.South).Playing("S:3♥ E:4♥ N:K♥ W:2♥ N:J♦");
        // Room for a full hand; West has played 2♥, so the view shows only 12 cards.
        var buffer = new PlayingCard[13];
        var view = game.ViewFor(Seat.West, buffer);
        Assert.Equal("4♣ 8♣ Q♣ 4♦ 8♦ Q♦ 3♠ 7♠ J♠ 6♥ 10♥ A♥", CardNames.Names(view.Hand.ToArray()));
        Assert.Equal((Seat.North, false, Suit.Diamonds), (view.Leader, view.Leads, view.SuitInPlay));
        Assert.Equal(CardNames.Card("J♦"), view.Table[Seat.North]);
        // Only completed tricks count as gone; the J♦ on the table does not.
        Assert.Equal(CardNames.Set("3♥ 4♥ K♥ 2♥"), view.Gone);
        // West's own cards are still in this set: 52 less the four gone and the one on the table
        // leaves 47.
        Assert.Equal(CardSet.All.Except(view.Gone).Without(CardNames.Card("J♦")), view.NotYetPlayed);
        // North took four hearts in the first trick, and those points show in the scores before
        // the hand is over.
        Assert.Equal(4, game.Scores.North);
    }

    [Fact]
    public void A_copy_or_a_replay_of_the_moves_is_equal_at_every_point_of_many_games()
    {
        for (int seed = 1; seed <= 60; seed++)
        {
            var rules = new RuleOptions(seed % 2 == 0, seed % 3 != 0);
            // Seeds divisible by 5 play to 101, which gives longer games with more hands to
            // replay.
            int ending = seed % 5 == 0 ? 101 : 51;
            var points = new List<GameRecord>();
            var game = Records.PlayGame(seed, rules, ending, (g, move, _) =>
            {
                var copy = g.Copy();
                Assert.Equal(g, copy);
                // Equal games must hash alike, or they could not be found again in a set or
                // dictionary.
                Assert.Equal(g.GetHashCode(), copy.GetHashCode());
                // The game plays on after these copies are kept, so the replays below also show
                // that they did not change along with it.
                if (g.Moves.Count % 37 == 0)
                    points.Add(copy);
            });
            foreach (var point in points)
                Assert.Equal(point, GameRecord.Replay(rules, SeatSet.Of(Seat.South), ending, game.FirstMark, point.Moves));
            // The rules, the people's seats, the ending score, the first mark and the moves are
            // all that is needed to rebuild a game.
            Assert.Equal(game, GameRecord.Replay(rules, SeatSet.Of(Seat.South), ending, game.FirstMark, game.Moves));
            // A copy goes its own way: a decision taken on it leaves the original as it was.
            if (points.Count > 1 && points[1].Phase == GamePhase.Playing)
            {
                var fork = points[1].Copy();
                // The lowest playable card is a legal move for the seat whose turn it is, so the
                // fork really does move on.
                fork.Play(fork.Turn, fork.Playable(fork.Turn).Lowest);
                Assert.NotEqual(points[1], fork);
                // Rebuilding from its own moves shows that neither the state nor the move list of
                // the point was touched through the fork.
                Assert.Equal(points[1], GameRecord.Replay(rules, SeatSet.Of(Seat.South), ending, game.FirstMark, points[1].Moves));
            }
        }
    }

    [Fact]
    public void A_damaged_list_of_moves_does_not_replay()
    {
        var game = Records.PlayGame(5, Both, 51, maxHands: 1);
        var moves = game.Moves.ToList();
        int play = moves.FindIndex(m => m.Kind == MoveKind.Play);
        // The first card is now credited to the seat after the leader, which makes it a play out
        // of turn.
        moves[play] = moves[play] with { Seat = moves[play].Seat.Next() };
        // One refused move voids the whole replay: the answer is null, not a game cut short at
        // that point.
        Assert.Null(GameRecord.Replay(Both, SeatSet.Of(Seat.South), 51, game.FirstMark, moves));
    }
}
