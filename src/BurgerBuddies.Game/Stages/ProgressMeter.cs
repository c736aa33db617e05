using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Stages;

/// <summary>The progress meter every stage controller carries: <see cref="count"/> steps still to do, the bar,
/// the rating face, and the completion that follows the step that brings count to 0.</summary>
public abstract class ProgressMeter : Behaviour, IStageProgress
{
    public const string HappyFace = "happy", NeutralFace = "nutral", SatisfiedFace = "satisfied";
    public const string RatingSmile = "smile", RatingHappy = "happydisplay", RatingSatisfied = "satisfieddisplay";
    /// <summary>The completion panel's child that shows the rating face.</summary>
    public const int RatingChild = 3;

    public int count;

    bool IStageProgress.Finished => count <= 0;
    public SceneObject? slider;
    [PlaysClips(HappyFace, NeutralFace, SatisfiedFace)]
    public SceneObject? emojiDisplay;
    [PlaysClips(RatingSmile, RatingHappy, RatingSatisfied, Child = "3")]
    public SceneObject? levelcomplete;
    public SceneObject? character;
    public SceneObject? characterPos;
    public ParticleEffect? winParticle;
    public SceneObject? next;

    /// <summary>The face on the completion panel that rates the stage.</summary>
    public SceneObject RatingFace => this.Assigned(levelcomplete).Child(RatingChild);

    /// <summary>What the meter shows at each remaining count; any other count changes nothing.</summary>
    private static readonly Dictionary<int, (float Fill, string? Face)> Rows = new()
    {
        [4] = (0.2f, null),
        [3] = (0.4f, HappyFace),
        [2] = (0.6f, null),
        [1] = (0.8f, NeutralFace),
        [0] = (1.0f, SatisfiedFace),
    };

    private static SoundManager Sound => SoundManager.Required;

    /// <summary>A progress step: count down by one, then show it.</summary>
    public void Step()
    {
        count--;
        displayProgress();
    }

    public void displayProgress()
    {
        if (!Rows.TryGetValue(count, out var row)) return;
        this.Assigned(slider).Require<Image>().FillAmount = row.Fill;
        if (row.Face is not null) this.Assigned(emojiDisplay).PlayClip(row.Face);
        if (count != 0) return;
        this.Assigned(winParticle).Play();
        Sound.PlayParticleSound();
        Invoke(ShowLevelComplete, 3f);
    }

    private void ShowLevelComplete()
    {
        Sound.PlaylevelCompleteSound();
        this.Assigned(levelcomplete).SetActive(true);
        MoveAction(this.Assigned(character), this.Assigned(characterPos), 0.8f, EaseType.linear);
        StartSequence(ProgressDisplay());
    }

    private IEnumerator<Wait> ProgressDisplay()
    {
        var rating = RatingFace;
        yield return Wait.For(1f);
        Sound.PlayAmazingSound();
        rating.PlayClip(RatingSmile);
        yield return Wait.For(0.5f);
        rating.PlayClip(RatingHappy);
        yield return Wait.For(0.5f);
        rating.PlayClip(RatingSatisfied);
        yield return Wait.For(1f);
        this.Assigned(next).SetActive(true);
    }

    protected void MoveAction(SceneObject obj, SceneObject pos, float time, EaseType easeType) =>
        Motion.MoveAction(obj, pos, time, easeType);
}
