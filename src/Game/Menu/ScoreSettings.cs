/*
 * Shows the stored ending score on three toggles when the component starts, and stores a choice
 * through SetGameScore.
 */
using Quorix.Game.Settings;
using Quorix.Platform;

namespace Quorix.Game.Menu;

/// <summary>The game-ending score choice: 51, 101 or 151 points.</summary>
public sealed class ScoreSettings : Component
{
    public Toggle toggle51 = null!, toggle101 = null!, toggle151 = null!;

    public override void Start() => RefreshScoreButtons();

    public void SetGameScore(int score) => GameSettings.EndingScore.Write(Prefs, score);

    public void RefreshScoreButtons()
    {
        int score = GameSettings.EndingScore.Read(Prefs);
        if (score == 151)
        {
            toggle151.IsOn = true;
            toggle101.IsOn = false;
            toggle51.IsOn = false;
        }
        else if (score == 101)
        {
            toggle101.IsOn = true;
            toggle51.IsOn = false;
            toggle151.IsOn = false;
        }
        else
        {
            // Reached for 51 and for any score other than 101 or 151, so one toggle is turned on
            // whatever was read.
            toggle51.IsOn = true;
            toggle151.IsOn = false;
            toggle101.IsOn = false;
        }
        // Writes back the number read, not one derived from the toggle chosen above.
        SetGameScore(score);
    }
}
