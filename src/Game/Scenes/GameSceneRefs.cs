/*
 * Gathers what GameScene.Build made, so that callers can reach the table without searching the
 * scene. The arrays are the ones Build filled, indexed by seat number. The properties store
 * nothing: each reads an array, the view or the controls when asked, so it gives what they hold at
 * that moment.
 */
using Quorix.Game.Direction;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Scenes;

/// <summary>The game scene's main references, by seat (South, East, North, West), for tests, tools and drivers.</summary>
public sealed record GameSceneRefs(
    TableView View,
    Player[] Players,
    Hand[] Hands,
    CardSlot[] TableSlots,
    TrickPile[] Piles,
    PassingArea[] PassingAreas,
    Deck Deck,
    TrickPiles TrickPiles,
    TapArea TapArea,
    GameUi Ui) : SceneRefs
{
    public Button PassButton => Ui.PassButton;
    public Panel EndGamePanel => Ui.EndGamePanel;
    public GameEvents Events => View.Events;

    /// <summary>Plays the game at this table.</summary>
    public TableDirector Table => View.Table;

    /// <summary>What the player has picked out, and the way the player's decisions reach the table.</summary>
    public PlayerChoices Choices => View.Choices;

    /// <summary>
    /// The properties from here to AreaW are short names for one seat's entry: PlayerS is
    /// Players[0]. They rely on arrays in seat order with four entries; a shorter array would throw
    /// on access, not when the record is made.
    /// </summary>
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
    public TrickPile PileS => Piles[(int)Seat.South];
    public TrickPile PileE => Piles[(int)Seat.East];
    public TrickPile PileN => Piles[(int)Seat.North];
    public TrickPile PileW => Piles[(int)Seat.West];
    public PassingArea AreaS => PassingAreas[(int)Seat.South];
    public PassingArea AreaE => PassingAreas[(int)Seat.East];
    public PassingArea AreaN => PassingAreas[(int)Seat.North];
    public PassingArea AreaW => PassingAreas[(int)Seat.West];

    /// <summary>
    /// Read from the view at each call, so ask again rather than keep the result if the view may
    /// change its record.
    /// </summary>
    public GameRecord Record => View.Record;
}
