using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Widgets;

/// <summary>A soft pop when a tool or a piece of food is picked up, so a child hears that the grab took; while the
/// item cannot be moved yet (its drag behaviour still off: a leaf not loosened; or waiting: a shaker while the one
/// before pours, a patty before the pan is ready) it shakes its head with a gentle "not yet", so a grab that does
/// nothing is still answered.</summary>
public sealed class PickUpSound : Behaviour, IDragHandler
{
    public SoundEffect sound = SoundEffect.itemclick;
    public SoundEffect notYet = SoundEffect.notyet;
    public float angle = 9f;
    public float length = 0.45f;

    private float _t = -1;
    private Vector3 _rest;

    public void OnBeginDrag(PointerData pointer)
    {
        var moves = gameObject.GetComponent<ITool>() is { Moves: true };
        SoundManager.Required.Play(moves ? sound : notYet);
        if (moves) return;
        if (_t < 0) _rest = gameObject.LocalEulerAngles;
        _t = 0;
    }

    public void OnDrag(PointerData pointer) { }

    public void OnEndDrag(PointerData pointer) { }

    protected override void Update()
    {
        if (_t < 0) return;
        _t += World.Clock.DeltaTime;
        var k = Math.Min(_t / length, 1f);
        gameObject.LocalEulerAngles = _rest + new Vector3(0, 0, angle * Wobble.Shake(k));
        if (k >= 1) _t = -1;
    }
}
