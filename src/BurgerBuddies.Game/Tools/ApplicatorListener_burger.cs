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
/// What a reaction acts on is the item's own settings block, set by the template (<c>knife: { ... }</c>,
/// <c>shaker: { ... }</c>) and declared in the partial of its reactions; each reaction keeps its own named count.</summary>
public sealed partial class ApplicatorListener_burger : Behaviour, IDragHandler, IContactHandler, ILoadChecked
{
    public Vector2 anchorPos;
    public SceneObject? hand;

    private SceneObject? _self;

    protected override void Start() => _self = gameObject;

    private SceneObject Self => _self ?? gameObject;

    public void MoveAction(SceneObject target, SceneObject pos, float time, EaseType easeType) =>
        Motion.MoveAction(target, pos, time, easeType);

    private SceneObject Hand => this.Assigned(hand);

    private static void EnableCollider(SceneObject o) => o.Require<BoxCollider>().Enabled = true;

    private static void DisableCollider(SceneObject o) => o.Require<BoxCollider>().Enabled = false;

    private static void Animator(SceneObject o, bool enabled) => o.Require<AnimationPlayer>().Enabled = enabled;

    private static SoundManager Sound => SoundManager.Required;
}
