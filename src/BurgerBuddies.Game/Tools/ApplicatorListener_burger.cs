using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tools;

/// <summary>Makes a tool or food item draggable and reacts when it touches other objects.
/// What an item does is decided by its object's name; the tables live in the partial files.</summary>
public sealed partial class ApplicatorListener_burger : Behaviour, IDragHandler, IContactHandler
{
    public Vector2 anchorPos;
    public int Collision;
    public int peelarCount;
    public SceneObject? hand;
    public SceneObject?[] obj = [];

    private SceneObject? _self;

    protected override void Start() => _self = gameObject;

    private SceneObject Self => _self ?? gameObject;

    public void MoveAction(SceneObject target, SceneObject pos, float time, EaseType easeType) =>
        Motion.MoveAction(target, pos, time, easeType);

    private SceneObject Obj(int index) => obj[index]!;

    private static void EnableCollider(SceneObject o) => o.GetComponent<BoxCollider>()!.Enabled = true;

    private static void DisableCollider(SceneObject o) => o.GetComponent<BoxCollider>()!.Enabled = false;

    private static void Animator(SceneObject o, bool enabled) => o.GetComponent<AnimationPlayer>()!.Enabled = enabled;

    private static SoundManager Sound => SoundManager.Instance!;
}
