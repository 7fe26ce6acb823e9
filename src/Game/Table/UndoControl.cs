using Quorix.Platform;

namespace Quorix.Game.Table;

/// <summary>
/// The Undo button and Ctrl+Z: each takes back the player's last decision of this hand (the card
/// last played, with the computer cards after it, or before the first lead the pass), as far back
/// as the hand's start. The button is live only while there is one to take back.
/// </summary>
public sealed class UndoControl : Component
{
    public TableView view = null!;
    public Button button = null!;

    public override void Update()
    {
        bool can = view.Table.CanUndo && Engine.Focus.Dialog == null;
        button.Interactable = can;
        if (Engine.TakeKey(Key.Undo) && can)
            TakeBack();
    }

    public void TakeBack()
    {
        if (!view.Table.CanUndo)
            return;
        Engine.Trace?.Write("undo");
        view.Table.Undo();
    }
}
