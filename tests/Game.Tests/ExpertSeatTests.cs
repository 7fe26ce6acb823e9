using Quorix.Rules;
using Quorix.Sim;

namespace Quorix.Game.Tests;

public class ExpertSeatTests
{
    const ComputerLevel Standard = ComputerLevel.Standard;
    const ComputerLevel Expert = ComputerLevel.Expert;

    /// <summary>The first hand of a game with East an expert among standard seats and South at random.</summary>
    static SimGame EastExpert(ulong seed) =>
        new(1, seed, new GameRules(51, Ta2ree3: true, Forced: true), 0.25f, check: false, new Lineup(SouthPlay.Random, Expert, Standard, Standard), handLimit: 1);

    /// <summary>
    /// Plays the first hand with East an expert; at each of East's decisions with more than one card
    /// allowed, asks East for its card, then deals the cards of South, North and West again among them
    /// (in other ways that fit everything East knows) and asks again, through the seat's own turn
    /// entry. Returns how many of those second deals differed from the first, and East's answers.
    /// </summary>
    static (int Redealt, List<(PlayingCard First, PlayingCard Again)> Answers) AskAroundRedeals(ulong seed, int redeals)
    {
        var game = EastExpert(seed);
        var east = game.Game.PlayerE.GetComponent<AI>()!;
        var answers = new List<(PlayingCard, PlayingCard)>();
        int redealt = 0;
        void BeforeEast()
        {
            if (east.expert.Allowed.Count < 2)
                return;
            east.BeginTurn();
            var first = east.expert.CardAnswer;
            for (int r = 0; r < redeals; r++)
            {
                if (Redeal(game.Game, east.expert.Knowledge, seed * 1000 + (ulong)answers.Count))
                    redealt++;
                east.BeginTurn();
                answers.Add((first, east.expert.CardAnswer));
            }
        }
        // East decides next once South has played to a trick East has not played to, or once East has taken a trick.
        game.Game.Events.CardPlayed += (seat, _, _) =>
        {
            var k = east.expert.Knowledge;
            if (seat == Seat.South && k.Table.Count > 0 && k.Table[Seat.East].IsNone)
                BeforeEast();
        };
        game.Game.Events.TrickTaken += trick =>
        {
            if (trick.Taker == Seat.East && trick.Number < 13)
                BeforeEast();
        };
        game.Play();
        return (redealt, answers);
    }

    /// <summary>Deals the cards East cannot see again, as East's own sampler would; says whether any seat's cards changed.</summary>
    static bool Redeal(GameSceneRefs game, SeatKnowledge k, ulong seed)
    {
        var seats = new[] { Seat.South, Seat.North, Seat.West };
        var byValue = new Dictionary<PlayingCard, Card>();
        var now = new SeatSets();
        foreach (var seat in seats)
            foreach (var slot in game.Hands[(int)seat].slotList)
                foreach (var c in slot.cardList)
                {
                    byValue[c.Value] = c;
                    now = now.Adding(seat, CardSet.Empty.With(c.Value));
                }
        var random = new ExpertRandom();
        random.Reseed(seed);
        var sampler = new DealSampler();
        var deal = sampler.Deal(k, random);
        for (int tries = 0; tries < 20 && deal == now.With(Seat.East, k.Hand); tries++)
            deal = sampler.Deal(k, random);
        bool changed = deal != now.With(Seat.East, k.Hand);
        // Through the empty deck slot, so that no hand slot ever holds two cards.
        foreach (var c in byValue.Values)
            game.Deck.myCardSlot.AddCard(c);
        foreach (var seat in seats)
        {
            var hand = game.Hands[(int)seat];
            var cards = new Queue<PlayingCard>();
            foreach (var c in deal[seat])
                cards.Enqueue(c);
            foreach (var slot in hand.slotList)
                if (slot.cardList.Count == 0 && cards.Count > 0)
                {
                    var card = byValue[cards.Dequeue()];
                    slot.AddCard(card);
                    card.Tag = hand.Tag;
                }
        }
        Assert.Empty(game.Deck.myCardSlot.cardList);
        return changed;
    }

    // The decision is made from what East knows; deals that agree on all of it must give one card.
    [Theory]
    [InlineData(1UL)]
    [InlineData(2UL)]
    public void East_plays_the_same_card_however_the_cards_it_cannot_see_lie(ulong seed)
    {
        var (redealt, answers) = AskAroundRedeals(seed, redeals: 4);

        Assert.True(redealt >= answers.Count / 2, $"only {redealt} of {answers.Count} deals came out differently");
        Assert.All(answers, a => Assert.Equal(a.First, a.Again));
    }

    // The expert's playouts and its reading of the play stand in for the standard seats: at a table
    // of them, the real hands must explain every card they play.
    [Theory]
    [InlineData(8UL)]
    [InlineData(9UL)]
    public void The_real_hands_explain_every_card_of_a_table_of_standard_seats(ulong seed)
    {
        var game = new SimGame(1, seed, new GameRules(51, Ta2ree3: true, Forced: true), 0.25f, check: false, new Lineup(SouthPlay.Rule, Standard, Standard, Standard), handLimit: 1);
        var east = game.Game.PlayerE.GetComponent<AI>()!.expert;
        var replay = new HandReplay();
        int checkedPlays = 0;
        game.Game.Events.CardPlayed += (_, _, _) =>
        {
            var hands = new SeatSets();
            for (int s = 0; s < Seats.Count; s++)
                foreach (var slot in game.Game.Hands[s].slotList)
                    foreach (var c in slot.cardList)
                        hands = hands.Adding((Seat)s, CardSet.Empty.With(c.Value));
            Assert.Equal(0, replay.Misfits(east.Knowledge, hands));
            checkedPlays++;
        };
        game.Play();
        Assert.Equal(52, checkedPlays);
    }

    static List<string> HandLog(ulong seed, Lineup lineup)
    {
        var game = new SimGame(1, seed, GameRules.ForSeed(seed) with { Score = 51 }, 0.25f, check: false, lineup, handLimit: 2);
        game.Play();
        Assert.NotEmpty(game.Decisions);
        return game.Hands.ConvertAll(h => h.ToJson());
    }

    [Theory]
    [InlineData(5UL)]
    [InlineData(6UL)]
    public void A_seed_replays_the_same_hands_with_expert_seats(ulong seed)
    {
        var lineup = new Lineup(SouthPlay.Expert, Expert, Expert, Standard);
        Assert.Equal(HandLog(seed, lineup), HandLog(seed, lineup));
    }

    // The window decides on a worker: it must reach the card a seat deciding at once reaches.
    [Fact]
    public void A_decision_on_the_worker_thread_is_the_one_made_at_once()
    {
        var game = EastExpert(7);
        var events = game.Game.Events;
        var atOnce = new ExpertSeat(events, Seat.East, game.Game.HandE, 7, inline: true);
        var worker = new ExpertSeat(events, Seat.East, game.Game.HandE, 7, inline: false);
        var cards = new List<(PlayingCard AtOnce, PlayingCard Worker)>();
        events.CardPlayed += (_, _, _) =>
        {
            var k = worker.Knowledge;
            if (k.ToPlay != Seat.East || k.Hand.Count == 0 || cards.Count == 3)
                return;
            worker.AskCard(worker.Allowed);
            atOnce.AskCard(atOnce.Allowed);
            Assert.True(atOnce.Ready);
            for (int i = 0; i < 600 && !worker.Ready; i++)
                Thread.Sleep(50);
            Assert.True(worker.Ready, "the worker never answered");
            cards.Add((atOnce.CardAnswer, worker.CardAnswer));
        };
        game.Play();

        Assert.Equal(3, cards.Count);
        Assert.All(cards, c => Assert.Equal(c.AtOnce, c.Worker));
    }
}
