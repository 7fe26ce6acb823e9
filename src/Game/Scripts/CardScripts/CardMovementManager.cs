/*
 * Moves a card a step toward a target object's position and rotation on each call, so it has to be
 * called frame after frame to finish the move. The two velocity fields carry the motion from one
 * call to the next.
 */
using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game;

/// <summary>Eases the card toward a target placement and sets its depth from its drawing order.</summary>
public sealed class CardMovementManager : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public Vector2 currentV;
    public float smoothTime = 0.2f;
    public float maxSpeed = 50f;
    public float currentVelocity;
    public Vector3 forward = new(0f, 0f, 1f);
    public Vector3 back = new(0f, 0f, -1f);

    public override void Awake() => spriteRenderer = GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// Overwrites smoothTime, maxSpeed and the direction vectors, so values assigned before Start
    /// don't last.
    /// </summary>
    public override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        currentV = Vector2.Zero;
        smoothTime = 0.2f;
        maxSpeed = 50f;
        currentVelocity = 0f;
        forward = new Vector3(0f, 0f, 1f);
        back = new Vector3(0f, 0f, -1f);
    }

    public void MoveCardToTargetTransform(SceneObject t)
    {
        if (Time.TimeScale == 0f)
            return;
        float dt = Time.DeltaTime;
        var here = Transform.Position;
        var goal = t.Transform.Position;
        var eased = Smoothing.Step(new Vector2(here.X, here.Y), new Vector2(goal.X, goal.Y), ref currentV, smoothTime, maxSpeed, dt);
        float angle = Smoothing.StepAngle(Transform.Rotation, t.Transform.Rotation, ref currentVelocity, smoothTime, dt);
        int o = spriteRenderer.SortingOrder;
        // In the deck the card jumps straight to its place and only its rotation is eased. Depth
        // is 0.01 for each sorting step: order 12 adds 0.12 to the target's z in the deck, but
        // gives z = -0.12 elsewhere, where the target's own z is ignored.
        if (GetComponentInParent<Deck>() != null)
            Transform.Position = goal + forward * o * 0.01f;
        else
            Transform.Position = new Vector3(eased.X, eased.Y, 0f) + back * o * 0.01f;
        Transform.Rotation = angle;
    }

    /// <summary>
    /// Copies the target's z unchanged, without the sorting offset, and leaves the stored
    /// velocities as they were.
    /// </summary>
    public void TeleportCard(SceneObject t)
    {
        Transform.Rotation = t.Transform.Rotation;
        Transform.Position = t.Transform.Position;
    }
}
