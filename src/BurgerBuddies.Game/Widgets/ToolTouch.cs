using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Widgets;

/// <summary>Lets a tool feel every touch: its picture gives a small bump, and a touch its reactions ignore
/// (something that cannot be cut yet) also sounds a soft "not yet". It never changes the tool's counters.</summary>
public sealed class ToolTouch : Behaviour, IContactHandler
{
    /// <summary>The tag of things that are there only to answer a touch (the guide never points at them).</summary>
    public const string NotYetTag = "notyet";

    /// <summary>The picture that bumps; the tool's own object follows the pointer, so it is left alone.</summary>
    public SceneObject? art;
    /// <summary>Things the tool may touch, with what lies under them, without a "not yet", only the bump: the free
    /// kitchen's board, plate and stove, and the foods lying about that are simply not for cutting.</summary>
    public SceneObject[] quiet = [];
    public float lift = 8f;
    public float tilt = 6f;
    public float length = 0.22f;

    private Vector3 _rest;
    private float _t = -1;

    protected override void Start() => _rest = this.Assigned(art).LocalPosition;

    public void OnContactBegin(SceneObject other)
    {
        _t = 0;
        if (gameObject.GetComponent<ITool>()?.ReactsTo(other) != true && !Quiet(other)) SoundManager.Required.Play(SoundEffect.notyet);
    }

    private bool Quiet(SceneObject other)
    {
        foreach (var q in quiet)
            if (q is not null && other.IsAtOrUnder(q)) return true;
        return false;
    }

    protected override void Update()
    {
        if (_t < 0 || art is null) return;
        _t += World.Clock.DeltaTime;
        var k = Math.Min(_t / length, 1f);
        art.LocalPosition = _rest + new Vector3(0, lift * Wobble.Lift(k), 0);
        art.LocalEulerAngles = new Vector3(0, 0, tilt * Wobble.Shake(k));
        if (k >= 1) _t = -1;
    }
}
