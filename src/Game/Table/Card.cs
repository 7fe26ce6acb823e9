using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game;

/// <summary>
/// One of the 52 cards: its codes, the slot that holds it, and the player's touch handling of it
/// (select, play by a second touch or the tap area, drag and drop) plus its per-frame step
/// (glide to its slot, show face or back). Whether it may be touched is asked of the table.
/// </summary>
public sealed class Card : Component
{
    public int CardNumber { get; set; }
    public int CardSuit { get; set; }

    public CardSlot? parentTableSlot;
    public bool isClicked;
    public float dragTimer;
    public float dragTimeLimit;
    public bool mouseIsUp;
    public bool playDragSound;

    /// <summary>Passed to the player this hand: marked in its hand until its first card of the hand.</summary>
    public bool received;

    bool carried;

    /// <summary>Carried by the pointer, or let go and not yet landed: counted on the tap area, which wakes the drop areas.</summary>
    public bool moving
    {
        get => carried;
        set
        {
            if (carried == value)
                return;
            carried = value;
            tapArea?.Carry(value);
        }
    }

    /// <summary>Raised in the hand by a hint, until the card moves or the hint is asked again.</summary>
    public bool hinted;

    // Pressed while the hint held it raised: a release without a drag plays it.
    bool playOnRelease;

    public SpriteRenderer spriteRenderer = null!;
    public CardRenderer cardRenderer = null!;
    public CardMovementManager cardMovementManager = null!;
    public CardScaleManager cardScaleManager = null!;
    public CardColourManager cardColourManager = null!;
    public ReceivedMark? receivedMark;
    public CardRouting routing = null!;
    public GameManager? gameManager;
    public AudioManager? audioManager;
    public TapArea? tapArea;
    public RefusalNote? refusalNote;
    public Hint? hint;
    public Hand? hand;

    /// <summary>Order key: suit code plus number; hands are sorted by it.</summary>
    public int OrderKey => CardSuit + CardNumber;

    /// <summary>The card as the rules see it.</summary>
    public PlayingCard Value => new((Suit)CardSuit, CardNumber);

    public bool IsQueenOfSpades => Value.IsQueenOfSpades;
    public bool IsTenOfDiamonds => Value.IsTenOfDiamonds;

    public override void Start()
    {
        gameManager = Scene.FindOne<GameManager>();
        audioManager = Scene.FindOne<AudioManager>();
        tapArea = Scene.FindOne<TapArea>();
        refusalNote = Scene.FindOne<RefusalNote>();
        hint = Scene.FindOne<Hint>();
        routing = GetComponent<CardRouting>()!;
        cardMovementManager = GetComponent<CardMovementManager>()!;
        cardRenderer = GetComponent<CardRenderer>()!;
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        mouseIsUp = false;
        isClicked = false;
        playDragSound = false;
        dragTimer = 0f;
        dragTimeLimit = 0.215f;
    }

    public override void Update()
    {
        if (!moving)
            MoveCard();
        SetShowCards();
        // The card's scale, shade and mark follow in the same step, in that order: one call per
        // card a frame rather than four. Nothing here re-parents the card, so what holds it is
        // looked up once for both.
        FindPlace();
        cardScaleManager.ScaleCard(placeGift, placeHand);
        cardColourManager.SetColour(placeGift, placeSeat);
        receivedMark?.Refresh();
    }

    /// <summary>Re-parents the card to its slot and makes one movement step toward it.</summary>
    public void MoveCard()
    {
        if (parentTableSlot == null)
            return;
        SceneObject.SetParent(parentTableSlot.SceneObject);
        cardMovementManager.MoveCardToTargetTransform(parentTableSlot.SceneObject);
    }

    public void SetShowCards()
    {
        bool faceUp = (gameManager != null && gameManager.showCards)
            || Tag == Constants.Tags.SOUTH
            || (parentTableSlot != null && parentTableSlot.showsFaces);
        cardRenderer.ShowCard(faceUp);
    }

    /// <summary>The touch gate: whether the player may touch this card now, as the table answers for it.</summary>
    public bool MayTouch()
    {
        var gm = gameManager;
        if (gm == null)
            return false;
        var area = HoldingArea;
        if (area != null)
            return area == gm.passingArea && gm.PassingOpen;
        var seat = HoldingSeat;
        if (seat == null || seat.IsComputer)
            return false;
        return gm.Phase == TablePhase.Passing ? gm.WhyNotPass(this).IsNone : gm.WhyNotPlay(this).IsNone;
    }

    public override void OnTouchBegin()
    {
        if (Time.TimeScale == 0f)
            return;
        dragTimer = 0f;
        if (!MayTouch())
        {
            if (HoldingSeat is { IsComputer: false })
                refusalNote?.Explain(this);
            return;
        }
        playDragSound = true;
        if (isClicked)
        {
            // A card the hint raised may still be carried where the player wants it: it plays when let go without a drag.
            if (hinted)
            {
                playOnRelease = true;
                return;
            }
            DropFromTapArea();
            PlayCard();
            return;
        }
        hint?.Chose(this);
        var passingArea = HoldingArea;
        if (passingArea != null)
            passingArea.CheckCardClicked(this);
        else
            HoldingHand?.CheckCardClicked(this);
        HoldOnTapArea(this);
        isClicked = true;
    }

    public override void OnTouchHeld()
    {
        if (Time.TimeScale == 0f)
            return;
        dragTimer += Time.DeltaTime;
        if (dragTimer <= dragTimeLimit)
            return;
        if (!MayTouch())
            return;
        if (playDragSound)
        {
            DropFromTapArea();
            PlaySound(Constants.AudioTracks.PLAY_CARD);
            playDragSound = false;
        }
        moving = true;
        isClicked = false;
        playOnRelease = false;
        MoveCardWithMouse();
    }

    public override void OnTouchEnd()
    {
        if (Time.TimeScale == 0f)
        {
            // A press let go while paused plays nothing, then or later.
            playOnRelease = false;
            // Let go while paused, a dragged card would stay where it was dropped, in no slot's
            // place, until its next touch: the drag ends here and the card glides home on resume.
            if (moving)
            {
                dragTimer = 0f;
                moving = false;
                parentTableSlot?.SetCardLayer(this);
            }
            return;
        }
        dragTimer = 0f;
        mouseIsUp = true;
        PlayIfLetGo();
        StartRoutine(Release());
    }

    void PlayIfLetGo()
    {
        if (!playOnRelease)
            return;
        playOnRelease = false;
        if (isClicked && MayTouch())
        {
            DropFromTapArea();
            PlayCard();
        }
    }

    IEnumerator<Wait?> Release()
    {
        yield return Wait.PhysicsStep;
        mouseIsUp = false;
        moving = false;
        parentTableSlot?.SetCardLayer(this);
    }

    /// <summary>Whether the card's centre, the point that follows the pointer in a drag, lies in the box.</summary>
    public bool IsOver(BoxCollider box)
    {
        var p = Transform.Position;
        return box.Contains(new System.Numerics.Vector2(p.X, p.Y));
    }

    /// <summary>The table is laid out anew: a carried card is let go, and a selection or a hint goes.</summary>
    public void LetGo()
    {
        moving = false;
        mouseIsUp = false;
        dragTimer = 0f;
        isClicked = false;
        hinted = false;
        playOnRelease = false;
    }

    /// <summary>A tap from the keyboard: a touch that begins and ends on the card, without a drag.</summary>
    public void Tap()
    {
        OnTouchBegin();
        dragTimer = 0f;
        PlayIfLetGo();
    }

    /// <summary>Puts the card under the pointer, then one movement step onto its own new place.</summary>
    public void MoveCardWithMouse()
    {
        var world = Camera.ScreenToWorld(Engine.Touch.CanvasPosition);
        var p = Transform.Position;
        Transform.Position = new System.Numerics.Vector3(world.X, world.Y, p.Z);
        cardMovementManager.MoveCardToTargetTransform(SceneObject);
    }

    /// <summary>Plays, passes or takes back the card.</summary>
    public void PlayCard()
    {
        PlaySound(Constants.AudioTracks.PLAY_CARD);
        routing.PlayCard();
        isClicked = false;
        DropFromTapArea();
    }

    public void PlaySound(string s) => audioManager?.Play(s);

    public void HoldOnTapArea(Card c)
    {
        if (tapArea == null)
            return;
        if (tapArea.card != null && tapArea.card != c)
            tapArea.card.isClicked = false;
        tapArea.card = c;
    }

    public void DropFromTapArea()
    {
        if (tapArea == null)
            return;
        if (tapArea.card != null)
            tapArea.card.isClicked = false;
        tapArea.card = null;
    }

    public override string ToString() => Value.ToString();

    // What holds the card, looked up again only when it or a holder above it moves: every card
    // asks several times a frame.
    long placeFor = -1;
    Player? placeSeat;
    PassingArea? placeGift;
    Hand? placeHand;
    bool placeIsDeck;

    void FindPlace()
    {
        long now = SceneObject.LineageVersion;
        if (now == placeFor)
            return;
        placeFor = now;
        placeSeat = GetComponentInParent<Player>();
        placeGift = GetComponentInParent<PassingArea>();
        placeHand = GetComponentInParent<Hand>();
        placeIsDeck = GetComponentInParent<Deck>() != null;
    }

    /// <summary>The seat whose hand or passing area holds the card, if any.</summary>
    public Player? HoldingSeat
    {
        get
        {
            FindPlace();
            return placeSeat;
        }
    }

    /// <summary>The passing area holding the card, if any.</summary>
    public PassingArea? HoldingArea
    {
        get
        {
            FindPlace();
            return placeGift;
        }
    }

    /// <summary>The hand holding the card, directly or through its passing area, if any.</summary>
    public Hand? HoldingHand
    {
        get
        {
            FindPlace();
            return placeHand;
        }
    }

    /// <summary>Whether the card lies in the deck.</summary>
    public bool InDeck
    {
        get
        {
            FindPlace();
            return placeIsDeck;
        }
    }
}
