/*
 * Turns variable frame times into fixed steps and reports trigger overlaps. Tick collects time and
 * runs Step as often as it fits; a step runs the fixed updates, moves the bodies, then compares
 * the overlapping pairs with those of the previous step. New pairs become enter events and
 * vanished ones exit events, sent only after the scan. Bodies and colliders register themselves
 * when enabled and leave when disabled.
 */
namespace Wakeline.Engine.Physics;

/// <summary>
/// The fixed physics step: FixedUpdate, bodies moved by their velocities, then trigger volumes
/// told once about each collider that starts (and stops) overlapping them.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Game seconds per physics step.</summary>
    public const float FixedDeltaTime = 0.02f;

    readonly Runtime _rt;
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _colliders = new();
    /// <summary>
    /// Pairs overlapping at the end of the last scan, as trigger id in the upper 32 bits and other
    /// id in the lower.
    /// </summary>
    readonly HashSet<long> _touching = new();
    readonly HashSet<long> _touchingNow = new();
    readonly List<(Collider Trigger, Collider Other, bool Enter)> _events = new();
    /// <summary>
    /// Time not yet simulated, carried to the next frame: a 0.05 second tick runs two steps and
    /// leaves about 0.01.
    /// </summary>
    double _accumulator;

    internal PhysicsWorld(Runtime rt) => _rt = rt;

    public int StepCount { get; private set; }

    internal void AddBody(Rigidbody b) => _bodies.Add(b);
    internal void RemoveBody(Rigidbody b) => _bodies.Remove(b);
    internal void AddCollider(Collider c) => _colliders.Add(c);

    /// <summary>
    /// Forgetting the pairs here also means that disabling a collider does not itself raise an exit
    /// event.
    /// </summary>
    internal void RemoveCollider(Collider c)
    {
        _colliders.Remove(c);
        // A collider that leaves is no longer touching anything; re-entering reports again.
        _touching.RemoveWhere(k => (int)(k >> 32) == c.InstanceId || (int)k == c.InstanceId);
    }

    internal void Tick(float deltaTime)
    {
        _accumulator += deltaTime;
        // Small tolerance so 1/60 frames land on 0.02 steps without drift.
        while (_accumulator >= FixedDeltaTime - 1e-6)
        {
            _accumulator -= FixedDeltaTime;
            Step();
        }
    }

    void Step()
    {
        StepCount++;
        // Runs before the movement, so a velocity set in a fixed update takes effect in the same
        // step.
        _rt.RunFixedUpdates();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.isKinematic && b.velocity != System.Numerics.Vector3.Zero)
                b.transform.position += b.velocity * FixedDeltaTime;
        }
        DetectTriggers();
    }

    void DetectTriggers()
    {
        _touchingNow.Clear();
        _events.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.isTrigger)
                continue;
            var (tMin, tMax) = trigger.WorldBounds();
            for (int j = 0; j < _colliders.Count; j++)
            {
                if (i == j)
                    continue;
                var other = _colliders[j];
                // Colliders on the same object never trigger each other.
                if (other.gameObject == trigger.gameObject)
                    continue;
                var (oMin, oMax) = other.WorldBounds();
                // Compares world-aligned boxes, so a rotated box can overlap by its enclosing box
                // alone; faces that just touch count as well.
                bool overlap = tMin.X <= oMax.X && tMax.X >= oMin.X && tMin.Y <= oMax.Y && tMax.Y >= oMin.Y && tMin.Z <= oMax.Z && tMax.Z >= oMin.Z;
                if (!overlap)
                    continue;
                // The uint cast stops a negative id from sign-extending over the trigger's half.
                long key = ((long)trigger.InstanceId << 32) | (uint)other.InstanceId;
                _touchingNow.Add(key);
                if (!_touching.Contains(key))
                    _events.Add((trigger, other, true));
            }
        }
        foreach (var key in _touching)
        {
            if (_touchingNow.Contains(key))
                continue;
            var trigger = FindCollider((int)(key >> 32));
            var other = FindCollider((int)key);
            if (trigger is not null && other is not null)
                _events.Add((trigger, other, false));
        }
        // The new state is stored before any callback runs. A callback that disables a collider
        // then removes its pairs from the current set; storing afterwards would put them back.
        _touching.Clear();
        _touching.UnionWith(_touchingNow);
        foreach (var (trigger, other, enter) in _events)
        {
            // Both sides hear of it, each told about the other's collider.
            Notify(trigger.gameObject, other, enter);
            Notify(other.gameObject, trigger, enter);
        }
        _events.Clear();
    }

    Collider? FindCollider(int id)
    {
        foreach (var c in _colliders)
            if (c.InstanceId == id)
                return c;
        return null;
    }

    static void Notify(GameObject go, Collider other, bool enter)
    {
        // An earlier callback of the same step may have destroyed the object.
        if (go.IsDestroyed)
            return;
        var list = go.components;
        // Count is read again on each pass, so the loop follows a list that callbacks change.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if ((c.callbacks & ComponentCallbacks.Triggers) == 0 || !c.isActiveAndEnabled)
                continue;
            if (enter)
                Lifecycle.Call(c, x => x.OnTriggerEnter(other), "OnTriggerEnter");
            else
                Lifecycle.Call(c, x => x.OnTriggerExit(other), "OnTriggerExit");
        }
    }
}
