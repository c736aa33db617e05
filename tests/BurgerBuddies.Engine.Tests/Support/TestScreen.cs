/*
 * Shortens scene setup and vector checks in tests. Canvas makes the root, Child hangs objects
 * under it, and the WithImage and WithCollider extensions return the same object so that calls can
 * be chained; With returns the component instead. The Near overloads compare positions that carry
 * rounding errors.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Tests.Support;

/// <summary>Builds small screens in code: a canvas root in canvas units, and children with images and colliders.</summary>
public static class TestScreen
{
    public static SceneObject Canvas(World world, string name = "screen")
    {
        var root = new SceneObject(name);
        // The camera is set before the root joins the world, so the canvas is never in the world
        // without one.
        root.AddComponent<Canvas>().SetRenderCamera(world.Camera);
        return world.AddRoot(root);
    }

    public static SceneObject Child(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(x, y, 0) };
        return parent.Add(o);
    }

    public static SceneObject WithImage(this SceneObject o, float w, float h, bool hitTarget = true)
    {
        o.AddComponent(new Image { Size = new Vector2(w, h), HitTarget = hitTarget });
        return o;
    }

    public static SceneObject WithCollider(this SceneObject o, float w, float h)
    {
        o.AddComponent(new BoxCollider { Size = new Vector2(w, h) });
        return o;
    }

    public static T With<T>(this SceneObject o, T component) where T : Component => o.AddComponent(component);

    /// <summary>
    /// The tolerance bounds the distance, not each axis: at 0.001, an error of 0.0008 on both X and
    /// Y is about 0.0011 and fails.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
