namespace Quorix.Rules;

/// <summary>
/// One of a seat's decisions in a hand, as the seat faced it: the question (what it knew and what it
/// might do) and what it chose. <see cref="Trick"/> is the trick it played to, from 1; 0 for the pass.
/// </summary>
public readonly record struct Decision(int Trick, ChoiceQuestion Question, CardSet Chosen)
{
    public bool IsPass => Question.Pass;

    /// <summary>
    /// Every decision a seat took in a hand of the game (counting from 1), in order, as far as the
    /// hand has gone; after the first <paramref name="skip"/>, when those are known already.
    /// </summary>
    public static List<Decision> Of(GameRecord game, int hand, Seat seat, int skip = 0)
    {
        var found = new List<Decision>();
        var moves = game.Moves;
        int seen = 0, taken = 0;
        for (int i = 0; i < moves.Count; i++)
        {
            var m = moves[i];
            if (m.Kind == MoveKind.Deal && ++seen > hand)
                break;
            if (seen != hand || m.Seat != seat || m.Kind is not (MoveKind.Pass or MoveKind.Play) || taken++ < skip)
                continue;
            var then = game.After(i);
            if (m.Kind == MoveKind.Pass)
            {
                bool keepSuits = !game.PassesAnyThree(seat);
                found.Add(new Decision(0, ChoiceQuestion.ForPass(seat, then.Dealt[seat], then.HandLeader, keepSuits, m.Cards.Set), m.Cards.Set));
            }
            else
                found.Add(new Decision(then.TricksTaken + 1, ChoiceQuestion.ForCard(SeatKnowledge.Of(then, seat), then.Playable(seat)),
                    CardSet.Empty.With(m.Card)));
        }
        return found;
    }
}
