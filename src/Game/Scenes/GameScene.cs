using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game;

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

    public static GameSceneRefs Build(Scene scene)
    {
        var engine = scene.Engine;
        if (scene.FindOne<AudioManager>() == null)
            SoundCatalogue.Build(scene);
        Table.Lay(scene);

        var gmObject = scene.CreateObject("GameManager");
        var gm = gmObject.AddComponent<GameManager>();

        var tableS = TableSlot(scene, "TableSlotSouthShow", new Vector2(0f, -0.85f), Constants.Tags.SOUTH, dropTarget: true);
        var tableE = TableSlot(scene, "TableSlotEastShow", new Vector2(1.75f, 0.35f), "East", dropTarget: false);
        var tableN = TableSlot(scene, "TableSlotNorthShow", new Vector2(0f, 1.55f), "North", dropTarget: false);
        var tableW = TableSlot(scene, "TableSlotWestShow", new Vector2(-1.75f, 0.35f), "West", dropTarget: false);

        var handS = Seat(scene, "HandSouth", Constants.Tags.SOUTH, new Vector2(0f, -15.45f), 0f, spacing: 0.62f, top: 12.55f, multiplier: 0.5f, step: 0.3f);
        var handE = Seat(scene, "HandEast", "East", new Vector2(20f, 0f), 90f, spacing: 0.3f, top: 13.3f, multiplier: 0.35f, step: 0.25f);
        var handN = Seat(scene, "HandNorth", "North", new Vector2(0f, 16f), 180f, spacing: 0.4f, top: 12.35f, multiplier: 0.35f, step: 0.25f);
        var handW = Seat(scene, "HandWest", "West", new Vector2(-20f, 0f), -90f, spacing: 0.3f, top: 13.3f, multiplier: 0.35f, step: 0.25f);

        var giftS = GiftArea(scene, handS, "GiftSouth", new Vector2(0f, -0.5f), 0f, trigger: true);
        var giftE = GiftArea(scene, handE, "GiftEast", new Vector2(4.7f, 0.35f), 90f, trigger: false);
        var giftN = GiftArea(scene, handN, "GiftNorth", new Vector2(0f, 2.75f), 0f, trigger: false);
        var giftW = GiftArea(scene, handW, "GiftWest", new Vector2(-4.7f, 0.35f), -90f, trigger: false);

        var deckObject = scene.CreateObject("Deck");
        deckObject.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        var deckSlot = deckObject.AddComponent<CardSlot>();
        var deck = deckObject.AddComponent<Deck>();

        var managerObject = scene.CreateObject("EatSlotManger");
        var eatManager = managerObject.AddComponent<EatSlotManger>();
        var pileS = Pile(scene, "PileSouth", "SouthPile", new Vector2(6.0f, -4.0f), eatManager, deckSlot, tableS, tableN, tableE, tableW);
        var pileE = Pile(scene, "PileEast", "EastPile", new Vector2(6.2f, 3.9f), eatManager, deckSlot, tableS, tableN, tableE, tableW);
        var pileN = Pile(scene, "PileNorth", "NorthPile", new Vector2(-6.2f, 3.9f), eatManager, deckSlot, tableS, tableN, tableE, tableW);
        var pileW = Pile(scene, "PileWest", "WestPile", new Vector2(-6.0f, -4.0f), eatManager, deckSlot, tableS, tableN, tableE, tableW);
        eatManager.eatSlotSouth = pileS;
        eatManager.eatSlotEast = pileE;
        eatManager.eatSlotNorth = pileN;
        eatManager.eatSlotWest = pileW;

        var tapObject = scene.CreateObject("TouchToPlay");
        tapObject.Transform.LocalPosition = new Vector3(0f, 0.35f, 1f);
        tapObject.AddComponent(new BoxCollider { Size = new Vector2(6.4f, 3.6f) });
        var touchToPlay = tapObject.AddComponent<TouchToPlay>();

        var playerS = handS.GetComponent<Player>()!;
        var playerE = handE.GetComponent<Player>()!;
        var playerN = handN.GetComponent<Player>()!;
        var playerW = handW.GetComponent<Player>()!;
        WirePlayer(playerS, playerE, tableS, pileS);
        WirePlayer(playerE, playerN, tableE, pileE);
        WirePlayer(playerN, playerW, tableN, pileN);
        WirePlayer(playerW, playerS, tableW, pileW);
        WireAI(handE, left: tableS, front: tableW, right: tableN, eatManager);
        WireAI(handN, left: tableE, front: tableS, right: tableW, eatManager);
        WireAI(handW, left: tableN, front: tableE, right: tableS, eatManager);

        deck.card = CardTemplate(engine);
        deck.handS = handS;
        deck.handE = handE;
        deck.handN = handN;
        deck.handW = handW;
        deck.myCardSlot = deckSlot;
        deck.eatSlotManager = eatManager;

        var ui = GameUi.Build(scene, gm, playerS, playerE, playerN, playerW);
        playerS.scoreLabel = ui.ScoreS;
        playerE.scoreLabel = ui.ScoreE;
        playerN.scoreLabel = ui.ScoreN;
        playerW.scoreLabel = ui.ScoreW;

        gm.deck = deck;
        gm.gift = giftS;
        gm.playerS = playerS;
        gm.playerE = playerE;
        gm.playerN = playerN;
        gm.playerW = playerW;
        gm.handS = handS;
        gm.handE = handE;
        gm.handN = handN;
        gm.handW = handW;
        gm.tableSlotS = tableS;
        gm.tableSlotE = tableE;
        gm.tableSlotN = tableN;
        gm.tableSlotW = tableW;
        gm.endGamePanel = ui.EndGamePanel.SceneObject;
        gm.giftButton = ui.GiftButton.SceneObject;

        return new GameSceneRefs(gm, playerS, playerE, playerN, playerW, handS, handE, handN, handW,
            tableS, tableE, tableN, tableW, pileS, pileE, pileN, pileW, giftS, giftE, giftN, giftW,
            deck, eatManager, touchToPlay, ui);
    }

    static CardSlot TableSlot(Scene scene, string name, Vector2 at, string tag, bool dropTarget)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var slot = o.AddComponent<CardSlot>();
        if (dropTarget)
        {
            // Raised above the slot so that it stays clear of a selected (risen) hand card: the
            // end of a mere tap also offers the card to this trigger.
            o.AddComponent(new BoxCollider { Offset = new Vector2(0f, 0.2f), Size = new Vector2(2.4f, 2.2f), IsTrigger = true, Touchable = false });
            o.AddComponent<CardSlotTrigger>();
        }
        var fx = o.AddComponent<TableFX>();
        fx.psSpade = Burst(scene, o, "SpadeBurst", "Sprites/FX/Spade", Colour.White);
        fx.psDiamond = Burst(scene, o, "DiamondBurst", "Sprites/FX/Diamond", Colour.White);
        return slot;
    }

    static ParticleEmitter Burst(Scene scene, SceneObject parent, string name, string sprite, Colour colour)
    {
        var o = scene.CreateObject(name, parent);
        return o.AddComponent(new ParticleEmitter
        {
            Sprite = Sprite.Whole(scene.Engine.Assets.LoadImage(sprite), 64f),
            Color = colour,
            SortingLayerName = Table.EFFECTS_LAYER,
            Size = 0.55f,
            Speed = 4.5f,
            Lifetime = 1.1f,
        });
    }

    static Hand Seat(Scene scene, string name, string tag, Vector2 at, float rotation, float spacing, float top, float multiplier, float step)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalRotation = rotation;
        o.AddComponent(new HandLayout { Spacing = spacing, Top = top, HeightUnit = 0.14f });
        o.AddComponent<Player>();
        var hand = o.AddComponent<Hand>();
        hand.multiplier = multiplier;
        hand.step = step;
        hand.cardSlot = new Template<CardSlot>(s =>
        {
            var slotObject = s.CreateObject("HandSlot");
            slotObject.AddComponent<LayoutEntry>();
            return slotObject.AddComponent<CardSlot>();
        });
        if (tag == Constants.Tags.SOUTH)
            o.AddComponent(new BoxCollider { Offset = new Vector2(0f, top - 0.6f), Size = new Vector2(10f, 2.6f), IsTrigger = true, Touchable = false });
        else
            o.AddComponent<AI>();
        return hand;
    }

    static Gift GiftArea(Scene scene, Hand hand, string name, Vector2 at, float rotation, bool trigger)
    {
        var o = scene.CreateObject(name, hand.SceneObject);
        o.Tag = hand.Tag;
        o.Transform.Position = new Vector3(at, 0f);
        o.Transform.Rotation = rotation;
        var gift = o.AddComponent<Gift>();
        gift.hand = hand;
        gift.leftSlot = GiftPlace(scene, o, "GiftLeft", -1.1f);
        gift.middleSlot = GiftPlace(scene, o, "GiftMiddle", 0f);
        gift.rightSlot = GiftPlace(scene, o, "GiftRight", 1.1f);
        if (trigger)
            // Kept above the hand, so that a selected card rising in its slot does not enter it.
            o.AddComponent(new BoxCollider { Offset = new Vector2(0f, 0.2f), Size = new Vector2(3.8f, 1.3f), IsTrigger = true, Touchable = false });
        hand.gift = gift;
        return gift;
    }

    static CardSlot GiftPlace(Scene scene, SceneObject area, string name, float x)
    {
        var o = scene.CreateObject(name, area);
        o.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        return o.AddComponent<CardSlot>();
    }

    static EatSlot Pile(Scene scene, string name, string tag, Vector2 at, EatSlotManger manager, CardSlot deckSlot,
        CardSlot south, CardSlot north, CardSlot east, CardSlot west)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var slot = o.AddComponent<CardSlot>();
        var pile = o.AddComponent<EatSlot>();
        pile.myCardSlot = slot;
        pile.deckSlot = deckSlot;
        pile.eatSlotManager = manager;
        pile.tableSlotSouth = south;
        pile.tableSlotNorth = north;
        pile.tableSlotEast = east;
        pile.tableSlotWest = west;
        return pile;
    }

    static void WirePlayer(Player p, Player next, CardSlot table, EatSlot pile)
    {
        p.nextPlayer = next;
        p.mySlot = table;
        p.eatSlot = pile;
    }

    static void WireAI(Hand hand, CardSlot left, CardSlot front, CardSlot right, EatSlotManger manager)
    {
        var ai = hand.GetComponent<AI>()!;
        ai.leftSlot = left;
        ai.frontSlot = front;
        ai.rightSlot = right;
        ai.deck = manager;
    }

    /// <summary>The card template: one object with its picture, touch box and the card's components, wired.</summary>
    static Template<Card> CardTemplate(Engine engine)
    {
        var placeholder = Sprite.Whole(engine.Assets.LoadImage(Deck.BACK_IMAGE), CardPixelsPerUnit);
        return new Template<Card>(s =>
        {
            var o = s.CreateObject("Card");
            o.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
            var renderer = o.AddComponent(new SpriteRenderer { Sprite = placeholder, SortingLayerName = Layers.TABLE_CARD });
            o.AddComponent(new BoxCollider { Size = placeholder.WorldSize });
            var card = o.AddComponent<Card>();
            o.AddComponent<CardRules>();
            var target = o.AddComponent<TargetManager>();
            var movement = o.AddComponent<CardMovementManager>();
            o.AddComponent<CardScaleManager>();
            o.AddComponent<CardColourManager>();
            var cardRenderer = o.AddComponent<CardRenderer>();
            cardRenderer.spriteRenderer = renderer;
            card.spriteRenderer = renderer;
            card.cardRenderer = cardRenderer;
            card.cardMovementManager = movement;
            card.targetManager = target;
            return card;
        });
    }
}
