using System.Numerics;
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Bench;

/// <summary>Swings its object sideways every frame, so its collider's transform changes each step.</summary>
public sealed class Mover : Behaviour
{
    private Vector3 _home;

    public float Phase { get; init; }
    public float Amplitude { get; init; } = 60;
    public int Bumps { get; private set; }

    protected override void Start() => _home = Owner.LocalPosition;

    protected override void Update()
    {
        var x = Amplitude * MathF.Sin((float)World.Clock.Time * 3 + Phase);
        Owner.LocalPosition = _home + new Vector3(x, 0, 0);
    }

    public void Bump() => Bumps++;
}
