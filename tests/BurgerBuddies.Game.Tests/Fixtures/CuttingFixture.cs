/*
 * Builds a cutting board in a test world, with real tool rows for the knife and the peeler but
 * simple objects for the foods. The constructor goes from the foods to the tools, then to the cut
 * layouts and the stage's own references, because each step uses objects made before it; the
 * screen opens last. The layouts link the foods in a chain from onion to capsicum to cucumber, and
 * they share the one stage as their meter. Tests move the tools and read touches, colliders and
 * gravity through the helpers.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A small cutting board: the knife and peeler with the objects their rows need, the three foods the knife
/// cuts, and a stage controller. The pieces of a row lie 30 units apart, the first at 0.</summary>
public sealed class CuttingFixture
{
    public CuttingFixture(int count = 6)
    {
        F = new GameFixture();
        Screen = new SceneObject("level0");
        Stage = StageFixture.AddMeter(Screen, new CuttingIngredients_burger(), count);
        // Nine children are eight pieces to cut and one end; the layouts below take them apart by
        // index.
        Onion = Group("onion", 9, "onion");
        Capsicum = Group("capsicum", 9, "capsicum");
        // The order of the children matters: head, slices, tail. The knife's settings fetch the
        // tail as child 2.
        Cucumber = Screen.Add(new SceneObject("cucumber"));
        Cucumber.Add(Piece("cucumberhead", "Untagged", true));
        Slices = Cucumber.Add(new SceneObject("slices"));
        // Thirteen slices, one for each of the thirteen laidX values in the slices' layout.
        for (var i = 0; i < 13; i++) Slices.Add(Piece($"slice{i}", "cucumber", false));
        Cucumber.Add(Piece("cucumbertail", "Untagged", false));
        Cucumber.AddComponent(new AnimationPlayer { Enabled = false });
        Head = Screen.Add(Piece("head", "Untagged", true));
        Tail = Screen.Add(Piece("tail", "Untagged", false));
        OnionBody = Screen.Add(new SceneObject("onionWhole"));
        OnionBody.AddComponent(new AnimationPlayer { Enabled = false });
        PeelStage = Screen.Add(new SceneObject("peelStage"));
        PeelStage.SetActive(false);
        KnifeHand = Screen.Add(new SceneObject("knifeGlow"));
        StageFixture.Player(KnifeHand, "clip2", "holding");
        Knife = Screen.Add(new SceneObject("knife"));
        // The looks are found by index, so they follow the order of SpriteNames: onion, capsicum,
        // cucumber. They must exist before the layouts, which call Look.
        Sprites = SpriteNames.Select(n =>
        {
            var s = Screen.Add(new SceneObject(n));
            s.AddComponent(new Image { Sprite = new Sprite(n, new Vector2(40, 100)) });
            return s;
        }).ToArray();
        // The knife row points at the whole onion, the peel stage and the cucumber, so these are
        // made before it.
        KnifeTool = ToolRows.Real(Knife.AddComponent(new ApplicatorListener_burger
        {
            hand = KnifeHand,
            knife = new KnifeSettings
            {
                wholeOnion = OnionBody, onionTail = Tail, peelStage = PeelStage,
                cucumber = Cucumber, cucumberTail = Cucumber.GetChild(2), cucumberSlices = Slices,
            },
        }));
        // The three sets wait together at x 800, apart from the places the stage gets below for
        // the current and the cut ingredient.
        Ingredients = IngredientNames.Select(n => Screen.Add(new SceneObject(n) { LocalPosition = new Vector3(800, 0, 0) })).ToArray();
        // The onion names set 0 to go aside and set 1 to come next; the capsicum does the same
        // with sets 1 and 2.
        Onion.AddComponent(new CutLayout
        {
            pieces = [.. Onion.Children.Take(8)], end = Onion.GetChild(8), look = Look(0),
            meter = Stage, aside = Ingredients[0], next = Ingredients[1],
        });
        // Unlike the onion, this layout sets falls to 1, puts its end away and asks for the hint
        // with the next food.
        Capsicum.AddComponent(new CutLayout
        {
            pieces = [.. Capsicum.Children.Take(8)], falls = 1, end = Capsicum.GetChild(8), endPutAway = true, look = Look(1),
            meter = Stage, aside = Ingredients[1], next = Ingredients[2], hintWithNext = true,
        });
        // The cucumber is the last food, so it has no aside or next, and its slices get uneven
        // places of their own instead of an end piece.
        Slices.AddComponent(new CutLayout
        {
            pieces = [.. Slices.Children], laidX = [112, 87, 60, 28, -5, -39, -68, -70, -100, -122, -148, -205, -248],
            look = Look(2), hidesHint = true, meter = Stage,
        });
        BigOnion = Screen.Add(new SceneObject("bigOnion"));
        Strips = BigOnion.Add(new SceneObject("skin")).Add(new SceneObject("strips"));
        // The strips start with their colliders off and carry the "peel" tag, which sets them
        // apart from the food pieces.
        for (var i = 0; i < 14; i++) Strips.Add(Piece($"strip{i}", "peel", false));
        PeelerHand = Screen.Add(new SceneObject("peelerGlow"));
        Peeler = Screen.Add(new SceneObject("peelar"));
        // The peeler comes after the knife and both onions because its row refers to all three.
        PeelerTool = ToolRows.Real(Peeler.AddComponent(new ApplicatorListener_burger
        {
            hand = PeelerHand,
            peeler = new PeelerSettings { knife = Knife, peeledOnion = BigOnion, pieces = Onion },
        }));
        // The stage was made first, so its references can only be filled in now, before the screen
        // opens.
        Stage.knife = Knife;
        Stage.knifePos = Screen.Add(new SceneObject("knifePos") { LocalPosition = new Vector3(300, -250, 0) });
        Stage.ingredient = Ingredients;
        Stage.ingredientPos = Screen.Add(new SceneObject("ingredientPos") { LocalPosition = new Vector3(0, -200, 0) });
        Stage.cutingredientPos = Screen.Add(new SceneObject("cutPos") { LocalPosition = new Vector3(-800, -200, 0) });
        F.Open(Screen);
    }

    private static readonly string[] SpriteNames = ["onion_slice", "capsicum_slice", "cucumber_slice"];
    private static readonly string[] IngredientNames = ["onionSet", "capsicumSet", "cucumberSet"];

    public GameFixture F { get; }
    public SceneObject Screen { get; }
    public CuttingIngredients_burger Stage { get; }
    public SceneObject Knife { get; }
    public ApplicatorListener_burger KnifeTool { get; }
    public SceneObject KnifeHand { get; }
    public SceneObject Peeler { get; }
    public ApplicatorListener_burger PeelerTool { get; }
    public SceneObject PeelerHand { get; }
    public SceneObject Head { get; }
    public SceneObject Tail { get; }
    public SceneObject OnionBody { get; }
    public SceneObject PeelStage { get; }
    public SceneObject Onion { get; }
    public SceneObject Capsicum { get; }
    public SceneObject Cucumber { get; }
    public SceneObject Slices { get; }
    public SceneObject BigOnion { get; }
    public SceneObject Strips { get; }
    public SceneObject[] Sprites { get; }
    public SceneObject[] Ingredients { get; }

    /// <summary>The cut look of the onion (0), the capsicum (1) or the cucumber (2).</summary>
    public Sprite Look(int food) => Sprites[food].Require<Image>().Sprite!;

    /// <summary>The knife's touches on a food so far.</summary>
    public static int Touches(SceneObject food) => food.Require<CutLayout>().Touches;

    /// <summary>
    /// Only the component's own switch is read, not whether the object is active.
    /// </summary>
    public static bool ColliderOn(SceneObject o) => o.Require<BoxCollider>().Enabled;

    /// <summary>
    /// A piece counts as falling when its gravity scale is exactly 1; another value, even above 0,
    /// reads as not falling.
    /// </summary>
    public static bool Falling(SceneObject o) => o.Require<RigidBody>().GravityScale == 1;

    private SceneObject Group(string name, int pieces, string tag)
    {
        var g = Screen.Add(new SceneObject(name));
        // Pieces run to the left: piece 0 lies at x 0 and piece 3 at -90. Only piece 0 starts with
        // its collider on, so at first a tool can touch no other piece of the row.
        for (var i = 0; i < pieces; i++) g.Add(Piece($"{name}{i}", tag, i == 0)).LocalPosition = new Vector3(-30 * i, 10, 0);
        return g;
    }

    /// <summary>
    /// Each piece gets the same parts, so a test can follow it from touch to fall. The place set
    /// here is only a default: Group overwrites it, while the slices and strips keep it and lie on
    /// top of each other.
    /// </summary>
    private static SceneObject Piece(string name, string tag, bool colliderOn)
    {
        var p = new SceneObject(name) { Tag = tag, LocalPosition = new Vector3(0, 10, 0) };
        // The sprite is 30 wide, the same as the step between pieces in a row, so neighbours meet
        // without a gap.
        p.AddComponent(new Image { Sprite = new Sprite("piece", new Vector2(30, 120)) });
        p.AddComponent(new BoxCollider { Enabled = colliderOn });
        p.AddComponent(new RigidBody());
        // Add returns the child, so it is the cut mark that starts hidden, not the piece.
        p.Add(new SceneObject("cutMark")).SetActive(false);
        return p;
    }
}
