using Quorix.Game.Direction;
using Quorix.Game.Drivers;

namespace Quorix.Game.Tests;

/// <summary>How a computer seat carries out the rules' choice of card on the real table.</summary>
public class AiPlayTests
{
    [Fact]
    public void Each_computer_card_is_the_one_the_standard_rules_name_from_what_the_game_shows_the_seat()
    {
        var f = new GameFixture(seed: 11, TableFixture.Prefs((Constants.Prefs.GAME_ENDING_SCORE, 151)));
        var south = new RandomSouth(f.Game, 11);
        var expected = new PlayingCard?[4];
        int checkedPlays = 0;
        f.PlayUntil(south, f.AfterHands(2), 20000, () =>
        {
            for (int s = 1; s < 4; s++)
            {
                var slot = f.Game.TableSlots[s].cardList;
                if (expected[s] is PlayingCard card && slot.Count == 1)
                {
                    Assert.Equal(card, slot[0].Value);
                    Assert.DoesNotContain(slot[0], TableFixture.CardsIn(f.Game.Hands[s]));
                    checkedPlays++;
                    expected[s] = null;
                }
                // Asked while the seat waits to play: what the game shows it then decides its card.
                if (f.Table.Stage == TableState.Playing && f.Table.Record.IsTurn((Seat)s) && slot.Count == 0)
                    expected[s] = StandardSeat.Card(f.Table.Record, (Seat)s);
            }
        });
        Assert.True(checkedPlays >= 2 * 13 * 3 - 3, $"only {checkedPlays} computer cards checked");
    }
}
