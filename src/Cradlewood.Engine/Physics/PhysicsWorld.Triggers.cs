/*
 * Finds overlapping trigger pairs once a step and tells the components on both sides. StepTriggers
 * lists the colliders that belong to live bodies, tests each against all registered colliders and
 * feeds the overlaps to the pair tracker. The tracker's enter, stay and exit events then go
 * through Send, which uses Gather to fill a shared receiver list before calling the handlers. The
 * buffers are fields reused from step to step, so each is cleared around its use.
 */
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly PairTracker<Collider> triggers = new();
    private readonly List<(Collider a, Collider b, PairEventKind kind)> triggerEvents = new();
    private readonly List<Collider> bodyColliders = new();
    private readonly List<Component> receivers = new();

    private readonly List<Collider> subtree = new();

    // A pair counts when one side is a trigger and at least one side belongs to a rigidbody (kinematic or not).
    private void StepTriggers()
    {
        triggers.Begin();
        bodyColliders.Clear();
        foreach (var body in bodies)
        {
            if (body.IsDestroyed || !body.gameObject.IsLive)
            {
                continue;
            }
            body.gameObject.CollectInChildren(subtree, false);
            foreach (var c in subtree)
            {
                // A collider below a nested body turns up under the outer body too; matching its
                // attached body lists it only under its own.
                if (c.world == this && c.registryIndex >= 0 && ReferenceEquals(c.attachedRigidbody, body))
                {
                    bodyColliders.Add(c);
                }
            }
            subtree.Clear();
        }
        int count = colliders.Count;
        foreach (var a in bodyColliders)
        {
            ref var ea = ref Fresh(a.registryIndex);
            // The bounds are copied once here, as they serve the whole inner loop.
            var aMin = ea.Min;
            var aMax = ea.Max;
            var bodyA = a.attachedRigidbody;
            for (int i = 0; i < count; i++)
            {
                ref var eb = ref Fresh(i);
                // Strict comparisons let boxes that merely touch through to the exact test.
                if (eb.Min.X > aMax.X || eb.Max.X < aMin.X || eb.Min.Y > aMax.Y || eb.Max.Y < aMin.Y || eb.Min.Z > aMax.Z || eb.Max.Z < aMin.Z)
                {
                    continue;
                }
                var b = eb.Collider;
                if (ReferenceEquals(a, b) || (!a.isTrigger && !b.isTrigger))
                {
                    continue;
                }
                // Parts of one body never trigger each other. bodyA is not null here, so a
                // collider without a body still passes.
                if (ReferenceEquals(a.gameObject, b.gameObject) || ReferenceEquals(bodyA, b.attachedRigidbody))
                {
                    continue;
                }
                if (Geometry3D.Overlap(a.Shape, b.Shape))
                {
                    // When both colliders belong to bodies, the scan meets the pair twice, as (a,
                    // b) and as (b, a).
                    triggers.Add(a, b);
                }
            }
        }
        // Events are sent only after the scan has ended, so callbacks that add or remove colliders
        // can't disturb the loops above.
        triggers.Finish(triggerEvents);
        foreach (var (a, b, kind) in triggerEvents)
        {
            Send(a, b, kind);
            Send(b, a, kind);
        }
    }

    private void Send(Collider self, Collider other, PairEventKind kind)
    {
        if (self.gameObject is null)
        {
            return;
        }
        receivers.Clear();
        Gather(self.gameObject);
        var body = self.IsDestroyed ? null : self.attachedRigidbody;
        // A body on a parent object also hears its child colliders' events; the check keeps
        // handlers from being gathered twice when both are on one object.
        if (body is not null && !ReferenceEquals(body.gameObject, self.gameObject))
        {
            Gather(body.gameObject);
        }
        // Send is not re-entered from callbacks, so the buffer is stable while it is walked.
        int count = receivers.Count;
        for (int i = 0; i < count; i++)
        {
            var c = receivers[i];
            // Checked again for each receiver, because an earlier callback in this loop may have
            // destroyed it or its object.
            if (c.IsDestroyed || !c.gameObject.IsLive)
            {
                continue;
            }
            var handler = (ITriggerHandler)c;
            switch (kind)
            {
                case PairEventKind.Enter:
                    host.Lifecycle.Call(c, _ => handler.OnTriggerEnter(other), "OnTriggerEnter");
                    break;
                case PairEventKind.Stay:
                    host.Lifecycle.Call(c, _ => handler.OnTriggerStay(other), "OnTriggerStay");
                    break;
                default:
                    host.Lifecycle.Call(c, _ => handler.OnTriggerExit(other), "OnTriggerExit");
                    break;
            }
        }
    }

    private void Gather(GameObject go)
    {
        if (!go.IsLive)
        {
            return;
        }
        // Receivers are collected before any is called, so a callback may change the object's
        // components without breaking this enumeration.
        foreach (var c in go.Components)
        {
            if (c is ITriggerHandler && !c.IsDestroyed)
            {
                receivers.Add(c);
            }
        }
    }
}
