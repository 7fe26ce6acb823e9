using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// A seat's row of 13 card slots: created once, sorted by order key after every deal and pass, and
/// re-arranged every frame so that emptied slots close up and the rest fan out.
/// </summary>
public sealed class Hand : Component
{
    public readonly List<CardSlot> slotList = new();
    public Template<CardSlot> cardSlot = null!;
    public bool handCreated;
    public PassingArea passingArea = null!;
    public float multiplier = 1f;
    public float step = 1f;

    /// <summary>The fan runs across the table (South, North) rather than up and down it (East, West).</summary>
    public bool fansAcross;

    TableView view = null!;

    public override void Start()
    {
        view = Scene.FindOne<TableView>()!;
        if (GetComponent<BoxCollider>() is { } box)
            Scene.FindOne<TapArea>()?.AddDropArea(box);
        handCreated = false;
        CreateHand();
    }

    public override void Update() => CheckEmptySlots();

    public void CreateHand()
    {
        for (int i = 0; i < 13; i++)
        {
            var slot = Scene.Instantiate(cardSlot);
            slot.SceneObject.SetParent(SceneObject);
            slot.Transform.Rotation = Transform.Rotation;
            slot.Transform.Position = Transform.Position;
            slotList.Add(slot);
        }
        handCreated = true;
    }

    /// <summary>The hand's cards in slot order, an empty slot as no card, read into the buffer.</summary>
    public ReadOnlySpan<PlayingCard> ReadCards(PlayingCard[] buffer)
    {
        int n = Math.Min(slotList.Count, buffer.Length);
        for (int i = 0; i < n; i++)
            buffer[i] = slotList[i].cardList.Count > 0 ? slotList[i].cardList[0].Value : PlayingCard.None;
        return buffer.AsSpan(0, n);
    }

    public void CheckEmptySlots()
    {
        // Read once for all the slots: turning a slot does not move its centre.
        var centre = Transform.Position;
        for (int i = 0; i < slotList.Count; i++)
        {
            var slot = slotList[i];
            var entry = slot.layoutEntry;
            if (slot.cardList.Count > 0)
            {
                if (entry != null)
                    entry.IgnoreLayout = false;
                var at = slot.Transform.Position;
                slot.AlignRotation(at, centre);
                slot.PreferredHeight(this, at, centre);
            }
            else if (entry != null)
                entry.IgnoreLayout = true;
        }
    }

    public void QuickSort(List<CardSlot> s, int start, int end)
    {
        while (start < end)
        {
            int p = Partition(s, start, end);
            QuickSort(s, start, p - 1);
            start = p + 1;
        }
    }

    public int Partition(List<CardSlot> s, int start, int end)
    {
        int pivot = Key(s[end]);
        int i = start - 1;
        for (int j = start; j < end; j++)
        {
            if (Key(s[j]) < pivot)
            {
                i++;
                StartRoutine(SwapCardBetweenSlots(s[i], s[j]));
            }
        }
        StartRoutine(SwapCardBetweenSlots(s[i + 1], s[end]));
        return i + 1;
    }

    // Hands are sorted only when full; should a slot ever be empty, it sorts after every card
    // rather than stopping the game.
    static int Key(CardSlot slot) => slot.cardList.Count > 0 ? slot.cardList[0].OrderKey : int.MaxValue;

    /// <summary>Exchanges the cards of two slots; the whole exchange happens in the first step.</summary>
    public IEnumerator<Wait?> SwapCardBetweenSlots(CardSlot a, CardSlot b)
    {
        if (a.cardList.Count == 0 || b.cardList.Count == 0)
        {
            // With one side empty the card simply moves over, drawn in its new place's order.
            var (from, to) = a.cardList.Count == 0 ? (b, a) : (a, b);
            if (from != to && from.cardList.Count > 0)
            {
                to.AddCard(from.cardList[0]);
                to.cardList[0].spriteRenderer.SortingOrder = Math.Max(0, slotList.IndexOf(to));
            }
            yield return Wait.EndOfFrame;
            yield break;
        }
        int oa = a.cardList[0].spriteRenderer.SortingOrder;
        int ob = b.cardList[0].spriteRenderer.SortingOrder;
        b.AddCard(a.cardList[0]);
        a.AddCard(b.cardList[0]);
        a.cardList[0].spriteRenderer.SortingOrder = oa;
        b.cardList[0].spriteRenderer.SortingOrder = ob;
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Puts a card taken out of the passing area back into the hand slot it left. The hand lies
    /// sorted while passing, so that slot is the card's place among the cards the seat holds.
    /// </summary>
    public void ReturnToSlot(Card c, CardSet held)
    {
        int place = 0;
        foreach (var other in held)
            if (other.OrderKey < c.OrderKey)
                place++;
        slotList[place].AddCard(c);
        c.spriteRenderer.SortingOrder = place;
    }

    /// <summary>Takes in three passed cards, into the slots this hand's own area emptied.</summary>
    public void TakePassed(Card first, Card second, Card third)
    {
        int next = 0;
        for (int i = 0; i < slotList.Count && next < 3; i++)
        {
            if (slotList[i].cardList.Count != 0)
                continue;
            var c = next == 0 ? first : next == 1 ? second : third;
            next++;
            slotList[i].AddCard(c);
            c.spriteRenderer.SortingOrder = i;
        }
    }

    BoxCollider? area;

    /// <summary>A card of the player's passing area dragged back over the player's hand returns to it.</summary>
    public override void OnTriggerStay(BoxCollider other)
    {
        // Every step it lies over the hand, not only as it enters: a card that has just joined
        // the area may still overlap the hand and must come straight back when carried there.
        var c = other.GetComponent<Card>();
        var choices = view.Choices;
        if (c == null || !c.moving || choices.Paused || !choices.Drafted.Contains(c.Value))
            return;
        area ??= GetComponent<BoxCollider>()!;
        if (c.IsOver(area))
            choices.FromDraft(c.Value);
    }
}
