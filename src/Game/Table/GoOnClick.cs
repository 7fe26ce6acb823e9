using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// The player's click that lets a full trick go on. With "wait for a click" a full trick stays on
/// the table until the player clicks the table or presses Enter or Space; the table's director
/// holds it, and asks the setting anew each time.
/// </summary>
public sealed class GoOnClick : Component
{
    public TableView view = null!;

    public override void Update()
    {
        var table = view.Table;
        if (!table.Holding || table.Paused)
            return;
        var touch = Engine.Touch;
        // A press on a control (Last trick, Hint, the pause button) does what the control does.
        if (Engine.TakeKey(Key.Enter) || Engine.TakeKey(Key.Space) || (touch.PressedThisFrame && touch.TopUiAt(touch.CanvasPosition) == null))
            table.ReleaseTrick();
    }
}
