/*
 * Builds a stove scene in code so that a test can bring one item to one target and read what
 * changed. The constructor lays out targets and items, wires the settings that link them and opens
 * the screen last. Tests then act in one of two ways: Drop moves an item and leaves the contact to
 * physics, while Touch hands the contact straight to the item's tool. The static On helpers read
 * the result back from component flags.
 */
using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A small stove: three plates and steaks, the oil bottle and pan, a steak for the pan, the fork and
/// the "baked" spot, each with the settings its rows use, under a cooking stage controller. No canvas: positions
/// and the unit colliders are world units, three apart, so physics contacts begin only where a test puts them.</summary>
public sealed class StoveFixture
{
    private static readonly string[] PlateNames = ["steak plate", "steak plate (1)", "steak plate (2)"];

    /// <summary>
    /// Order matters here: each settings object takes its references when it is created, so Plates,
    /// PlatedShows, PlatedButton and PlateExtras must be set before Steaks, and Frying, Fork and
    /// OffButton before PanItem. Moved earlier, a setting would hold null.
    /// </summary>
    public StoveFixture(int count = 8)
    {
        F = new GameFixture();
        Screen = new SceneObject("level4");
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), count);
        // The plates stand at x -6, -3 and 0 with y 4, and the steaks at the same x with y -4, so
        // nothing overlaps at the start.
        Plates = PlateNames.Select((n, i) => Target(n, new Vector3(-6 + 3 * i, 4, 0), imageOn: false)).ToArray();
        PlatedShows = Hidden("platedShows");
        PlatedButton = Screen.Add(new SceneObject("platedButton"));
        PlatedButton.AddComponent(new Button { Enabled = false });
        PlateExtras = [Hidden("plateExtra0"), Hidden("plateExtra1")];
        // The steaks share one set of shown objects and one button, but only the first two plates
        // have a sparkle entry; the third covers a plate without one.
        Steaks = Enumerable.Range(0, 3).Select(i => Item("steak", new Vector3(-6 + 3 * i, -4, 0), new ApplicatorListener_burger
        {
            plating = new PlatingSettings
            {
                shows = PlatedShows,
                button = PlatedButton,
                plates = [new PlateSparkle { plate = Plates[0], sparkle = PlateExtras[0] }, new PlateSparkle { plate = Plates[1], sparkle = PlateExtras[1] }],
            },
        })).ToArray();

        Pan = Target("pan", new Vector3(6, 4, 0), imageOn: true);
        // Zero scale rather than inactive, so growth of the pool can be read from LocalScale.
        OilPool = Screen.Add(new SceneObject("oilPool") { LocalScale = Vector3.Zero });
        OilStream = Hidden("oilStream");
        AfterOil = [Hidden("afterOil0"), Hidden("afterOil1")];
        Bottle = Item("oilbottle", new Vector3(6, -4, 0), new ApplicatorListener_burger
        {
            oil = new OilSettings { pool = OilPool, stream = OilStream, ready = AfterOil },
        });

        PanSteak = Target("panSteak", new Vector3(0, 0, 0), imageOn: false);
        // The offset keeps this child's position different from its parent's, so the two can be
        // told apart.
        Frying = PanSteak.Add(new SceneObject("frying") { LocalPosition = new Vector3(0.5f, 0.25f, 0) });
        Frying.SetActive(false);
        PanSteak.Add(new SceneObject("second"));
        // Not made by Item: it starts hidden and has no Image, so ImageOn cannot be asked about
        // it. Its tool follows further down, as PanItem needs only the object.
        Fork = Screen.Add(new SceneObject("Fork") { LocalPosition = new Vector3(3, 0, 0) });
        Fork.SetActive(false);
        OffButton = Screen.Add(new SceneObject("offButton"));
        OffButton.AddComponent(new Button { Enabled = false });
        // Shares the name "steak" with the three cooked ones, so ToolRows treats all four alike;
        // only the settings, frying here and plating there, set them apart.
        PanItem = Item("steak", new Vector3(-3, 0, 0), new ApplicatorListener_burger
        {
            frying = new FryingSettings { frying = Frying, cooked = Fork, button = OffButton },
        });
        Fork.AddComponent(new BoxCollider { Size = Vector2.One });
        ToolRows.Real(Fork.AddComponent(new ApplicatorListener_burger { hand = Fork.Add(new SceneObject("glow")), lift = new LiftSettings { steak = Frying } }));
        Baked = Target("baked", new Vector3(6, 0, 0), imageOn: false);

        F.Open(Screen);
    }

    public GameFixture F { get; }
    public SceneObject Screen { get; }
    public UIManager_burger Stage { get; }
    public SceneObject[] Plates { get; }
    public SceneObject PlatedShows { get; }
    public SceneObject PlatedButton { get; }
    public SceneObject[] PlateExtras { get; }
    public SceneObject[] Steaks { get; }
    public SceneObject Pan { get; }
    public SceneObject OilPool { get; }
    public SceneObject OilStream { get; }
    public SceneObject[] AfterOil { get; }
    public SceneObject Bottle { get; }
    public SceneObject PanSteak { get; }
    public SceneObject Frying { get; }
    public SceneObject PanItem { get; }
    public SceneObject Fork { get; }
    public SceneObject OffButton { get; }
    public SceneObject Baked { get; }

    public static ApplicatorListener_burger Tool(SceneObject item) => item.Require<ApplicatorListener_burger>();

    /// <summary>
    /// Skips physics and leaves both objects where they are, so it checks the tool's reaction
    /// alone.
    /// </summary>
    public static void Touch(SceneObject item, SceneObject other) => Tool(item).OnContactBegin(other);

    public static bool ImageOn(SceneObject o) => o.Require<Image>().Enabled;

    public static bool ColliderOn(SceneObject o) => o.Require<BoxCollider>().Enabled;

    public static bool ButtonOn(SceneObject o) => o.Require<Button>().Enabled;

    private SceneObject Hidden(string name)
    {
        var o = Screen.Add(new SceneObject(name));
        o.SetActive(false);
        return o;
    }

    /// <summary>Puts the item on the target and lets physics find the contact.</summary>
    public void Drop(SceneObject item, SceneObject target)
    {
        // World position, so it holds whatever the parents are. The item stays on the target
        // afterwards.
        item.Position = target.Position;
        F.Frames(2);
    }

    private SceneObject Target(string name, Vector3 at, bool imageOn)
    {
        var o = Screen.Add(new SceneObject(name) { LocalPosition = at });
        o.AddComponent(new Image { Enabled = imageOn });
        o.AddComponent(new BoxCollider { Size = Vector2.One });
        return o;
    }

    private SceneObject Item(string name, Vector3 at, ApplicatorListener_burger tool)
    {
        var o = Screen.Add(new SceneObject(name) { LocalPosition = at });
        o.AddComponent(new Image());
        o.AddComponent(new BoxCollider { Size = Vector2.One });
        tool.hand = o.Add(new SceneObject("glow"));
        // The tool must be on its object before Real is called, because Real looks the rows up by
        // the owner's name.
        ToolRows.Real(o.AddComponent(tool));
        return o;
    }
}
