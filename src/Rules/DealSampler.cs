namespace Quorix.Rules;

/// <summary>
/// Deals the cards a seat cannot see to the other three seats at random, in a way consistent with
/// what the seat knows: each seat gets as many cards as it still holds, the next seat keeps the
/// cards passed to it, and no seat gets a card the play has shown it lacks. Cards are dealt one at
/// a time in random order, each to a seat drawn in proportion to its free places among those that
/// may hold it, skipping any seat that would leave the rest of the cards no way to be placed; with
/// no constraints that is exactly a uniform deal. The buffers are its own, so dealing allocates nothing.
/// </summary>
public sealed class DealSampler
{
    const int Others = 3;
    const int Masks = 1 << Others;

    readonly PlayingCard[] free = new PlayingCard[52];
    readonly byte[] eligible = new byte[52];
    readonly int[] room = new int[Others];
    readonly int[] waiting = new int[Masks];
    readonly ulong[] dealt = new ulong[Others];

    /// <summary>The four hands: the seat's own, and one consistent guess at each of the others.</summary>
    public SeatSets Deal(in SeatKnowledge k, ExpertRandom random)
    {
        var rest = k.Unseen;
        for (int o = 0; o < Others; o++)
        {
            var seat = OtherSeat(k.Seat, o);
            var held = k.Holds(seat);
            dealt[o] = held.Bits;
            room[o] = k.HandSize(seat) - held.Count;
            rest = rest.Except(held);
        }
        int n = Gather(k, rest, withLacks: true);
        if (!Feasible())
            n = Gather(k, rest, withLacks: false);
        Shuffle(n, random);
        for (int i = 0; i < n; i++)
            Place(i, random);
        var hands = new SeatSets().With(k.Seat, k.Hand);
        for (int o = 0; o < Others; o++)
            hands = hands.With(OtherSeat(k.Seat, o), new CardSet(dealt[o]));
        return hands;
    }

    static Seat OtherSeat(Seat seat, int o) => (Seat)(((int)seat + 1 + o) % Seats.Count);

    int Gather(in SeatKnowledge k, CardSet rest, bool withLacks)
    {
        Array.Clear(waiting);
        int n = 0;
        foreach (var c in rest)
        {
            int mask = 0;
            for (int o = 0; o < Others; o++)
                if (!withLacks || !k.Lacks[OtherSeat(k.Seat, o)].Contains(c))
                    mask |= 1 << o;
            free[n] = c;
            eligible[n] = (byte)mask;
            waiting[mask]++;
            n++;
        }
        return n;
    }

    void Shuffle(int n, ExpertRandom random)
    {
        for (int i = n - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (free[i], free[j]) = (free[j], free[i]);
            (eligible[i], eligible[j]) = (eligible[j], eligible[i]);
        }
    }

    void Place(int i, ExpertRandom random)
    {
        int mask = eligible[i];
        waiting[mask]--;
        int choices = mask;
        while (true)
        {
            int total = 0;
            for (int o = 0; o < Others; o++)
                if ((choices & (1 << o)) != 0)
                    total += room[o];
            if (total == 0)
            {
                // Only if what the seat knows were contradictory: any seat with room will do.
                choices = (room[0] > 0 ? 1 : 0) | (room[1] > 0 ? 2 : 0) | (room[2] > 0 ? 4 : 0);
                continue;
            }
            int pick = random.Range(0, total);
            int seat = 0;
            for (; seat < Others; seat++)
            {
                if ((choices & (1 << seat)) == 0)
                    continue;
                if (pick < room[seat])
                    break;
                pick -= room[seat];
            }
            room[seat]--;
            if (Feasible() || choices == 1 << seat)
            {
                dealt[seat] |= 1UL << free[i].Index;
                return;
            }
            room[seat]++;
            choices &= ~(1 << seat);
        }
    }

    /// <summary>Whether the cards still waiting fit the free places: no group of seats is asked for more cards than it has room for.</summary>
    bool Feasible()
    {
        if (waiting[0] > 0)
            return false;
        for (int group = 1; group < Masks; group++)
        {
            int need = 0, space = 0;
            for (int mask = 1; mask < Masks; mask++)
                if ((mask & ~group) == 0)
                    need += waiting[mask];
            for (int o = 0; o < Others; o++)
                if ((group & (1 << o)) != 0)
                    space += room[o];
            if (need > space)
                return false;
        }
        return true;
    }
}
