using System.Numerics;

namespace Quorix.Platform;

/// <summary>
/// Trigger reactions, once per fixed step: enter on the first step of an overlap, stay on every
/// step of it (the first included). Both the trigger's object and the other object hear them.
/// When no collider has moved, changed or come or gone since the last step, the overlaps are
/// those of the last step and are not worked out again: frames run several steps between moves.
/// When nothing at all has moved, been shown, hidden or switched since the last step (the later
/// steps of a frame), the boxes are not even looked at. When only shapes moved, only the colliders
/// that moved, were resized or switched are looked at again: they mark themselves. With no
/// trigger switched on, a step does nothing until something is switched, shown or added.
/// </summary>
public sealed class Physics
{
    readonly Engine engine;
    readonly List<BoxCollider> colliders = new();
    // The trigger boxes among them, in the same order, with their places in it.
    readonly List<(int Index, BoxCollider Box)> triggers = new();
    bool anyStepped;
    long marks;
    // Each collider's bounding box as this step refreshed it: (min X, min Y, max X, max Y).
    Vector4[] bounds = new Vector4[64];
    int boundsCount;
    // The versions the last step saw; none seen yet, or forgotten when colliders were removed.
    (int Shapes, int Activity, int Components) seen = Unseen;
    static readonly (int, int, int) Unseen = (-1, -1, -1);
    // The colliders moved, resized or switched on or off since the last refresh.
    readonly List<BoxCollider> moved = new();
    // What was shown, hidden, added or removed at the last refresh, and whether a box has become
    // or stopped being a trigger since: while neither changes, only the moved colliders need a look.
    (int Activity, int Components) refreshedFor = (-1, -1);
    bool triggersStale = true;
    // Colliders come and go: counted, so that the triggers among them are sought again only then.
    int collidersVersion, triggersFor = -1;

    internal Physics(Engine engine) => this.engine = engine;

    internal void Add(BoxCollider c)
    {
        c.physicsIndex = colliders.Count;
        colliders.Add(c);
        collidersVersion++;
    }

    internal void Moved(BoxCollider c) => moved.Add(c);

    internal void TriggersChanged() => triggersStale = true;

    internal void RemoveDestroyed()
    {
        colliders.RemoveAll(static c => c.IsDestroyed);
        collidersVersion++;
        // The colliders' places in the list moved: the triggers' remembered tests no longer fit them.
        for (int i = 0; i < colliders.Count; i++)
        {
            colliders[i].physicsIndex = i;
            colliders[i].pairsForShape = -1;
        }
        triggers.Clear();
        ClearMoved();
        anyStepped = false;
        seen = Unseen;
    }

    void ClearMoved()
    {
        for (int i = 0; i < moved.Count; i++)
            moved[i].markedMoved = false;
        moved.Clear();
    }

    internal void Step()
    {
        // Nothing switched, shown, added or moved since: the same overlaps stay, or, when the last
        // step found no trigger on, there is still none.
        if (Unchanged())
        {
            if (anyStepped)
                StayAll();
            return;
        }
        seen = (engine.ShapesVersion, engine.ActivityVersion, engine.ComponentsVersion);
        bool onlyMoved = anyStepped && !triggersStale && refreshedFor == (seen.Activity, seen.Components);
        if (triggersStale || triggersFor != collidersVersion)
            FindTriggers();
        bool anyTrigger = false;
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t].Box;
            if (trigger.IsActiveAndEnabled)
                anyTrigger = true;
            else
                trigger.overlaps.Clear(); // switched off, it forgets its overlaps, so switching it on again starts them anew
        }
        if (!anyTrigger)
        {
            anyStepped = false;
            return;
        }
        bool changed = !anyStepped;
        if (onlyMoved)
        {
            for (int i = 0; i < moved.Count; i++)
                changed |= Refresh(moved[i]);
        }
        else
        {
            if (bounds.Length < colliders.Count)
                bounds = new Vector4[Math.Max(colliders.Count, 2 * bounds.Length)];
            for (int i = 0; i < colliders.Count; i++)
                changed |= Refresh(colliders[i]);
        }
        ClearMoved();
        refreshedFor = (seen.Activity, seen.Components);
        boundsCount = colliders.Count;
        anyStepped = true;
        if (!changed)
        {
            StayAll();
            return;
        }
        for (int t = 0; t < triggers.Count; t++)
        {
            var (index, trigger) = triggers[t];
            if (trigger.IsActiveAndEnabled)
                Overlaps(index, trigger);
        }
    }

    void FindTriggers()
    {
        triggers.Clear();
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].IsTrigger)
                triggers.Add((i, colliders[i]));
        triggersStale = false;
        triggersFor = collidersVersion;
    }

    // Brings one collider's activity, shape and bounding box up to date; true when either changed.
    bool Refresh(BoxCollider c)
    {
        bool changed = false;
        bool active = c.IsActiveAndEnabled;
        if (active != c.activeInLastStep)
        {
            c.activeInLastStep = active;
            changed = true;
        }
        if (active && c.RefreshShape())
            changed = true;
        bounds[c.physicsIndex] = new Vector4(c.min, c.max.X, c.max.Y);
        return changed;
    }

    bool Unchanged() => seen == (engine.ShapesVersion, engine.ActivityVersion, engine.ComponentsVersion);

    // Nothing has changed since the last step, so neither has the list of triggers.
    void StayAll()
    {
        for (int t = 0; t < triggers.Count; t++)
        {
            var trigger = triggers[t].Box;
            if (trigger.IsActiveAndEnabled)
                Stay(trigger);
        }
    }

    // The overlaps worked out afresh: enter for the new ones, stay for all.
    void Overlaps(int t, BoxCollider trigger)
    {
        var now = trigger.overlapsSpare;
        now.Clear();
        // Unless an earlier trigger's reactions showed, hid or switched something, each collider is
        // as active as the check above found it.
        bool asChecked = Unchanged();
        // Colliders added by an earlier trigger's reactions have their boxes as they are.
        for (; boundsCount < colliders.Count; boundsCount++)
        {
            var added = colliders[boundsCount];
            if (bounds.Length == boundsCount)
                Array.Resize(ref bounds, 2 * bounds.Length);
            bounds[boundsCount] = new Vector4(added.min, added.max.X, added.max.Y);
        }
        KeepPairs(trigger);
        var pairShapes = trigger.pairShapes;
        var pairMeets = trigger.pairMeets;
        var box = bounds[t];
        for (int i = 0; i < colliders.Count; i++)
        {
            // The bounding boxes first, side by side in one array: most pairs end here.
            var b = bounds[i];
            if (!(box.X <= b.Z && b.X <= box.Z && box.Y <= b.W && b.Y <= box.W))
                continue;
            var other = colliders[i];
            // A pair of triggers is handled once, in the turn of the earlier one.
            if (i == t || !(asChecked ? other.activeInLastStep : other.IsActiveAndEnabled)
                || other.SceneObject == trigger.SceneObject || (other.IsTrigger && i < t))
                continue;
            // Most shapes have not changed since the last step: the exact test would answer as it did.
            int shape = other.shapeChanges + 1;
            bool meets;
            if (pairShapes[i] == shape)
                meets = pairMeets[i];
            else
            {
                meets = trigger.OverlapsCorners(other);
                pairShapes[i] = shape;
                pairMeets[i] = meets;
            }
            if (meets)
                now.Add(other);
        }
        var before = trigger.overlaps;
        long mark = ++marks;
        for (int i = 0; i < before.Count; i++)
            before[i].overlapMark = mark;
        for (int i = 0; i < now.Count; i++)
        {
            var other = now[i];
            if (!trigger.IsActiveAndEnabled)
                break;
            if (!other.IsActiveAndEnabled)
                continue;
            if (other.overlapMark != mark)
                Notify(trigger, other, enter: true);
            Notify(trigger, other, enter: false);
        }
        trigger.overlapsSpare = before;
        trigger.overlaps = now;
    }

    // The trigger's remembered tests hold while its own shape does, one entry per collider.
    void KeepPairs(BoxCollider trigger)
    {
        if (trigger.pairShapes.Length < colliders.Count)
        {
            int size = Math.Max(colliders.Count, 2 * trigger.pairShapes.Length);
            Array.Resize(ref trigger.pairShapes, size);
            Array.Resize(ref trigger.pairMeets, size);
        }
        if (trigger.pairsForShape != trigger.shapeChanges)
        {
            Array.Clear(trigger.pairShapes);
            trigger.pairsForShape = trigger.shapeChanges;
        }
    }

    // Nothing moved: the last step's overlaps stay.
    void Stay(BoxCollider trigger)
    {
        var now = trigger.overlaps;
        for (int i = 0; i < now.Count; i++)
        {
            var other = now[i];
            if (!trigger.IsActiveAndEnabled)
                break;
            if (other.IsActiveAndEnabled)
                Notify(trigger, other, enter: false);
        }
    }

    static void Notify(BoxCollider trigger, BoxCollider other, bool enter)
    {
        Tell(trigger.SceneObject.hearers, other, enter);
        Tell(other.SceneObject.hearers, trigger, enter);
    }

    static void Tell(List<Component>? hearers, BoxCollider other, bool enter)
    {
        if (hearers == null)
            return;
        for (int k = 0; k < hearers.Count; k++)
        {
            var c = hearers[k];
            if (!c.IsActiveAndEnabled)
                continue;
            if (enter) c.OnTriggerEnter(other);
            else c.OnTriggerStay(other);
        }
    }
}
