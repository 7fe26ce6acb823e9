/*
 * Checks CardFaces from both sides: its own list of names has no problem and decodes to 52
 * different cards, and a list altered by a short edit script gives one exact problem text.
 */
using Quorix.Game.Scenes;

namespace Quorix.Game.Tests;

/// <summary>The face-image folder holds exactly the 52 faces by their names, or the game says what is wrong.</summary>
public class CardFacesTests
{
    static List<string> All() => CardFaces.Names().ToList();

    [Fact]
    public void The_52_faces_pass_and_every_name_decodes_to_its_own_card()
    {
        Assert.Null(CardFaces.Problem(All()));
        // Equal pairs fall together in the set, so a count of 52 shows that no two names give the
        // same card.
        var cards = All().Select(n => (CardFaces.SuitFromName(n), CardFaces.NumberFromName(n))).ToHashSet();
        Assert.Equal(52, cards.Count);
        Assert.DoesNotContain(cards, c => c.Item1 == 0 || c.Item2 == 0);
    }

    /// <summary>
    /// Edits are split at '|': '-' removes a name and '+' adds one. Missing names are reported in
    /// an order of their own, not that of removal, and case counts: King_of_hearts does not stand
    /// in for king_of_hearts.
    /// </summary>
    [Theory]
    [InlineData("-7_of_hearts", "missing 7_of_hearts.png")]
    [InlineData("-queen_of_spades|-2_of_clubs", "missing 2_of_clubs.png, queen_of_spades.png")]
    [InlineData("+joker", "extra joker.png")]
    [InlineData("+queen_of_spades copy", "doubled queen_of_spades.png by queen_of_spades copy.png")]
    [InlineData("-ace_of_clubs|+ace_of_clubs_old", "missing ace_of_clubs.png; doubled ace_of_clubs.png by ace_of_clubs_old.png")]
    [InlineData("-king_of_hearts|+King_of_hearts", "missing king_of_hearts.png; extra King_of_hearts.png")]
    public void Anything_else_is_named(string changes, string problem)
    {
        var files = All();
        foreach (var change in changes.Split('|'))
        {
            if (change[0] == '-')
                files.Remove(change[1..]);
            else
                files.Add(change[1..]);
        }
        Assert.Equal(problem, CardFaces.Problem(files));
    }
}
