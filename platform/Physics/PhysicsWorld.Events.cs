/*
 * Turns the pairs of colliders that touch at a step into enter, stay and exit callbacks.
 * FindContacts reads solid contacts from the simulation and FindTriggerOverlaps tests trigger
 * shapes itself; both compare the new pairs with those of the step before in Diff, which fills
 * _events. DeliverEvents then calls the listeners, after the search is complete, so callbacks
 * never run while the pair tables are being walked. A collider leaving the world goes through
 * ForgetPairs instead, whose exits wait in _queuedExits for DeliverQueuedExits.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Two tables used in turn: after the swap at the start of a search, _contacts is filled anew
    /// and _contactsNext holds the pairs of the step before. The trigger tables below work the same
    /// way.
    /// </summary>
    private Dictionary<long, ContactPair> _contacts = new();
    private Dictionary<long, ContactPair> _contactsNext = new();
    private Dictionary<long, ContactPair> _triggers = new();
    private Dictionary<long, ContactPair> _triggersNext = new();
    private List<PhysicsEvent> _events = new();
    /// <summary>
    /// Exits of colliders that left the world, kept apart from _events because they arise outside
    /// the comparison of two steps.
    /// </summary>
    private List<PhysicsEvent> _queuedExits = new();
    // Lists lent to a delivery while it runs; a callback that steps the world by hand gets lists of its own.
    private readonly Stack<List<PhysicsEvent>> _spareEvents = new();
    /// <summary>
    /// Receiver lists lent out in the same way, one for each delivery in progress.
    /// </summary>
    private readonly Stack<List<Behaviour>> _spareReceivers = new();
    /// <summary>
    /// Scratch list shared by Diff and ForgetPairs; neither runs a callback while using it.
    /// </summary>
    private readonly List<long> _keys = new();

    /// <summary>
    /// The same key whichever way round the pair is given: ids 5 and 3 both ways give 3 * 2^32 + 5.
    /// The cast to uint keeps a negative id from spreading its sign over the upper half.
    /// </summary>
    private static long PairKey(Collider a, Collider b)
    {
        int lo = Math.Min(a.InstanceId, b.InstanceId), hi = Math.Max(a.InstanceId, b.InstanceId);
        return ((long)lo << 32) | (uint)hi;
    }

    /// <summary>Collects the touching pairs of solid colliders from the simulation's contacts.</summary>
    private void FindContacts()
    {
        (_contacts, _contactsNext) = (_contactsNext, _contacts);
        // After the swap this table still holds the pairs of two steps ago.
        _contacts.Clear();
        foreach (var rb in _bodies)
        {
            if (rb.Body is null)
                continue;
            foreach (var arbiter in rb.Body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                // The low four bits tell which of the four contact slots are in use; with none set
                // the shapes are near but not touching.
                uint used = data.UsageMask & 0xF;
                if (used == 0)
                    continue;
                if (!_shapeOwners.TryGetValue(data.Key.Key1, out var c1) || !_shapeOwners.TryGetValue(data.Key.Key2, out var c2))
                    continue;
                long key = PairKey(c1, c2);
                // A contact between two rigid bodies is met once from each side, so the second
                // meeting is dropped.
                if (_contacts.ContainsKey(key))
                    continue;
                // The contact normal points from the first body to the second.
                var bodyOf1 = c1.Body.StaticBody ?? c1.Body.Host?.Body;
                // The order of the shape keys need not match that of the bodies. Swapping here
                // makes A the collider on Body1, which the sign of the normal in MakeCollision
                // relies on.
                if (!ReferenceEquals(bodyOf1, arbiter.Body1))
                    (c1, c2) = (c2, c1);
                // Contact positions are stored relative to the first body, so its position brings
                // them into world space.
                var origin = (Vector3)arbiter.Body1.Position;
                var points = new ContactCorners();
                Vector3 normal = default;
                int n = 0;
                // Used slots are packed to the front: with slots 0 and 2 in use, points 0 and 1
                // are filled and n is 2. The pair keeps a single normal, that of the last used
                // slot.
                if ((used & 1) != 0) { points[n++] = origin + data.Contact0.RelativePosition1; normal = data.Contact0.Normal; }
                if ((used & 2) != 0) { points[n++] = origin + data.Contact1.RelativePosition1; normal = data.Contact1.Normal; }
                if ((used & 4) != 0) { points[n++] = origin + data.Contact2.RelativePosition1; normal = data.Contact2.Normal; }
                if ((used & 8) != 0) { points[n++] = origin + data.Contact3.RelativePosition1; normal = data.Contact3.Normal; }
                // With both bodies asleep the pair remains known, but Diff reports no stay for it.
                bool awake = arbiter.Body1.IsActive || arbiter.Body2.IsActive;
                _contacts[key] = new ContactPair(c1, c2, points, n, normal, awake);
            }
        }
        Diff(_contactsNext, _contacts, trigger: false);
    }

    /// <summary>Finds overlaps of trigger colliders with other colliders; a pair needs a rigid body on one side.</summary>
    private void FindTriggerOverlaps()
    {
        (_triggers, _triggersNext) = (_triggersNext, _triggers);
        _triggers.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var t = _colliders[i];
            if (!t.IsTrigger)
                continue;
            for (int j = 0; j < _colliders.Count; j++)
            {
                var o = _colliders[j];
                // Two triggers would be found from both sides, so only the one with the lower id
                // records the pair: of ids 3 and 7, 3 finds 7 and 7 skips 3.
                if (j == i || (o.IsTrigger && o.InstanceId < t.InstanceId))
                    continue;
                if (t.Attached is null && o.Attached is null)
                    continue;
                // Colliders carried by one rigid body do not trigger each other.
                if (t.Attached is not null && ReferenceEquals(t.Attached, o.Attached))
                    continue;
                if (!LayersCollide(t.LayerIndex, o.LayerIndex) || !OverlapMath.Overlaps(t.Shape, o.Shape))
                    continue;
                // Awake is always true here, so an overlap that lasts is reported as a stay at
                // every step, even when the bodies sleep.
                _triggers[PairKey(t, o)] = new ContactPair(t, o, default, 0, default, true);
            }
        }
        Diff(_triggersNext, _triggers, trigger: true);
    }

    /// <summary>
    /// Queues exits first, then enters and stays, each group sorted by key so that the order does
    /// not hang on the dictionaries' layout. An exit carries the old pair, as the new table has
    /// none; a pair in both tables gives a stay only when awake.
    /// </summary>
    private void Diff(Dictionary<long, ContactPair> before, Dictionary<long, ContactPair> now, bool trigger)
    {
        var exit = trigger ? EventKind.TriggerExit : EventKind.CollisionExit;
        var enter = trigger ? EventKind.TriggerEnter : EventKind.CollisionEnter;
        var stay = trigger ? EventKind.TriggerStay : EventKind.CollisionStay;
        _keys.Clear();
        foreach (var key in before.Keys)
            if (!now.ContainsKey(key))
                _keys.Add(key);
        _keys.Sort();
        foreach (var key in _keys)
            _events.Add(new PhysicsEvent(exit, before[key]));
        _keys.Clear();
        _keys.AddRange(now.Keys);
        _keys.Sort();
        foreach (var key in _keys)
        {
            var pair = now[key];
            if (!before.ContainsKey(key))
                _events.Add(new PhysicsEvent(enter, pair));
            else if (pair.Awake)
                _events.Add(new PhysicsEvent(stay, pair));
        }
    }

    /// <summary>Drops the pairs of a collider leaving the world; the partner hears an exit at the next step.</summary>
    private void ForgetPairs(Collider collider)
    {
        Forget(_contacts, EventKind.CollisionExit);
        Forget(_triggers, EventKind.TriggerExit);

        // Taking the pair out of the table keeps the next Diff from reporting the same exit again.
        // Keys are gathered first so that the table is not changed while it is walked.
        void Forget(Dictionary<long, ContactPair> pairs, EventKind kind)
        {
            _keys.Clear();
            foreach (var (key, pair) in pairs)
                if (ReferenceEquals(pair.A, collider) || ReferenceEquals(pair.B, collider))
                    _keys.Add(key);
            foreach (var key in _keys)
            {
                var pair = pairs[key];
                pairs.Remove(key);
                _queuedExits.Add(new PhysicsEvent(kind, pair, Leaving: collider));
            }
        }
    }

    private void DeliverQueuedExits()
    {
        if (_queuedExits.Count == 0)
            return;
        // Exits queued by the callbacks themselves wait for the next step.
        var batch = _queuedExits;
        _queuedExits = SpareEvents();
        DeliverAll(batch);
    }

    private void DeliverEvents()
    {
        if (_events.Count == 0)
            return;
        var batch = _events;
        // Swapped before any callback runs, so events of a step made inside a callback go to
        // another list, not the one being walked.
        _events = SpareEvents();
        DeliverAll(batch);
    }

    private List<PhysicsEvent> SpareEvents() => _spareEvents.Count > 0 ? _spareEvents.Pop() : new List<PhysicsEvent>();

    /// <summary>
    /// The list is emptied and given back even when a delivery throws.
    /// </summary>
    private void DeliverAll(List<PhysicsEvent> batch)
    {
        try
        {
            for (int i = 0; i < batch.Count; i++)
                Deliver(batch[i]);
        }
        finally
        {
            batch.Clear();
            _spareEvents.Push(batch);
        }
    }

    /// <summary>
    /// Tells A, then B. Leaving is null for events found by Diff, so both sides hear those; for a
    /// queued exit the collider that left is passed over.
    /// </summary>
    private void Deliver(in PhysicsEvent e)
    {
        var p = e.Pair;
        if (!ReferenceEquals(e.Leaving, p.A))
            DeliverTo(e, p.A, p.B, fromA: true);
        if (!ReferenceEquals(e.Leaving, p.B))
            DeliverTo(e, p.B, p.A, fromA: false);
    }

    private void DeliverTo(in PhysicsEvent e, Collider self, Collider other, bool fromA)
    {
        if (self.IsDestroyed)
            return;
        bool exit = e.Kind is EventKind.CollisionExit or EventKind.TriggerExit;
        // Enter and stay go only to colliders still in the world; an exit also reaches a collider that just left.
        if (!exit && !ReferenceEquals(self.World, this))
            return;
        bool trigger = e.Kind is EventKind.TriggerEnter or EventKind.TriggerStay or EventKind.TriggerExit;
        var receivers = _spareReceivers.Count > 0 ? _spareReceivers.Pop() : new List<Behaviour>();
        try
        {
            CollectReceivers(self, trigger, e.Kind == EventKind.CollisionStay, receivers);
            // The collision is built only when someone will receive it, and all receivers share
            // that one object.
            if (receivers.Count > 0)
                Notify(e, receivers, trigger ? null : MakeCollision(e, self, other, fromA), other);
        }
        finally
        {
            receivers.Clear();
            _spareReceivers.Push(receivers);
        }
    }

    private static void Notify(in PhysicsEvent e, List<Behaviour> receivers, Collision? collision, Collider other)
    {
        foreach (var b in receivers)
        {
            // Checked again because an earlier callback of the same event may have disabled this
            // behaviour.
            if (!b.IsActiveAndEnabled)
                continue;
            try
            {
                // The casts hold because CollectReceivers picked the listeners by the same kind;
                // collision is null only for trigger kinds, which do not read it.
                switch (e.Kind)
                {
                    case EventKind.CollisionEnter: ((ICollisionListener)b).OnCollisionEnter(collision!); break;
                    case EventKind.CollisionStay: ((ICollisionListener)b).OnCollisionStay(collision!); break;
                    case EventKind.CollisionExit: ((ICollisionListener)b).OnCollisionExit(collision!); break;
                    case EventKind.TriggerEnter: ((ITriggerListener)b).OnTriggerEnter(other); break;
                    case EventKind.TriggerStay: ((ITriggerListener)b).OnTriggerStay(other); break;
                    case EventKind.TriggerExit: ((ITriggerListener)b).OnTriggerExit(other); break;
                }
            }
            catch (Exception ex)
            {
                // An exception is reported and the remaining receivers are still called.
                Report(ex, b, e.Kind.ToString());
            }
        }
    }

    /// <summary>The behaviours told of an event on <paramref name="self"/>; of a contact that stays, only those that
    /// listen for it (no collision is made for a stay none of them hears).</summary>
    private static void CollectReceivers(Collider self, bool trigger, bool stay, List<Behaviour> receivers)
    {
        Collect(self.GameObject);
        var rb = self.Attached;
        // The rigid body's object is added only when it differs from the collider's own, so no
        // behaviour is told twice.
        if (rb is not null && !rb.IsDestroyed && !ReferenceEquals(rb.GameObject, self.GameObject))
            Collect(rb.GameObject);

        void Collect(GameObject go)
        {
            if (go.IsDestroyed)
                return;
            foreach (var c in go.ComponentList)
                if (c is Behaviour b && (trigger ? b is ITriggerListener : b is ICollisionListener l && (!stay || l.HearsCollisionStay))
                    && b.IsActiveAndEnabled)
                    receivers.Add(b);
        }
    }

    /// <summary>
    /// The stored normal points from A to B, while a receiver expects it to point towards itself,
    /// so A gets it negated: for (0,1,0), A sees (0,-1,0) and B sees (0,1,0). Separation is always
    /// given as 0.
    /// </summary>
    private static Collision MakeCollision(in PhysicsEvent e, Collider self, Collider other, bool fromA)
    {
        var p = e.Pair;
        var normal = fromA ? -p.Normal : p.Normal;
        var contacts = e.Kind == EventKind.CollisionExit || p.PointCount == 0 ? Array.Empty<ContactPoint>() : new ContactPoint[p.PointCount];
        for (int i = 0; i < contacts.Length; i++)
            contacts[i] = new ContactPoint(p.Points[i], normal, self, other, 0f);
        // A body falling at (0,-5,0) onto a static collider receives (0,5,0), and the static side
        // receives (0,-5,0).
        var relative = VelocityOf(other) - VelocityOf(self);
        return new Collision(self, other, contacts, relative);
    }

    /// <summary>
    /// Zero for a collider that no simulated rigid body carries. The velocity from before the step
    /// is used because the step itself has already changed the current one by the collision.
    /// </summary>
    private static Vector3 VelocityOf(Collider c) =>
        c.Body.Host is { Body: not null } host ? host.VelocityBeforeStep : Vector3.Zero;

    /// <summary>
    /// The names also appear in the report of a callback that throws.
    /// </summary>
    private enum EventKind : byte
    {
        CollisionEnter,
        CollisionStay,
        CollisionExit,
        TriggerEnter,
        TriggerStay,
        TriggerExit,
    }

    private readonly record struct PhysicsEvent(EventKind Kind, ContactPair Pair, Collider? Leaving = null);

    /// <summary>Two colliders in touch; for contacts, A is on the simulation's first body and the normal points from A to B.
    /// Held by value with its points inline, so the pairs of a step allocate nothing.</summary>
    private readonly record struct ContactPair(Collider A, Collider B, ContactCorners Points, int PointCount, Vector3 Normal, bool Awake);

    /// <summary>The up to four points of a contact, in world space.</summary>
    [InlineArray(4)]
    private struct ContactCorners
    {
        /// <summary>
        /// The runtime repeats this single field four times; the elements are reached by index, as
        /// in points[n].
        /// </summary>
        private Vector3 _point;
    }
}
