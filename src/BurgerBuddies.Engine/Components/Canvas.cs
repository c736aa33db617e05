using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Components;

/// <summary>The root of a screen: children are laid out in canvas units (1024 x 768, origin at the centre).</summary>
public sealed class Canvas : Component
{
    public Camera? RenderCamera { get; private set; }

    /// <summary>Places the canvas in front of the camera and scales canvas units to world units.</summary>
    public void SetRenderCamera(Camera camera)
    {
        RenderCamera = camera;
        var k = camera.WorldPerCanvasUnit;
        Owner.LocalScale = new System.Numerics.Vector3(k, k, 1);
        Owner.Position = new System.Numerics.Vector3(camera.Center, 0);
    }
}
