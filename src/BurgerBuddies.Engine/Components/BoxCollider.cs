using System.Numerics;

namespace BurgerBuddies.Engine.Components;

/// <summary>A sensor box in the owner's local units; physics reports when two enabled boxes begin to overlap.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Offset { get; set; }

    /// <summary>The box's centre in world units.</summary>
    public Vector2 WorldCentre => Vector2.Transform(Offset, Owner.WorldMatrix);
}
