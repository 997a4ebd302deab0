/*
 * Advances the agent along its planned corners by one time step. Move first brings the plan up to
 * date with the surface, then spends this frame's distance on the corners from cornerIndex onward,
 * and finally publishes velocity, rotation and remaining distance. Arrive ends the path once
 * Remaining falls to the stopping distance. SetDestination must have filled pathCorners before
 * there is anything to walk.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

public sealed partial class NavAgent
{
    internal void Move(float dt)
    {
        if (hasPath && planSurface != null && !planSurface.IsDestroyed)
        {
            // Must come before the version check: a bake done here raises BakeVersion, and the
            // path is then replanned in this same frame.
            planSurface.EnsureBaked();
        }
        if (hasPath && planSurface != null && planSurface.BakeVersion != planVersion && !planSurface.IsDestroyed)
        {
            // The obstacles changed since the path was planned.
            var keep = destinationValue;
            if (!SetDestination(keep))
            {
                // A failed replan leaves hasPath true, so the outdated path has to be dropped
                // here; the next check then stops the agent.
                ResetPath();
            }
        }
        if (!hasPath || isStopped || dt <= 0f)
        {
            velocity = Vector3.Zero;
            // A step of no time only zeroes velocity; the speed built up so far survives it.
            if (!hasPath || isStopped)
            {
                currentSpeed = 0f;
            }
            return;
        }
        var start = transform.position;
        var pos = start;
        float remaining = Remaining(pos);
        if (remaining <= stoppingDistance + 1e-6f)
        {
            velocity = Vector3.Zero;
            Arrive(remaining);
            return;
        }
        currentSpeed = acceleration > 0f ? MathUtil.MoveTowards(currentSpeed, speed, acceleration * dt) : speed;
        // Distance to cover this frame, cut so the agent does not pass its stopping point. At
        // speed 3.5 and dt 0.1 that is 0.35, or 0.2 if only 0.2 is left.
        float budget = MathF.Min(currentSpeed * dt, remaining - stoppingDistance);
        while (budget > 0f && cornerIndex < pathCorners.Count)
        {
            // The corner is taken at the agent's current height, so walking never changes Y.
            var target = new Vector3(pathCorners[cornerIndex].X, pos.Y, pathCorners[cornerIndex].Z);
            float d = Vector3.Distance(pos, target);
            if (d <= budget)
            {
                pos = target;
                budget -= d;
                if (cornerIndex < pathCorners.Count - 1)
                {
                    cornerIndex++;
                }
                else
                {
                    // The index stays on the last corner, so without this break the loop would go
                    // on forever with a distance of 0 and budget left over.
                    break;
                }
            }
            else
            {
                // Here d is greater than a positive budget, so the division is never by zero.
                pos += (target - pos) / d * budget;
                budget = 0f;
            }
        }
        var step = pos - start;
        // Taken from the planned step, so it reports movement even when updatePosition is off and
        // the transform stays put.
        velocity = new Vector3(step.X, 0f, step.Z) / dt;
        if (updatePosition)
        {
            transform.position = pos;
        }
        if (updateRotation && step != Vector3.Zero)
        {
            var look = MathUtil.LookRotation(step, Vector3.UnitY);
            transform.rotation = MathUtil.RotateTowards(transform.rotation, look, angularSpeed * dt);
        }
        remainingDistance = Remaining(pos);
        if (remainingDistance <= stoppingDistance + 1e-6f)
        {
            Arrive(remainingDistance);
        }
    }

    /// <summary>
    /// Ends the path but leaves the corners and pathStatus readable. Stopping short at
    /// stoppingDistance keeps that distance in remainingDistance and does not snap to the end.
    /// </summary>
    private void Arrive(float remaining)
    {
        hasPath = false;
        remainingDistance = remaining <= 1e-6f ? 0f : remaining;
        currentSpeed = 0f;
        if (remaining <= 1e-6f)
        {
            // Land exactly on the end point so callers may compare positions.
            var end = pathCorners.Count > 0 ? pathCorners[^1] : transform.position;
            var p = transform.position;
            if (updatePosition && (p.X != end.X || p.Z != end.Z))
            {
                transform.position = new Vector3(end.X, p.Y, end.Z);
            }
        }
    }

    /// <summary>
    /// Length in X/Z from pos to the corner being approached, plus the legs after it. Corners
    /// already passed do not count.
    /// </summary>
    private float Remaining(Vector3 pos)
    {
        if (pathCorners.Count == 0)
        {
            return 0f;
        }
        int i = Math.Min(cornerIndex, pathCorners.Count - 1);
        float total = DistanceXZ(pos, pathCorners[i]);
        for (int k = i; k < pathCorners.Count - 1; k++)
        {
            total += DistanceXZ(pathCorners[k], pathCorners[k + 1]);
        }
        return total;
    }

    private static float DistanceXZ(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));
}
