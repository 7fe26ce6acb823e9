using System.Globalization;
using Quorix.Game.Coaching;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Panels;

/// <summary>
/// A short summary of the hand just played, shown over the table until the player closes it (OK,
/// Enter or Space, or a click anywhere on the table): each seat's points, who took the two Quorix
/// cards, and the cards the player passed and received. The next hand is dealt behind it, unless
/// the player sets the pace; passing waits for the player anyway. From it the hand can be
/// reviewed, or dealt again with the scores as they were before it.
/// </summary>
public sealed class HandSummary : Component
{
    public ScoreSheet sheet = null!;
    public SceneObject view = null!;
    public Panel box = null!;
    public TextLabel title = null!;
    public TextLabel[] lines = null!;
    public TextLabel quorix = null!;
    public TextLabel passed = null!;
    public TextLabel received = null!;
    public Button close = null!;
    public HandReview review = null!;
    public CoachSummary? coach;

    int shown;

    public override void Awake()
    {
        var events = sheet.view.Events;
        events.HandEnded += Show;
        events.GameOver += _ => Hide();
        events.Restored += Hide;
    }

    public override void Update()
    {
        if (!view.ActiveSelf || sheet.view.Table.Paused)
            return;
        var touch = Engine.Touch;
        if (Engine.TakeKey(Key.Enter) || Engine.TakeKey(Key.Space))
            close.Click();
        // A press on the summary or on the table around it closes it; its buttons do their own.
        else if (touch.PressedThisFrame && touch.TopUiAt(touch.CanvasPosition) is Panel p && (p.SceneObject == view || p == box))
            close.Click();
    }

    void Show(HandResult result)
    {
        shown = result.Number;
        title.Text = string.Create(CultureInfo.InvariantCulture, $"Hand {result.Number}");
        for (int s = 0; s < Seats.Count; s++)
        {
            var seat = (Seat)s;
            lines[s].Text = string.Create(CultureInfo.InvariantCulture, $"{seat}  +{result.Points[seat]}  ({result.Scores[seat]})");
        }
        var hand = sheet.view.Record.History(result.Number);
        quorix.Text = $"Q♠ to {Name(TakerOf(hand, PlayingCard.QueenOfSpades))}, 10♦ to {Name(TakerOf(hand, PlayingCard.TenOfDiamonds))}";
        var you = sheet.view.Table.Player;
        passed.Text = $"You passed {hand.Passes[you]} to {you.Next()}";
        received.Text = $"You received {hand.Passes[you.Previous()]} from {you.Previous()}";
        view.SetActive(true);
        coach?.Show(result.Number);
    }

    static Seat? TakerOf(HandHistory hand, PlayingCard card)
    {
        foreach (var trick in hand.Tricks)
            for (int s = 0; s < Seats.Count; s++)
                if (trick.Cards[(Seat)s] == card)
                    return trick.Taker;
        return null;
    }

    static string Name(Seat? seat) => seat switch
    {
        null => "nobody",
        Seat.South => "you",
        _ => seat.Value.ToString(),
    };

    /// <summary>The player closes the summary: a table that waits for the player deals the next hand.</summary>
    public void Close()
    {
        Hide();
        sheet.view.Table.SummaryClosed();
    }

    void Hide()
    {
        view.SetActive(false);
        coach?.Close();
    }

    public void Review() => review.Open(shown);

    public void Replay()
    {
        Hide();
        sheet.view.Table.ReplayHand(shown);
    }
}
