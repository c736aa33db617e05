using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Stages;

/// <summary>The progress meter every stage controller carries: <see cref="count"/> steps still to do, the bar,
/// the rating face, and the completion that follows the step that brings count to 0.</summary>
public abstract class ProgressMeter : Behaviour
{
    public int count;
    public SceneObject? slider;
    public SceneObject? emojiDisplay;
    public SceneObject? levelcomplete;
    public SceneObject? character;
    public SceneObject? characterPos;
    public ParticleEffect? winParticle;
    public SceneObject? next;

    /// <summary>What the meter shows at each remaining count; any other count changes nothing.</summary>
    private static readonly Dictionary<int, (float Fill, string? Face)> Rows = new()
    {
        [4] = (0.2f, null),
        [3] = (0.4f, "happy"),
        [2] = (0.6f, null),
        [1] = (0.8f, "nutral"),
        [0] = (1.0f, "satisfied"),
    };

    /// <summary>A progress step: count down by one, then show it.</summary>
    public void Step()
    {
        count--;
        displayProgress();
    }

    public void displayProgress()
    {
        if (!Rows.TryGetValue(count, out var row)) return;
        slider!.GetComponent<Image>()!.FillAmount = row.Fill;
        if (row.Face is not null) emojiDisplay!.GetComponent<AnimationPlayer>()!.Play(row.Face);
        if (count != 0) return;
        winParticle!.Play();
        SoundManager.Instance!.PlayParticleSound();
        Invoke(ShowLevelComplete, 3f);
    }

    private void ShowLevelComplete()
    {
        SoundManager.Instance!.PlaylevelCompleteSound();
        levelcomplete!.SetActive(true);
        MoveAction(character!, characterPos!, 0.8f, EaseType.linear);
        StartSequence(ProgressDisplay());
    }

    private IEnumerator<Wait> ProgressDisplay()
    {
        var rating = levelcomplete!.GetChild(3).GetComponent<AnimationPlayer>()!;
        yield return Wait.For(1f);
        SoundManager.Instance!.PlayAmazingSound();
        rating.Play("smile");
        yield return Wait.For(0.5f);
        rating.Play("happydisplay");
        yield return Wait.For(0.5f);
        rating.Play("satisfieddisplay");
        yield return Wait.For(1f);
        next!.SetActive(true);
    }

    protected void MoveAction(SceneObject obj, SceneObject pos, float time, EaseType easeType) =>
        Motion.MoveAction(obj, pos, time, easeType);
}
