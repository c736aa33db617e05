using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Tweens;

/// <summary>Move, scale, rotate, shake, punch and timer tweens; start values are taken on the first frame.</summary>
public sealed class TweenService
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _snapshot = [];
    private readonly Random _shake = new(7);

    public IReadOnlyList<Tween> Active => _tweens;

    /// <summary>Moves the object's world x and y to (x, y); z is kept. Replaces a move the object is making, so the
    /// latest target wins (the new move starts from where the object is).</summary>
    public Tween MoveTo(SceneObject obj, float x, float y, float time, EaseType ease, LoopType loop = LoopType.none) =>
        Replace(new Tween(obj, TweenKind.MoveTo, new Vector3(x, y, 0), time, ease, loop));

    /// <summary>Scales the object; replaces a scale tween it is running.</summary>
    public Tween ScaleTo(SceneObject obj, Vector3 scale, float time, EaseType ease, LoopType loop = LoopType.none) =>
        Replace(new Tween(obj, TweenKind.ScaleTo, scale, time, ease, loop));

    /// <summary>Adds whole turns (1 = 360 degrees) about x, y and z to the local rotation.</summary>
    public Tween RotateBy(SceneObject obj, Vector3 turns, float time, EaseType ease, LoopType loop = LoopType.none) =>
        Add(new Tween(obj, TweenKind.RotateBy, turns, time, ease, loop));

    /// <summary>Random jitter in world units that dies down, ending back at the start.</summary>
    public Tween ShakePosition(SceneObject obj, Vector3 amount, float time, EaseType ease, LoopType loop = LoopType.none) =>
        Add(new Tween(obj, TweenKind.ShakePosition, amount, time, ease, loop));

    /// <summary>A springy kick in world units that settles back at the start.</summary>
    public Tween PunchPosition(SceneObject obj, Vector3 amount, float time, EaseType ease, LoopType loop = LoopType.none) =>
        Add(new Tween(obj, TweenKind.PunchPosition, amount, time, ease, loop));

    /// <summary>By name, for names from content. Changes nothing; when it completes it runs the named operation on <paramref name="onObject"/>'s behaviours.</summary>
    public Tween Timer(SceneObject obj, float time, SceneObject onObject, string operation) =>
        Add(new Tween(obj, TweenKind.Timer, Vector3.Zero, time, EaseType.linear, LoopType.none)
        {
            CompleteTarget = onObject,
            CompleteOperation = operation,
        });

    /// <summary>Changes nothing; runs <paramref name="completed"/> when it completes (unless the object dies first).</summary>
    public Tween Timer(SceneObject obj, float time, Action completed) =>
        Add(new Tween(obj, TweenKind.Timer, Vector3.Zero, time, EaseType.linear, LoopType.none)).OnComplete(completed);

    /// <summary>Runs the tween again from its start over <paramref name="time"/>, as the same object: a timer that
    /// restarts itself from its completion allocates nothing, where a new timer every time would.</summary>
    public void Restart(Tween tween, float time)
    {
        tween.Duration = Math.Max(time, 1e-4f);
        tween.ElapsedExact = 0;
        tween.Began = false;
        tween.Finished = false;
        if (!_tweens.Contains(tween)) _tweens.Add(tween);
    }

    public void PauseAll(SceneObject root) => ForAllUnder(root, t => t.Paused = true);

    public void ResumeAll(SceneObject root) => ForAllUnder(root, t => t.Paused = false);

    public void StopAll(SceneObject root) => ForAllUnder(root, t => t.Finished = true);

    public bool IsTweening(SceneObject obj)
    {
        // A loop, not Exists with a lambda: the guide asks every frame, and the closure would allocate each time.
        foreach (var t in _tweens)
            if (t.Target == obj && !t.Finished) return true;
        return false;
    }

    private void ForAllUnder(SceneObject root, Action<Tween> act)
    {
        foreach (var t in _tweens)
            if (t.Target.IsAtOrUnder(root)) act(t);
    }

    private Tween Replace(Tween t)
    {
        foreach (var running in _tweens)
            if (running.Target == t.Target && running.Kind == t.Kind) running.Finished = true;
        return Add(t);
    }

    private Tween Add(Tween t)
    {
        _tweens.Add(t);
        return t;
    }

    internal void Tick(float dt)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_tweens);
        foreach (var t in _snapshot)
        {
            if (t.Finished) continue;
            if (t.Target.IsDestroyed) { t.Finished = true; continue; }
            if (t.Paused) continue;
            Advance(t, dt);
        }
        _tweens.RemoveAll(static t => t.Finished);
    }

    private void Advance(Tween t, float dt)
    {
        if (!t.Began) Begin(t);
        t.ElapsedExact += dt;
        var cycle = (float)(t.ElapsedExact / t.Duration);
        var done = t.Loop == LoopType.none && cycle >= 1f - 1e-5f;
        float phase;
        if (done) phase = 1f;
        else if (t.Loop == LoopType.pingPong)
        {
            var c = cycle % 2f;
            phase = c <= 1f ? c : 2f - c;
        }
        else phase = cycle % 1f;
        Apply(t, Ease.Apply(t.Ease, phase), phase);
        if (!done) return;
        t.Finished = true;
        if (t.CompleteOperation is not null && t.CompleteTarget is { Dying: false } target)
            NamedOperations.RunOnAll(target, t.CompleteOperation);
        if (t.Completed is { } completed && !t.Target.Dying)
        {
            try { completed(); }
            catch (Exception e) when (t.Target.World is { } world) { world.Faults.Report(e, t.Target.Path, "a tween completion"); }
        }
    }

    private static void Begin(Tween t)
    {
        t.Began = true;
        t.From = t.Kind switch
        {
            TweenKind.MoveTo or TweenKind.ShakePosition or TweenKind.PunchPosition => t.Target.Position,
            TweenKind.ScaleTo => t.Target.LocalScale,
            TweenKind.RotateBy => t.Target.LocalEulerAngles,
            _ => Vector3.Zero,
        };
    }

    private void Apply(Tween t, float e, float phase)
    {
        var o = t.Target;
        switch (t.Kind)
        {
            case TweenKind.MoveTo:
                var p = Vector2.Lerp(new(t.From.X, t.From.Y), new(t.Amount.X, t.Amount.Y), e);
                o.Position = new Vector3(p, o.Position.Z);
                break;
            case TweenKind.ScaleTo:
                o.LocalScale = Vector3.Lerp(t.From, t.Amount, e);
                break;
            case TweenKind.RotateBy:
                o.LocalEulerAngles = t.From + t.Amount * 360f * e;
                break;
            case TweenKind.ShakePosition:
                var k = 1f - phase;
                var j = new Vector3(Jitter(), Jitter(), 0) * t.Amount * k;
                o.Position = phase >= 1f ? t.From : t.From + j;
                break;
            case TweenKind.PunchPosition:
                var wave = MathF.Sin(phase * MathF.PI * 6f) * (1f - phase);
                o.Position = t.From + t.Amount * wave;
                break;
        }
    }

    private float Jitter() => (float)(_shake.NextDouble() * 2 - 1);
}
