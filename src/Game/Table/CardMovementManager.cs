using System.Numerics;
using Quorix.Platform;

namespace Quorix.Game.Table;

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

    Card card = null!;

    public override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>()!;
        card = GetComponent<Card>()!;
    }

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
        // The table's clock stands still while the game is paused or over, and the cards with it.
        float dt = card.DeltaTime;
        if (dt == 0f)
            return;
        // Neither placement reworked since the last step read them, and nothing else it reads
        // changed: that step's test would find the same values, without reading them.
        int selfVersion = Transform.Version, goalVersion = t.Transform.Version;
        // The card is re-parented to its goal before it steps: that placement's version is read once.
        var parent = Transform.Parent;
        int parentVersion = parent == t.Transform ? goalVersion : parent?.Version ?? 0;
        if (t == lastGoal && selfVersion == lastSelfVersion && goalVersion == lastGoalVersion && lastRepeated
            && spriteRenderer.SortingOrder == last.Order && card.InDeck == last.InDeck
            && parentVersion == last.ParentVersion && dt == last.Dt)
            return;
        var here = Transform.Position;
        var goal = t.Transform.Position;
        float rotation = Transform.Rotation;
        float goalRotation = t.Transform.Rotation;
        int o = spriteRenderer.SortingOrder;
        bool inDeck = card.InDeck;
        var step = new Step(here, goal, rotation, goalRotation, currentV, currentVelocity, o, inDeck, parentVersion, dt);
        (lastGoal, lastSelfVersion, lastGoalVersion) = (t, selfVersion, goalVersion);
        // A settled card: the same step as last frame would write the same values again.
        lastRepeated = step.Repeats(last);
        if (lastRepeated)
            return;
        var eased = Smoothing.Step(new Vector2(here.X, here.Y), new Vector2(goal.X, goal.Y), ref currentV, smoothTime, maxSpeed, dt);
        float angle = Smoothing.StepAngle(rotation, goalRotation, ref currentVelocity, smoothTime, dt);
        // The easing only nears its goal: left to it, a card would creep on for dozens of frames
        // by millionths of a pixel. This close and this slow, it is there.
        if (Settled(eased - new Vector2(goal.X, goal.Y), Smoothing.DeltaAngle(angle, goalRotation)))
        {
            eased = new Vector2(goal.X, goal.Y);
            angle = goalRotation;
            currentV = Vector2.Zero;
            currentVelocity = 0f;
        }
        if (inDeck)
            Transform.Position = goal + forward * o * 0.01f;
        else
            Transform.Position = new Vector3(eased.X, eased.Y, 0f) + back * o * 0.01f;
        Transform.Rotation = angle;
        last = step;
    }

    // A hundredth of a pixel at the table's scale and a thousandth of a degree, per second for the speeds.
    const float SETTLED_DISTANCE = 1e-4f, SETTLED_SPEED = 1e-2f, SETTLED_ANGLE = 1e-3f, SETTLED_TURN = 1e-2f;

    bool Settled(Vector2 offset, float angleOffset) =>
        offset.LengthSquared() < SETTLED_DISTANCE * SETTLED_DISTANCE && currentV.LengthSquared() < SETTLED_SPEED * SETTLED_SPEED
        && MathF.Abs(angleOffset) < SETTLED_ANGLE && MathF.Abs(currentVelocity) < SETTLED_TURN;

    Step last;
    SceneObject? lastGoal;
    int lastSelfVersion, lastGoalVersion;
    bool lastRepeated;

    /// <summary>
    /// What one movement step reads. When a step reads what the last one read, it computes and
    /// writes the same values again. At rest (on the goal, no velocity) the frame's length does not
    /// matter, so a settled card stays skipped when frame times vary.
    /// </summary>
    readonly record struct Step(Vector3 Here, Vector3 Goal, float Rotation, float GoalRotation, Vector2 Velocity,
        float AngularVelocity, int Order, bool InDeck, int ParentVersion, float Dt)
    {
        bool AtRest => Velocity == Vector2.Zero && AngularVelocity == 0f && Here.X == Goal.X && Here.Y == Goal.Y
            && Smoothing.DeltaAngle(Rotation, GoalRotation) == 0f;

        public bool Repeats(Step last) =>
            Here == last.Here && Goal == last.Goal && Rotation == last.Rotation && GoalRotation == last.GoalRotation
            && Velocity == last.Velocity && AngularVelocity == last.AngularVelocity && Order == last.Order
            && InDeck == last.InDeck && ParentVersion == last.ParentVersion && last.ParentVersion != 0
            && (Dt == last.Dt || AtRest && last.AtRest);
    }
}
