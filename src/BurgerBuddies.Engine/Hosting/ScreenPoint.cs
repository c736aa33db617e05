using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Hosting;

/// <summary>Conversions a scripted pointer needs: objects and canvas distances to screen pixels.</summary>
public static class ScreenPoint
{
    public static Vector2 Of(Camera camera, SceneObject obj)
    {
        var p = obj.Position;
        return camera.WorldToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>Where the object's collider centre is on screen, or its position when it has no collider.</summary>
    public static Vector2 CentreOf(Camera camera, SceneObject obj) =>
        obj.GetComponent<BoxCollider>() is { } c
            ? camera.WorldToScreen(c.WorldCentre)
            : Of(camera, obj);

    /// <summary>A distance in canvas units (1024 x 768 across the picture) as screen pixels.</summary>
    public static Vector2 CanvasToPixels(Camera camera, Vector2 canvas) =>
        canvas * camera.PixelSize / new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
}
