using System.Diagnostics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting;

/// <summary>The one place that decides the order of a frame. Every host (window, headless, tests) calls <see cref="Step"/>.
/// 1 time, 2 input events, 3 start then update, 4 timed sequences, 5 delayed calls,
/// 6 tweens, animation players, particles and scroll views, 7 physics and contacts, 8 end-of-frame destruction;
/// the host draws after Step returns.</summary>
public sealed class FrameLoop(World world)
{
    private readonly List<SceneObject> _active = [];
    private readonly List<Behaviour> _behaviours = [];
    private int _collectedAt = -1;

    public World World => world;

    public void Step(float realSeconds)
    {
        world.MakeCurrent();
        world.Clock.Advance(realSeconds);
        var dt = world.Clock.DeltaTime;

        world.Input.BeginFrame();
        world.Keyboard.Process(world.Input, dt);
        world.Events.Process(world.Input);

        Collect();
        foreach (var b in _behaviours)
        {
            if (b.Started || !b.IsActiveAndEnabled || b.Owner.Dying) continue;
            b.Started = true;
            try { b.Start(); }
            catch (Exception e) { world.Faults.Report(e, b, "Start"); }
        }
        foreach (var b in _behaviours)
        {
            if (!b.Started || !Runs(b)) continue;
            try { b.Update(); }
            catch (Exception e) { world.Faults.Report(e, b, "Update"); }
        }

        world.Sequences.Tick();
        world.DelayedCalls.Tick();

        world.Tweens.Tick(dt);
        Collect();
        foreach (var o in _active)
        {
            if (o.Dying) continue;
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++) Advance(components[i], dt);
        }

        // Clips may have hidden or shown objects just now: physics sees the objects as they are.
        Collect();
        world.Physics.Step(dt, _active);

        world.FlushDestroyed();
    }

    private static void Advance(Component c, float dt)
    {
        switch (c)
        {
            case AnimationPlayer { Enabled: true } p: p.Tick(dt); break;
            case ParticleEffect { Enabled: true } fx: fx.Tick(dt); break;
            case ScrollView { Enabled: true, Dragging: false, Content: { } content } sv when sv.Velocity != default:
                content.AnchoredPosition += sv.Velocity * dt;
                sv.Velocity *= MathF.Pow(sv.DecelerationRate, dt);
                if (sv.Velocity.LengthSquared() < 1f) sv.Velocity = default;
                break;
        }
    }

    /// <summary>The active objects in draw order and their behaviours, walked again only when the tree changed.</summary>
    private void Collect()
    {
        if (world.StructureVersion == _collectedAt)
        {
            CheckCollected();
            return;
        }
        _collectedAt = world.StructureVersion;
        _active.Clear();
        world.CollectDrawOrder(_active);
        _behaviours.Clear();
        // Index loops: foreach over the read-only lists would box an enumerator per object, every frame.
        foreach (var o in _active)
        {
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
                if (components[i].AsBehaviour is { } b) _behaviours.Add(b);
        }
    }

    /// <summary>Enabled on an active object that is not dying. While the tree is as collected, every collected object
    /// is active: its parents need not be asked again.</summary>
    private bool Runs(Behaviour b)
    {
        if (!b.Enabled) return false;
        if (world.StructureVersion != _collectedAt) return b.IsActiveAndEnabled && !b.Owner.Dying;
        CheckActive(b);
        return !b.Owner.Dying;
    }

    [Conditional("DEBUG")]
    private static void CheckActive(Behaviour b)
    {
        if (!b.Owner.ActiveInHierarchy) throw new InvalidOperationException($"'{b.Owner.Path}' is inactive without a new structure version");
    }

    /// <summary>Test builds walk the tree anyway and fail where a change left the structure version as it was.</summary>
    [Conditional("DEBUG")]
    private void CheckCollected()
    {
        var fresh = new List<SceneObject>();
        world.CollectDrawOrder(fresh);
        if (!fresh.SequenceEqual(_active)) throw new InvalidOperationException("the scene changed without a new structure version");
        var behaviours = fresh.SelectMany(o => o.ComponentList).Select(c => c.AsBehaviour).OfType<Behaviour>();
        if (!behaviours.SequenceEqual(_behaviours)) throw new InvalidOperationException("components changed without a new structure version");
    }
}
