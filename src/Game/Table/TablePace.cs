using Quorix.Platform;

namespace Quorix.Game;

/// <summary>
/// The player's pace. With "wait for a click" a full trick stays on the table until the player
/// clicks the table or presses Enter or Space, and the next hand is dealt only once the hand
/// summary is closed. With the setting off the table keeps its own time, as before.
/// </summary>
public sealed class TablePace : Component
{
    public GameManager gameManager = null!;
    public SceneObject summary = null!;

    /// <summary>A full trick waits on the table for the player's click.</summary>
    public bool Holding { get; private set; }

    Func<bool>? released, summaryClosed;

    /// <summary>Whether the table waits for the player after each trick and before each hand; read anew each time, so a change in the pause menu's settings counts at once.</summary>
    public bool WaitsForPlayer => GameSettings.WaitAfterTrick.Read(Prefs);

    public override void Awake() => gameManager.events.Restored += () => Holding = false;

    /// <summary>Holds the trick on the table; the condition is true once the player lets it go.</summary>
    public Func<bool> Hold()
    {
        Holding = true;
        return released ??= () => !Holding;
    }

    /// <summary>True once the hand summary is closed.</summary>
    public Func<bool> SummaryClosed => summaryClosed ??= () => !summary.ActiveSelf;

    public override void Update()
    {
        if (!Holding || gameManager.Paused)
            return;
        var touch = Engine.Touch;
        // A press on a control (Last trick, Hint, the pause button) does what the control does.
        if (Engine.TakeKey(Key.Enter) || Engine.TakeKey(Key.Space) || (touch.PressedThisFrame && touch.TopUiAt(touch.CanvasPosition) == null))
            Holding = false;
    }
}
