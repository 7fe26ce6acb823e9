namespace Quorix.Game;

/// <summary>
/// Plays South without a person, for the simulator and the tests: passes three cards the pass rule
/// accepts and plays a random card the touch gate accepts, through the operations a tap reaches.
/// Call <see cref="Act"/> between frames.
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
        var gm = game.GameManager;
        if (gm.SouthMayPass)
            Pass();
        else if (gm.SouthMayPlay)
            PlayOne();
    }

    void Pass()
    {
        if (!game.AreaS.IsFull())
        {
            if (Passed.Count == 3)
                Passed.Clear();
            Collect(static c => c.MayTouch());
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
        Collect(static c => c.MayTouch());
        if (choices.Count > 0)
            choices[random.Next(choices.Count)].PlayCard();
    }

    void Collect(Func<Card, bool> allowed)
    {
        choices.Clear();
        foreach (var slot in game.HandS.slotList)
            if (slot.cardList.Count > 0 && allowed(slot.cardList[0]))
                choices.Add(slot.cardList[0]);
    }
}
