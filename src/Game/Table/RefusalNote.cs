using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Why the card the player pressed may not be played or passed now, in the game's own words, as
/// one short line the prompt shows in its place; it goes after a few seconds, or when the player plays.
/// </summary>
public sealed class RefusalNote : Component
{
    const float ShownFor = 2.5f;

    public GameManager gameManager = null!;

    /// <summary>The reason shown now, or the empty text.</summary>
    public string Reason { get; private set; } = "";

    int shown;

    public override void Awake()
    {
        gameManager.events.CardPlayed += (seat, _, _) =>
        {
            if (seat == Seat.South)
                Hide();
        };
        gameManager.events.Restored += Hide;
    }

    /// <summary>The player pressed a card of its hand that the table refuses: says why.</summary>
    public void Explain(Card card)
    {
        // A full trick waiting for a click takes the press as the click.
        if (gameManager.pace is { Holding: true } || card.HoldingArea != null)
            return;
        var why = gameManager.Phase == TablePhase.Passing ? gameManager.WhyNotPass(card) : gameManager.WhyNotPlay(card);
        if (why.IsNone)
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
