/*
 * Builds a cooking screen in a test world without loading real content, so that tests can press
 * step buttons and look at what is shown or enabled. The constructor adds a stage with a progress
 * meter, fills its stove, mixing and burger settings with simple parts, and opens the screen last,
 * when the settings are complete. Tests then send presses through Press and read the result with
 * ButtonOn and Shown.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Stages.Settings;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A cooking stage screen with the parts of every step button (the stove, mixing and burger blocks): each
/// part has a button, an image and a switched-off animator, each at its own place. What the real screens hide at
/// the start starts hidden here too.</summary>
public sealed class CookingFixture
{
    public CookingFixture(int count = 5)
    {
        F = new GameFixture();
        Navigation = F.AddNavigation(GameScene.LEVEL1);
        Screen = new SceneObject("cooking");
        Screen.AddComponent<Canvas>();
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), count);
        // Both stoves are made before the settings because each knob is a child of one of them.
        // The knob that switches on sits on the stove that is off, and the other way round.
        var on = Part("on", hidden: true);
        var off = Part("off", hidden: true);
        Stage.stove = new StoveSettings
        {
            on = on, off = off, onKnob = Knob(off), offKnob = Knob(on), offLight = Part("offLight", hidden: true),
            knobHint = Part("knobHint", hidden: true), afterOn = [Part("afterOn", hidden: true), Part("afterOnToo")],
            afterOff = Part("afterOff", hidden: true),
        };
        Stage.mixing = new MixingSettings
        {
            bowl = Part("bowl", hidden: true), board = Part("board", hidden: true), heap = Part("heap", hidden: true),
            heapTap = Part("heapTap", hidden: true), meatball = Part("meatball", hidden: true), ball = Part("ball", hidden: true),
            sparkle = Part("sparkle"), ballHint = Part("ballHint"), dropRing = Part("dropRing"),
        };
        // Each BurgerLayer value gets its own marker and art, so a new layer is covered here
        // without a change. The markers start hidden, the art shown.
        Stage.burger = new BurgerSettings
        {
            layers = [.. Enum.GetValues<BurgerLayer>().Select(l => new LayerParts { layer = l, marker = Part($"{l}Marker", hidden: true), art = Part($"{l}Art") })],
            burger = Part("burger"), topStep = Part("topStep", hidden: true), topBun = Part("topBun", hidden: true),
            kitchen = Part("kitchen", hidden: true), table = Part("table", hidden: true), serveStep = Part("serveStep", hidden: true),
            servingPlace = Part("servingPlace"),
        };
        F.Open(Screen);
    }

    public GameFixture F { get; }
    public NavigationManager Navigation { get; }
    public SceneObject Screen { get; }
    public UIManager_burger Stage { get; }

    /// <summary>A press of a step button, as its onClick gives it.</summary>
    public void Press(CookingButton button) => Stage.onbtn(button);

    /// <summary>
    /// A missing object counts as off, but an object without a Button is a mistake in the test, so
    /// Require is used.
    /// </summary>
    public static bool ButtonOn(SceneObject? o) => o is not null && o.Require<Button>().Enabled;

    /// <summary>
    /// This reads the object's own switch only; a hidden parent does not change the answer.
    /// </summary>
    public static bool Shown(SceneObject? o) => o is { ActiveSelf: true };

    /// <summary>
    /// The place comes from the number of children already on the screen: with three there, the new
    /// part lies at (30, -15). No two parts share a place, so a test can tell where something was
    /// moved.
    /// </summary>
    private SceneObject Part(string name, bool hidden = false)
    {
        var i = Screen.Children.Count;
        var p = Screen.Add(new SceneObject(name) { LocalPosition = new(i * 10, -i * 5, 0) });
        p.AddComponent<Image>();
        p.AddComponent<Button>();
        p.AddComponent(new AnimationPlayer { Enabled = false });
        if (hidden) p.SetActive(false);
        return p;
    }

    /// <summary>
    /// A knob hangs under its stove and not under the screen, so it hides with the stove and does
    /// not shift the places of later parts.
    /// </summary>
    private static SceneObject Knob(SceneObject stove)
    {
        var knob = stove.Add(new SceneObject("knob"));
        knob.AddComponent<Button>();
        return knob;
    }
}
