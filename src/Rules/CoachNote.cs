namespace Quorix.Rules;

/// <summary>
/// The coach's word on one decision: what it cost against the best choice, in expected points for
/// the rest of the hand, and what the best was. A decision with one card to play costs nothing and
/// is not weighed.
/// </summary>
public readonly record struct CoachNote(Decision Decision, double Cost, CardSet Best)
{
    /// <summary>A decision that cost at least this much more than the best is pointed out.</summary>
    public const double Threshold = 1.0;

    public bool Flagged => Cost >= Threshold;

    public static CoachNote Weigh(in Decision d, ChoiceWeigher weigher) =>
        d.Question.IsForced ? Forced(d) : From(d, weigher.Weigh(d.Question));

    /// <summary>The note of a decision with one card to play.</summary>
    public static CoachNote Forced(in Decision d) => new(d, 0, d.Chosen);

    /// <summary>The note of a decision from the weighing of its question.</summary>
    public static CoachNote From(in Decision d, Weighing w) => new(d, w.CostOf(d.Chosen), w.Best.Cards);
}
