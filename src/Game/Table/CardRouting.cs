using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Routes a played card: back from the passing area, into it, or onto the table if the game takes it.</summary>
public sealed class CardRouting : Component
{
    public Card card = null!;

    public override void Awake() => card = GetComponent<Card>()!;

    public override void Start() => card = GetComponent<Card>()!;

    public void PlayCard()
    {
        var hand = GetComponentInParent<Hand>();
        var gm = card.gameManager;
        if (hand == null || gm == null)
            return;
        var area = GetComponentInParent<PassingArea>();
        if (area != null)
            area.hand.TakeBack(card);
        else if (gm.Phase == TablePhase.Passing)
            hand.passingArea.TryAdd(card);
        else
            gm.PlaySouth(card);
    }
}
