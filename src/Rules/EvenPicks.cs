namespace Quorix.Rules;

/// <summary>
/// Picks among weighed deals at points evenly spaced through their summed weight, from a random
/// start (systematic resampling): a deal is picked about as often as its share of the weight says,
/// with far less spread than picks drawn one by one.
/// </summary>
public struct EvenPicks
{
    readonly double step;
    double at, passed;
    int index;

    public EvenPicks(double total, int picks, ExpertRandom random)
    {
        step = total / picks;
        at = step * random.Unit();
        passed = 0;
        index = 0;
    }

    /// <summary>The place in <paramref name="weight"/> of the next pick; the weights stay the same from pick to pick.</summary>
    public int Next(ReadOnlySpan<double> weight)
    {
        while (index < weight.Length - 1 && passed + weight[index] < at)
            passed += weight[index++];
        at += step;
        return index;
    }
}
