/*
 * Builds a small object tree by hand under one canvas root: a background, a chef, a draggable
 * apple, a title and a progress bar. Start makes each child through Add, which places it, attaches
 * its component and links it to its parent. The finished tree goes to the world, and the canvas
 * then gets the world's camera.
 */
using System.Numerics;
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop.Startup;

/// <summary>A small screen built in code, for the host to show until the content loader is wired.</summary>
public static class CodeDemo
{
    public static void Start(World world, SvgLibrary art)
    {
        // A name the library lacks still gives a sprite, sized 100 by 100.
        Sprite S(string name) => art.TryGet(name, out var a) ? new Sprite(name, a.Size) : new Sprite(name, new Vector2(100, 100));
        var root = new SceneObject("demo");
        root.AddComponent<Canvas>();
        Add(root, "background", Vector2.Zero, new Image { Sprite = S("kitchen_wall") });
        Add(root, "chef", new Vector2(-300, -150), new Image { Sprite = S("chef") });
        var apple = Add(root, "apple", new Vector2(200, -200), new Image { Sprite = S("demo_apple") });
        apple.AddComponent<DemoDraggable>();
        Add(root, "title", new Vector2(0, 300), new TextLabel { Text = "Burger Buddies", FontSize = 64, Outline = Color4.White });
        var frame = Add(root, "progressFrame", new Vector2(0, 220), new Image { Sprite = S("progress_frame") });
        // Parented to the frame, not the root, so the zero offset puts it at the frame's own
        // position.
        Add(frame, "fill", Vector2.Zero, new Image { Sprite = S("progress_fill"), FillMethod = FillMethod.Horizontal, FillAmount = 0.6f });
        world.AddRoot(root);
        root.GetComponent<Canvas>()!.SetRenderCamera(world.Camera);
    }

    private static SceneObject Add(SceneObject parent, string name, Vector2 at, Component c)
    {
        var o = new SceneObject(name) { LocalPosition = new Vector3(at, 0) };
        o.AddComponent(c);
        parent.Add(o);
        return o;
    }
}
