using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Animation;

/// <summary>Plays clips by name. Asking for the clip that is already current keeps it running from where it is;
/// another clip switches at once. A disabled player does not advance.</summary>
public sealed class AnimationPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = [];
    private readonly List<Behaviour> _told = [];
    private bool _firstTick;

    public IReadOnlyDictionary<string, AnimationClip> Clips => _clips;
    /// <summary>Played when the object starts, if set.</summary>
    public string? DefaultClip { get; set; }
    public AnimationClip? Current { get; private set; }
    // Summed in double and compared with a little slack: float sums of frame times fall short of whole
    // seconds, which made an event at 1 s fire a frame late.
    private const double Slack = 1e-5;
    private double _time;

    public float Time => (float)_time;
    /// <summary>How fast looping clips (the idle sways, hops and pulses) run; one-shot clips always run at their own pace.</summary>
    public float LoopSpeed { get; set; } = 1f;
    /// <summary>A clip started (asking for the current one again starts nothing).</summary>
    public event Action<string>? ClipStarted;
    internal bool DefaultApplied { get; set; }

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    public bool Play(string name)
    {
        if (Current?.Name == name) return true;
        if (!_clips.TryGetValue(name, out var clip)) return false;
        Current = clip;
        _time = 0;
        _firstTick = true;
        ClipStarted?.Invoke(name);
        return true;
    }

    internal void Tick(float dt)
    {
        if (Current is null) return;
        var clip = Current;
        var from = _time;
        var to = _time + (clip.Loop ? dt * LoopSpeed : dt);
        var wrapped = false;
        if (clip.Loop && clip.Length > 0 && to + Slack >= clip.Length)
        {
            to = Math.Max(0, to - clip.Length) % clip.Length;
            wrapped = true;
        }
        else if (!clip.Loop && to + Slack >= clip.Length) to = clip.Length;
        _time = to;
        Apply(clip, (float)to);
        var fresh = _firstTick;
        _firstTick = false;
        FireEvents(clip, from, to, wrapped, fresh);
    }

    private void FireEvents(AnimationClip clip, double from, double to, bool wrapped, bool fresh)
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var after = fresh || e.Time > from + Slack;
            var upTo = e.Time <= to + Slack;
            var hit = wrapped ? after || upTo : after && upTo;
            if (!hit) continue;
            _told.Clear();
            Owner.GetComponents(_told);
            foreach (var b in _told) NamedOperations.TryRun(b, e.Operation);
            if (Current != clip) return;
        }
    }

    private void Apply(AnimationClip clip, float time)
    {
        // Index loops: a foreach over the clip's read-only lists boxes an enumerator every frame.
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = track.Path.Length == 0 ? Owner : Owner.Find(track.Path);
            if (target is null) continue;
            var key = track.Sample(time, out var v);
            ApplyValue(target, track, key, v);
        }
    }

    private static void ApplyValue(SceneObject o, AnimationTrack track, Keyframe key, float v)
    {
        switch (track.Property)
        {
            case TrackProperty.PositionX: o.LocalPosition = o.LocalPosition with { X = v }; break;
            case TrackProperty.PositionY: o.LocalPosition = o.LocalPosition with { Y = v }; break;
            case TrackProperty.ScaleX: o.LocalScale = o.LocalScale with { X = v }; break;
            case TrackProperty.ScaleY: o.LocalScale = o.LocalScale with { Y = v }; break;
            case TrackProperty.Scale: o.LocalScale = o.LocalScale with { X = v, Y = v }; break;
            case TrackProperty.RotationZ: o.LocalEulerAngles = o.LocalEulerAngles with { Z = v }; break;
            case TrackProperty.Alpha:
                if (o.GetComponent<Image>() is { } img) img.Color = img.Color with { A = v };
                if (o.GetComponent<TextLabel>() is { } txt) txt.Color = txt.Color with { A = v };
                break;
            case TrackProperty.FillAmount:
                if (o.GetComponent<Image>() is { } fill) fill.FillAmount = v;
                break;
            case TrackProperty.Active: o.SetActive(v >= 0.5f); break;
            case TrackProperty.Sprite:
                if (o.GetComponent<Image>() is { } spr && key.Sprite is not null) spr.Sprite = key.Sprite;
                break;
            case TrackProperty.Enabled:
                foreach (var c in o.Components)
                    if (ComponentNames.Matches(c, track.Component)) c.Enabled = v >= 0.5f;
                break;
        }
    }
}
