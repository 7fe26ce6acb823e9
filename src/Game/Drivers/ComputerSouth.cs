using Quorix.Game.Computers;
using Quorix.Game.Scenes;
using Quorix.Rules;

namespace Quorix.Game.Drivers;

/// <summary>
/// Stands in for the player as a computer player would, for the simulator: by the standard rules or
/// at another level. It acts through the same operations as <see cref="RandomSouth"/>, the ones a tap
/// reaches (a card's play into the passing area or onto the table, the pass button), so the
/// player's rules bind it: it plays only cards the touch gate accepts and passes only cards the pass
/// rule lets through, and when its choice is refused it takes the first card that is accepted
/// (<see cref="PlayerRules"/>). Its chance (the standard pass's draws) is its own.
/// </summary>
public sealed class ComputerSouth : StandIn
{
    readonly ComputerLevel level;
    readonly SeatMind mind;
    readonly IRandomRange random;
    readonly PlayingCard[] handCards = new PlayingCard[SeatKnowledge.HandLength];
    CardSet toPass;
    PlayingCard wanted;
    bool passChosen;

    public ComputerSouth(GameSceneRefs game, ComputerLevel level, int seed) : base(game)
    {
        this.level = level;
        random = new SystemRandom(seed);
        mind = new SeatMind(Game.Table.Player, inline: true);
        Game.Events.HandDealt += () =>
        {
            passChosen = false;
            // Whatever was asked in the last hand is no longer wanted.
            mind.Cancel();
        };
    }

    /// <summary>South's mind at the levels that think.</summary>
    public SeatMind Mind => mind;

    protected override void Pass()
    {
        var player = Game.Choices;
        if (player.DraftFull)
        {
            Game.PassButton.Click();
            return;
        }
        if (!passChosen)
        {
            passChosen = true;
            toPass = ChoosePass();
        }
        var record = Game.Record;
        var next = PlayerRules.NextToPass(record.Hand(player.Seat), record.PassesAnyThree(player.Seat), player.Drafted, toPass);
        Game.View.CardFor(next)?.PlayCard();
    }

    CardSet ChoosePass()
    {
        var record = Game.Record;
        var seat = Game.Choices.Seat;
        if (level != ComputerLevel.Standard)
        {
            var three = CardSet.Empty;
            mind.AskPass(record, level, keepSuits: !record.PassesAnyThree(seat), Game.Table.SeatSeed, answer => three = answer);
            return three;
        }
        var hand = record.HandCards(seat, handCards);
        var (a, b, c) = PassChoice.Choose(hand, random);
        return CardSet.Empty.With(hand[a]).With(hand[b]).With(hand[c]);
    }

    protected override void Play()
    {
        var record = Game.Record;
        var seat = Game.Choices.Seat;
        var accepted = record.Playable(seat);
        if (accepted.Count == 0)
            return;
        if (level == ComputerLevel.Standard)
            wanted = StandardSeat.Card(record, seat);
        else
            // Keep to the computer seats' forced discards where the player's rules leave the choice.
            mind.AskCard(record, level, PlayerRules.Choices(accepted, mind.Allowed(record)), Game.Table.SeatSeed, answer => wanted = answer);
        Game.View.CardFor(PlayerRules.Card(wanted, accepted))?.PlayCard();
    }

    sealed class SystemRandom(int seed) : IRandomRange
    {
        readonly Random source = new(seed);

        public int Range(int minInclusive, int maxExclusive) => source.Next(minInclusive, maxExclusive);
    }
}
