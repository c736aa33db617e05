using System.Numerics;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Particles;

/// <summary>One live particle, in the emitter's local canvas units.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Rotation;
    public float Spin;
    public Color4 Color;

    public readonly float Progress => Life <= 0 ? 1 : Age / Life;
}
