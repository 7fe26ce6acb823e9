namespace Quorix.Rules;

/// <summary>
/// The answer to a <see cref="ChoiceQuestion"/>: its options, best first (the fewest expected points;
/// ties to the lowest cards), each with its expected points for the rest of the hand. A card's
/// question weighs every card the seat may play; a pass's the best few sets of three, and the three
/// chosen when the question names them.
/// </summary>
public sealed class Weighing
{
    readonly WeighedChoice[] choices;

    public Weighing(WeighedChoice[] bestFirst) => choices = bestFirst;

    public IReadOnlyList<WeighedChoice> Choices => choices;

    public WeighedChoice Best => choices[0];

    /// <summary>How many points more than the best the option is expected to cost; 0 for the best itself.</summary>
    public double CostOf(CardSet chosen)
    {
        foreach (var c in choices)
            if (c.Cards == chosen)
                return c.Points - choices[0].Points;
        throw new ArgumentException("the option was not weighed", nameof(chosen));
    }
}
