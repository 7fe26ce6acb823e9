using Quorix.Game;
using Quorix.Platform;

namespace Quorix.Sim;

/// <summary>The rule variant a simulated game is played under: the ending score, the ta2ree3 pass rule and forced Quorix.</summary>
public sealed record GameRules(int Score, bool Ta2ree3, bool Forced)
{
    static readonly int[] scores = { 51, 101, 151 };

    /// <summary>Cycles through all twelve variants as the seed counts up.</summary>
    public static GameRules ForSeed(ulong seed) =>
        new(scores[(int)(seed % 3)], (seed / 3) % 2 == 0, (seed / 6) % 2 == 0);

    /// <summary>A fresh store holding the variant, as the menu's settings would leave it.</summary>
    public PreferenceStore Prefs()
    {
        var prefs = new PreferenceStore();
        prefs.SetInt(Constants.Prefs.GAME_ENDING_SCORE, Score);
        prefs.SetInt(Constants.Prefs.TA2REE3_QUORIX, Ta2ree3 ? 1 : 0);
        prefs.SetInt(Constants.Prefs.FORCED_QUORIX, Forced ? 1 : 0);
        // Nobody reads the coach's words here, and it would weigh every hand.
        prefs.SetInt(Constants.Prefs.COACH, 0);
        return prefs;
    }

    public override string ToString() => $"to {Score}, ta2ree3 {(Ta2ree3 ? "on" : "off")}, forced {(Forced ? "on" : "off")}";
}
