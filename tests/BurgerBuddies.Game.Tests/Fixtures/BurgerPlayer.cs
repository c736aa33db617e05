using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Plays the real burger screen with the scripted pointer by looking at what is on screen: taps what can
/// still be tapped, from wherever a child left it. Not the walkthrough: it copes with any state.</summary>
public sealed class BurgerPlayer(HeadlessHost host)
{
    public static readonly string[] Layers = ["salad", "tikki", "cheese", "cucumber", "tomato", "onion"];

    public SceneObject Screen => host.World.Roots.Last(r => r.Name == "level5" && !r.PendingDestroy);
    public UIManager_burger Stage => UIManager_burger.Required;
    public ServingPanel_burger Serving => Find("serving").Require<ServingPanel_burger>();
    public SceneObject Find(string path) => Screen.Find(path) ?? throw new InvalidOperationException($"no '{path}' on level5");
    public SceneObject Dish(string layer) => Find("kitchen/tray/" + layer);
    public SceneObject Layer(string layer) => Stage.LayerMarker(Enum.Parse<BurgerLayer>(layer));
    /// <summary>The layer's picture on the burger (while the burger is still in the kitchen).</summary>
    public SceneObject Art(string layer) => Find($"burger/{layer}Art/img");
    public Vector2 Pixel(SceneObject o) => host.ScreenOf(o);

    private static readonly string[] LaterButtons =
    [
        "kitchen/tray/topStep/top", "kitchen/tray/serveStep/nexteatingButton", "serving/feedback/card/rateButton",
        "serving/feedback/card/laterButton", "serving/eatingPanel/bitebtn", "serving/juice", "serving/chips",
    ];

    /// <summary>Buttons a child might press, in the screen's order.</summary>
    public IEnumerable<SceneObject> Buttons => Layers.Select(Dish).Concat(LaterButtons.Select(Find));

    public static bool Pressable(SceneObject o) => o.ActiveInHierarchy && o.GetComponent<Button>() is { Enabled: true };

    public void Tap(SceneObject o, float thenSeconds = 0.1f)
    {
        Play(i => i.Click(Pixel(o)));
        host.RunSeconds(thenSeconds);
    }

    public void Tap(string path, float thenSeconds = 0.1f) => Tap(Find(path), thenSeconds);

    public void Play(Action<ScriptedInput> queue)
    {
        queue(host.Input);
        Assert.True(host.RunUntil(() => host.Input.IsIdle, 120), "scripted input never finished");
    }

    /// <summary>Finishes from whatever state the screen is in, then waits for the completion card's next button.</summary>
    public void Finish()
    {
        // A grown-up closes the gate a child opened with the star button.
        if (host.World.Find("grownUpGate/card/closeButton") is { } close) Tap(close, 0.5f);
        // A tap on the rating link left the grown-up gate up: close it, as the child would.
        if (host.World.Find("grownUpGate") is { } gate) Tap(gate.Find("card/closeButton")!, 0.2f);
        foreach (var layer in Layers)
            if (Pressable(Dish(layer))) Tap(Dish(layer), 0.4f);
        TapWhenShown("kitchen/tray/topStep/top");
        TapWhenShown("kitchen/tray/serveStep/nexteatingButton");
        TapWhenShown("serving/feedback/card/laterButton");
        Assert.True(host.RunUntil(() => Pressable(Find("serving/juice")), 3), "the meal never started");
        for (var i = 0; i < 6 && Pressable(Find("serving/eatingPanel/bitebtn")); i++) Tap("serving/eatingPanel/bitebtn");
        for (var i = 0; i < 12 && JuiceLeft > 0; i++) Tap("serving/juice");
        for (var i = 0; i < 12 && ChipsLeft > 0; i++) Tap("serving/chips");
        Assert.True(host.RunUntil(() => Stage.next!.ActiveInHierarchy, 10), "the completion card's next button never showed");
    }

    /// <summary>What is left of the juice and of the chips.</summary>
    public float JuiceLeft => Serving.JuiceLevel.FillAmount;
    public float ChipsLeft => Serving.ChipsLevel.FillAmount;

    /// <summary>A step that may be over already: taps it once it has popped in, if it shows within a few seconds.</summary>
    private void TapWhenShown(string path)
    {
        var o = Find(path);
        if (!host.RunUntil(() => Pressable(o), 3)) return;
        host.RunSeconds(1);
        Tap(o, 0.5f);
    }
}
