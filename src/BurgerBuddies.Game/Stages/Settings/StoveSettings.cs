using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Stages.Settings;

/// <summary>The stove screen's parts its two knobs swap.</summary>
public sealed class StoveSettings
{
    /// <summary>Shown while the stove is on.</summary>
    public SceneObject? on;
    /// <summary>Shown while the stove is off.</summary>
    public SceneObject? off;
    /// <summary>The knob that switches the stove on, locked once it is switched off.</summary>
    public SceneObject? onKnob;
    /// <summary>The knob that switches the stove off, locked as it is switched on (the stage frees it later).</summary>
    public SceneObject? offKnob;
    /// <summary>Hidden while the stove is on, shown again once it is switched off.</summary>
    public SceneObject? offLight;
    /// <summary>Put away by either knob.</summary>
    public SceneObject? knobHint;
    /// <summary>Shown once the stove is switched on.</summary>
    public SceneObject?[] afterOn = [];
    /// <summary>Shown once the stove is switched off.</summary>
    public SceneObject? afterOff;

    internal IEnumerable<(string Field, string Message)> Problems() =>
        PartCheck.Problem(nameof(on), on)
            .Concat(PartCheck.Problem(nameof(off), off))
            .Concat(PartCheck.Problem(nameof(onKnob), onKnob, typeof(Button)))
            .Concat(PartCheck.Problem(nameof(offKnob), offKnob, typeof(Button)))
            .Concat(PartCheck.Problem(nameof(offLight), offLight))
            .Concat(PartCheck.Problem(nameof(knobHint), knobHint))
            .Concat(afterOn is null
                ? [(nameof(afterOn), "needs a list")]
                : afterOn.SelectMany((o, i) => PartCheck.Problem($"{nameof(afterOn)}[{i}]", o)))
            .Concat(PartCheck.Problem(nameof(afterOff), afterOff));
}
