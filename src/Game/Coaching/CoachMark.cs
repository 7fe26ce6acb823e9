using Quorix.Platform;

namespace Quorix.Game.Coaching;

/// <summary>The coach's mark on a page of the hand review: the line for the player's pass, or for the player's card in that trick, when it cost a point or more.</summary>
public sealed class CoachMark : Component
{
    public Coach coach = null!;
    public TextLabel line = null!;

    int hand, trick = -1;

    public override void Awake() => coach.Changed += Refresh;

    /// <summary>The page shown: the passes (trick 0) or a trick, from 1.</summary>
    public void Show(int handNumber, int trickNumber)
    {
        hand = handNumber;
        trick = trickNumber;
        Refresh();
    }

    void Refresh()
    {
        string text = "";
        if (trick >= 0 && coach.On)
            foreach (var n in coach.Notes(hand))
                if (n.Decision.Trick == trick && n.Flagged)
                    text = CoachText.Line(n);
        line.Text = text;
    }
}
