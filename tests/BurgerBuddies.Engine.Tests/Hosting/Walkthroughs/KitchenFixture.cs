/*
 * Gives each walkthrough test its own headless world to play on, and collects what happened there.
 * The constructor builds the object tree; Runner wraps bare steps in a header, parses them and
 * ties a runner to this world and its input; Play also drives that runner to its end. Tests then
 * read the clicks, shots, contacts and positions left behind.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Hosting.Walkthroughs;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Hosting.Walkthroughs;

/// <summary>A small screen to play walkthroughs on: a knife that follows the pointer (its blade collider sits
/// below its position), two collider targets, a button, a crank that counts held frames, and a hidden object.</summary>
public sealed class KitchenFixture
{
    public const string File = "walkthroughs/kitchen.yaml";

    public KitchenFixture(float lag = 1, bool snap = false, float maxX = float.MaxValue)
    {
        Screen = TestScreen.Canvas(Host.World, "kitchen");
        Knife = TestScreen.Child(Screen, "knife", -300, -200).WithImage(80, 280);
        // The collider reaches from the knife's position down to 120 units below it, so its centre
        // is 60 units away from the point that is moved.
        Knife.AddComponent(new BoxCollider { Size = new Vector2(40, 120), Offset = new Vector2(0, -60) });
        Knife.AddComponent(new Grabbable { Lag = lag, Snap = snap, MaxX = maxX });
        // Onion and pepper hang below the board, so steps must name them as "board/onion" and
        // "board/pepper".
        var board = TestScreen.Child(Screen, "board");
        Onion = TestScreen.Child(board, "onion", 200, 0).WithCollider(100, 100).With(new Probe());
        Pepper = TestScreen.Child(board, "pepper", 250, 220).WithCollider(60, 60).With(new Probe());
        Bowl = TestScreen.Child(Screen, "bowl", -100, 150).WithCollider(80, 80).With(new Probe());
        Next = TestScreen.Child(Screen, "nextButton", 0, 300).WithImage(200, 80).With(new Button());
        Next.AddListener(() => Clicks++);
        Crank = TestScreen.Child(Screen, "crank", -250, 250).WithImage(120, 120).WithCollider(120, 120).With(new HoldCounter());
        Ghost = TestScreen.Child(Screen, "ghost");
        Ghost.SetActive(false);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which is why the constructor can
    /// already use Host.World.
    /// </summary>
    public HeadlessHost Host { get; } = new();
    public SceneObject Screen { get; }
    public SceneObject Knife { get; }
    public Probe Onion { get; }
    public Probe Pepper { get; }
    public Probe Bowl { get; }
    public Button Next { get; }
    public HoldCounter Crank { get; }
    public SceneObject Ghost { get; }
    public int Clicks { get; private set; }
    public List<(string Name, long Frame)> Shots { get; } = [];

    public WalkthroughRunner Runner(string steps)
    {
        var walkthrough = WalkthroughParser.Parse($"screen: kitchen\nsteps:\n{steps}", File);
        var runner = new WalkthroughRunner(walkthrough, Host.World, Host.Input, Host.FixedStep);
        // Each shot is stored with the host's frame count at that moment, so tests can check its
        // timing.
        runner.Shot += name => Shots.Add((name, Host.Frames));
        return runner;
    }

    /// <summary>Plays the steps to the end; a failure throws with the runner's message.</summary>
    public WalkthroughRunner Play(string steps)
    {
        var runner = Runner(steps);
        runner.RunOn(Host, 60);
        return runner;
    }

    public Vector2 BladeOnScreen => ScreenPoint.CentreOf(Host.World.Camera, Knife);

    public Vector2 OnScreen(SceneObject o) => Host.ScreenOf(o);
}
