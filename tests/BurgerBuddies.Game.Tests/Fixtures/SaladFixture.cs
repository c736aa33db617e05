using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A bunch of four leaves on a stalk, a plate, and one hand per leaf (each laid leaf brings the next hand,
/// shows a sparkle and wakes the bunch's animator), under a cooking stage controller.</summary>
public sealed class SaladFixture
{
    public static readonly string[] LeafNames = ["l1", "l2", "l3", "l4"];

    public SaladFixture(int count = 5)
    {
        F = new GameFixture();
        Screen = new SceneObject("level1");
        Stage = StageFixture.AddMeter(Screen, new UIManager_burger(), count);
        Bunch = Screen.Add(new SceneObject("leaves"));
        Bunch.AddComponent(new BoxCollider());
        StageFixture.Player(Bunch, "l1", "l2", "l3", "l4");
        Plate = Screen.Add(new SceneObject("plate") { LocalPosition = new(300, 0, 0) });
        Plate.AddComponent(new BoxCollider());
        for (var i = 0; i < 4; i++) Plate.Add(new SceneObject($"laid{i}")).SetActive(false);
        Hands = Enumerable.Range(0, 4).Select(i => Hand(i)).ToArray();
        Sparkles = Enumerable.Range(0, 3).Select(i =>
        {
            var s = Screen.Add(new SceneObject($"sparkle{i}"));
            s.SetActive(false);
            return s;
        }).ToArray();
        // Child i is "l{i+1}"; the leaf that comes off with h hands gone brings hand h+1.
        Leaves = LeafNames.Select((name, i) =>
        {
            var leaf = Bunch.Add(new SceneObject(name));
            leaf.AddComponent(new BoxCollider());
            var brings = 3 - i + 1;
            return ToolRows.Real(leaf.AddComponent(new ApplicatorListener_burger
            {
                Enabled = false,
                leaf = i == 0
                    ? new LeafSettings { laid = Plate.GetChild(3) }
                    : new LeafSettings { laid = Plate.GetChild(3 - i), nextHand = Hands[brings].Owner, sparkle = Sparkles[brings - 1], bunch = Bunch },
            }));
        }).ToArray();
        Stalk = Bunch.Add(new SceneObject("stalk"));
        Stalk.AddComponent(new RigidBody());
        foreach (var hand in Hands) hand.rub = new RubSettings { leaves = [.. Leaves.Select(l => l.Owner)], clips = ["l1", "l2", "l3", "l4"], stalk = Stalk };
        F.Open(Screen);
    }

    public GameFixture F { get; }
    public SceneObject Screen { get; }
    public UIManager_burger Stage { get; }
    public SceneObject Bunch { get; }
    public SceneObject Plate { get; }
    public SceneObject Stalk { get; }
    public ApplicatorListener_burger[] Hands { get; }
    public ApplicatorListener_burger[] Leaves { get; }
    public SceneObject[] Sparkles { get; }

    public AnimationPlayer BunchPlayer => Bunch.Require<AnimationPlayer>();

    public bool StalkFalls => Stalk.Require<RigidBody>().GravityScale == 1;

    public void Rub(ApplicatorListener_burger hand, int times)
    {
        for (var i = 0; i < times; i++) hand.OnContactBegin(Bunch);
    }

    /// <summary>Takes the leaves from child <paramref name="from"/> up off the bunch, as if laid on the plate.</summary>
    public void Strip(int from)
    {
        for (var i = from; i < 4; i++) Bunch.GetChild(i).SetActive(false);
    }

    private ApplicatorListener_burger Hand(int i)
    {
        var holder = Screen.Add(new SceneObject($"h{i}"));
        var hand = holder.Add(new SceneObject("hand"));
        var hint = hand.Add(new SceneObject("hint"));
        hand.SetActive(i == 0);
        return ToolRows.Real(hand.AddComponent(new ApplicatorListener_burger { hand = hint }));
    }
}
