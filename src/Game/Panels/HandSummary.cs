using System.Globalization;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// A short summary of the hand just played, shown over the table while the next hand is dealt,
/// until passing begins or the player closes it: each seat's points and who took the two Quorix
/// cards. It only looks; the game does not wait for it. From it the hand can be reviewed, or dealt
/// again with the scores as they were before it.
/// </summary>
public sealed class HandSummary : Component
{
    public ScoreSheet sheet = null!;
    public SceneObject view = null!;
    public TextLabel title = null!;
    public TextLabel[] lines = null!;
    public TextLabel quorix = null!;
    public HandReview review = null!;

    int shown;

    public override void Awake()
    {
        var events = sheet.gameManager.events;
        events.HandEnded += Show;
        events.PassingBegan += _ => Close();
        events.GameOver += _ => Close();
        events.Restored += Close;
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
        quorix.Text = $"Q♠ to {Name(sheet.queenTaker)}, 10♦ to {Name(sheet.tenTaker)}";
        view.SetActive(true);
    }

    static string Name(Seat? seat) => seat switch
    {
        null => "nobody",
        Seat.South => "you",
        _ => seat.Value.ToString(),
    };

    public void Close() => view.SetActive(false);

    public void Review() => review.Open(shown);

    public void Replay()
    {
        Close();
        sheet.gameManager.ReplayHand(shown);
    }
}
