/*
 * Gives template tests one behaviour to bind against, with public fields from plain numbers to
 * scene objects and nested blocks, and operations to call. The operations do nothing but leave a
 * trace in Clicks or Given, so a test can tell that a call arrived, with which argument and in
 * what order.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Engine.Tests.Templates;

/// <summary>A behaviour with a field of every kind a template can bind.</summary>
public sealed class TemplateProbe : Behaviour, ICallChecked
{
    public int count;
    public float speed;
    public double ratio;
    public bool flag;
    public string label = "";
    public ProbeMode mode;
    public Vector2 anchor;
    public Vector3 anchor3;
    public Color4 tint;
    public SceneObject? target;
    public SceneTemplate? next;
    public Sprite? picture;
    public AnimationClip? clip;
    public AudioClip? sound;
    public RigidBody? body;
    public TemplateCounter? counter;
    public SceneObject?[] items = [];
    public List<int> numbers = [];
    public ProbeBlock? block;
    public ProbeBlock[] blocks = [];
    [OneOf("salad tikki cheese")] public string[] foods = [];
    public string Title { get; set; } = "";
    public int Clicks { get; private set; }

    /// <summary>What the one-argument operations were given, in order.</summary>
    public List<object> Given { get; } = [];

    public void onbtn() => Clicks++;
    public void pick(int slot) => Given.Add(slot);
    public void switchTo(ProbeMode to) => Given.Add(to);

    /// <summary>
    /// Null means no objection, a string says what is wrong. pick with -1 is refused with the
    /// message; pick with 0, or switchTo with any mode, gives null.
    /// </summary>
    public string? CallProblem(string operation, object argument) =>
        operation == nameof(pick) && argument is int and < 0 ? "slots start at 0" : null;
}
