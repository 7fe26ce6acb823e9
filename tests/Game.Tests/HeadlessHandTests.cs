using Quorix.Game.Computers;
using Quorix.Sim;

namespace Quorix.Game.Tests;

/// <summary>
/// The ladder plays its hands with the table's director and no view: it must play them exactly as
/// the table does, the player's rules binding South as they bind the player: the same deal, the same
/// draws, the same passes and cards from every seat.
/// </summary>
public class HeadlessHandTests
{
    const ComputerLevel Beginner = ComputerLevel.Beginner, Standard = ComputerLevel.Standard, Expert = ComputerLevel.Expert;

    public static TheoryData<ulong, Lineup> Tables => new()
    {
        { 11UL, Lineup.All(Standard) },
        // The ta2ree3 rule off for South, forced Quorix off.
        { 16UL, Lineup.All(Standard) },
        { 23UL, Lineup.All(Standard) },
        { 12UL, new Lineup(Expert, Standard, Beginner, Standard) },
        { 17UL, new Lineup(Beginner, Expert, Standard, Beginner) },
        { 21UL, new Lineup(Standard, Beginner, Expert, Expert) },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_first_hand_without_a_view_is_the_one_the_table_plays(ulong seed, Lineup lineup)
    {
        var rules = GameRules.ForSeed(seed);
        var table = new SimGame(1, seed, rules, 0.25f, check: false, lineup, handLimit: 1);
        table.Play();

        var alone = TableHand.Play(new Platform.Headless.HeadlessHost(), seed, rules, lineup);
        var played = FirstHand(table.Game.Record);
        Assert.Equal(played.Dealt, alone.Dealt);
        Assert.Equal(played.HandLeader, alone.HandLeader);
        for (int s = 0; s < Seats.Count; s++)
            Assert.Equal(played.Passes[(Seat)s].Set, alone.Passes[(Seat)s].Set);
        Assert.Equal(Plays(played), Plays(alone));
        Assert.Equal(played.HandPoints, alone.HandPoints);
    }

    // The table has dealt its next hand by the time it announces the first one's end.
    static GameRecord FirstHand(GameRecord game)
    {
        var moves = game.Moves.TakeWhile((m, i) => i == 0 || m.Kind != MoveKind.Deal);
        return GameRecord.Replay(game.Rules, game.People, game.EndingScore, game.FirstMark, moves)!;
    }

    static List<Move> Plays(GameRecord game) => game.Moves.Where(m => m.Kind == MoveKind.Play).ToList();
}
