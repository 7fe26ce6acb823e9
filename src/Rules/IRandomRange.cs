namespace Quorix.Rules;

/// <summary>Where the computer seats' one source of chance comes from: a uniform integer in [min, max).</summary>
public interface IRandomRange
{
    int Range(int minInclusive, int maxExclusive);
}
