using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tools;

/// <summary>Makes a tool or food item draggable and reacts when it touches other objects.
/// What an item does on a drag and on a touch is its template's rows (Drag, Contacts); the partials hold the reactions.
/// What each <see cref="obj"/> entry holds depends on the item: each partial names the slots it uses.</summary>
public sealed partial class ApplicatorListener_burger : Behaviour, IDragHandler, IContactHandler, ILoadChecked
{
    public Vector2 anchorPos;
    public int Collision;
    public int peelarCount;
    public SceneObject? hand;
    [PlaysClips(PourClip, Index = 0, When = "salt")]
    [PlaysClips(PourClip, Index = 0, When = "red pepper")]
    [PlaysClips(PourClip, Index = 0, When = "black pepper")]
    public SceneObject?[] obj = [];

    private SceneObject? _self;

    protected override void Start() => _self = gameObject;

    private SceneObject Self => _self ?? gameObject;

    public void MoveAction(SceneObject target, SceneObject pos, float time, EaseType easeType) =>
        Motion.MoveAction(target, pos, time, easeType);

    /// <summary>An obj slot; a slot the template left out reads as a template fault naming the item.</summary>
    private SceneObject Obj(int index) => this.Entry(obj, index);

    private SceneObject Hand => this.Assigned(hand);

    private static void EnableCollider(SceneObject o) => o.Require<BoxCollider>().Enabled = true;

    private static void DisableCollider(SceneObject o) => o.Require<BoxCollider>().Enabled = false;

    private static void Animator(SceneObject o, bool enabled) => o.Require<AnimationPlayer>().Enabled = enabled;

    private static SoundManager Sound => SoundManager.Required;
}
