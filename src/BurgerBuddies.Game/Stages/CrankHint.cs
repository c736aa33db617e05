using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Stages;

/// <summary>A hand that goes round the crank while it is the child's turn to turn it: the crank is on, nobody is
/// holding it, and the piece inside is not done yet. It comes back when the crank is let go half way.</summary>
public sealed class CrankHint : Behaviour
{
    public ObjectRotator? crank;
    /// <summary>Canvas units from the crank's axle to where the hand goes round.</summary>
    public float radius = 110;
    public float cycle = 1.4f;
    /// <summary>Where the fingertip is relative to the hand's centre, in canvas units.</summary>
    public Vector2 fingertip = new(-40, -40);

    private float _phase;

    protected override void Update()
    {
        var image = gameObject.Require<Image>();
        var c = this.Assigned(crank);
        var due = c.Enabled && !c.IsHeld && c.RotateCount < ObjectRotator.FramesPerPiece;
        _phase = due ? (_phase + World.Clock.DeltaTime / cycle) % 1f : 0f;
        image.Color = image.Color with { A = due ? 1f : 0f };
        if (!due) return;
        var k = World.Camera.WorldPerCanvasUnit;
        var angle = -2f * MathF.PI * _phase;
        var axle = c.gameObject.Position;
        var at = new Vector2(axle.X, axle.Y) + radius * k * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        gameObject.Position = new Vector3(at - fingertip * k, 0);
    }
}
