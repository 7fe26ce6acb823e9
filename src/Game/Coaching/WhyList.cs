using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Coaching;

/// <summary>
/// Why the hint says what it says: each card the player may play now, best first, with the points
/// the player can expect for the rest of the hand with it, worked out on a worker thread from what
/// the player has seen, never from a hidden card; while passing, the best few threes. The hint's own card (the
/// computer players' rules) is marked. Opened by a second H or the "Why?" button; it closes with a
/// third, and by itself once the decision is taken or the table is taken up anew.
/// </summary>
public sealed class WhyList : Component
{
    public TableView view = null!;
    public SceneObject panel = null!;
    public TextLabel[] lines = null!;
    public Button button = null!;

    BackgroundWeighing weighing = null!;
    GameRecord? openedOn;
    int openedAt;
    bool filled;
    PlayingCard hinted;

    public override void Awake()
    {
        var engine = Engine;
        weighing = new BackgroundWeighing(engine.Wake);
        view.Events.Restored += Close;
    }

    public override void OnDestroy() => weighing.Drop();

    public void Toggle()
    {
        if (panel.ActiveSelf)
            Close();
        else
            Open();
    }

    void Open()
    {
        var game = view.Record;
        bool passing = view.Choices.ChoosingPass;
        if (!passing && !view.Choices.MayPlay)
            return;
        var seat = view.Table.Player;
        var q = passing
            ? ChoiceQuestion.ForPass(seat, game.Hand(seat), game.HandLeader, keepSuits: !game.PassesAnyThree(seat))
            : ChoiceQuestion.ForCard(SeatKnowledge.Of(game, seat), game.Playable(seat));
        hinted = passing ? PlayingCard.None : StandardSeat.Card(game, seat);
        weighing.Ask(q);
        openedOn = game;
        openedAt = game.Moves.Count;
        filled = false;
        lines[0].Text = "Weighing…";
        for (int i = 1; i < lines.Length; i++)
            lines[i].Text = "";
        panel.SetActive(true);
    }

    public void Close()
    {
        weighing.Drop();
        panel.SetActive(false);
    }

    public override void Update()
    {
        // Like the hint, it has something to say only at the player's own decision.
        button.Interactable = view.Choices.ChoosingPass || view.Choices.MayPlay;
        if (!panel.ActiveSelf)
            return;
        // The decision it was opened for is taken: the list is of no use any more.
        if (view.Record != openedOn || view.Record.Moves.Count != openedAt && !view.Choices.ChoosingPass
            || !view.Choices.ChoosingPass && !view.Choices.MayPlay)
        {
            Close();
            return;
        }
        if (!filled && weighing.Answer is Weighing answer)
            Fill(answer);
    }

    void Fill(Weighing answer)
    {
        filled = true;
        var choices = answer.Choices;
        for (int i = 0; i < lines.Length; i++)
        {
            string text = i < choices.Count ? CoachText.Option(choices[i]) : "";
            if (i < choices.Count && choices[i].Cards.Contains(hinted))
                text += "   (hint)";
            lines[i].Text = text;
        }
        Engine.Trace?.Write("why " + lines[0].Text);
    }
}
