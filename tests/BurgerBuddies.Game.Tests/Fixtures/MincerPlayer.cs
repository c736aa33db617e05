using System.Numerics;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Plays the real mincing stage with the scripted pointer by looking at what is on screen: drops the meat
/// that can be picked up into its slot, turns the crank while a piece is in. Not the walkthrough.</summary>
public sealed class MincerPlayer(HeadlessHost host)
{
    public static readonly string[] MeatNames = ["meat", "meat (1)", "meat (2)"];
    public static readonly string[] SlotPaths = ["feed0/piece/mincer meat (2)", "feed1/piece/mincer meat (1)", "feed2/piece/mincer meat"];

    public SceneObject Screen => host.World.Roots.Last(r => r.Name == "level2" && !r.PendingDestroy);
    public UIManager_burger Stage => UIManager_burger.Required;
    public SceneObject Crank => Screen.Find("crank")!;
    public ObjectRotator Rotator => Crank.Require<ObjectRotator>();
    public SceneObject Pile => Screen.Find("pile")!;

    /// <summary>The meat the child may pick up now, and its slot.</summary>
    public (SceneObject Meat, SceneObject Slot)? MeatOut =>
        Enumerable.Range(0, 3)
            .Select(i => (Meat: Screen.Find(MeatNames[i])!, Slot: Screen.Find(SlotPaths[i])!))
            .Where(p => p.Meat.ActiveInHierarchy && p.Meat.Require<ApplicatorListener_burger>().Enabled)
            .Select(p => ((SceneObject, SceneObject)?)p)
            .FirstOrDefault();

    public bool PieceWaiting => Rotator.Enabled && Rotator.RotateCount < ObjectRotator.FramesPerPiece;

    public Vector2 Pixel(SceneObject o) => host.ScreenOf(o);

    public void Play(Action<ScriptedInput> queue) => host.PlayQueued(queue);

    public void Carry(SceneObject item, SceneObject to, float seconds) =>
        Play(i => i.Press(Pixel(item)).MoveTo(Pixel(to), host.FramesFor(seconds)).Idle(2).Release().Idle(2));

    /// <summary>Round and round, starting from where it grabs the handle.</summary>
    public void Turn(int frames, float radius = 80)
    {
        var axle = Pixel(Crank);
        var grab = axle + new Vector2(radius, 0);
        Play(i =>
        {
            i.Press(grab);
            for (var f = 1; f < frames; f++)
                i.MoveTo(axle + radius * new Vector2(MathF.Cos(-f / 9f), MathF.Sin(-f / 9f)));
            i.Release().Idle(2);
        });
    }

    /// <summary>Finishes from whatever state the stage is in.</summary>
    public void Finish()
    {
        for (var turn = 0; turn < 12 && Stage.count > 0; turn++)
        {
            if (PieceWaiting) Turn(ObjectRotator.FramesPerPiece - Rotator.RotateCount + 4);
            else if (MeatOut is { } m) Carry(m.Meat, m.Slot, 0.5f);
            else host.RunFrames(5);
        }
        Assert.Equal(0, Stage.count);
    }
}
