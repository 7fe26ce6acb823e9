/*
 * Puts the game table together in code: Build creates the scene objects, then links their
 * components by setting fields on them. The helpers take a row of the seat layouts and return the
 * component that later steps need, and Build stores it under the seat's number, so the same index
 * finds one seat's player, hand, slot, pile and passing area. The order of steps matters: hands
 * come before passing areas, the deck's slot before the piles, and the players' seats before
 * GameUi.Build, which reads them. The finished controls are then handed back to the players and
 * the view.
 */
using System.Numerics;
using Quorix.Game.Services;
using Quorix.Game.Table;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Scenes;

/// <summary>
/// The game scene's configuration: the table, the four seats with their hands, table slots, trick
/// piles and passing areas, the deck, the cards' template, the buttons and panels, and their wiring.
/// World units: the view is 16 x 10 (80 canvas pixels a unit), North at the top, South at the bottom.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 1;

    /// <summary>Card pictures are 360 x 504 pixels: 2 x 2.8 world units at scale 1.</summary>
    public const float CardPixelsPerUnit = 180f;

    /// <summary>Where each seat sits, by seat (South, East, North, West): its table place, its hand's fan and pivot, its passing area, its trick pile.</summary>
    readonly record struct SeatLayout(Seat Seat, Vector2 Table, Vector2 HandAt, float Rotation, float Spacing, float Top, float Multiplier, float Step,
        Vector2 GiftAt, float GiftRotation, Vector2 PileAt);

    /// <summary>
    /// The four table places surround (0, 0.35), where the deck and the tap area also sit: South
    /// and North are 1.2 away (0.35 - 1.2 = -0.85 and 0.35 + 1.2 = 1.55), East and West 1.75. The
    /// hands' pivots lie outside the 16 x 10 view, and the rotation turns each fan toward the
    /// table. Build stores by the row's Seat, so the order of the rows does not matter.
    /// </summary>
    static readonly SeatLayout[] layouts =
    {
        new(Seat.South, new Vector2(0f, -0.85f), new Vector2(0f, -15.45f), 0f, 0.62f, 12.55f, 0.5f, 0.3f, new Vector2(0f, -0.5f), 0f, new Vector2(6.4f, -3.75f)),
        new(Seat.East, new Vector2(1.75f, 0.35f), new Vector2(20f, 0f), 90f, 0.3f, 13.3f, 0.35f, 0.25f, new Vector2(4.7f, 0.35f), 90f, new Vector2(6.4f, 3.5f)),
        new(Seat.North, new Vector2(0f, 1.55f), new Vector2(0f, 16f), 180f, 0.4f, 12.35f, 0.35f, 0.25f, new Vector2(0f, 2.75f), 0f, new Vector2(-6.4f, 3.5f)),
        new(Seat.West, new Vector2(-1.75f, 0.35f), new Vector2(-20f, 0f), -90f, 0.3f, 13.3f, 0.35f, 0.25f, new Vector2(-4.7f, 0.35f), -90f, new Vector2(-6.4f, -3.75f)),
    };

    public static GameSceneRefs Build(Scene scene)
    {
        var engine = scene.Engine;
        // An AudioManager already in the scene is kept, so the sounds are not built a second time
        // beside it.
        if (scene.FindOne<AudioManager>() == null)
            SoundCatalogue.Build(scene);
        // Defines the sorting layers that the bursts and the card template name, so it comes
        // before both.
        Felt.Lay(scene);

        var gmObject = scene.CreateObject("TableView");
        var gm = gmObject.AddComponent<TableView>();

        // Indexed by (int)Seat. The literal indexes further down, such as piles[0] for South and
        // hands[3] for West, rely on the order South, East, North, West.
        var tables = new CardSlot[Seats.Count];
        var hands = new Hand[Seats.Count];
        var gifts = new PassingArea[Seats.Count];
        foreach (var l in layouts)
            tables[(int)l.Seat] = TableSlot(scene, l.Seat, l.Table, dropTarget: l.Seat == Seat.South);
        foreach (var l in layouts)
            hands[(int)l.Seat] = SeatObject(scene, l);
        // Needs the hands built first: a passing area is made a child of its seat's hand and is
        // linked to it both ways.
        foreach (var l in layouts)
            gifts[(int)l.Seat] = PassingAreaFor(scene, hands[(int)l.Seat], l, trigger: l.Seat == Seat.South);

        var deckObject = scene.CreateObject("Deck");
        deckObject.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        // The piles take this slot as their deckSlot, so it has to exist before the loop that
        // builds them.
        var deckSlot = deckObject.AddComponent<CardSlot>();
        var deck = deckObject.AddComponent<Deck>();

        var managerObject = scene.CreateObject("TrickPiles");
        var eatManager = managerObject.AddComponent<TrickPiles>();
        var piles = new TrickPile[Seats.Count];
        foreach (var l in layouts)
            piles[(int)l.Seat] = Pile(scene, l, deckSlot);
        (eatManager.pileSouth, eatManager.pileEast, eatManager.pileNorth, eatManager.pileWest) = (piles[0], piles[1], piles[2], piles[3]);

        // Covers the middle of the table, x from -3.2 to 3.2 and y from -1.45 to 2.15, so the four
        // table places have their centres inside it. Its z of 1 sets it off from the slots at 0,
        // on the felt's side.
        var tapObject = scene.CreateObject("TapArea");
        tapObject.Transform.LocalPosition = new Vector3(0f, 0.35f, 1f);
        tapObject.AddComponent(new BoxCollider { Size = new Vector2(6.4f, 3.6f) });
        var tapArea = tapObject.AddComponent<TapArea>();

        var players = new Player[Seats.Count];
        // SeatObject adds the Player to the same object as the Hand, so this lookup finds one for
        // each seat.
        for (int s = 0; s < Seats.Count; s++)
            players[s] = hands[s].GetComponent<Player>()!;
        for (int s = 0; s < Seats.Count; s++)
        {
            // The seat must be set before GameUi.Build runs, because the badges take their names
            // from it.
            var p = players[s];
            p.seat = (Seat)s;
            p.tableSlot = tables[s];
            p.pile = piles[s];
        }

        deck.card = CardTemplate(engine);
        (deck.handS, deck.handE, deck.handN, deck.handW) = (hands[0], hands[1], hands[2], hands[3]);
        deck.myCardSlot = deckSlot;
        deck.trickPiles = eatManager;

        // Goes after the players are wired and before the view gets its panel and button, which
        // are made here. The score labels come back by seat number and are given to the players
        // next.
        var ui = GameUi.Build(scene, gm, players);
        for (int s = 0; s < Seats.Count; s++)
            players[s].scoreLabel = ui.Scores[s];

        gm.deck = deck;
        gm.passingArea = gifts[(int)Seat.South];
        gm.WireSeats(players, hands, tables);
        gm.endGamePanel = ui.EndGamePanel.SceneObject;
        gm.passButton = ui.PassButton.SceneObject;

        return new GameSceneRefs(gm, players, hands, tables, piles, gifts, deck, eatManager, tapArea, ui);
    }

    /// <summary>
    /// Makes the place where a seat's played card lies. South alone gets the drop box: with the
    /// slot at y -0.85 and the offset of 0.2, it spans y from -1.75 to 0.45, above the top of
    /// South's hand area at -2.2.
    /// </summary>
    static CardSlot TableSlot(Scene scene, Seat seat, Vector2 at, bool dropTarget)
    {
        var o = scene.CreateObject("TableSlot" + seat + "Show");
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var slot = o.AddComponent<CardSlot>();
        slot.showsFaces = true;
        if (dropTarget)
        {
            // Raised above the slot, well clear of the hand: a card lands only when its centre,
            // which follows the pointer, is carried over here.
            o.AddComponent(new BoxCollider { Offset = new Vector2(0f, 0.2f), Size = new Vector2(2.4f, 2.2f), IsTrigger = true, Touchable = false });
            o.AddComponent<TableDrop>();
        }
        var fx = o.AddComponent<TableEffects>();
        fx.spadeBurst = Burst(scene, o, "SpadeBurst", "Sprites/FX/Spade", Colour.White);
        fx.diamondBurst = Burst(scene, o, "DiamondBurst", "Sprites/FX/Diamond", Colour.White);
        return slot;
    }

    /// <summary>
    /// Attached to the slot's object, so the burst starts from that seat's place. The effects layer
    /// is the last one Felt.Lay defines, after the dragged card's.
    /// </summary>
    static ParticleEmitter Burst(Scene scene, SceneObject parent, string name, string sprite, Colour colour)
    {
        var o = scene.CreateObject(name, parent);
        return o.AddComponent(new ParticleEmitter
        {
            Sprite = Sprite.Whole(scene.Engine.Assets.LoadImage(sprite), 64f),
            Color = colour,
            SortingLayerName = Felt.EFFECTS_LAYER,
            Size = 0.55f,
            Speed = 4.5f,
            Lifetime = 1.1f,
        });
    }

    /// <summary>
    /// Builds a seat's hand at its pivot, with the Player beside it on one object. The layout and
    /// the Hand take their numbers from the same row, so a change to a seat's fan belongs in the
    /// layouts table.
    /// </summary>
    static Hand SeatObject(Scene scene, SeatLayout l)
    {
        var o = scene.CreateObject("Hand" + l.Seat);
        o.Transform.LocalPosition = new Vector3(l.HandAt, 0f);
        o.Transform.LocalRotation = l.Rotation;
        o.AddComponent(new HandLayout { Spacing = l.Spacing, Top = l.Top, HeightUnit = 0.14f });
        o.AddComponent<Player>();
        var hand = o.AddComponent<Hand>();
        hand.multiplier = l.Multiplier;
        hand.step = l.Step;
        hand.fansAcross = l.Seat is Seat.South or Seat.North;
        // A recipe, not a slot: what it makes is built in the scene passed to it, with a
        // LayoutEntry beside the CardSlot.
        hand.cardSlot = new Template<CardSlot>(s =>
        {
            var slotObject = s.CreateObject("HandSlot");
            slotObject.AddComponent<LayoutEntry>();
            return slotObject.AddComponent<CardSlot>();
        });
        // South's hand area is centred 0.6 below the top of the fan: -15.45 + 12.55 - 0.6 = -3.5,
        // so it spans y from -4.8 to -2.2. Moving the pivot or Top moves it too.
        if (l.Seat == Seat.South)
            o.AddComponent(new BoxCollider { Offset = new Vector2(0f, l.Top - 0.6f), Size = new Vector2(10f, 2.6f), IsTrigger = true, Touchable = false });
        return hand;
    }

    static PassingArea PassingAreaFor(Scene scene, Hand hand, SeatLayout l, bool trigger)
    {
        var o = scene.CreateObject("PassingArea" + l.Seat, hand.SceneObject);
        // Position and Rotation are in world terms here, unlike LocalPosition elsewhere: the
        // parent hand is far off and turned, and GiftAt is a point on the table. Set as local
        // values, East's area would land outside the view.
        o.Transform.Position = new Vector3(l.GiftAt, 0f);
        o.Transform.Rotation = l.GiftRotation;
        var passingArea = o.AddComponent<PassingArea>();
        passingArea.hand = hand;
        // The places are 1.1 apart and a card at scale 0.45 is 0.9 wide, which leaves 0.2 between
        // neighbours.
        passingArea.leftSlot = PassingPlace(scene, o, "PassingLeft", -1.1f);
        passingArea.middleSlot = PassingPlace(scene, o, "PassingMiddle", 0f);
        passingArea.rightSlot = PassingPlace(scene, o, "PassingRight", 1.1f);
        if (trigger)
            // Kept clear of the hand's area: a card moves in or out when its centre crosses over.
            o.AddComponent(new BoxCollider { Offset = new Vector2(0f, 0.2f), Size = new Vector2(4.4f, 1.8f), IsTrigger = true, Touchable = false });
        hand.passingArea = passingArea;
        return passingArea;
    }

    static CardSlot PassingPlace(Scene scene, SceneObject area, string name, float x)
    {
        var o = scene.CreateObject(name, area);
        o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return o.AddComponent<CardSlot>();
    }

    /// <summary>
    /// Only the pile's place comes from the layout; the deck's slot is shared by the four piles.
    /// </summary>
    static TrickPile Pile(Scene scene, SeatLayout l, CardSlot deckSlot)
    {
        var o = scene.CreateObject("Pile" + l.Seat);
        o.Transform.LocalPosition = new Vector3(l.PileAt, 0f);
        var slot = o.AddComponent<CardSlot>();
        var pile = o.AddComponent<TrickPile>();
        pile.myCardSlot = slot;
        pile.deckSlot = deckSlot;
        return pile;
    }

    /// <summary>The card template: one object with its picture, touch box and the card's components, wired.</summary>
    static Template<Card> CardTemplate(Engine engine)
    {
        // Both images are loaded once, outside the recipe, and shared by the cards it makes.
        var placeholder = Sprite.Whole(engine.Assets.LoadImage(Deck.BACK_IMAGE), CardPixelsPerUnit);
        var spark = Sprite.Whole(engine.Assets.LoadImage("Sprites/FX/Spark"), 64f);
        return new Template<Card>(s =>
        {
            var o = s.CreateObject("Card");
            // At this scale the 2 x 2.8 picture is 0.9 x 1.26 units, or 72 pixels wide on the
            // canvas. GameUi's drop spots use the same scale and must change with it.
            o.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            var renderer = o.AddComponent(new SpriteRenderer { Sprite = placeholder, SortingLayerName = Layers.TABLE_CARD });
            o.AddComponent(new BoxCollider { Size = placeholder.WorldSize });
            var card = o.AddComponent<Card>();
            var movement = o.AddComponent<CardMovementManager>();
            card.cardScaleManager = o.AddComponent<CardScaleManager>();
            card.cardColourManager = o.AddComponent<CardColourManager>();
            var cardRenderer = o.AddComponent<CardRenderer>();
            cardRenderer.spriteRenderer = renderer;
            card.spriteRenderer = renderer;
            card.cardRenderer = cardRenderer;
            card.cardMovementManager = movement;
            // Beside the corner index, in the strip of the card the next one in the fan leaves visible.
            var markObject = s.CreateObject("ReceivedMark", o);
            // In the card's own units, where its edges are at x -1 and 1 and y -1.4 and 1.4, so
            // the mark sits near the upper left corner. The small z keeps it off the card's own
            // plane.
            markObject.Transform.LocalPosition = new Vector3(-0.42f, 1.02f, -0.002f);
            // Starts disabled, so a new card shows no mark until something enables the renderer.
            var mark = markObject.AddComponent(new SpriteRenderer { Sprite = spark, DrawSize = new Vector2(0.42f, 0.42f), Color = UiKit.Gold, Enabled = false });
            card.receivedMark = markObject.AddComponent(new ReceivedMark { card = card, mark = mark });
            return card;
        });
    }
}
