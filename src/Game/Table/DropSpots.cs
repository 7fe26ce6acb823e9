using System.Numerics;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// Where the player's cards can go, marked on the felt while they can: the three empty places of
/// the passing area from the start of passing, and the player's place on the table while a card is
/// carried to it. Each mark is a card's shadow lying on the felt, under every card.
/// </summary>
public sealed class DropSpots : Component
{
    public GameManager gameManager = null!;
    public SpriteRenderer[] passing = null!;
    public SpriteRenderer table = null!;

    CardSlot[] places = null!;
    TapArea? tapArea;

    public override void Start()
    {
        tapArea = Scene.FindOne<TapArea>();
        var area = gameManager.passingArea;
        places = [area.leftSlot, area.middleSlot, area.rightSlot];
        for (int i = 0; i < places.Length; i++)
            Lay(passing[i], places[i]);
        Lay(table, gameManager.tableSlots[(int)Seat.South]);
    }

    public override void Update()
    {
        bool open = gameManager.PassingOpen;
        for (int i = 0; i < places.Length; i++)
            passing[i].Enabled = open && places[i].cardList.Count == 0;
        var own = gameManager.tableSlots[(int)Seat.South];
        table.Enabled = tapArea is { Carried: > 0 } && gameManager.Phase == TablePhase.Playing && own.cardList.Count == 0;
    }

    static void Lay(SpriteRenderer spot, CardSlot slot)
    {
        var p = slot.Transform.Position;
        spot.Transform.Position = new Vector3(p.X, p.Y, 40f);
        spot.Transform.Rotation = slot.Transform.Rotation;
    }
}
