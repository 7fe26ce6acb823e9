using Quorix.Game.Direction;
using Quorix.Game.Panels;
using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// Playing by keys at the table, when no dialog is open and no control has the keyboard: Left and
/// Right move a focus over the player's cards (and, while passing, over the cards in the passing
/// area and on to the Pass button), Home and End to the first and the last; the first press shows
/// it where it is. It is drawn as a ring round the card, tilted with it, gold on a card that may be
/// played or passed now and grey on one that may not. Up or Enter taps the card as a finger would (a first tap
/// selects, a second plays; while passing, Enter moves the card into or out of the area), Down
/// lowers a raised card. F1 opens how to play over the paused game.
/// </summary>
public sealed class KeyboardPlay : Component
{
    static readonly Colour playable = new(1f, 0.85f, 0.35f, 1f);
    static readonly Colour refused = new(0.6f, 0.6f, 0.6f, 0.9f);

    public TableView view = null!;
    public Panel ring = null!;
    public Button passButton = null!;
    public PauseMenu pauseMenu = null!;

    /// <summary>The card the keyboard's focus is on, if it is shown.</summary>
    public Card? Focused { get; private set; }

    readonly List<Card> targets = new();
    int focus;
    Card? traced;
    bool tracedMay;

    public override void Update()
    {
        var keys = Engine.Focus;
        if (Engine.TakeKey(Key.F1) && pauseMenu.rulesMenu != null)
        {
            pauseMenu.Pause();
            pauseMenu.rulesMenu.SetActive(true);
        }
        Gather();
        bool atTable = keys.Dialog == null && view.Table.Stage != TableState.GameOver;
        if (atTable && keys.Focused == passButton && targets.Count > 0)
        {
            // From the Pass button the arrows go back to the cards: Left to the last, Right round to the first.
            if (Engine.TakeKey(Key.Left))
            {
                keys.Set(null);
                focus = targets.Count - 1;
            }
            else if (Engine.TakeKey(Key.Right))
            {
                keys.Set(null);
                focus = 0;
            }
        }
        bool free = atTable && keys.Focused == null && targets.Count > 0;
        if (free)
            Steer(keys);
        var card = free && keys.InUse ? targets[Math.Clamp(focus, 0, targets.Count - 1)] : null;
        Show(card);
    }

    void Steer(KeyboardFocus keys)
    {
        // The focus goes round: past the last card (and while passing, past the Pass button once it
        // can pass: until then it would hand the focus straight back) to the first.
        bool shown = Focused != null;
        if (Engine.TakeKey(Key.Home))
        {
            keys.Use();
            focus = 0;
        }
        else if (Engine.TakeKey(Key.End))
        {
            keys.Use();
            focus = targets.Count - 1;
        }
        else if (Engine.TakeKey(Key.Right))
        {
            keys.Use();
            if (shown)
            {
                if (focus >= targets.Count - 1 && view.Table.Stage == TableState.Passing && passButton.IsActiveAndEnabled && passButton.Focusable)
                {
                    keys.Set(passButton);
                    return;
                }
                focus = focus >= targets.Count - 1 ? 0 : focus + 1;
            }
        }
        else if (Engine.TakeKey(Key.Left))
        {
            keys.Use();
            if (shown)
                focus = focus <= 0 ? targets.Count - 1 : focus - 1;
        }
        focus = Math.Clamp(focus, 0, targets.Count - 1);
        var card = targets[focus];
        if (Engine.TakeKey(Key.Up) || Engine.TakeKey(Key.Enter))
        {
            keys.Use();
            card.Tap();
            // Moving a card in or out of the passing area takes one press.
            if (view.Table.Stage == TableState.Passing && card.IsRaised)
                card.Tap();
        }
        else if (Engine.TakeKey(Key.Down) && card.IsRaised)
        {
            keys.Use();
            view.Choices.Lower();
        }
    }

    // The player's cards as the hand shows them, left to right, then those in its passing area while passing.
    void Gather()
    {
        targets.Clear();
        foreach (var slot in view.PlayerHand.slotList)
            if (slot.cardList.Count > 0)
                targets.Add(slot.cardList[0]);
        if (view.Table.Stage != TableState.Passing)
            return;
        var area = view.passingArea;
        AddFirst(area.leftSlot);
        AddFirst(area.middleSlot);
        AddFirst(area.rightSlot);
    }

    void AddFirst(CardSlot slot)
    {
        if (slot.cardList.Count > 0)
            targets.Add(slot.cardList[0]);
    }

    void Show(Card? card)
    {
        Focused = card;
        ring.SceneObject.SetActive(card != null);
        if (card == null)
        {
            traced = null;
            return;
        }
        // The card's own box, as large as it is drawn and turned as it lies in the fan.
        var box = card.GetComponent<BoxCollider>()!;
        var scale = card.Transform.LossyScale;
        var size = new System.Numerics.Vector2(box.Size.X * MathF.Abs(scale.X), box.Size.Y * MathF.Abs(scale.Y)) * Camera.PixelsPerUnit;
        var p = card.Transform.Position;
        var centre = Camera.WorldToCanvas(new System.Numerics.Vector2(p.X, p.Y));
        ring.SetRect(centre.X - size.X / 2 - 4f, centre.Y - size.Y / 2 - 4f, size.X + 8f, size.Y + 8f);
        ring.Rotation = -card.Transform.Rotation;
        bool may = card.MayTouch();
        ring.Border = may ? playable : refused;
        if (card != traced || may != tracedMay)
        {
            traced = card;
            tracedMay = may;
            Engine.Trace?.Write($"focus card {card} {(card.GetComponentInParent<PassingArea>() != null ? "area" : "hand")} {(may ? "playable" : "refused")}");
        }
    }
}
