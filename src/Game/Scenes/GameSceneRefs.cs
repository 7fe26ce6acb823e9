using Quorix.Platform;

namespace Quorix.Game;

/// <summary>The game scene's main references, for tests, tools and drivers.</summary>
public sealed record GameSceneRefs(
    GameManager GameManager,
    Player PlayerS, Player PlayerE, Player PlayerN, Player PlayerW,
    Hand HandS, Hand HandE, Hand HandN, Hand HandW,
    CardSlot TableSlotS, CardSlot TableSlotE, CardSlot TableSlotN, CardSlot TableSlotW,
    EatSlot PileS, EatSlot PileE, EatSlot PileN, EatSlot PileW,
    Gift GiftS, Gift GiftE, Gift GiftN, Gift GiftW,
    Deck Deck,
    EatSlotManger EatSlotManager,
    TouchToPlay TouchToPlay,
    GameUi Ui)
{
    public Button GiftButton => Ui.GiftButton;
    public Panel EndGamePanel => Ui.EndGamePanel;

    public Player[] Players => new[] { PlayerS, PlayerE, PlayerN, PlayerW };
    public Hand[] Hands => new[] { HandS, HandE, HandN, HandW };
    public CardSlot[] TableSlots => new[] { TableSlotS, TableSlotE, TableSlotN, TableSlotW };
    public EatSlot[] Piles => new[] { PileS, PileE, PileN, PileW };
    public Gift[] Gifts => new[] { GiftS, GiftE, GiftN, GiftW };
}
