namespace Quorix.Rules;

/// <summary>
/// Whether a game is over after a hand: the highest score seen so far (a running maximum over the
/// game) has reached the ending score. Scores are only compared after the thirteenth trick.
/// </summary>
public static class GameEnd
{
    public static bool Reached(int maxScore, int gameEndScore) => maxScore >= gameEndScore;

    /// <summary>The seats with the fewest points win; ties share the win.</summary>
    public static bool Wins(ReadOnlySpan<int> scores, Seat seat)
    {
        foreach (int s in scores)
            if (s < scores[(int)seat])
                return false;
        return true;
    }
}
