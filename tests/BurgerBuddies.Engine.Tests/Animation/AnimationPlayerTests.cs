/*
 * Checks how an animation player drives a scene object over time: keyed properties, clip events,
 * switching clips and disabling. The constructor builds one face with a hidden tear child and a
 * player holding the clips, and xUnit makes a new instance for each test case, so none of this
 * state carries over. Tests start a clip, run whole frames on the headless host, then read the
 * scene and the shared log. A frame is a sixtieth of a second, so on the one-second clips the y
 * position equals the number of frames played.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Animation;

public sealed class AnimationPlayerTests
{
    private static readonly Sprite Open = new("eyes_open", new Vector2(10, 10));
    private static readonly Sprite Shut = new("eyes_shut", new Vector2(10, 10));

    private readonly HeadlessHost _host = new();
    private readonly List<string> _log = [];
    private readonly SceneObject _face;
    private readonly AnimationPlayer _player;

    public AnimationPlayerTests()
    {
        _face = _host.World.AddRoot(new SceneObject("face"));
        _face.AddComponent(new Probe { Log = _log });
        _face.AddComponent(new Image { Sprite = Open });
        // Inactive from the start, matching the tear track's first key of 0; only the key at 0.5 s
        // turns it on.
        _face.Add(new SceneObject("tear")).SetActive(false);
        _player = _face.AddComponent(new AnimationPlayer());
        _player.AddClip(Clip("cry", loop: false));
        _player.AddClip(Clip("sob", loop: true));
        _player.AddClip(new AnimationClip("still", 1, false, [], []));
    }

    /// <summary>One second: y rises 0 to 60, eyes shut at 0.5, the tear shows at 0.5, the image switches off at 0.75, a ping at 1.</summary>
    private static AnimationClip Clip(string name, bool loop) => new(name, 1, loop,
    [
        new AnimationTrack("", TrackProperty.PositionY, [new Keyframe(0, 0), new Keyframe(1, 60)]),
        new AnimationTrack("", TrackProperty.Sprite, [new Keyframe(0, 0, Open), new Keyframe(0.5f, 0, Shut)]),
        new AnimationTrack("tear", TrackProperty.Active, [new Keyframe(0, 0), new Keyframe(0.5f, 1)]),
        new AnimationTrack("", TrackProperty.Enabled, [new Keyframe(0, 1), new Keyframe(0.75f, 0)], "image"),
    ],
    [new ClipEvent(1f, nameof(Probe.Ping))]);

    /// <summary>
    /// Counts exact "ping" entries, because the probe writes its other callbacks to the same log.
    /// </summary>
    private int Pings => _log.Count(l => l == "ping");

    /// <summary>
    /// Keys at 0.5 s fall on frame 30 and the image switch at 0.75 s on frame 45. Frame 30
    /// therefore shows the shut eyes already, with the image still on, and frame 50 has it off.
    /// </summary>
    [Theory]
    [InlineData(15, 15f, "eyes_open", false, true)]
    [InlineData(30, 30f, "eyes_shut", true, true)]
    [InlineData(50, 50f, "eyes_shut", true, false)]
    public void Tracks_drive_properties_sprites_active_flags_and_component_switches(int frames, float y, string sprite, bool tear, bool image)
    {
        _player.Play("cry");
        _host.RunFrames(frames);

        Assert.Equal(y, _face.LocalPosition.Y, 2);
        Assert.Equal(sprite, _face.Require<Image>().Sprite!.Name);
        Assert.Equal(tear, _face.Find("tear")!.ActiveSelf);
        Assert.Equal(image, _face.Require<Image>().Enabled);
    }

    /// <summary>
    /// Looping wraps the time: 90 frames are 1.5 s, so y is back at 30 after one ping, and 150
    /// frames give the same y after two. The clip that does not loop stays at 60 with a single ping
    /// however long it runs.
    /// </summary>
    [Theory]
    [InlineData("cry", 60, 60f, 1)]
    [InlineData("cry", 150, 60f, 1)]
    [InlineData("sob", 59, 59f, 0)]
    [InlineData("sob", 90, 30f, 1)]
    [InlineData("sob", 150, 30f, 2)]
    public void A_clip_holds_its_end_or_loops_and_its_event_fires_on_every_pass(string clip, int frames, float y, int pings)
    {
        _player.Play(clip);
        _host.RunFrames(frames);

        Assert.Equal(y, _face.LocalPosition.Y, 1);
        Assert.Equal(pings, Pings);
    }

    [Fact]
    public void Playing_the_current_clip_keeps_its_time_and_another_switches_at_once()
    {
        var started = new List<string>();
        _player.ClipStarted += started.Add;
        _player.Play("cry");
        _host.RunFrames(30);
        _player.Play("cry");
        // 30 and 15 frames add up to 45; had the second Play restarted the clip, y would be 15.
        _host.RunFrames(15);
        Assert.Equal(45f, _face.LocalPosition.Y, 2);

        _player.Play("sob");
        Assert.Equal("sob", _player.Current!.Name);
        Assert.Equal(0, _player.Time);
        _host.RunFrames(6);
        Assert.Equal(6f, _face.LocalPosition.Y, 2);
        // "cry" is listed once although it was played twice, so replaying the current clip raises
        // no ClipStarted.
        Assert.Equal(["cry", "sob"], started);
    }

    [Fact]
    public void A_disabled_player_does_not_advance()
    {
        _player.Play("cry");
        _host.RunFrames(10);
        _player.Enabled = false;
        _host.RunFrames(60);

        Assert.Equal(10f, _face.LocalPosition.Y, 2);
        Assert.Equal(0, Pings);
    }
}
