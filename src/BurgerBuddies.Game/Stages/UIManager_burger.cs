using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Stages;

/// <summary>
/// The controller of the five stages after the cutting one: one click handler for every button of those screens,
/// the progress meter, and the screen's parts in <see cref="obj"/>.
/// </summary>
/// <remarks>
/// A stage template puts one on an object (usually the screen root) and sets:
/// <list type="bullet">
/// <item><c>count</c>: the progress steps the stage reports (its reactions, its buttons, the crank, the serving).</item>
/// <item>the meter: <c>slider</c> (an image; its fill shows progress), <c>emojiDisplay</c> (animator with "happy",
/// "nutral", "satisfied"), <c>levelcomplete</c> (inactive; child 3 has an animator with "smile", "happydisplay",
/// "satisfieddisplay"), <c>character</c>, <c>characterPos</c>, <c>winParticle</c>, <c>next</c> (inactive). Including
/// parts/progress_meter and parts/completion_panel gives all but <c>winParticle</c> and <c>next</c>.</item>
/// <item><c>obj</c>: the screen's parts its buttons and reactions use, each read through a named accessor listed
/// in the stage's own partial file (stove in .Buttons.cs, mixing in .Mixture.cs, burger in .Layers.cs); a screen
/// with no step buttons can leave it empty.</item>
/// </list>
/// Every step button of the screen clicks <c>"PATH:onbtn BUTTON"</c>, BUTTON saying what it does (a
/// <see cref="CookingButton"/>) and PATH being the controller's object (<c>""</c> for the root); the completion
/// panel's next button clicks <c>"PATH:unlock FLAG"</c> with the flag of the stage it opens (the salad screen's
/// "minceButton", ..., the burger's "servingButton"). Reactions and other behaviours reach the controller through
/// <see cref="Required"/> (or <see cref="Instance"/>), report a progress step with <c>Step()</c>, and read a screen
/// part through its named accessor (<c>Part(index)</c> behind it).
/// </remarks>
public sealed partial class UIManager_burger : ProgressMeter
{
    public SceneObject?[] obj = [];

    /// <summary>Presses of "mixture" and "ball" so far: both buttons count on it.</summary>
    private int minceCount;

    public static UIManager_burger? Instance => InstanceAccessor<UIManager_burger>.Get();

    /// <summary>The controller of the stage shown, for callers that cannot go on without one.</summary>
    public static UIManager_burger Required => Instance
        ?? throw new InvalidOperationException("no UIManager_burger on the screen shown (its template must carry one)");

    /// <summary>A screen part by index (what each holds is the screen's own); one the template left out reads as a
    /// template fault naming the controller and the index.</summary>
    internal SceneObject Part(int index) => this.Entry(obj, index);

    private static void Click() => SoundManager.Required.PlayClickSound();

    private static void EnableButton(SceneObject o, bool enabled) => o.Require<Button>().Enabled = enabled;

    private static void EnableImage(SceneObject o, bool enabled) => o.Require<Image>().Enabled = enabled;

    private static void EnableAnimator(SceneObject o) => o.Require<AnimationPlayer>().Enabled = true;
}
