using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace BurgerBuddies.Engine.Physics;

/// <summary>Box colliders as fixtures that push nothing in an Aether world (world units). Transforms go in before each step,
/// falling bodies come back after it, and contact begins are handed to the behaviours on both objects.</summary>
public sealed partial class PhysicsWorld
{
    private static readonly AVector2 Gravity = new(0, -9.81f);

    // Aether's own gravity stays off (every body ignores it): falling bodies get gravity times their scale here.
    private readonly nkast.Aether.Physics2D.Dynamics.World _world = new(AVector2.Zero);
    private readonly Dictionary<SceneObject, Entry> _entries = [];
    private List<(BoxCollider Self, BoxCollider Other)> _begun = [];
    private List<(BoxCollider Self, BoxCollider Other)> _dispatching = [];
    private readonly List<SceneObject> _gone = [];
    private readonly List<SceneObject> _order = [];
    private readonly List<SceneObject> _hits = [];
    private readonly List<IContactHandler> _handlers = [];
    private readonly Scene.World _scene;
    // A world step changes nothing where no body moves, appears, goes or changes shape and none falls, once the step
    // after the last change has run (contacts found at the end of a step begin in the next one).
    private bool _changed;
    private bool _followUp;

    public PhysicsWorld(Scene.World scene)
    {
        _scene = scene;
        // Fixtures are solid shapes whose contacts are switched off before the solver, so nothing is pushed: Aether's
        // sensor overlap test allocates two vertex arrays per nearby pair per step, its polygon test nothing.
        // Begins come through the contact manager, which (unlike fixture events) calls its handler directly.
        _world.ContactManager.BeginContact = OnBegin;
        _world.ContactManager.PreSolve = static (Contact contact, ref Manifold _) => contact.Enabled = false;
    }

    public int BodyCount => _entries.Count;

    private sealed class Entry(Body body)
    {
        public Body Body { get; } = body;
        public Fixture? Fixture { get; set; }
        public NVector2 Half { get; set; }
        public float GravityScale { get; set; }
        public bool Falling => GravityScale > 0;
        /// <summary>What the body was last placed from.</summary>
        public Placing Last { get; set; }
    }

    private readonly record struct Placing(long WorldStamp, BoxCollider? Collider, bool ColliderOn, NVector2 Size, NVector2 Offset, bool Falls);

    internal void Step(float dt, List<SceneObject> activeObjects)
    {
        _sweeping = SweptRoot();
        Sync(activeObjects);
        _sweeping = null;
        RunSweeps();
        if (dt > 0)
        {
            var falling = false;
            foreach (var entry in _entries.Values)
            {
                if (!entry.Falling || !entry.Body.Enabled) continue;
                entry.Body.LinearVelocity += Gravity * (entry.GravityScale * dt);
                falling = true;
            }
            if (falling || _changed || _followUp)
            {
                _followUp = falling || _changed;
                _changed = false;
                _world.Step(dt);
            }
        }
        WriteBack();
        Dispatch();
    }

    private void Sync(List<SceneObject> objects)
    {
        foreach (var (o, entry) in _entries)
        {
            if (o.IsDestroyed) _gone.Add(o);
            else if ((!o.ActiveInHierarchy || o.Dying) && entry.Body.Enabled)
            {
                entry.Body.Enabled = false;
                _changed = true;
            }
        }
        foreach (var o in _gone)
        {
            _world.Remove(_entries[o].Body);
            _entries.Remove(o);
            _changed = true;
        }
        _gone.Clear();

        foreach (var o in objects)
        {
            if (o.Dying) continue;
            var (collider, body) = Physical(o);
            if (collider is null && body is null) continue;
            if (!_entries.TryGetValue(o, out var entry))
            {
                if (collider is not { Enabled: true } && body is not { GravityScale: > 0 }) continue;
                entry = new Entry(_world.CreateBody(bodyType: BodyType.Dynamic));
                entry.Body.IgnoreGravity = true;
                entry.Body.SleepingAllowed = false;
                _entries[o] = entry;
                _changed = true;
            }
            Place(o, collider, body, entry);
        }
    }

    /// <summary>The object's first collider and first body, in one pass (asked of every object every frame).</summary>
    private static (BoxCollider?, RigidBody?) Physical(SceneObject o)
    {
        BoxCollider? collider = null;
        RigidBody? body = null;
        var components = o.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (collider is null && components[i] is BoxCollider c) collider = c;
            else if (body is null && components[i] is RigidBody b) body = b;
        }
        return (collider, body);
    }

    private void Place(SceneObject o, BoxCollider? collider, RigidBody? body, Entry entry)
    {
        // A body standing still, placed last frame from the same matrix and collider, would be placed the same again.
        var placing = new Placing(o.WorldStamp, collider, collider is { Enabled: true }, collider?.Size ?? default,
            collider?.Offset ?? default, body is { Enabled: true, GravityScale: > 0 });
        if (placing == entry.Last && !placing.Falls && !entry.Falling && entry.Body.Enabled) return;
        entry.Last = placing;
        var world = o.WorldMatrix;
        var moved = Shape(collider, o, entry, ref _changed);
        if (!entry.Body.Enabled)
        {
            entry.Body.Enabled = true;
            moved = true;
        }
        var wasFalling = entry.Falling;
        entry.GravityScale = body is { Enabled: true, GravityScale: > 0 } ? body.GravityScale : 0;
        if (!entry.Falling || !wasFalling) entry.Body.LinearVelocity = AVector2.Zero;

        var centre = NVector2.Transform(collider?.Offset ?? NVector2.Zero, world);
        var angle = MathF.Atan2(world.M12, world.M11);
        var at = entry.Body.Position;
        // Bodies that did not move are left alone (most of a screen stands still). A falling body moved
        // by the game (a piece put back) follows the game and keeps falling from there.
        var to = new AVector2(centre.X, centre.Y);
        if (!moved && _sweeping is not null && o.IsAtOrUnder(_sweeping) && QueueSweep(entry, to, angle)) return;
        moved |= MathF.Abs(at.X - centre.X) > 1e-4f || MathF.Abs(at.Y - centre.Y) > 1e-4f ||
                 MathF.Abs(entry.Body.Rotation - angle) > 1e-4f;
        if (!moved) return;
        entry.Body.SetTransform(to, angle);
        _changed = true;
    }

    /// <summary>Makes the fixture match the collider; a new size reshapes the same fixture, so a collider that
    /// grows while touching does not begin its contact again. Returns whether a fixture was added.</summary>
    private static bool Shape(BoxCollider? collider, SceneObject o, Entry entry, ref bool changed)
    {
        if (collider is not { Enabled: true })
        {
            changed |= RemoveFixture(entry);
            return false;
        }
        var scale = o.WorldScale;
        var half = new NVector2(MathF.Abs(collider.Size.X * scale.X) / 2, MathF.Abs(collider.Size.Y * scale.Y) / 2);
        half = NVector2.Max(half, new NVector2(0.005f));
        if (entry.Fixture is not null && NVector2.DistanceSquared(half, entry.Half) <= 1e-8f) return false;
        entry.Half = half;
        var box = PolygonTools.CreateRectangle(half.X, half.Y, AVector2.Zero, 0f);
        if (entry.Fixture is { Shape: PolygonShape shape })
        {
            shape.Vertices = box;
            return true; // a transform refresh updates the broad phase, so presses see the new size at once
        }
        var fixture = entry.Body.CreateFixture(new PolygonShape(box, 1f));
        fixture.Tag = collider;
        entry.Fixture = fixture;
        return true;
    }

    private static bool RemoveFixture(Entry entry)
    {
        if (entry.Fixture is null) return false;
        entry.Body.Remove(entry.Fixture);
        entry.Fixture = null;
        return true;
    }

    /// <summary>Both objects hear of a begin, the first fixture's first. Returns true: false would make the
    /// contact begin again every step and never end.</summary>
    private bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is BoxCollider a && contact.FixtureB.Tag is BoxCollider b)
        {
            _begun.Add((a, b));
            _begun.Add((b, a));
        }
        return true;
    }

    private void WriteBack()
    {
        foreach (var (o, entry) in _entries)
        {
            if (!entry.Falling || !entry.Body.Enabled || o.IsDestroyed) continue;
            var p = entry.Body.Position;
            var offset = NVector2.TransformNormal(o.GetComponent<BoxCollider>()?.Offset ?? NVector2.Zero, o.WorldMatrix);
            o.Position = new System.Numerics.Vector3(p.X - offset.X, p.Y - offset.Y, o.Position.Z);
        }
    }

    private void Dispatch()
    {
        if (_begun.Count == 0) return;
        // Handlers may touch colliders (and so add begins): hand out this batch from a list of its own.
        (_begun, _dispatching) = (_dispatching, _begun);
        // Begins come in pairs, one for each side; both sides of a touch hear it.
        var heard = false;
        for (var i = 0; i < _dispatching.Count; i++)
        {
            var (self, other) = _dispatching[i];
            var mirror = i % 2 == 1 && heard;
            heard = false;
            if (self.Owner.Dying || other.Owner.Dying) continue;
            // A reaction earlier in the batch may have put one of them away (a steak laid on its plate): what is
            // gone touches nothing more, or one fast swipe would lay one steak on two plates.
            if (!mirror && (!Touchable(self) || !Touchable(other))) continue;
            heard = true;
            _handlers.Clear();
            self.Owner.GetComponents(_handlers);
            foreach (var h in _handlers)
            {
                try { h.OnContactBegin(other.Owner); }
                catch (Exception e) { _scene.Faults.Report(e, h, "a contact"); }
            }
        }
        _dispatching.Clear();
    }

    private static bool Touchable(BoxCollider c) => c.Enabled && c.Owner.ActiveInHierarchy;

    /// <summary>The topmost (last drawn) object whose enabled collider contains the world point.</summary>
    public SceneObject? TopmostAt(NVector2 point)
    {
        // Input runs before this frame's physics step: push the transforms first, or a collider added or
        // moved since the last step would be tested where it no longer is.
        _order.Clear();
        _scene.CollectDrawOrder(_order);
        Sync(_order);
        var p = new AVector2(point.X, point.Y);
        _hits.Clear();
        var box = new nkast.Aether.Physics2D.Collision.AABB(new AVector2(p.X - 0.001f, p.Y - 0.001f), new AVector2(p.X + 0.001f, p.Y + 0.001f));
        _world.QueryAABB(f =>
        {
            if (f.Body.Enabled && f.Tag is BoxCollider c && f.TestPoint(ref p)) _hits.Add(c.Owner);
            return true;
        }, ref box);
        SceneObject? best = null;
        var bestIndex = -1;
        foreach (var h in _hits)
        {
            var i = _order.IndexOf(h);
            if (i > bestIndex) { bestIndex = i; best = h; }
        }
        return best;
    }
}
