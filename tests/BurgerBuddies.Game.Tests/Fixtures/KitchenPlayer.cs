using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Kitchen;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>The free kitchen on a headless host, with a guest table that always waits, and the moves a child makes.</summary>
public sealed class KitchenPlayer
{
    public KitchenPlayer()
    {
        Host = RealContent.Start("KITCHEN");
        Kitchen = Host.World.FindObjectOfType<FreeKitchen>()!;
        Kitchen.Guests = Guests;
        Host.RunSeconds(0.3f);
    }

    public HeadlessHost Host { get; }
    public FreeKitchen Kitchen { get; }
    public FakeGuests Guests { get; } = new();
    public BurgerPlate Plate => Kitchen.Stack;

    public SceneObject Find(string path) => Kitchen.gameObject.Find(path) ?? throw new InvalidOperationException($"no '{path}' in the kitchen");

    public KitchenFood Food(string name) => Find("foods/" + name).Require<KitchenFood>();

    /// <summary>Picks the object up where it is and lets it go at the pixel, the pointer moving there in a few frames.</summary>
    public void DragTo(SceneObject item, Vector2 pixel, int frames = 12) => Host.PlayQueued(i => i.Drag(Host.ScreenOf(item), pixel, frames).Idle(2));

    public void DragTo(SceneObject item, SceneObject onto) => DragTo(item, Host.ScreenOf(onto));

    /// <summary>Where the burger takes a food let go: its collider's middle.</summary>
    public Vector2 OverPlate => Host.World.Camera.WorldToScreen(Find("plate").Require<BoxCollider>().WorldCentre);

    public void Press(SceneObject o) => Host.PlayQueued(i => i.Click(Host.ScreenOf(o)).Idle(2));

    /// <summary>Every food of the kitchen, wherever it is: on the shelves, lying about, in the pan, on the burger.</summary>
    public int Count(string food) =>
        Kitchen.OnShelves.Count(i => i.Food.Name == food) + Kitchen.Loose.Count(i => i.Food.Name == food) + Plate.Foods.Count(f => f == food);
}
