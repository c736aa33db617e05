using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A small stove: three plates and steaks, the oil bottle and pan, a steak for the pan, the fork and
/// the "baked" spot, each wired with the slots its rows use, under a cooking stage controller.</summary>
public sealed class StoveFixture
{
    public StoveFixture(int count = 8)
    {
        F = new GameFixture();
        Screen = new SceneObject("level4");
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), count);
        Plates = new[] { "steak plate", "steak plate (1)", "steak plate (2)" }.Select(n => Target(n, imageOn: false)).ToArray();
        PlatedShows = Hidden("platedShows");
        PlatedButton = Screen.Add(new SceneObject("platedButton"));
        PlatedButton.AddComponent(new Button { Enabled = false });
        PlateExtras = [Hidden("plateExtra0"), Hidden("plateExtra1")];
        Steaks = Enumerable.Range(0, 3).Select(i => Item("steak", new Vector3(-300 + 100 * i, -200, 0),
            [PlatedShows, PlatedButton, PlateExtras[0], PlateExtras[1]])).ToArray();

        Pan = Target("pan", imageOn: true);
        OilPool = Screen.Add(new SceneObject("oilPool") { LocalScale = Vector3.Zero });
        OilStream = Hidden("oilStream");
        AfterOil = [Hidden("afterOil0"), Hidden("afterOil1")];
        Bottle = Item("oilbottle", new Vector3(300, 0, 0), [OilPool, OilStream, AfterOil[0], AfterOil[1]]);

        PanSteak = Target("panSteak", imageOn: false);
        Frying = PanSteak.Add(new SceneObject("frying") { LocalPosition = new Vector3(5, 5, 0) });
        Frying.SetActive(false);
        PanSteak.Add(new SceneObject("second"));
        Fork = Screen.Add(new SceneObject("Fork") { LocalPosition = new Vector3(120, 80, 0) });
        Fork.SetActive(false);
        OffButton = Screen.Add(new SceneObject("offButton"));
        OffButton.AddComponent(new Button { Enabled = false });
        PanItem = Item("steak", new Vector3(-100, 0, 0), [Fork, OffButton]);
        Fork.AddComponent(new BoxCollider());
        Fork.AddComponent(new ApplicatorListener_burger { hand = Fork.Add(new SceneObject("glow")) });
        Baked = Target("baked", imageOn: false);

        F.World.AddRoot(Screen);
        F.Frames(1);
        F.Audio.Clear();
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

    public static ApplicatorListener_burger Tool(SceneObject item) => item.GetComponent<ApplicatorListener_burger>()!;

    public static void Touch(SceneObject item, SceneObject other) => Tool(item).OnContactBegin(other);

    public static bool ImageOn(SceneObject o) => o.GetComponent<Image>()!.Enabled;

    public static bool ColliderOn(SceneObject o) => o.GetComponent<BoxCollider>()!.Enabled;

    public static bool ButtonOn(SceneObject o) => o.GetComponent<Button>()!.Enabled;

    private SceneObject Hidden(string name)
    {
        var o = Screen.Add(new SceneObject(name));
        o.SetActive(false);
        return o;
    }

    private SceneObject Target(string name, bool imageOn)
    {
        var o = Screen.Add(new SceneObject(name));
        o.AddComponent(new Image { Enabled = imageOn });
        o.AddComponent(new BoxCollider());
        return o;
    }

    private SceneObject Item(string name, Vector3 at, SceneObject[] slots)
    {
        var o = Screen.Add(new SceneObject(name) { LocalPosition = at });
        o.AddComponent(new Image());
        o.AddComponent(new BoxCollider());
        o.AddComponent(new ApplicatorListener_burger { hand = o.Add(new SceneObject("glow")), obj = slots });
        return o;
    }
}
