using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Effects;

/// <summary>Gives its object an endless effect when it starts (pulse, wobble, spin, shake, jolt, blink, flash),
/// chosen in the template; templates can also pause, resume or stop every tween under an object. In the grown-ups'
/// calm mode the effects run at half speed and a flashing object simply stays on.</summary>
public sealed class ActionManager : Behaviour
{
    public const float EyeShown = 0.1f, FlashStep = 0.2f;

    public EffectKind actionType;

    private readonly record struct Effect(TweenKind Kind, Vector3 Amount, float Time, EaseType Ease, LoopType Loop);

    private static readonly Dictionary<EffectKind, Effect> Tweens = new()
    {
        [EffectKind.SCALE] = new(TweenKind.ScaleTo, new(0.1f, 0.1f, 0), 0.5f, EaseType.easeInBounce, LoopType.pingPong),
        [EffectKind.ROTATE] = new(TweenKind.RotateBy, new(0, 0, -0.25f), 0.6f, EaseType.easeInOutQuad, LoopType.pingPong),
        [EffectKind.ROTATE360] = new(TweenKind.RotateBy, new(3, 3, -3), 1.5f, EaseType.linear, LoopType.loop),
        [EffectKind.ROTATE360FLIPY] = new(TweenKind.RotateBy, new(0, -1, 0), 0.8f, EaseType.linear, LoopType.loop),
        [EffectKind.SHAKE] = new(TweenKind.ShakePosition, new(1, 1, 1), 1f, EaseType.easeInCubic, LoopType.pingPong),
        [EffectKind.PUNCH] = new(TweenKind.PunchPosition, new(0.25f, 0.25f, 0), 1f, EaseType.easeInOutQuad, LoopType.loop),
        [EffectKind.SCALESIZE] = new(TweenKind.ScaleTo, new(0.6f, 0.6f, 0), 0.5f, EaseType.easeInBounce, LoopType.pingPong),
    };

    // One timer, restarted from its own completion: a new timer at every blink would allocate all the time.
    private Tween? _timer;

    protected override void Start()
    {
        var calm = PlaySettings.Calm(World);
        if (actionType == EffectKind.BLINKEYE) _timer = World.Tweens.Timer(gameObject, EyeShown, BlinkEye);
        else if (actionType == EffectKind.BLINK) { if (!calm) _timer = World.Tweens.Timer(gameObject, FlashStep, Blink); }
        else if (Tweens.TryGetValue(actionType, out var e)) Begin(calm ? e with { Time = e.Time * PlaySettings.CalmSlower } : e);
    }

    private void Begin(Effect e)
    {
        var t = World.Tweens;
        var o = gameObject;
        _ = e.Kind switch
        {
            TweenKind.ScaleTo => t.ScaleTo(o, e.Amount, e.Time, e.Ease, e.Loop),
            TweenKind.RotateBy => t.RotateBy(o, e.Amount, e.Time, e.Ease, e.Loop),
            TweenKind.ShakePosition => t.ShakePosition(o, e.Amount, e.Time, e.Ease, e.Loop),
            _ => t.PunchPosition(o, e.Amount, e.Time, e.Ease, e.Loop),
        };
    }

    /// <summary>Shown for 0.1 s, hidden for 2 or 3 s: on a closed-eyes picture, a face that blinks.</summary>
    public void BlinkEye()
    {
        var delay = Toggle() ? EyeShown : World.Services.Random.Range(2, 4);
        if (_timer is null) _timer = World.Tweens.Timer(gameObject, delay, BlinkEye);
        else World.Tweens.Restart(_timer, delay);
    }

    /// <summary>On and off every 0.2 s.</summary>
    public void Blink()
    {
        Toggle();
        if (_timer is null) _timer = World.Tweens.Timer(gameObject, FlashStep, Blink);
        else World.Tweens.Restart(_timer, FlashStep);
    }

    /// <summary>Swaps shown and hidden by the scale; returns whether the object is now shown.</summary>
    private bool Toggle()
    {
        var shown = gameObject.LocalScale.X == 0;
        gameObject.LocalScale = shown ? Vector3.One : Vector3.Zero;
        return shown;
    }

    public static void PauseAllInScene(SceneObject obj) => TweensOf(obj).PauseAll(obj);

    public static void ResumeAllInScene(SceneObject obj) => TweensOf(obj).ResumeAll(obj);

    public static void StopAllInScene(SceneObject obj) => TweensOf(obj).StopAll(obj);

    private static TweenService TweensOf(SceneObject obj) =>
        (obj.World ?? throw new InvalidOperationException($"'{obj.Path}' is not in a world")).Tweens;
}
