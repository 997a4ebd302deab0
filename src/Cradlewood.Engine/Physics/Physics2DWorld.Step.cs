/*
 * Moves the bodies of the world by one time step. Integrate sorts the colliders, then moves
 * kinematic bodies freely and dynamic ones after them. A dynamic body with a circle goes through
 * MoveCircle, which sub-steps it, bounces it and pushes it out of solids. MoveCircle also notes
 * the pairs it meets in the shared trackers, so BeginPairs must have cleared them beforehand. The
 * scratch lists are refilled for each use and serve one body at a time.
 */
using System.Numerics;

namespace Cradlewood.Engine.Physics;

public sealed partial class Physics2DWorld
{
    private readonly List<Collider2D> candidates = new();
    private readonly List<Rigidbody2D> bodySnapshot = new();
    private readonly List<CircleCollider2D> circleBuffer = new();
    private readonly List<Collider2D> nearby = new();
    private float moveMargin;

    private void Integrate(float dt)
    {
        BuildBroadPhase();
        // Taken before anything moves, since the sorted edges keep the old positions for the whole
        // of Integrate.
        moveMargin = MoveMargin(dt);
        bodySnapshot.Clear();
        // The loops run over a copy, so the body list may change while they move things; the
        // destroyed check skips bodies that went meanwhile.
        bodySnapshot.AddRange(bodies);
        // Kinematic bodies move first so that dynamic ones meet them where they are this frame.
        foreach (var b in bodySnapshot)
        {
            if (b.simulated && !b.IsDestroyed && b.bodyType == RigidbodyType2D.Kinematic)
            {
                MoveFree(b, dt);
            }
        }
        foreach (var b in bodySnapshot)
        {
            if (!b.simulated || b.IsDestroyed || b.bodyType != RigidbodyType2D.Dynamic)
            {
                continue;
            }
            var circle = CircleOf(b);
            if (circle is null)
            {
                // Gravity enters the velocity before the move, as in MoveCircle. Nothing here
                // stops the body at solids; DetectContacts only reports its contacts.
                b.SetVelocityRaw(b.velocity + gravity * b.gravityScale * dt);
                MoveFree(b, dt);
            }
            else
            {
                MoveCircle(b, circle, dt);
            }
        }
    }

    /// <summary>
    /// A collider without a body counts as simulated, because null does not match the pattern.
    /// </summary>
    private static bool IsSimulated(Collider2D c) => c.attachedRigidbody is not { simulated: false };

    private static void MoveFree(Rigidbody2D b, float dt)
    {
        if (b.velocity != Vector2.Zero)
        {
            var p = b.transform.position;
            b.transform.position = new Vector3(p.X + b.velocity.X * dt, p.Y + b.velocity.Y * dt, p.Z);
        }
        Turn(b, dt);
    }

    private static void Turn(Rigidbody2D b, float dt)
    {
        if (b.angularVelocity != 0f && (b.constraints & RigidbodyConstraints2D.FreezeRotation) == 0)
        {
            b.transform.Rotate(new Vector3(0f, 0f, b.angularVelocity * dt));
        }
    }

    // The body's solid circle, else its trigger circle (sub-stepped too, so it cannot skip a thin trigger).
    private CircleCollider2D? CircleOf(Rigidbody2D b)
    {
        CircleCollider2D? trigger = null;
        circleBuffer.Clear();
        b.gameObject.CollectInChildren(circleBuffer, false);
        foreach (var circle in circleBuffer)
        {
            var c = circle;
            // The search reaches child objects, whose circles may belong to a body of their own or
            // not be registered in this world.
            if (c.world == this && c.registryIndex >= 0 && ReferenceEquals(c.attachedRigidbody, b))
            {
                if (!c.isTrigger)
                {
                    return circle;
                }
                trigger ??= circle;
            }
        }
        return trigger;
    }

    // Sub-steps keep each move below a fraction of the radius, so a fast ball cannot skip a thin block.
    private void MoveCircle(Rigidbody2D b, CircleCollider2D circle, float dt)
    {
        var shape = circle.Shape;
        float r = shape.Radius;
        var g = gravity * b.gravityScale;
        var v = b.velocity;
        float reach = (v.Length() + g.Length() * dt) * dt;
        // With radius 0.5 and fraction 0.25 a sub-step may cover 0.125, so a reach of 0.3 takes
        // ceil(2.4) = 3 steps. The lower bound avoids dividing by zero for a circle without
        // radius.
        float maxStep = MathF.Max(r * Math.Clamp(subStepFraction, 0.01f, 1f), 1e-5f);
        int steps = Math.Clamp((int)MathF.Ceiling(reach / maxStep), 1, 10_000);
        float h = dt / steps;
        var center = shape.Center;
        var start = center;
        var bodyPos3 = b.transform.position;
        // This offset holds through all sub-steps because Turn runs only after them.
        var toBody = new Vector2(bodyPos3.X, bodyPos3.Y) - center;

        candidates.Clear();
        var sweep = Shape2D.Circle(center, r + reach + contactSkin);
        nearby.Clear();
        // Others may move before or after this body in the step: look as far as any of them can go.
        Gather(sweep.Min.X - moveMargin, sweep.Max.X + moveMargin, nearby);
        foreach (var c in nearby)
        {
            if (sweep.BoundsOverlap(c.Shape, 0f) && !ReferenceEquals(c, circle) && !ReferenceEquals(c.attachedRigidbody, b) && IsSimulated(c) && LayersInteract(circle, c))
            {
                candidates.Add(c);
            }
        }

        for (int k = 0; k < steps; k++)
        {
            v = b.Constrain(v + g * h);
            center += v * h;
            var moving = Shape2D.Circle(center, r);
            foreach (var c in candidates)
            {
                ref readonly var other = ref c.Shape;
                if (!moving.BoundsOverlap(other, 0f))
                {
                    continue;
                }
                float sep = Geometry2D.Separation(moving, other, out var n, out var point);
                if (sep > 0f)
                {
                    continue;
                }
                if (c.isTrigger || circle.isTrigger)
                {
                    // Noted in the sub-step, so a trigger crossed entirely within one step still
                    // gives a pair.
                    triggers.Add(circle, c);
                    continue;
                }
                var otherBody = c.attachedRigidbody;
                bool otherMoves = otherBody is not null && otherBody.simulated && otherBody.bodyType != RigidbodyType2D.Static;
                var otherV = otherMoves ? otherBody!.velocity : Vector2.Zero;
                var rel = v - otherV;
                float vn = Vector2.Dot(rel, n);
                RecordCollision(circle, c, point, n, sep, rel);
                // The normal points towards the circle, so a negative value means approach. A
                // circle already leaving keeps its velocity; otherwise the next sub-step still in
                // touch would turn its bounce back.
                if (vn < 0f)
                {
                    float e = Math.Clamp(b.bounciness, 0f, 1f);
                    if (otherMoves && otherBody!.bodyType == RigidbodyType2D.Dynamic)
                    {
                        float ma = MathF.Max(b.mass, 1e-6f);
                        float mb = MathF.Max(otherBody.mass, 1e-6f);
                        // The impulse is shared by mass: with both masses 1, e = 1 and vn = -4, j
                        // is 4, so this body gains 4 along the normal and the other loses 4.
                        float j = -(1f + e) * vn / (1f / ma + 1f / mb);
                        v += n * (j / ma);
                        otherBody.SetVelocityRaw(otherBody.velocity - n * (j / mb));
                    }
                    else
                    {
                        // The other side does not yield. Falling at 4 onto a floor with e = 0.5
                        // gives vn = -4, and adding 6 upwards leaves 2.
                        v -= n * ((1f + e) * vn);
                    }
                    v = b.Constrain(v);
                }
                // Separation is zero or negative here, so -0.02 moves the circle 0.02 out along
                // the normal. The shape is rebuilt so that the remaining candidates are tested
                // against the corrected position.
                center += b.Constrain(n * -sep);
                moving = Shape2D.Circle(center, r);
            }
        }
        b.SetVelocityRaw(v);
        if (center != start)
        {
            var p = center + toBody;
            b.transform.position = new Vector3(p.X, p.Y, bodyPos3.Z);
        }
        Turn(b, dt);
    }
}
