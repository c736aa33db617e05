using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using NVector2 = System.Numerics.Vector2;

namespace BurgerBuddies.Engine.Physics;

/// <summary>Box colliders as sensor fixtures in an Aether world (world units). Transforms go in before each step,
/// falling bodies come back after it, and contact begins are handed to the behaviours on both objects.</summary>
public sealed class PhysicsWorld
{
    private readonly nkast.Aether.Physics2D.Dynamics.World _world = new(new AVector2(0, -9.81f));
    private readonly Dictionary<SceneObject, Entry> _entries = [];
    private readonly List<(BoxCollider Self, BoxCollider Other)> _begun = [];
    private readonly List<SceneObject> _gone = [];
    private readonly List<SceneObject> _order = [];
    private readonly Scene.World _scene;

    public PhysicsWorld(Scene.World scene) => _scene = scene;

    public int BodyCount => _entries.Count;

    private sealed class Entry(Body body)
    {
        public Body Body { get; } = body;
        public Fixture? Fixture { get; set; }
        public NVector2 Half { get; set; }
        public bool Falling { get; set; }
    }

    internal void Step(float dt, List<SceneObject> activeObjects)
    {
        Sync(activeObjects);
        if (dt > 0) _world.Step(dt);
        WriteBack();
        Dispatch();
    }

    private void Sync(List<SceneObject> objects)
    {
        foreach (var (o, entry) in _entries)
        {
            if (o.IsDestroyed) _gone.Add(o);
            else if (!o.ActiveInHierarchy && entry.Body.Enabled) entry.Body.Enabled = false;
        }
        foreach (var o in _gone)
        {
            _world.Remove(_entries[o].Body);
            _entries.Remove(o);
        }
        _gone.Clear();

        foreach (var o in objects)
        {
            var collider = o.GetComponent<BoxCollider>();
            var body = o.GetComponent<RigidBody>();
            if (collider is null && body is null) continue;
            if (!_entries.TryGetValue(o, out var entry))
            {
                if (collider is not { Enabled: true } && body is not { GravityScale: > 0 }) continue;
                entry = new Entry(_world.CreateBody(bodyType: BodyType.Dynamic));
                entry.Body.IgnoreGravity = true;
                entry.Body.SleepingAllowed = false;
                _entries[o] = entry;
            }
            Place(o, collider, body, entry);
        }
    }

    private void Place(SceneObject o, BoxCollider? collider, RigidBody? body, Entry entry)
    {
        if (collider is { Enabled: true })
        {
            var scale = o.WorldScale;
            var half = new NVector2(MathF.Abs(collider.Size.X * scale.X) / 2, MathF.Abs(collider.Size.Y * scale.Y) / 2);
            half = NVector2.Max(half, new NVector2(0.005f));
            if (entry.Fixture is null || NVector2.DistanceSquared(half, entry.Half) > 1e-8f)
            {
                RemoveFixture(entry);
                var fixture = entry.Body.CreateFixture(new nkast.Aether.Physics2D.Collision.Shapes.PolygonShape(
                    PolygonTools.CreateRectangle(half.X, half.Y, new AVector2(0, 0), 0f), 1f));
                fixture.IsSensor = true;
                fixture.Tag = collider;
                fixture.OnCollision += OnCollision;
                entry.Fixture = fixture;
                entry.Half = half;
            }
        }
        else RemoveFixture(entry);

        var falling = body is { Enabled: true, GravityScale: > 0 };
        if (!entry.Body.Enabled) entry.Body.Enabled = true;
        if (falling && entry.Falling) return;
        entry.Falling = falling;
        entry.Body.IgnoreGravity = !falling;
        entry.Body.LinearVelocity = AVector2.Zero;
        var centre = NVector2.Transform(collider?.Offset ?? NVector2.Zero, o.WorldMatrix);
        entry.Body.SetTransform(new AVector2(centre.X, centre.Y), o.WorldRotationZ * MathF.PI / 180f);
    }

    private static void RemoveFixture(Entry entry)
    {
        if (entry.Fixture is null) return;
        entry.Body.Remove(entry.Fixture);
        entry.Fixture = null;
    }

    private bool OnCollision(Fixture sender, Fixture other, nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact)
    {
        if (sender.Tag is BoxCollider a && other.Tag is BoxCollider b) _begun.Add((a, b));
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
        var pairs = _begun.ToArray();
        _begun.Clear();
        foreach (var (self, other) in pairs)
        {
            if (!self.IsAttached || !other.IsAttached || self.Owner.IsDestroyed || other.Owner.IsDestroyed) continue;
            foreach (var h in self.Owner.GetComponents<IContactHandler>().ToArray())
                h.OnContactBegin(other.Owner);
        }
    }

    /// <summary>The topmost (last drawn) object whose enabled collider contains the world point.</summary>
    public SceneObject? TopmostAt(NVector2 point)
    {
        // Input runs before this frame's physics step: push the transforms first, or a collider added or
        // moved since the last step would be tested where it no longer is.
        _order.Clear();
        _scene.CollectDrawOrder(_order);
        Sync(_order);
        var p = new AVector2(point.X, point.Y);
        var hits = new List<SceneObject>();
        var box = new nkast.Aether.Physics2D.Collision.AABB(new AVector2(p.X - 0.001f, p.Y - 0.001f), new AVector2(p.X + 0.001f, p.Y + 0.001f));
        _world.QueryAABB(f =>
        {
            if (f.Body.Enabled && f.Tag is BoxCollider c && f.TestPoint(ref p)) hits.Add(c.Owner);
            return true;
        }, ref box);
        if (hits.Count == 0) return null;
        SceneObject? best = null;
        var bestIndex = -1;
        foreach (var h in hits)
        {
            var i = _order.IndexOf(h);
            if (i > bestIndex) { bestIndex = i; best = h; }
        }
        return best;
    }
}
