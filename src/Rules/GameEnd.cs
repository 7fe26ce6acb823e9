namespace Quorix.Rules;

/// <summary>
/// Whether a game is over after a hand: the highest score seen so far (a running maximum over the
/// game) has reached the ending score. Scores are only compared after the thirteenth trick.
/// </summary>
public static class GameEnd
{
    /// <summary>The running maximum with these scores taken in.</summary>
    public static int RaiseMaximum(int maxScore, ReadOnlySpan<int> scores)
    {
        foreach (int s in scores)
            if (s >= maxScore)
                maxScore = s;
        return maxScore;
    }

    public static bool Reached(int maxScore, int gameEndScore) => maxScore >= gameEndScore;

    public static int Lowest(ReadOnlySpan<int> scores)
    {
        int low = int.MaxValue;
        foreach (int s in scores)
            low = Math.Min(low, s);
        return low;
    }

    /// <summary>The seats with the fewest points win; ties share the win.</summary>
    public static bool Wins(ReadOnlySpan<int> scores, Seat seat) => scores[(int)seat] == Lowest(scores);
}
