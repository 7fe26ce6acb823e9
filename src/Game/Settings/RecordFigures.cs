using Quorix.Game.Coaching;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Settings;

/// <summary>
/// The figures of the player's record in stats.json, one of each per ending score and rule
/// variant: counts from 0, and the best and worst final scores from -1 (no game finished yet).
/// Counts stop at the largest whole number instead of wrapping round.
/// </summary>
public static class RecordFigures
{
    static readonly string[] counted =
        [Statistics.PLAYED, Statistics.WON, Statistics.HANDS, Statistics.POINTS, Statistics.ALL_TAKEN, Statistics.ABANDONED, Statistics.UNDONE];
    static readonly string[] finals = [Statistics.BEST, Statistics.WORST];

    static readonly Dictionary<string, IntSetting> figures = Make();

    /// <summary>Every figure of every variant, and the coach's.</summary>
    public static IEnumerable<IntSetting> All => figures.Values.Concat(CoachFigures.All);

    /// <summary>One figure of one ending score and variant; none for an ending score no setting may hold.</summary>
    public static IntSetting? Of(int score, bool ta2ree3, bool forced, string figure) =>
        figures.GetValueOrDefault(Statistics.Key(score, ta2ree3, forced, figure));

    static Dictionary<string, IntSetting> Make()
    {
        var made = new Dictionary<string, IntSetting>(StringComparer.Ordinal);
        foreach (int score in GameSettings.EndingScore.Choices)
            foreach (bool ta2ree3 in (bool[])[true, false])
                foreach (bool forced in (bool[])[true, false])
                {
                    foreach (var figure in counted)
                        Add(made, IntSetting.Between(Statistics.Key(score, ta2ree3, forced, figure), 0, 0, int.MaxValue));
                    foreach (var figure in finals)
                        Add(made, IntSetting.Between(Statistics.Key(score, ta2ree3, forced, figure), -1, -1, int.MaxValue));
                }
        return made;
    }

    static void Add(Dictionary<string, IntSetting> made, IntSetting figure) => made.Add(figure.Key, figure);
}
