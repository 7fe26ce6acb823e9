namespace Quorix.Platform;

/// <summary>
/// A stretch of the game that owns timed routines of its own, apart from any component: a state of
/// the table, say. Its routines wait in seconds of its clock, stand still with it whatever they
/// wait for, and end with the scope: once <see cref="End"/> is called, none takes another step.
/// </summary>
public sealed class RoutineScope
{
    readonly Routines routines;

    internal RoutineScope(Routines routines, Clock clock)
    {
        this.routines = routines;
        Clock = clock;
    }

    public Clock Clock { get; }

    public bool Ended { get; private set; }

    /// <summary>Starts a routine of this scope; its first step runs now.</summary>
    public void Start(IEnumerator<Wait?> routine)
    {
        if (!Ended)
            routines.Start(this, routine);
    }

    public void End() => Ended = true;
}
