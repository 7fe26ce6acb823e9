using System.Globalization;
using Quorix.Game.Services;
using Quorix.Game.Table;
using Quorix.Platform;

namespace Quorix.Game.Panels;

/// <summary>The end-of-game panel, shown while the table is over (its clock stands still then): shows an advert, lists the final scores coloured by standing, and offers play again or quit.</summary>
public sealed class EndGame : Component
{
    static readonly Colour red = new(1f, 0f, 0f, 1f);
    static readonly Colour blue = new(0f, 0f, 1f, 1f);
    static readonly Colour green = new(0f, 1f, 0f, 1f);

    public AdManager? adManager;
    public SceneObject endGamePanel = null!;
    public TableView? view;
    public TextLabel scoreW = null!, scoreS = null!, scoreE = null!, scoreN = null!;
    public TextLabel textW = null!, textS = null!, textE = null!, textN = null!;

    public override void OnEnable()
    {
        view = Scene.FindOne<TableView>();
        adManager = Scene.FindOne<AdManager>();
        adManager?.ShowInterstitial();
        var final = view!.Record.Scores;
        scoreW.Text = final.West.ToString(CultureInfo.InvariantCulture);
        scoreS.Text = final.South.ToString(CultureInfo.InvariantCulture);
        scoreE.Text = final.East.ToString(CultureInfo.InvariantCulture);
        scoreN.Text = final.North.ToString(CultureInfo.InvariantCulture);
        SetScoreTextColour();
    }

    public void SetScoreTextColour()
    {
        var game = view!.Record;
        int max = game.Highest;
        int min = game.Scores.Lowest;
        SetTextColour(game.Scores.South, max, min, scoreS, textS);
        SetTextColour(game.Scores.East, max, min, scoreE, textE);
        SetTextColour(game.Scores.West, max, min, scoreW, textW);
        SetTextColour(game.Scores.North, max, min, scoreN, textN);
    }

    public static void SetTextColour(int points, int maxScore, int minScore, TextLabel score, TextLabel text)
    {
        var colour = ColourFor(points, maxScore, minScore);
        score.Color = colour;
        text.Color = colour;
    }

    /// <summary>Penalty points are bad: the highest score is red, no points at all blue, the lowest green.</summary>
    public static Colour ColourFor(int score, int maxScore, int minScore)
    {
        // The order of these tests settles overlaps: with scores 0, 5, 9 and 12, the 12 is red,
        // the 0 is blue although it is also the lowest, and the others are white. Green appears
        // only when the lowest score is not 0, and four equal scores are all red.
        if (score == maxScore) return red;
        if (score == 0) return blue;
        if (score == minScore) return green;
        return Colour.White;
    }

    public void PlayAgain()
    {
        endGamePanel.SetActive(false);
        view ??= Scene.FindOne<TableView>();
        view!.Table.PlayAgain();
    }

    public void Quit() => Director.Load(Director.ActiveIndex - 1);
}
