/*
 * Builds a small mincing stage out of plain scene objects and lets a test drive it in two ways.
 * Drop calls a meat's contact handler directly, with no pointer involved, while Hold queues
 * pointer input on the crank and steps the host until that queue is empty. Clips, Pieces and Meats
 * are parallel arrays: index i is one feed, with its piece a child of its clip player. The screen
 * joins the world only once the stage settings are filled in.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Stages.Settings;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A mincer: three pieces with their clip players, the pile, the three meats and a crank held through
/// real pointer input (world units, no canvas).</summary>
public sealed class MincerFixture
{
    public MincerFixture(bool crankEnabled = false)
    {
        F = new GameFixture();
        Screen = new SceneObject("level2");
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), 5);
        Clips = ClipNames.Select(n => Screen.Add(Player(n, ObjectRotator.StepClips.Values.ToArray()))).ToArray();
        Pieces = PieceNames.Select((n, i) => Clips[i].Add(Piece(n))).ToArray();
        // Only piece 0 starts active, matching the meats, of which only meat 0 starts enabled.
        Pieces[1].SetActive(false);
        Pieces[2].SetActive(false);
        Pile = Screen.Add(new SceneObject("pile") { LocalScale = new Vector3(0.2f) });
        Between = Screen.Add(new SceneObject("between"));
        Between.SetActive(false);
        Hint = Screen.Add(new SceneObject("hint"));
        Hint.SetActive(false);
        Crank = Screen.Add(new SceneObject("crank") { LocalPosition = new Vector3(3, 1, 0) });
        Crank.AddComponent(new BoxCollider { Size = new Vector2(2, 2) });
        Rotator = Crank.AddComponent(new ObjectRotator { Enabled = crankEnabled });
        // Meat() reads Screen, Crank and Hint, so all three must be assigned by now or the meats
        // would hold nulls; the feeds below in turn need Meats.
        Meats = MeatNames.Select((n, i) => Meat(n, i == 0)).ToArray();
        Stage.mincing = new MincingSettings
        {
            first = new MincerFeed { piece = Pieces[0], clips = Clips[0] },
            second = new MincerFeed { piece = Pieces[1], clips = Clips[1], meat = Meats[1].gameObject },
            third = new MincerFeed { piece = Pieces[2], clips = Clips[2], meat = Meats[2].gameObject },
            pile = Pile,
            sparkle = Between,
            hint = Hint,
        };
        Host = new HeadlessHost(F.World);
        F.World.AddRoot(Screen);
        // Plays the first frame through the host, then clears the recorded audio so that a test
        // starts with an empty record.
        Host.Step();
        F.Audio.Clear();
    }

    private static readonly string[] ClipNames = ["feed0", "feed1", "feed2"];
    /// <summary>
    /// Listed by feed, so the numbers run backwards: meat 0, "meat", belongs to "mincer meat (2)".
    /// </summary>
    private static readonly string[] PieceNames = ["mincer meat (2)", "mincer meat (1)", "mincer meat"];
    private static readonly string[] MeatNames = ["meat", "meat (1)", "meat (2)"];

    public GameFixture F { get; }
    public HeadlessHost Host { get; }
    public SceneObject Screen { get; }
    public UIManager_burger Stage { get; }
    public SceneObject[] Clips { get; }
    public SceneObject[] Pieces { get; }
    public SceneObject Pile { get; }
    public SceneObject Between { get; }
    public SceneObject Hint { get; }
    public SceneObject Crank { get; }
    public ObjectRotator Rotator { get; }
    public ApplicatorListener_burger[] Meats { get; }

    public static IReadOnlyList<string> Played(SceneObject o) => o.Require<AnimationPlayer>().History();

    /// <summary>Drops meat i into the slot of piece i.</summary>
    public void Drop(int i) => Meats[i].OnContactBegin(Pieces[i]);

    /// <summary>Presses the crank, keeps it down for <paramref name="frames"/> frames (press frame included), lifts.</summary>
    public void Hold(int frames, Func<int, Vector2>? pointerAt = null)
    {
        // Read once before the press, so without pointerAt the pointer stays at this pixel even if
        // the crank moves. A pointerAt must return screen positions too.
        var at = Host.ScreenOf(Crank);
        Host.Input.Press(at);
        // Starts at 1 because the press takes the first frame: Hold(3) queues a press, moves for i
        // = 1 and 2, then the release. With frames at 1 or less there are no moves.
        for (var i = 1; i < frames; i++) Host.Input.MoveTo(pointerAt?.Invoke(i) ?? at);
        Host.Input.Release();
        while (!Host.Input.IsIdle) Host.Step();
    }

    private static SceneObject Player(string name, string[] clips)
    {
        var o = new SceneObject(name);
        StageFixture.Player(o, clips);
        return o;
    }

    private static SceneObject Piece(string name)
    {
        // A piece has a clip player of its own, apart from its parent's, and its picture starts
        // switched off.
        var p = Player(name, ["meat"]);
        p.AddComponent(new Image { Enabled = false, Sprite = new Sprite("meat", new Vector2(1, 1)) });
        p.AddComponent(new BoxCollider());
        p.AddComponent(new RigidBody());
        return p;
    }

    private ApplicatorListener_burger Meat(string name, bool draggable)
    {
        var o = Screen.Add(new SceneObject(name));
        var glow = o.Add(new SceneObject("glow"));
        return ToolRows.Real(o.AddComponent(new ApplicatorListener_burger
        {
            Enabled = draggable,
            hand = glow,
            meat = new MeatSettings { crank = Crank, shows = Hint },
        }));
    }
}
