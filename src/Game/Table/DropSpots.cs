using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// Where the player's cards can go, marked on the felt while they can: the three empty places of
/// the passing area from the start of passing, and the player's place on the table while a card is
/// carried to it. Each mark is a card's shadow lying on the felt, under every card.
/// </summary>
public sealed class DropSpots : Component
{
    public TableView view = null!;
    public SpriteRenderer[] passing = null!;
    public SpriteRenderer table = null!;

    CardSlot[] places = null!;
    TapArea? tapArea;

    public override void Start()
    {
        tapArea = Scene.FindOne<TapArea>();
        var area = view.passingArea;
        places = [area.leftSlot, area.middleSlot, area.rightSlot];
        for (int i = 0; i < places.Length; i++)
            Lay(passing[i], places[i]);
        Lay(table, view.tableSlots[(int)view.Table.Player]);
    }

    public override void Update()
    {
        var choices = view.Choices;
        bool open = choices.ChoosingPass;
        var draft = choices.Draft;
        for (int i = 0; i < places.Length; i++)
            passing[i].Enabled = open && draft[i].IsNone;
        table.Enabled = tapArea is { Carried: > 0 } && choices.MayPlay;
    }

    static void Lay(SpriteRenderer spot, CardSlot slot)
    {
        var p = slot.Transform.Position;
        spot.Transform.Position = new Vector3(p.X, p.Y, 40f);
        spot.Transform.Rotation = slot.Transform.Rotation;
    }
}
