using Quorix.Rules;

namespace Quorix.Game.Computers;

/// <summary>
/// How a computer player in a person's chair keeps to the person's rules: it plays the card it wants
/// if the rules let it, otherwise the first they accept; and it moves its three into the passing area
/// one at a time, each the first wanted card the pass rule lets in, otherwise the first it lets in.
/// Pure, so a choice made on a worker can be held to the rules as they stood when it was asked.
/// </summary>
public static class PlayerRules
{
    public static PlayingCard Card(PlayingCard wanted, CardSet accepted) => accepted.Contains(wanted) ? wanted : accepted.Lowest;

    /// <summary>The cards a thinking player chooses among: its own forced discards where the person's rules leave the choice.</summary>
    public static CardSet Choices(CardSet accepted, CardSet computerAllowed)
    {
        var both = accepted.Intersect(computerAllowed);
        return both.Count > 0 ? both : accepted;
    }

    /// <summary>The next card to go into the passing area after <paramref name="chosen"/>, or none.</summary>
    public static PlayingCard NextToPass(CardSet hand, bool anyThree, CardSet chosen, CardSet wanted)
    {
        var pick = PlayingCard.None;
        foreach (var c in hand.Except(chosen))
        {
            if (!PassRule.Why(c, hand, chosen, anyThree).IsNone)
                continue;
            if (pick.IsNone || (wanted.Contains(c) && !wanted.Contains(pick)))
                pick = c;
        }
        return pick;
    }

    /// <summary>The three as they lie in the passing area once all are in, each having gone in at the left.</summary>
    public static Three Pass(CardSet hand, bool anyThree, CardSet wanted)
    {
        var chosen = CardSet.Empty;
        Span<PlayingCard> order = stackalloc PlayingCard[3];
        for (int i = 0; i < 3; i++)
            chosen = chosen.With(order[i] = NextToPass(hand, anyThree, chosen, wanted));
        return new Three(order[2], order[1], order[0]);
    }
}
