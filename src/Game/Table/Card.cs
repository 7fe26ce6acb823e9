using Quorix.Game.Direction;
using Quorix.Game.Services;
using Quorix.Platform;
using Quorix.Rules;

namespace Quorix.Game.Table;

/// <summary>
/// One of the 52 cards: which card it is, the slot that holds it, and the player's touch handling
/// of it (raise, play by a second touch or the tap area, drag and drop), which goes to the player's
/// choices, plus its per-frame step (glide to its slot on the table's clock, show face or back).
/// Whether it may be touched is asked of the player's choices, and so of the game.
/// </summary>
public sealed class Card : Component
{
    /// <summary>The card as the rules see it, given by the deck as it makes the card.</summary>
    public PlayingCard Value { get; internal set; }

    public CardSlot? parentTableSlot;
    public float dragTimer;
    public float dragTimeLimit;
    public bool mouseIsUp;
    public bool playDragSound;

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
            if (value)
                Choices?.Carry(Value);
            else
                Choices?.Landed(Value);
        }
    }

    PlayerChoices? Choices => view?.Choices;

    /// <summary>Raised out of the player's hand: selected, so that a second tap plays it.</summary>
    public bool IsRaised => Choices?.IsRaised(Value) ?? false;

    /// <summary>Raised in the hand by a hint, until the card moves or the hint is asked again.</summary>
    public bool IsHinted => Choices?.Hinted.Contains(Value) ?? false;

    /// <summary>Stands out of the fan: raised, or hinted.</summary>
    public bool StandsOut => IsRaised || IsHinted;

    // Pressed while the hint held it raised: a release without a drag plays it.
    bool playOnRelease;

    public SpriteRenderer spriteRenderer = null!;
    public CardRenderer cardRenderer = null!;
    public CardMovementManager cardMovementManager = null!;
    public CardScaleManager cardScaleManager = null!;
    public CardColourManager cardColourManager = null!;
    public ReceivedMark? receivedMark;
    public TableView? view;
    public AudioManager? audioManager;
    public TapArea? tapArea;

    /// <summary>Order key: suit code plus number; hands are sorted by it.</summary>
    public int OrderKey => Value.OrderKey;

    public override void Start()
    {
        view = Scene.FindOne<TableView>();
        audioManager = Scene.FindOne<AudioManager>();
        tapArea = Scene.FindOne<TapArea>();
        cardMovementManager = GetComponent<CardMovementManager>()!;
        cardRenderer = GetComponent<CardRenderer>()!;
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        mouseIsUp = false;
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
        cardColourManager.SetColour(placeGift, placeHand);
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
        bool faceUp = (view != null && (view.showCards || HoldingHand == view.PlayerHand))
            || (parentTableSlot != null && parentTableSlot.showsFaces);
        cardRenderer.ShowCard(faceUp);
    }

    bool Paused => view == null || view.Table.Paused;

    /// <summary>The frame's length on the table's clock: 0 while the game is paused or over.</summary>
    public float DeltaTime => view?.Table.Clock.DeltaTime ?? Time.DeltaTime;

    /// <summary>The touch gate: whether the player may touch this card now, as the player's choices answer for it.</summary>
    public bool MayTouch()
    {
        if (view == null || HoldingHand != view.PlayerHand)
            return false;
        var choices = view.Choices;
        if (HoldingArea != null)
            return choices.ChoosingPass;
        return choices.WhyNot(Value).IsNone;
    }

    public override void OnTouchBegin()
    {
        if (Paused)
            return;
        dragTimer = 0f;
        if (!MayTouch())
        {
            if (view != null && HoldingHand == view.PlayerHand && HoldingArea == null)
                view.Choices.Explain(Value);
            return;
        }
        playDragSound = true;
        var choices = view!.Choices;
        if (IsRaised)
        {
            // A card the hint raised may still be carried where the player wants it: it plays when let go without a drag.
            if (IsHinted)
            {
                playOnRelease = true;
                return;
            }
            choices.Lower();
            PlayCard();
            return;
        }
        choices.Chose(Value);
        choices.Raise(Value);
    }

    public override void OnTouchHeld()
    {
        if (Paused)
            return;
        dragTimer += Time.DeltaTime;
        if (dragTimer <= dragTimeLimit)
            return;
        if (!MayTouch())
            return;
        if (playDragSound)
        {
            view!.Choices.Lower();
            PlaySound(Constants.AudioTracks.PLAY_CARD);
            playDragSound = false;
        }
        moving = true;
        if (IsRaised)
            view!.Choices.Lower();
        playOnRelease = false;
        MoveCardWithMouse();
    }

    public override void OnTouchEnd()
    {
        if (Paused)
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
        if (IsRaised && MayTouch())
        {
            view!.Choices.Lower();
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

    /// <summary>The table is laid out anew: a carried card is let go.</summary>
    public void LetGo()
    {
        moving = false;
        mouseIsUp = false;
        dragTimer = 0f;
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

    /// <summary>Plays the card, moves it into the passing area, or takes it back out of it, whichever the table is ready for.</summary>
    public void PlayCard()
    {
        PlaySound(Constants.AudioTracks.PLAY_CARD);
        if (view != null && HoldingHand == view.PlayerHand)
        {
            var choices = view.Choices;
            if (HoldingArea != null)
                choices.FromDraft(Value);
            else if (view.Table.Stage == TableState.Passing)
                choices.ToDraft(Value);
            else
                choices.Play(Value);
            choices.Lower();
        }
    }

    public void PlaySound(string s) => audioManager?.Play(s);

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
