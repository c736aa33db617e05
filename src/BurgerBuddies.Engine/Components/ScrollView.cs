using System.Numerics;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Components;

/// <summary>Moves its content with drags along the allowed axes, then lets it glide with a decaying velocity.</summary>
public sealed class ScrollView : Component
{
    public SceneObject? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }
    /// <summary>Content velocity in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Size of the viewport in the owner's units.</summary>
    public Vector2 ViewportSize { get; set; } = new(1024, 768);
    internal bool Dragging { get; set; }
}
