using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>The game scene's main references, by seat (South, East, North, West), for tests, tools and drivers.</summary>
public sealed record GameSceneRefs(
    GameManager GameManager,
    Player[] Players,
    Hand[] Hands,
    CardSlot[] TableSlots,
    EatSlot[] Piles,
    Gift[] Gifts,
    Deck Deck,
    EatSlotManger EatSlotManager,
    TouchToPlay TouchToPlay,
    GameUi Ui) : SceneRefs
{
    public Button GiftButton => Ui.GiftButton;
    public Panel EndGamePanel => Ui.EndGamePanel;
    public GameEvents Events => GameManager.events;

    public Player PlayerS => Players[(int)Seat.South];
    public Player PlayerE => Players[(int)Seat.East];
    public Player PlayerN => Players[(int)Seat.North];
    public Player PlayerW => Players[(int)Seat.West];
    public Hand HandS => Hands[(int)Seat.South];
    public Hand HandE => Hands[(int)Seat.East];
    public Hand HandN => Hands[(int)Seat.North];
    public Hand HandW => Hands[(int)Seat.West];
    public CardSlot TableSlotS => TableSlots[(int)Seat.South];
    public CardSlot TableSlotE => TableSlots[(int)Seat.East];
    public CardSlot TableSlotN => TableSlots[(int)Seat.North];
    public CardSlot TableSlotW => TableSlots[(int)Seat.West];
    public EatSlot PileS => Piles[(int)Seat.South];
    public EatSlot PileE => Piles[(int)Seat.East];
    public EatSlot PileN => Piles[(int)Seat.North];
    public EatSlot PileW => Piles[(int)Seat.West];
    public Gift GiftS => Gifts[(int)Seat.South];
    public Gift GiftE => Gifts[(int)Seat.East];
    public Gift GiftN => Gifts[(int)Seat.North];
    public Gift GiftW => Gifts[(int)Seat.West];

    public GameRecord Record => GameManager.Record;

    /// <summary>South's turn to play a card, with the table ready for it.</summary>
    public bool SouthMayPlay => GameManager.SouthMayPlay;
}
