/*
 * Setup builds one world and warms it up; each Step call then advances that same world by one
 * default step, so a measured frame carries on from the state the previous one left. Setup must
 * run first, since it creates the loop that Step uses. BenchmarkDotNet does that through
 * GlobalSetup, while AllocationReport calls Setup itself and then passes Step to its own counter.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Bench;

/// <summary>One FrameLoop.Step of a busy screen built in code: 300 objects with images, 60 colliders (20 of
/// them moved every frame, so contacts begin and end), 20 looping tweens, 10 animation players on looping
/// clips with an event, and a particle burst that keeps streaming. Measured in steady state.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private static readonly Sprite Tile = new("tile", new Vector2(40, 40));
    private FrameLoop _loop = null!;

    [GlobalSetup]
    public void Setup()
    {
        var world = new World();
        _loop = new FrameLoop(world);
        var root = new SceneObject("busy");
        root.AddComponent<Canvas>().SetRenderCamera(world.Camera);
        world.AddRoot(root);
        var clip = new AnimationClip("bob", 1, true,
            [
                new AnimationTrack("", TrackProperty.PositionY, [new Keyframe(0, 0), new Keyframe(0.5f, 12), new Keyframe(1, 0)]),
                new AnimationTrack("face", TrackProperty.Scale, [new Keyframe(0, 1), new Keyframe(0.5f, 1.1f), new Keyframe(1, 1)]),
            ],
            [new ClipEvent(0.5f, nameof(Mover.Bump))]);

        for (var i = 0; i < 300; i++)
        {
            // A grid of 25 columns 40 apart and 12 rows 60 apart: item 26 is column 1, row 1, at
            // (-440, -300).
            var o = root.Add(new SceneObject($"item{i}") { LocalPosition = new Vector3(-480 + i % 25 * 40, -360 + i / 25 * 60, 0) });
            o.AddComponent(new Image { Sprite = Tile });
            if (i < 60) o.AddComponent(new BoxCollider { Size = new Vector2(36, 36) });
            // These stand side by side in the first row with 4 units between colliders; swinging
            // up to 60, each out of step with the next, they overlap and part again.
            if (i < 20) o.AddComponent(new Mover { Phase = i });
            if (i is >= 60 and < 80) world.Tweens.MoveTo(o, o.Position.X + 0.5f, o.Position.Y + 0.3f, 1.5f, EaseType.easeInOutQuad, LoopType.pingPong);
            if (i is >= 100 and < 110)
            {
                o.Add(new SceneObject("face")).AddComponent(new Image { Sprite = Tile });
                var player = o.AddComponent(new AnimationPlayer());
                player.AddClip(clip);
                player.Play("bob");
                // Carries the Bump method that the clip's event names; amplitude 0 adds no
                // sideways swing.
                o.AddComponent(new Mover { Phase = i, Amplitude = 0 });
            }
        }
        var confetti = root.Add(new SceneObject("confetti"));
        var fx = confetti.AddComponent(new ParticleEffect { Sprite = Tile, Burst = 120, Rate = 60, Duration = float.MaxValue, Lifetime = 2 });
        fx.Play();
        // Warm-up, so that start-up work and the first burst stay out of the measured steps.
        for (var i = 0; i < 240; i++) _loop.Step(HeadlessHost.DefaultStep);
    }

    [Benchmark]
    public void Step() => _loop.Step(HeadlessHost.DefaultStep);
}
