using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>One seat at the table as it is shown: its hand, its table place, its trick pile and its score label.</summary>
public sealed class Player : Component
{
    public CardSlot tableSlot = null!;
    public TextLabel? scoreLabel;
    public TrickPile pile = null!;

    /// <summary>Which seat this is, set by the scene.</summary>
    public Seat seat;

    /// <summary>The seat's hand, on the same object.</summary>
    public Hand hand = null!;

    TableView view = null!;
    int shownScore = int.MinValue;

    public override void Awake() => hand = GetComponent<Hand>()!;

    public override void Start()
    {
        view = Scene.FindOne<TableView>()!;
        ShowScore();
    }

    public override void Update() => ShowScore();

    // The label's text is rebuilt only when the score changes, so steady frames allocate nothing.
    void ShowScore()
    {
        int score = view.Table.ShownScores[seat];
        if (scoreLabel == null || shownScore == score)
            return;
        shownScore = score;
        scoreLabel.Text = score.ToString(CultureInfo.InvariantCulture);
    }
}
