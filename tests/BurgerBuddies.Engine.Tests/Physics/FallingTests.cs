/*
 * Checks how a RigidBody falls under its gravity scale, alone and past another collider. Each test
 * builds an object with a body, runs the headless host for a set time and compares world
 * positions, because the expected drops are in world units while the canvas children are placed in
 * canvas units.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Physics;

public sealed class FallingTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// None adds no collider component at all, while Disabled adds one that is switched off; both
    /// must fall just as far as Enabled.
    /// </summary>
    public enum Collider { None, Enabled, Disabled }

    [Theory]
    [InlineData(1f, Collider.Enabled, 4.99f)]
    [InlineData(1f, Collider.Disabled, 4.99f)]
    [InlineData(1f, Collider.None, 4.99f)]
    [InlineData(2f, Collider.Enabled, 9.98f)]
    [InlineData(0f, Collider.Enabled, 0f)]
    public void Gravity_scale_makes_an_object_fall_even_with_its_collider_off(float gravityScale, Collider collider, float drop)
    {
        var screen = TestScreen.Canvas(_host.World);
        var piece = TestScreen.Child(screen, "piece", 0, 300);
        if (collider != Collider.None) piece.AddComponent(new BoxCollider { Enabled = collider == Collider.Enabled });
        piece.AddComponent(new RigidBody { GravityScale = gravityScale });
        var start = piece.Position;

        _host.RunSeconds(1);

        // The last argument is the number of decimals compared, so the drop is checked more
        // loosely than x, which must not drift.
        Assert.Equal(start.Y - drop, piece.Position.Y, 1);
        Assert.Equal(start.X, piece.Position.X, 3);
    }

    [Fact]
    public void A_falling_object_touches_what_it_passes_once_and_neither_is_pushed()
    {
        var screen = TestScreen.Canvas(_host.World);
        var piece = TestScreen.Child(screen, "piece", 0, 300).WithCollider(40, 40).With(new Probe());
        piece.Owner.AddComponent(new RigidBody { GravityScale = 1 });
        // The board spans x -190 to 210 and the piece -20 to 20, so the piece cannot miss it on
        // the way down.
        var board = TestScreen.Child(screen, "board", 10, 0).WithCollider(400, 20).With(new Probe());
        var start = piece.Owner.Position;

        _host.RunSeconds(1);

        Assert.Equal(start.Y - 4.99f, piece.Owner.Position.Y, 1);
        Assert.Equal(start.X, piece.Owner.Position.X, 3);
        Assert.Equal([piece.Owner], board.Contacts);
        TestScreen.Near(new Vector3(10, 0, 0), board.Owner.LocalPosition);
    }

    [Fact]
    public void A_falling_object_put_back_by_the_game_falls_from_where_it_was_put()
    {
        var piece = _host.World.AddRoot(new SceneObject("piece"));
        piece.AddComponent(new BoxCollider { Size = new Vector2(1, 1) });
        piece.AddComponent(new RigidBody { GravityScale = 1 });
        _host.RunSeconds(0.5f);
        Assert.True(piece.Position.Y < -1);

        // The new place is set while the body is already falling. One step later y must lie
        // between 2.8 and 3; a body that went on from its own old position would be below -1.
        piece.Position = new Vector3(2, 3, 0);
        _host.Step();

        Assert.Equal(2, piece.Position.X, 3);
        Assert.True(piece.Position.Y is < 3 and > 2.8f, $"y {piece.Position.Y}");
    }
}
