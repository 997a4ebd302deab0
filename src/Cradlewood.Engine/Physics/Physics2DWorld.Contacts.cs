/*
 * Collects the collider pairs that touch during a physics step and turns them into enter, stay and
 * exit calls on handler components. BeginPairs must run before any contact is noted, because it
 * empties the pair sets and contact details that MoveCircle and DetectContacts then fill.
 * DetectContacts adds the pairs found at the positions bodies hold when it runs, and Dispatch
 * comes last, since it ends the round for both pair trackers. SendCollision and SendTrigger share
 * one receiver list, which Gather refills for each side of a pair.
 */
using System.Numerics;
using Cradlewood.Engine.Core;

namespace Cradlewood.Engine.Physics;

public sealed partial class Physics2DWorld
{
    // Solid shapes this close still count as touching, so a resting or just-bounced body keeps its contact.
    private const float contactSkin = 0.005f;

    private readonly PairTracker<Collider2D> triggers = new();
    private readonly PairTracker<Collider2D> collisions = new();
    /// <summary>
    /// Keyed by unordered pair. The stored collider a tells from whose side the normal and relative
    /// velocity were taken, since the tracker may swap the pair.
    /// </summary>
    private readonly Dictionary<long, (Collider2D a, Vector2 point, Vector2 normal, float separation, Vector2 relative)> contactInfo = new();
    private readonly List<(Collider2D a, Collider2D b, PairEventKind kind)> triggerEvents = new();
    private readonly List<(Collider2D a, Collider2D b, PairEventKind kind)> collisionEvents = new();
    private readonly List<Collider2D> active = new();
    private readonly List<Component> receivers = new();
    /// <summary>
    /// One instance is refilled for every send, which saves an allocation per contact, so its
    /// content holds only until the handler returns.
    /// </summary>
    private readonly Collision2D collisionView = new();
    private readonly ContactPoint2D[] contactView = new ContactPoint2D[1];

    private void BeginPairs()
    {
        triggers.Begin();
        collisions.Begin();
        contactInfo.Clear();
    }

    /// <summary>Notes a solid contact; the normal points from b towards a.</summary>
    private void RecordCollision(Collider2D a, Collider2D b, Vector2 point, Vector2 normal, float separation, Vector2 relative)
    {
        collisions.Add(a, b);
        long key = Key(a, b);
        // The first record of a pair wins, so the impact velocity that MoveCircle notes before its
        // bounce is not replaced by later contacts in the same step.
        if (!contactInfo.ContainsKey(key))
        {
            contactInfo[key] = (a, point, normal, separation, relative);
        }
    }

    /// <summary>
    /// Puts the smaller id in the high half, so both argument orders give one key: ids 7 and 3 give
    /// 3 * 2^32 + 7 = 12884901895. The uint cast keeps a negative low id from overwriting the high
    /// half through sign extension.
    /// </summary>
    private static long Key(Collider2D a, Collider2D b) =>
        a.InstanceId < b.InstanceId ? ((long)a.InstanceId << 32) | (uint)b.InstanceId : ((long)b.InstanceId << 32) | (uint)a.InstanceId;

    private static bool IsActive(Collider2D c, out Rigidbody2D? body)
    {
        body = c.attachedRigidbody;
        return body is not null && body.simulated && body.bodyType != RigidbodyType2D.Static;
    }

    // Pairs need at least one simulated moving body; a trigger on either side makes it a trigger pair.
    private void DetectContacts()
    {
        active.Clear();
        foreach (var c in colliders)
        {
            if (IsActive(c, out _))
            {
                active.Add(c);
            }
        }
        if (active.Count == 0)
        {
            return;
        }
        // Bodies may have moved since Integrate sorted the colliders, so the left edges are sorted
        // again.
        BuildBroadPhase();
        foreach (var a in active)
        {
            var bodyA = a.attachedRigidbody;
            ref readonly var sa = ref a.Shape;
            nearby.Clear();
            Gather(sa.Min.X - contactSkin, sa.Max.X + contactSkin, nearby);
            foreach (var b in nearby)
            {
                ref readonly var sb = ref b.Shape;
                if (!sa.BoundsOverlap(sb, contactSkin) || ReferenceEquals(a, b))
                {
                    continue;
                }
                var bb = b.attachedRigidbody;
                // Colliders of one body do not pair with each other. When both bodies are active
                // the pair turns up twice, and the tracker drops the second.
                if (ReferenceEquals(bodyA, bb) || !IsSimulated(b) || !LayersInteract(a, b))
                {
                    continue;
                }
                float sep = Geometry2D.Separation(sa, sb, out var n, out var point);
                if (a.isTrigger || b.isTrigger)
                {
                    // Triggers need real contact, without the skin: a gap of 0.003 makes a pair of
                    // two solids but not here.
                    if (sep <= 0f)
                    {
                        triggers.Add(a, b);
                    }
                }
                else if (sep <= contactSkin)
                {
                    // bodyA cannot be null, as IsActive admitted this collider; a partner without
                    // a body counts as at rest.
                    var rel = bodyA!.velocity - (bb?.velocity ?? Vector2.Zero);
                    RecordCollision(a, b, point, n, sep, rel);
                }
            }
        }
    }

    private void Dispatch()
    {
        // Both event lists are complete before any handler runs, so a collider removed by a
        // handler has its pairs exit in the next round.
        triggers.Finish(triggerEvents);
        collisions.Finish(collisionEvents);
        foreach (var (a, b, kind) in collisionEvents)
        {
            contactInfo.TryGetValue(Key(a, b), out var info);
            SendCollision(a, b, kind, info);
            SendCollision(b, a, kind, info);
        }
        foreach (var (a, b, kind) in triggerEvents)
        {
            SendTrigger(a, b, kind);
            SendTrigger(b, a, kind);
        }
    }

    private void SendCollision(Collider2D self, Collider2D other, PairEventKind kind,
        (Collider2D a, Vector2 point, Vector2 normal, float separation, Vector2 relative) info)
    {
        if (!Gather<ICollisionHandler2D>(self))
        {
            return;
        }
        ContactPoint2D[] contacts;
        var relative = Vector2.Zero;
        // An exit carries no contact. The kind is tested too, because a collider that left and
        // came back within a step gives an exit and an enter for the same pair, and the exit would
        // then find the enter's details.
        if (kind == PairEventKind.Exit || info.a is null)
        {
            contacts = Array.Empty<ContactPoint2D>();
        }
        else
        {
            // Each side gets the contact from its own view: the stored normal points towards a, so
            // it is negated for b, and a receiver sees a normal pointing towards itself.
            bool selfIsA = ReferenceEquals(info.a, self);
            var normal = selfIsA ? info.normal : -info.normal;
            relative = selfIsA ? info.relative : -info.relative;
            contactView[0] = new ContactPoint2D(info.point, normal, info.separation, self, other);
            contacts = contactView;
        }
        var collision = collisionView;
        collision.Set(self, other, contacts, relative);
        int count = receivers.Count;
        for (int i = 0; i < count; i++)
        {
            var c = receivers[i];
            // A handler called earlier in this loop may have destroyed this component or its
            // object.
            if (c.IsDestroyed || !c.gameObject.IsLive)
            {
                continue;
            }
            switch (kind)
            {
                case PairEventKind.Enter:
                    host.Lifecycle.Call(c, collision, static (x, col) => ((ICollisionHandler2D)x).OnCollisionEnter2D(col), "OnCollisionEnter2D");
                    break;
                case PairEventKind.Stay:
                    host.Lifecycle.Call(c, collision, static (x, col) => ((ICollisionHandler2D)x).OnCollisionStay2D(col), "OnCollisionStay2D");
                    break;
                default:
                    host.Lifecycle.Call(c, collision, static (x, col) => ((ICollisionHandler2D)x).OnCollisionExit2D(col), "OnCollisionExit2D");
                    break;
            }
        }
    }

    private void SendTrigger(Collider2D self, Collider2D other, PairEventKind kind)
    {
        if (!Gather<ITriggerHandler2D>(self))
        {
            return;
        }
        int count = receivers.Count;
        for (int i = 0; i < count; i++)
        {
            var c = receivers[i];
            if (c.IsDestroyed || !c.gameObject.IsLive)
            {
                continue;
            }
            switch (kind)
            {
                case PairEventKind.Enter:
                    host.Lifecycle.Call(c, other, static (x, o) => ((ITriggerHandler2D)x).OnTriggerEnter2D(o), "OnTriggerEnter2D");
                    break;
                case PairEventKind.Stay:
                    host.Lifecycle.Call(c, other, static (x, o) => ((ITriggerHandler2D)x).OnTriggerStay2D(o), "OnTriggerStay2D");
                    break;
                default:
                    host.Lifecycle.Call(c, other, static (x, o) => ((ITriggerHandler2D)x).OnTriggerExit2D(o), "OnTriggerExit2D");
                    break;
            }
        }
    }

    /// <summary>
    /// Collects the handlers on the collider's own object, then those on its body's object if that
    /// is another one; without that test a shared object's handlers would be called twice. Separate
    /// from the range query overload of the same name.
    /// </summary>
    private bool Gather<T>(Collider2D self) where T : class
    {
        receivers.Clear();
        if (self.gameObject is null)
        {
            return false;
        }
        GatherFrom<T>(self.gameObject);
        var body = self.IsDestroyed ? null : self.attachedRigidbody;
        if (body is not null && !ReferenceEquals(body.gameObject, self.gameObject))
        {
            GatherFrom<T>(body.gameObject);
        }
        return receivers.Count > 0;
    }

    private void GatherFrom<T>(GameObject go) where T : class
    {
        if (!go.IsLive)
        {
            return;
        }
        // By index: a foreach over the read-only list would box an enumerator for every contact.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is T && !c.IsDestroyed)
            {
                receivers.Add(c);
            }
        }
    }
}
