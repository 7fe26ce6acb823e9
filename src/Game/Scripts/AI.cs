using Quorix.Platform;

namespace Quorix.Game;

/// <summary>
/// A computer seat's mind: what it knows (its hand, the trick on the table, the completed tricks
/// and the cards not yet played), which three cards it passes and which card it plays.
/// </summary>
public sealed class AI : Component
{
    public GameManager gameManger = null!;
    public Player myPlayer = null!;
    public Card? cardToPlay;
    public CardSlot myBoardSlot = null!;
    public CardSlot leftSlot = null!;
    public CardSlot frontSlot = null!;
    public CardSlot rightSlot = null!;
    public EatSlotManger deck = null!;
    public Hand myHand = null!;
    public List<CardSlot> mySlots = new();
    public bool blackQuorix;
    public bool redQuorix;
    public int clubs = 100;
    public int diamonds = 200;
    public int spades = 300;
    public int hearts = 400;

    // Census of one ChooseGift or ChooseCard; none of it outlives the call.
    int handClubs, handDiamonds, handSpades, handHearts, highDiamonds, highSpades;
    int goneClubs, goneDiamonds, goneSpades, goneHearts;
    bool queenGone, tenGone;
    readonly List<Card?> spadesAboveQueen = new(2);
    readonly List<Card?> diamondsAboveTen = new(4);

    public override void Start()
    {
        myPlayer = GetComponent<Player>()!;
        gameManger = Scene.FindOne<GameManager>()!;
        myBoardSlot = myPlayer.mySlot;
        myHand = GetComponent<Hand>()!;
        blackQuorix = false;
        redQuorix = false;
        mySlots = myHand.slotList;
    }

    public bool CheckIfSlotContainsCard(CardSlot t) => t.cardList.Count > 0;

    public Card? GetCardFromHand(int suit, int number)
    {
        foreach (var slot in mySlots)
        {
            if (!CheckIfSlotContainsCard(slot))
                continue;
            var c = slot.cardList[0];
            if (c.CardSuit == suit && c.CardNumber == number)
                return c;
        }
        return null;
    }

    public int MaximumValueOnTable(int suitInPlay)
    {
        int best = 0;
        best = Math.Max(best, NumberIfSuit(leftSlot, suitInPlay));
        best = Math.Max(best, NumberIfSuit(frontSlot, suitInPlay));
        best = Math.Max(best, NumberIfSuit(rightSlot, suitInPlay));
        return best;
    }

    int NumberIfSuit(CardSlot t, int suit) =>
        CheckIfSlotContainsCard(t) && t.cardList[0].CardSuit == suit ? t.cardList[0].CardNumber : 0;

    public bool AboveQuorix(int suit)
    {
        int quorixNumber = suit == spades ? 12 : suit == diamonds ? 10 : 0;
        if (quorixNumber == 0)
            return false;
        return NumberIfSuit(leftSlot, suit) > quorixNumber
            || NumberIfSuit(frontSlot, suit) > quorixNumber
            || NumberIfSuit(rightSlot, suit) > quorixNumber;
    }

    public bool ANDCardsNotPlayedContains(List<Card?> cl) => AllIn(cl, gameManger.cardsNotYetPlayed);

    public bool ORCardsNotPlayedContains(List<Card?> cl) => AnyIn(cl, gameManger.cardsNotYetPlayed);

    public bool ANDDeckContains(List<Card?> cl) => AllIn(cl, deck.cardsplayed);

    public bool ORDeckContains(List<Card?> cl) => AnyIn(cl, deck.cardsplayed);

    static bool AllIn(List<Card?> cl, List<Card> list)
    {
        foreach (var c in cl)
            if (c == null || !list.Contains(c))
                return false;
        return true;
    }

    static bool AnyIn(List<Card?> cl, List<Card> list)
    {
        foreach (var c in cl)
            if (c != null && list.Contains(c))
                return true;
        return false;
    }

    // ---- Passing ----

    public List<CardSlot> ChooseGift()
    {
        // Every slot holds a card while passing, so the census that skips empty slots counts all 13.
        CountHand();
        var (suit1, suit2, suit3) = PassingSuitTable.Choose(blackQuorix, redQuorix, handClubs, handDiamonds, handSpades, handHearts, highDiamonds, highSpades);
        return PickThreeSlots(suit1, suit2, suit3);
    }

    public List<CardSlot> PickThreeSlots(int suit1, int suit2, int suit3)
    {
        var result = new List<CardSlot?> { null, null, null };
        for (int i = 0; i < 3; i++)
        {
            int suit = i == 0 ? suit1 : i == 1 ? suit2 : suit3;
            CardSlot? kept = null;
            foreach (var slot in mySlots)
            {
                if (!CheckIfSlotContainsCard(slot) || slot == result[0] || slot == result[1])
                    continue;
                var c = slot.cardList[0];
                if (c.CardSuit == suit && (kept == null || c.CardNumber > kept.cardList[0].CardNumber))
                    kept = slot;
            }
            while (kept == null)
            {
                var slot = mySlots[Random.Range(0, 13)];
                if (CheckIfSlotContainsCard(slot) && slot != result[0] && slot != result[1] && slot.cardList[0].CardNumber > 3)
                    kept = slot;
            }
            result[i] = kept;
        }
        return new List<CardSlot> { result[0]!, result[1]!, result[2]! };
    }

    // ---- Playing ----

    public void PlayCard()
    {
        gameManger.PlaySound(Constants.AudioTracks.PLAY_CARD);
        var card = ChooseCard();
        cardToPlay = card;
        if (cardToPlay != null)
            gameManger.cardsNotYetPlayed.Remove(cardToPlay);
        myBoardSlot.AddCard(cardToPlay);
    }

    public Card? ChooseCard()
    {
        TakeCensus();
        if (myPlayer.firstPlay)
            return Lead();
        int s = gameManger.suitInPlay;
        return myPlayer.PlayerRanOut(s) ? Discard() : Follow(s);
    }

    /// <summary>The hand's census: cards per suit, the high diamonds and spades, and the two penalty cards.</summary>
    void CountHand()
    {
        blackQuorix = false;
        redQuorix = false;
        handClubs = handDiamonds = handSpades = handHearts = highDiamonds = highSpades = 0;
        foreach (var slot in mySlots)
        {
            if (!CheckIfSlotContainsCard(slot))
                continue;
            var c = slot.cardList[0];
            switch (c.CardSuit)
            {
                case 100:
                    handClubs++;
                    break;
                case 200:
                    handDiamonds++;
                    if (c.CardNumber == 10) redQuorix = true;
                    if (c.CardNumber > 10) highDiamonds++;
                    break;
                case 300:
                    handSpades++;
                    if (c.CardNumber == 12) blackQuorix = true;
                    if (c.CardNumber > 12) highSpades++;
                    break;
                case 400:
                    handHearts++;
                    break;
            }
        }
    }

    void TakeCensus()
    {
        CountHand();
        spadesAboveQueen.Clear();
        spadesAboveQueen.Add(gameManger.kingOfSpades);
        spadesAboveQueen.Add(gameManger.aceOfSpades);
        diamondsAboveTen.Clear();
        diamondsAboveTen.Add(gameManger.jackOfDiamonds);
        diamondsAboveTen.Add(gameManger.queenOfDiamonds);
        diamondsAboveTen.Add(gameManger.kingOfDiamonds);
        diamondsAboveTen.Add(gameManger.aceOfDiamonds);
        goneClubs = goneDiamonds = goneSpades = goneHearts = 0;
        queenGone = tenGone = false;
        foreach (var c in deck.cardsplayed)
        {
            if (c.CardSuit == clubs) goneClubs++;
            else if (c.CardSuit == diamonds) goneDiamonds++;
            else if (c.CardSuit == spades) goneSpades++;
            else if (c.CardSuit == hearts) goneHearts++;
            if (c.IsQueenOfSpades) queenGone = true;
            if (c.IsTenOfDiamonds) tenGone = true;
        }
    }

    bool SpadesExhausted => goneSpades + handSpades == 13;
    bool DiamondsExhausted => goneDiamonds + handDiamonds == 13;
    bool HeartsExhausted => goneHearts + handHearts == 13;
    bool ClubsExhausted => goneClubs + handClubs == 13;

    bool QueenRelease()
    {
        int n = goneSpades + handSpades;
        if (n == 11)
            return highSpades == 0 && ANDCardsNotPlayedContains(spadesAboveQueen);
        if (n == 12)
            return (highSpades <= 1 && ANDCardsNotPlayedContains(spadesAboveQueen))
                || (highSpades == 0 && ORCardsNotPlayedContains(spadesAboveQueen));
        return false;
    }

    bool TenRelease(bool leading)
    {
        int n = goneDiamonds + handDiamonds;
        bool all = ANDCardsNotPlayedContains(diamondsAboveTen);
        return n switch
        {
            9 => highDiamonds == 0 && all,
            10 => highDiamonds <= 1 && all,
            11 => highDiamonds <= 2 && all,
            12 => (highDiamonds <= 3 && all)
                || (ORCardsNotPlayedContains(diamondsAboveTen) && (leading ? highDiamonds == 0 : highDiamonds <= 2)),
            _ => false,
        };
    }

    /// <summary>The first card the seat holds of the suit, numbers from high down to low.</summary>
    Card? TryDown(int suit, int from, int to)
    {
        for (int n = from; n >= to; n--)
        {
            var c = GetCardFromHand(suit, n);
            if (c != null)
                return c;
        }
        return null;
    }

    Card? TryUp(int suit, int from, int to)
    {
        for (int n = from; n <= to; n++)
        {
            var c = GetCardFromHand(suit, n);
            if (c != null)
                return c;
        }
        return null;
    }

    Card? QueenOfSpadesInHand => GetCardFromHand(spades, 12);
    Card? TenOfDiamondsInHand => GetCardFromHand(diamonds, 10);

    Card? Lead()
    {
        Card? pick;
        if (blackQuorix && QueenRelease() && (pick = QueenOfSpadesInHand) != null)
            return pick;
        if (redQuorix && TenRelease(leading: true) && (pick = TenOfDiamondsInHand) != null)
            return pick;
        if (!blackQuorix && handSpades >= 1 && highSpades == 0 && !queenGone && (pick = TryDown(spades, 11, 2)) != null)
            return pick;
        if (!redQuorix && handDiamonds >= 1 && highDiamonds == 0 && !tenGone && (pick = TryDown(diamonds, 9, 2)) != null)
            return pick;
        bool clubsFirst = handClubs < handHearts && !ClubsExhausted;
        if (clubsFirst)
        {
            if (goneClubs >= 5 && (pick = TryDown(clubs, 9, 2)) != null)
                return pick;
            if ((pick = TryDown(clubs, 14, 2)) != null)
                return pick;
        }
        if (handHearts >= 1 && !HeartsExhausted && !(blackQuorix && clubsFirst))
        {
            if (goneHearts >= 5 && (pick = TryDown(hearts, 9, 2)) != null)
                return pick;
            if ((pick = TryDown(hearts, 14, 2)) != null)
                return pick;
        }
        if ((pick = ProbeLead()) != null)
            return pick;
        return ChooseLowestCard();
    }

    /// <summary>Leads the seat's lowest card of a suit that some card still in another hand beats.</summary>
    Card? ProbeLead()
    {
        Card? pick;
        if (handSpades > handDiamonds && !SpadesExhausted && (pick = Probe(spades, 12)) != null)
            return pick;
        if (handDiamonds >= 1 && !DiamondsExhausted && (pick = Probe(diamonds, 10)) != null)
            return pick;
        if (handHearts >= 1 && !HeartsExhausted && (pick = Probe(hearts, 0)) != null)
            return pick;
        if (handClubs >= 1 && !ClubsExhausted && (pick = Probe(clubs, 0)) != null)
            return pick;
        return null;
    }

    Card? Probe(int suit, int skipped)
    {
        for (int n = 2; n <= 14; n++)
        {
            if (n == skipped)
                continue;
            var mine = GetCardFromHand(suit, n);
            if (mine == null)
                continue;
            foreach (var other in gameManger.cardsNotYetPlayed)
                if (other.CardSuit == suit && other.CardNumber > n && GetCardFromHand(other.CardSuit, other.CardNumber) == null)
                    return mine;
        }
        return null;
    }

    Card? Discard()
    {
        Card? pick;
        if (blackQuorix && redQuorix)
            return (handSpades >= handDiamonds ? QueenOfSpadesInHand : TenOfDiamondsInHand) ?? ChooseLowestCard();
        if (redQuorix)
            return TenOfDiamondsInHand ?? ChooseLowestCard();
        if (blackQuorix)
            return QueenOfSpadesInHand ?? ChooseLowestCard();
        if (!queenGone && highSpades >= 1 && !SpadesExhausted && (pick = GetCardFromHand(spades, 14) ?? GetCardFromHand(spades, 13)) != null)
            return pick;
        if (!tenGone && highDiamonds >= 1 && !DiamondsExhausted && (pick = TryDown(diamonds, 14, 11)) != null)
            return pick;
        if (handHearts >= 1 && !HeartsExhausted && (pick = TryDown(hearts, 14, 2)) != null)
            return pick;
        if (handClubs >= 1 && !ClubsExhausted && (pick = TryDown(clubs, 14, 2)) != null)
            return pick;
        if ((pick = TryDown(spades, 14, 2) ?? TryDown(diamonds, 14, 2) ?? TryDown(hearts, 14, 2) ?? TryDown(clubs, 14, 2)) != null)
            return pick;
        return ChooseLowestCard();
    }

    Card? Follow(int s)
    {
        Card? pick;
        bool last = CheckIfSlotContainsCard(leftSlot) && CheckIfSlotContainsCard(frontSlot) && CheckIfSlotContainsCard(rightSlot);
        bool penaltyOnTable = last && (IsPenalty(leftSlot.cardList[0]) || IsPenalty(frontSlot.cardList[0]) || IsPenalty(rightSlot.cardList[0]));
        if (s == spades && !blackQuorix && !queenGone && !SpadesExhausted && last && !penaltyOnTable && (pick = TryDown(spades, 14, 2)) != null)
            return pick;
        if (s == diamonds && !redQuorix && !tenGone && !DiamondsExhausted && last && !penaltyOnTable && (pick = TryDown(diamonds, 14, 2)) != null)
            return pick;
        if (s == spades && blackQuorix)
        {
            if (AboveQuorix(spades) && (pick = QueenOfSpadesInHand) != null)
                return pick;
            if (!CheckIfSlotContainsCard(rightSlot) && QueenRelease() && (pick = QueenOfSpadesInHand) != null)
                return pick;
        }
        if (s == spades && gameManger.queenOfSpades != null && gameManger.cardsNotYetPlayed.Contains(gameManger.queenOfSpades))
        {
            int m = MaximumValueOnTable(spades);
            if (m >= 13 && (pick = TryDown(spades, m, 13)) != null)
                return pick;
            if ((pick = TryDown(spades, 11, 2)) != null)
                return pick;
        }
        if (s == diamonds && redQuorix)
        {
            if (AboveQuorix(diamonds) && (pick = TenOfDiamondsInHand) != null)
                return pick;
            if (!CheckIfSlotContainsCard(rightSlot) && TenRelease(leading: false) && (pick = TenOfDiamondsInHand) != null)
                return pick;
        }
        if (s == diamonds && gameManger.tenOfDiamonds != null && gameManger.cardsNotYetPlayed.Contains(gameManger.tenOfDiamonds))
        {
            int m = MaximumValueOnTable(diamonds);
            if (m >= 11 && (pick = TryDown(diamonds, m, 11)) != null)
                return pick;
            if ((pick = TryDown(diamonds, 9, 2)) != null)
                return pick;
        }
        if (s == diamonds && redQuorix && (pick = TryUp(diamonds, 11, 14)) != null)
            return pick;
        if (s == spades && blackQuorix && (pick = TryUp(spades, 13, 14)) != null)
            return pick;
        int best = MaximumValueOnTable(s);
        if (best >= 2 && (pick = TryDown(s, best, 2)) != null)
            return pick;
        if (last && (pick = TryDown(s, 14, 2)) != null)
            return pick;
        return ChooseLowestCard();
    }

    static bool IsPenalty(Card c) => c.IsQueenOfSpades || c.IsTenOfDiamonds;

    public Card? ChooseLowestCard()
    {
        var slots = myHand.slotList;
        if (myPlayer.firstPlay)
        {
            Card? first = null;
            foreach (var slot in slots)
            {
                if (!CheckIfSlotContainsCard(slot))
                    continue;
                var c = slot.cardList[0];
                first ??= c;
                if (!IsPenalty(c))
                    return c;
            }
            return first;
        }
        bool ranOut = myPlayer.PlayerRanOut(gameManger.suitInPlay);
        foreach (var slot in slots)
        {
            if (!CheckIfSlotContainsCard(slot))
                continue;
            var c = slot.cardList[0];
            if (ranOut || c.CardSuit == gameManger.suitInPlay)
                return c;
        }
        return null;
    }
}
