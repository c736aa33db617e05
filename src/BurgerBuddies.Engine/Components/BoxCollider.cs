using System.Numerics;

namespace BurgerBuddies.Engine.Components;

/// <summary>A sensor box in the owner's local units; physics reports when two enabled boxes begin to overlap.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Offset { get; set; }
}
