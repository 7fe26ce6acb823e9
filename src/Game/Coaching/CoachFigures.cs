using System.Globalization;
using Quorix.Platform;

namespace Quorix.Game.Coaching;

/// <summary>
/// What the player's choices cost, in stats.json beside the rest of the record, for all the rule
/// variants together: the hands coached and their cost in tenths of a point over all games, and the
/// same for each of the last 20 games in a ring of slots, the current game's slot named by
/// "coach.slot". A file from before the coach has none of these keys and reads as no hand coached.
/// </summary>
public static class CoachFigures
{
    public const int RecentGames = 20;

    public static readonly IntSetting Hands = Count("coach.hands");
    public static readonly IntSetting Tenths = Count("coach.tenths");
    public static readonly IntSetting Slot = IntSetting.Between("coach.slot", 0, 0, RecentGames - 1);
    static readonly IntSetting[] recentHands = Ring("coach.recent.hands");
    static readonly IntSetting[] recentTenths = Ring("coach.recent.tenths");

    public static IEnumerable<IntSetting> All => [Hands, Tenths, Slot, .. recentHands, .. recentTenths];

    /// <summary>A hand's cost, counted over all games and in the current game's slot.</summary>
    public static void Add(PreferenceStore records, double cost, int slot)
    {
        int tenths = (int)Math.Round(cost * 10, MidpointRounding.AwayFromZero);
        Hands.Add(records, 1);
        Tenths.Add(records, tenths);
        recentHands[slot].Add(records, 1);
        recentTenths[slot].Add(records, tenths);
    }

    /// <summary>A game ended: the next game fills the next slot, emptied first (the oldest of the 20 goes).</summary>
    public static void NextGame(PreferenceStore records)
    {
        int next = (Slot.Read(records) + 1) % RecentGames;
        Slot.Write(records, next);
        recentHands[next].Write(records, 0);
        recentTenths[next].Write(records, 0);
    }

    /// <summary>The average cost a hand over all games and over the last 20; none before a hand was coached.</summary>
    public static (double All, double Recent)? Averages(PreferenceStore records)
    {
        int hands = Hands.Read(records);
        if (hands == 0)
            return null;
        int recent = 0, tenths = 0;
        for (int i = 0; i < RecentGames; i++)
        {
            recent += recentHands[i].Read(records);
            tenths += recentTenths[i].Read(records);
        }
        return (Tenths.Read(records) / 10.0 / hands, recent == 0 ? 0 : tenths / 10.0 / recent);
    }

    /// <summary>The statistics panel's line.</summary>
    public static string Line(PreferenceStore records) => Averages(records) is var (all, recent)
        ? string.Create(CultureInfo.InvariantCulture, $"Your choices cost about {all:0.0} points a hand; over the last {RecentGames} games, {recent:0.0}")
        : "";

    static IntSetting Count(string key) => IntSetting.Between(key, 0, 0, int.MaxValue);

    static IntSetting[] Ring(string key)
    {
        var ring = new IntSetting[RecentGames];
        for (int i = 0; i < ring.Length; i++)
            ring[i] = Count(string.Create(CultureInfo.InvariantCulture, $"{key}.{i}"));
        return ring;
    }
}
