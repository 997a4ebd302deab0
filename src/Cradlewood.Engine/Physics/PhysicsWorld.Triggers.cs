using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly PairTracker<Collider> triggers = new();
    private readonly List<(Collider a, Collider b, PairEventKind kind)> triggerEvents = new();
    private readonly List<Collider> bodyColliders = new();
    private readonly List<Component> receivers = new();

    // A pair counts when one side is a trigger and at least one side belongs to a rigidbody (kinematic or not).
    private void StepTriggers()
    {
        triggers.Begin();
        bodyColliders.Clear();
        foreach (var c in colliders)
        {
            if (c.attachedRigidbody is not null)
            {
                bodyColliders.Add(c);
            }
        }
        foreach (var a in bodyColliders)
        {
            var ba = a.bounds;
            var bodyA = a.attachedRigidbody;
            foreach (var b in colliders)
            {
                if (ReferenceEquals(a, b) || (!a.isTrigger && !b.isTrigger))
                {
                    continue;
                }
                if (ReferenceEquals(a.gameObject, b.gameObject) || ReferenceEquals(bodyA, b.attachedRigidbody))
                {
                    continue;
                }
                if (!ba.Intersects(b.bounds) || !Geometry3D.Overlap(a.Shape, b.Shape))
                {
                    continue;
                }
                triggers.Add(a, b);
            }
        }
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
        if (body is not null && !ReferenceEquals(body.gameObject, self.gameObject))
        {
            Gather(body.gameObject);
        }
        // Send is not re-entered from callbacks, so the buffer is stable while it is walked.
        int count = receivers.Count;
        for (int i = 0; i < count; i++)
        {
            var c = receivers[i];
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
        foreach (var c in go.Components)
        {
            if (c is ITriggerHandler && !c.IsDestroyed)
            {
                receivers.Add(c);
            }
        }
    }
}
