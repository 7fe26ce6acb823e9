using Quorix.Platform;

namespace Quorix.Game.Tests;

/// <summary>
/// The real game scene, dealt and then held still (time scale 0, so neither the passing phase nor
/// any turn starts by itself), with every card gathered back into the deck slot so that a test can
/// lay out one exact situation: the cards of chosen hands, the current trick and the completed
/// tricks. Slots, trick piles, <c>cardsplayed</c> and <c>cardsNotYetPlayed</c> are kept in agreement;
/// a card that is placed nowhere stays in the deck slot and counts as held by some other seat.
/// Cards are named as on screen: "Q♠", "10♦", "A♥".
/// </summary>
public sealed class AiFixture
{
    readonly Dictionary<string, Card> byName;

    public AiFixture(ulong seed = 1, bool forcedQuorix = true)
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(Constants.Prefs.FORCED_QUORIX, forcedQuorix ? 1 : 0);
        F = new GameFixture(seed, prefs);
        F.RunUntil(() => Game.Deck.myCardSlot.cardList.Count == 0, 200, "the deal");
        F.Step(2);
        F.Host.Engine.Time.TimeScale = 0f;
        byName = F.AllCards.ToDictionary(c => c.ToString());

        foreach (var card in byName.Values)
        {
            Game.Deck.myCardSlot.AddCard(card);
            card.Tag = Constants.Tags.DECK;
        }
        Game.EatSlotManager.ClearCardsPlayed();
        Gm.cardsNotYetPlayed.Clear();
        Gm.ResetCardsNotPlayed();
        Gm.SetTurns(false);
        Gm.SetFirstPlay(false);
        Gm.suitInPlay = 0;
    }

    public GameFixture F { get; }
    public GameSceneRefs Game => F.Game;
    public GameManager Gm => F.Gm;

    public Card Card(string name) => byName[name];

    public IEnumerable<Card> Cards(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card);

    public Player Seat(string seat) => seat switch
    {
        "S" => Game.PlayerS,
        "E" => Game.PlayerE,
        "N" => Game.PlayerN,
        "W" => Game.PlayerW,
        _ => throw new ArgumentException("no seat " + seat),
    };

    public AI Ai(string seat) => Seat(seat).GetComponent<AI>()!;

    public Hand HandOf(string seat) => Seat(seat).GetComponent<Hand>()!;

    /// <summary>Gives the seat exactly these cards, lowest order key first, as the hand's sort leaves them.</summary>
    public void Hold(string seat, string cards)
    {
        var hand = HandOf(seat);
        if (hand.slotList.Any(slot => slot.cardList.Count > 0))
            throw new InvalidOperationException(seat + " already holds its cards");
        var sorted = Cards(cards).OrderBy(c => c.OrderKey).ToList();
        for (int i = 0; i < sorted.Count; i++)
        {
            Take(sorted[i]);
            hand.slotList[i].AddCard(sorted[i]);
            sorted[i].Tag = hand.Tag;
        }
        // The tint pass keeps these flags current while the player looks at the hand.
        Seat(seat).PlayerRanOut(0);
    }

    /// <summary>Puts cards into completed tricks: a trick pile and <c>cardsplayed</c>.</summary>
    public void Gone(string cards)
    {
        foreach (var card in Cards(cards))
        {
            Take(card);
            Game.PileN.myCardSlot.AddCard(card);
            card.Tag = Game.PileN.Tag;
            Game.EatSlotManager.AddCardToList(card);
            Gm.cardsNotYetPlayed.Remove(card);
        }
    }

    /// <summary>
    /// Makes it <paramref name="seat"/>'s turn in the current trick. <paramref name="table"/> lists the
    /// cards already down, leader first, as "W:Q♦ N:5♦"; with none, the seat leads.
    /// </summary>
    public void Turn(string seat, string table = "")
    {
        Gm.SetTurns(false);
        Gm.SetFirstPlay(false);
        Player? leader = null;
        foreach (var entry in table.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var player = Seat(entry[..1]);
            var card = Card(entry[2..]);
            Take(card);
            player.mySlot.AddCard(card);
            Gm.cardsNotYetPlayed.Remove(card);
            leader ??= player;
        }
        leader ??= Seat(seat);
        leader.firstPlay = true;
        Gm.playerEating = leader;
        if (leader.mySlot.cardList.Count > 0)
            Gm.suitInPlay = leader.mySlot.cardList[0].CardSuit;
        Seat(seat).myTurn = true;
    }

    /// <summary>What the seat's computer player would play now.</summary>
    public string Choice(string seat) => Ai(seat).ChooseCard()?.ToString() ?? "none";

    // Each card is placed once per situation; a second placement is a mistake in the test's data.
    void Take(Card card)
    {
        if (card.parentTableSlot != Game.Deck.myCardSlot)
            throw new InvalidOperationException(card + " is placed twice");
    }
}
