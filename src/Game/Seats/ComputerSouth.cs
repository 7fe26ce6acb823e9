using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Stands in for the player as a computer player would, for the simulator: by the standard rules or
/// at another level. It acts through the same operations as <see cref="RandomSouth"/>, the ones a tap
/// reaches (a card's play into the passing area or onto the table, the pass button), so the
/// player's rules bind it: it plays only cards the touch gate accepts and passes only cards the pass
/// rule lets through, and when its choice is refused it takes the first card that is accepted
/// (<see cref="PlayerRules"/>). Its chance (the standard pass's draws) is its own. Call
/// <see cref="Act"/> between frames.
/// </summary>
public sealed class ComputerSouth
{
    readonly GameSceneRefs game;
    readonly ComputerLevel level;
    readonly SeatMind mind;
    readonly IRandomRange random;
    readonly PlayingCard[] handCards = new PlayingCard[SeatKnowledge.HandLength];
    CardSet toPass;
    PlayingCard wanted;
    bool passChosen;

    public ComputerSouth(GameSceneRefs game, ComputerLevel level, int seed)
    {
        this.game = game;
        this.level = level;
        random = new SystemRandom(seed);
        mind = new SeatMind(game.Table.Player, inline: true);
        game.Events.HandDealt += () =>
        {
            passChosen = false;
            // Whatever was asked in the last hand is no longer wanted.
            mind.Cancel();
        };
    }

    /// <summary>South's mind at the levels that think.</summary>
    public SeatMind Mind => mind;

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
        var player = game.Choices;
        if (player.DraftFull)
        {
            game.PassButton.Click();
            return;
        }
        if (!passChosen)
        {
            passChosen = true;
            toPass = ChoosePass();
        }
        var record = game.Record;
        var next = PlayerRules.NextToPass(record.Hand(player.Seat), record.PassesAnyThree(player.Seat), player.Drafted, toPass);
        game.View.CardFor(next)?.PlayCard();
    }

    CardSet ChoosePass()
    {
        var record = game.Record;
        var seat = game.Choices.Seat;
        if (level != ComputerLevel.Standard)
        {
            var three = CardSet.Empty;
            mind.AskPass(record, level, keepSuits: !record.PassesAnyThree(seat), game.Table.SeatSeed, answer => three = answer);
            return three;
        }
        var hand = record.HandCards(seat, handCards);
        var (a, b, c) = PassChoice.Choose(hand, random);
        return CardSet.Empty.With(hand[a]).With(hand[b]).With(hand[c]);
    }

    void PlayOne()
    {
        var record = game.Record;
        var seat = game.Choices.Seat;
        var accepted = record.Playable(seat);
        if (accepted.Count == 0)
            return;
        if (level == ComputerLevel.Standard)
            wanted = StandardSeat.Card(record, seat);
        else
            // Keep to the computer seats' forced discards where the player's rules leave the choice.
            mind.AskCard(record, level, PlayerRules.Choices(accepted, mind.Allowed(record)), game.Table.SeatSeed, answer => wanted = answer);
        game.View.CardFor(PlayerRules.Card(wanted, accepted))?.PlayCard();
    }

    sealed class SystemRandom(int seed) : IRandomRange
    {
        readonly Random source = new(seed);

        public int Range(int minInclusive, int maxExclusive) => source.Next(minInclusive, maxExclusive);
    }
}
