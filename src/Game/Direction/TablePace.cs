namespace Quorix.Game.Direction;

/// <summary>
/// How long the table lets each moment last, in seconds of its clock: the pause before passing, the
/// moment after the exchange, each seat's delay before it plays, how long a full trick stays; and
/// whether it waits for the player's click after each trick and before each hand. Played without a
/// view (the simulator's ladder), nothing waits.
/// </summary>
public sealed class TablePace
{
    public const float PlayerSpeed = 4f;

    readonly float[] delays = new float[Rules.Seats.Count];

    public TablePace()
    {
        for (int s = 0; s < delays.Length; s++)
            delays[s] = PlayDelay(PlayerSpeed);
    }

    public float BeforePassing { get; private set; } = 1.5f;
    public float AfterExchange { get; private set; } = 1f;
    public float TrickShown { get; private set; } = 0.85f;

    /// <summary>Whether a view lays the deal out, which passing waits for; without one it begins at once.</summary>
    public bool ShowsDeal { get; private set; } = true;

    /// <summary>Read anew at each trick and each hand, so a change in the pause menu's settings counts at once.</summary>
    public Func<bool> WaitsForPlayer { get; set; } = static () => false;

    /// <summary>A table with no view and no waits: every moment lasts no time at all.</summary>
    public static TablePace Immediate()
    {
        var pace = new TablePace { BeforePassing = 0f, AfterExchange = 0f, TrickShown = 0f, ShowsDeal = false };
        Array.Clear(pace.delays);
        return pace;
    }

    /// <summary>The seat plays this many cards a second.</summary>
    public void SetSpeed(Rules.Seat seat, float playsPerSecond) => delays[(int)seat] = PlayDelay(playsPerSecond);

    /// <summary>Seconds the seat waits before its card is played.</summary>
    public float Delay(Rules.Seat seat) => delays[(int)seat];

    /// <summary>
    /// Seconds a seat waits before it plays: one over its speed. A speed read from a damaged
    /// settings file (0, negative, not a number) would stop the game or play at once, so such a
    /// speed waits as the start value does.
    /// </summary>
    public static float PlayDelay(float speed) => speed > 0f && float.IsFinite(speed) ? 1f / speed : 1f / PlayerSpeed;
}
