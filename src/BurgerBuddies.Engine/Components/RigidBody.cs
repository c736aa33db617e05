namespace BurgerBuddies.Engine.Components;

/// <summary>With a gravity scale above 0 the owner falls under the physics world's gravity.</summary>
public sealed class RigidBody : Component
{
    public float GravityScale { get; set; }
}
