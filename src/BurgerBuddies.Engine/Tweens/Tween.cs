using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Tweens;

/// <summary>One running tween on a scene object; it dies with that object.</summary>
public sealed class Tween
{
    internal Tween(SceneObject target, TweenKind kind, Vector3 amount, float duration, EaseType ease, LoopType loop)
    {
        Target = target;
        Kind = kind;
        Amount = amount;
        Duration = Math.Max(duration, 1e-4f);
        Ease = ease;
        Loop = loop;
    }

    public SceneObject Target { get; }
    public TweenKind Kind { get; }
    /// <summary>Target position/scale (move, scale), turns (rotate) or strength (shake, punch).</summary>
    public Vector3 Amount { get; }
    public float Duration { get; internal set; }
    public EaseType Ease { get; }
    public LoopType Loop { get; }
    public bool Paused { get; set; }
    public bool Finished { get; internal set; }
    public float Elapsed => (float)ElapsedExact;
    /// <summary>Summed in double: a float sum of 1/60 steps falls short of whole seconds and ends a frame late.</summary>
    internal double ElapsedExact { get; set; }

    /// <summary>For timers by name: the object whose behaviours get <see cref="CompleteOperation"/>.</summary>
    public SceneObject? CompleteTarget { get; init; }
    public string? CompleteOperation { get; init; }
    /// <summary>Runs once when the tween ends by itself; not when it is stopped, replaced or its object dies.</summary>
    public Action? Completed { get; set; }

    internal bool Began { get; set; }
    internal Vector3 From { get; set; }
    internal Vector3 Applied { get; set; }

    public void Stop() => Finished = true;

    /// <summary>Sets <see cref="Completed"/>; returns this tween, so a start and its completion read as one line.</summary>
    public Tween OnComplete(Action completed)
    {
        Completed = completed;
        return this;
    }
}
