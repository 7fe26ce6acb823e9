using Quorix.Platform;

namespace Quorix.Game.Coaching;

/// <summary>
/// The coach's part of the hand summary, in a panel beside it: the hand's total and a line for each
/// choice that cost a point or more, as many as fit (the review shows each at its trick). It shows
/// and closes with the summary, and fills in as the last decisions are weighed.
/// </summary>
public sealed class CoachSummary : Component
{
    public Coach coach = null!;
    public SceneObject view = null!;
    public TextLabel total = null!;
    public TextLabel[] lines = null!;

    int hand;

    public override void Awake() => coach.Changed += Refresh;

    public void Show(int handNumber)
    {
        hand = handNumber;
        // Nothing weighed and nothing to weigh: the coach was off for this hand.
        if (!coach.On || coach.Notes(hand).Count == 0 && coach.Settled(hand))
            return;
        view.SetActive(true);
        Refresh();
    }

    public void Close() => view.SetActive(false);

    void Refresh()
    {
        if (!view.ActiveSelf)
            return;
        var notes = coach.Notes(hand);
        total.Text = coach.Settled(hand) ? CoachText.Total(CoachText.Cost(notes)) : "Weighing your choices…";
        int flagged = 0;
        foreach (var n in notes)
            if (n.Flagged)
                flagged++;
        int line = 0;
        foreach (var n in notes)
        {
            if (!n.Flagged)
                continue;
            if (line == lines.Length - 1 && flagged > lines.Length)
            {
                lines[line].Text = $"and {flagged - line} more: see Review";
                line++;
                break;
            }
            lines[line++].Text = CoachText.Line(n);
        }
        for (; line < lines.Length; line++)
            lines[line].Text = "";
    }
}
