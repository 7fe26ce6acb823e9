using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// Why the card the player pressed may not be played or passed now, in the game's own words, as
/// one short line the prompt shows in its place; it goes after a few seconds, or when the player plays.
/// </summary>
public sealed class RefusalNote : Component
{
    const float ShownFor = 2.5f;

    public TableView view = null!;

    /// <summary>The reason shown now, or the empty text.</summary>
    public string Reason { get; private set; } = "";

    int shown;

    public override void Awake()
    {
        var events = view.Events;
        events.CardPlayed += (seat, _, _) =>
        {
            if (seat == view.Table.Player)
                Hide();
        };
        events.CardRefused += Explain;
        events.Restored += Hide;
    }

    /// <summary>The player tried a card the table refuses: says why.</summary>
    void Explain(Seat seat, PlayingCard card, Refusal why)
    {
        if (seat != view.Table.Player)
            return;
        Reason = why.Kind == RefusalKind.WrongPhase ? "Wait for your turn" : why.Text;
        Engine.Trace?.Write($"refused {card} {Reason}");
        StartRoutine(HideLater(++shown));
    }

    IEnumerator<Wait?> HideLater(int which)
    {
        yield return Wait.Seconds(ShownFor);
        if (which == shown)
            Hide();
    }

    void Hide() => Reason = "";
}
