using Quorix.Game.Scenes;
using Quorix.Game.Table;

namespace Quorix.Game.Drivers;

/// <summary>
/// Stands in for the player at random, for the simulator and the tests: passes three cards the
/// pass rule accepts and plays a random card the touch gate accepts, through the operations a tap
/// reaches (the card's own play, the pass button).
/// </summary>
public sealed class RandomSouth : StandIn
{
    readonly Random random;
    readonly List<Card> choices = new();

    public RandomSouth(GameSceneRefs game, int seed) : base(game)
    {
        random = new Random(seed);
    }

    /// <summary>Cards South passed this hand, in the order they went into the area.</summary>
    public List<Card> Passed { get; } = new();

    protected override void Pass()
    {
        if (!Game.Choices.DraftFull)
        {
            if (Passed.Count == 3)
                Passed.Clear();
            Collect();
            if (choices.Count == 0)
                return;
            var card = choices[random.Next(choices.Count)];
            Passed.Add(card);
            card.PlayCard();
            return;
        }
        Game.PassButton.Click();
    }

    protected override void Play()
    {
        Collect();
        if (choices.Count > 0)
            choices[random.Next(choices.Count)].PlayCard();
    }

    // The player's cards in the hand, in their order, that the touch gate accepts now.
    void Collect()
    {
        choices.Clear();
        var player = Game.Choices;
        foreach (var c in Game.Record.Hand(player.Seat).Except(player.Drafted))
            if (Game.View.CardFor(c) is Card card && card.MayTouch())
                choices.Add(card);
    }
}
