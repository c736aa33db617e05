using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Components;

/// <summary>Something attached to a scene object. Disabled components are skipped by the systems that read them.</summary>
public abstract class Component
{
    private SceneObject? _owner;

    /// <summary>This component as a behaviour, or null: the frame loop asks every component every frame, and a
    /// field read is cheaper there than a type test against an abstract class.</summary>
    internal Behaviours.Behaviour? AsBehaviour { get; private protected init; }

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public bool IsAttached => _owner is not null;
    public virtual bool Enabled { get; set; } = true;

    public bool IsActiveAndEnabled => Enabled && _owner is { ActiveInHierarchy: true };

    internal void Attach(SceneObject owner)
    {
        if (_owner is not null) throw new InvalidOperationException($"{GetType().Name} is already on '{_owner.Path}'");
        _owner = owner;
    }
}
