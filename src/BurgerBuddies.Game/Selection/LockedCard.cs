using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Selection;

/// <summary>A stage card that cannot be pressed yet shakes its head with a soft "not yet" when touched, so a
/// child sees the touch was felt, and wears its <see cref="badge"/> (a padlock) while closed, so "not yet" shows before
/// the press. An open card leaves the press to its button.</summary>
public sealed class LockedCard : Behaviour, IPointerPressHandler
{
    public float angle = 9f;
    public float length = 0.45f;
    public SceneObject? badge;

    private float _t = -1;

    public void OnPointerDown(PointerData pointer)
    {
        if (gameObject.GetComponent<Button>() is { Enabled: true }) return;
        _t = 0;
        SoundManager.Required.Play(SoundEffect.notyet);
    }

    public void OnPointerUp(PointerData pointer) { }

    protected override void Update()
    {
        badge?.SetActive(gameObject.GetComponent<Button>() is not { Enabled: true });
        if (_t < 0) return;
        _t += World.Clock.DeltaTime;
        var k = Math.Min(_t / length, 1f);
        gameObject.LocalEulerAngles = new Vector3(0, 0, angle * Wobble.Shake(k));
        if (k >= 1) _t = -1;
    }
}
