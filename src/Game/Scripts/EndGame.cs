using System.Globalization;
using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The end-of-game panel: freezes the game, shows an advert, lists the final scores coloured by standing, and offers play again or quit.</summary>
public sealed class EndGame : Component
{
    static readonly Colour red = new(1f, 0f, 0f, 1f);
    static readonly Colour blue = new(0f, 0f, 1f, 1f);
    static readonly Colour green = new(0f, 1f, 0f, 1f);

    public AdManager? adManager;
    public SceneObject endGamePanel = null!;
    public GameManager? gameManager;
    public Player west = null!, south = null!, east = null!, north = null!;
    public TextLabel scoreW = null!, scoreS = null!, scoreE = null!, scoreN = null!;
    public TextLabel textW = null!, textS = null!, textE = null!, textN = null!;

    public override void OnEnable()
    {
        gameManager = Scene.FindOne<GameManager>();
        Time.TimeScale = 0f;
        adManager = Scene.FindOne<AdManager>();
        adManager?.ShowInterstitial();
        scoreW.Text = west.myScore.ToString(CultureInfo.InvariantCulture);
        scoreS.Text = south.myScore.ToString(CultureInfo.InvariantCulture);
        scoreE.Text = east.myScore.ToString(CultureInfo.InvariantCulture);
        scoreN.Text = north.myScore.ToString(CultureInfo.InvariantCulture);
        SetScoreTextColour();
    }

    public void SetScoreTextColour()
    {
        int max = gameManager!.maxScore;
        int min = gameManager.minScore;
        SetTextColour(south, max, min, scoreS, textS);
        SetTextColour(east, max, min, scoreE, textE);
        SetTextColour(west, max, min, scoreW, textW);
        SetTextColour(north, max, min, scoreN, textN);
    }

    public void SetTextColour(Player p, int maxScore, int minScore, TextLabel score, TextLabel text)
    {
        var colour = ColourFor(p.myScore, maxScore, minScore);
        score.Color = colour;
        text.Color = colour;
    }

    /// <summary>Penalty points are bad: the highest score is red, no points at all blue, the lowest green.</summary>
    public static Colour ColourFor(int score, int maxScore, int minScore)
    {
        if (score == maxScore) return red;
        if (score == 0) return blue;
        if (score == minScore) return green;
        return Colour.White;
    }

    public void PlayAgain()
    {
        south.myScore = east.myScore = north.myScore = west.myScore = 0;
        endGamePanel.SetActive(false);
        gameManager ??= Scene.FindOne<GameManager>();
        gameManager!.maxScore = 0;
        // A new game's hands count from one again; its first hand is prepared as any other.
        gameManager.handNumber = 0;
        gameManager.ResetRound();
        Time.TimeScale = 1f;
    }

    public void Quit()
    {
        Time.TimeScale = 1f;
        Director.Load(Director.ActiveIndex - 1);
    }
}
