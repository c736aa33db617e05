using System.Runtime.CompilerServices;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages.Settings;

namespace BurgerBuddies.Game.Stages;

/// <summary>
/// The controller of the five stages after the cutting one: one click handler for every button of those screens,
/// the progress meter, and the settings of the stage's own parts.
/// </summary>
/// <remarks>
/// A stage template puts one on an object (usually the screen root) and sets:
/// <list type="bullet">
/// <item><c>count</c>: the progress steps the stage reports (its reactions, its buttons, the crank, the serving).</item>
/// <item>the meter: <c>slider</c> (an image; its fill shows progress), <c>emojiDisplay</c> (animator with "happy",
/// "nutral", "satisfied"), <c>levelcomplete</c> (inactive; child 3 has an animator with "smile", "happydisplay",
/// "satisfieddisplay"), <c>character</c>, <c>characterPos</c>, <c>winParticle</c>, <c>next</c> (inactive). Including
/// parts/progress_meter and parts/completion_panel gives all but <c>winParticle</c> and <c>next</c>.</item>
/// <item>the block of its stage's parts, named in the stage's own partial file: <c>mincing</c> (the crank's, see
/// <see cref="ObjectRotator"/>), <c>mixing</c> (.Mixture.cs), <c>stove</c> (.Buttons.cs), <c>burger</c> (.Layers.cs).
/// A screen with no step buttons and no crank writes none.</item>
/// </list>
/// Every step button of the screen clicks <c>"PATH:onbtn BUTTON"</c>, BUTTON saying what it does (a
/// <see cref="CookingButton"/>) and PATH being the controller's object (<c>""</c> for the root); the completion
/// panel's next button clicks <c>"PATH:unlock FLAG"</c> with the flag of the stage it opens (the salad screen's
/// "minceButton", ..., the burger's "servingButton"). Reactions and other behaviours reach the controller through
/// <see cref="Required"/> (or <see cref="Instance"/>) and report a progress step with <c>Step()</c>.
/// At load a written block must have all its parts, and a step button needs the block of its stage.
/// </remarks>
public sealed partial class UIManager_burger : ProgressMeter, ILoadChecked, ICallChecked
{
    /// <summary>The mincing screen's parts, which the crank works on.</summary>
    public MincingSettings? mincing;

    internal MincingSettings Mincing => this.Assigned(mincing);

    /// <summary>Presses of "mixture" and "ball" so far: both buttons count on it.</summary>
    private int minceCount;

    public static UIManager_burger? Instance => InstanceAccessor<UIManager_burger>.Get();

    /// <summary>The controller of the stage shown, for callers that cannot go on without one.</summary>
    public static UIManager_burger Required => Instance
        ?? throw new InvalidOperationException("no UIManager_burger on the screen shown (its template must carry one)");

    /// <summary>The blocks by their field names, with what each lacks.</summary>
    private IEnumerable<(string Block, bool Written, IEnumerable<(string Field, string Message)> Problems)> Blocks() =>
    [
        (nameof(mincing), mincing is not null, mincing?.Problems() ?? []),
        (nameof(mixing), mixing is not null, mixing?.Problems() ?? []),
        (nameof(stove), stove is not null, stove?.Problems() ?? []),
        (nameof(burger), burger is not null, burger?.Problems() ?? []),
    ];

    /// <summary>Checked once at load: every block written has all its parts.</summary>
    public void CheckValues(LoadCheck check)
    {
        foreach (var (block, _, problems) in Blocks())
            foreach (var (field, message) in problems)
                check.Fail($"{block}.{field}", message);
    }

    /// <summary>Checked once at load: a step button's stage has its block on this controller.</summary>
    public string? CallProblem(string operation, object argument) =>
        operation == nameof(onbtn) && argument is CookingButton button && Presses.TryGetValue(button, out var press) &&
        !Blocks().Single(b => b.Block == press.Block).Written
            ? $"this controller has no '{press.Block}' block for it"
            : null;

    /// <summary>A part of a block; one left out (a screen built without the load check) names the field.</summary>
    private SceneObject Part(SceneObject? part, [CallerArgumentExpression(nameof(part))] string field = "") =>
        this.Assigned(part, field);

    private static void Click() => SoundManager.Required.PlayClickSound();

    private static void EnableButton(SceneObject o, bool enabled) => o.Require<Button>().Enabled = enabled;

    private static void EnableImage(SceneObject o, bool enabled) => o.Require<Image>().Enabled = enabled;

    private static void EnableAnimator(SceneObject o) => o.Require<AnimationPlayer>().Enabled = true;
}
