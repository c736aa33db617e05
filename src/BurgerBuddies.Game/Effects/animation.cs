using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Effects;

// Templates bind behaviours by class name; this one keeps its lower-case name.
#pragma warning disable CS8981
/// <summary>When its screen starts, slides a title to its end marker and grows a button, both over 2 s.</summary>
public sealed class animation : Behaviour
{
    public const float Seconds = 2;

    public SceneObject? title;
    public SceneObject? titleEndpoint;
    public SceneObject? btn;

    protected override void Start()
    {
        Motion.MoveAction(this.Assigned(title), this.Assigned(titleEndpoint), Seconds, EaseType.linear);
        World.Tweens.ScaleTo(this.Assigned(btn), new Vector3(2, 2, 0), Seconds, EaseType.linear);
    }
}
