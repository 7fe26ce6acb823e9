using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// One short line under the prompt saying why the card the player pressed may not be played or
/// passed now, in the game's own words; it goes after a few seconds, or when the player plays.
/// </summary>
public sealed class RefusalNote : Component
{
    const float ShownFor = 2.5f;

    public GameManager gameManager = null!;
    public TextLabel label = null!;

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
        label.Text = why.Kind == RefusalKind.WrongPhase ? "Wait for your turn" : why.Text;
        Engine.Trace?.Write($"refused {card} {label.Text}");
        StartRoutine(HideLater(++shown));
    }

    IEnumerator<Wait?> HideLater(int which)
    {
        yield return Wait.Seconds(ShownFor);
        if (which == shown)
            Hide();
    }

    void Hide() => label.Text = "";
}
