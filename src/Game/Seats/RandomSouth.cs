using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Stands in for the player without a person, for the simulator and the tests: passes three cards the
/// pass rule accepts and plays a random card the touch gate accepts, through the operations a tap
/// reaches (the card's own play, the pass button). Call <see cref="Act"/> between frames.
/// </summary>
public sealed class RandomSouth
{
    readonly GameSceneRefs game;
    readonly Random random;
    readonly List<Card> choices = new();

    public RandomSouth(GameSceneRefs game, int seed)
    {
        this.game = game;
        random = new Random(seed);
    }

    /// <summary>Cards South passed this hand, in the order they went into the area.</summary>
    public List<Card> Passed { get; } = new();

    public void Act()
    {
        var player = game.Choices;
        if (player.MayPass)
            Pass();
        else if (player.MayPlay)
            PlayOne();
    }

    void Pass()
    {
        if (!game.Choices.DraftFull)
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
        game.PassButton.Click();
    }

    void PlayOne()
    {
        Collect();
        if (choices.Count > 0)
            choices[random.Next(choices.Count)].PlayCard();
    }

    // The player's cards in the hand, in their order, that the touch gate accepts now.
    void Collect()
    {
        choices.Clear();
        var player = game.Choices;
        foreach (var c in game.Record.Hand(player.Seat).Except(player.Drafted))
            if (game.View.CardFor(c) is Card card && card.MayTouch())
                choices.Add(card);
    }
}
