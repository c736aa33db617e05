using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// Seasoning the mince, stirring it with the fork, and shaping the meatballs.
public sealed partial class ApplicatorListener_burger
{
    /// <summary>Opacity of the mixture after each stir; the last stir finishes the step.</summary>
    public static readonly IReadOnlyDictionary<int, byte> StirAlpha = new Dictionary<int, byte>
    {
        [4] = 170, [5] = 172, [6] = 175, [7] = 177, [8] = 180, [9] = 182, [10] = 185, [11] = 188, [12] = 190,
        [13] = 195, [14] = 200, [15] = 205, [16] = 210, [17] = 215, [18] = 220, [19] = 225, [20] = 230,
        [21] = 235, [22] = 240, [23] = 245, [24] = 250, [25] = 255,
    };

    public const int LastStir = 25;

    /// <summary>On a shaker: its pour and what comes next.</summary>
    public ShakerSettings? shaker;
    /// <summary>On the fork put into the bowl.</summary>
    public ForkSettings? fork;
    /// <summary>On the stirring fork.</summary>
    public StirSettings? stir;
    public MeatballSettings? meatball;

    private ShakerSettings Shaker => this.Assigned(shaker);
    internal SceneObject PourShows => this.Assigned(Shaker.pour);

    /// <summary>The stirring fork's strokes into the mixture.</summary>
    internal int Stirs { get; private set; }

    private void SaltIntoBowl(SceneObject other) => Pour(pourSalt);
    private void RedPepperIntoBowl(SceneObject other) => Pour(pourChilli);
    private void BlackPepperIntoBowl(SceneObject other) => Pour(pourblack);

    /// <summary>The shaker stays active, invisible and untouchable while its pour runs on it.</summary>
    private void Pour(Func<IEnumerator<Wait>> pour)
    {
        Hand.SetActive(false);
        Self.Require<Image>().Enabled = false;
        Self.Require<BoxCollider>().Enabled = false;
        PourShows.SetActive(true);
        Sound.Play(SoundEffect.shake);
        StartSequence(pour());
    }

    private IEnumerator<Wait> pourSalt() => PourSteps();
    private IEnumerator<Wait> pourChilli() => PourSteps();
    private IEnumerator<Wait> pourblack() => PourSteps();

    private IEnumerator<Wait> PourSteps()
    {
        yield return Wait.For(2f);
        PourShows.PlayClip(ShakerSettings.PourClip);
        yield return Wait.For(1f);
        EnableCollider(this.Assigned(Shaker.next));
        this.Assigned(Shaker.nextGlow).SetActive(true);
    }

    /// <summary>Started by nothing in the game; a template may start it by name.</summary>
    private IEnumerator<Wait> pourchicken()
    {
        yield return Wait.For(2f);
        var piece = PourShows.Child(0);
        piece.LocalEulerAngles = Vector3.Zero;
        yield return Wait.For(0.5f);
        piece.Require<AnimationPlayer>().Enabled = true;
        EnableCollider(this.Assigned(Shaker.next));
        this.Assigned(Shaker.nextGlow).SetActive(true);
        var stage = UIManager_burger.Required;
        stage.Assigned(stage.slider).Require<Image>().FillAmount = 0.2f;
    }

    private void ForkIntoBowl(SceneObject other)
    {
        Hand.SetActive(false);
        Self.SetActive(false);
        this.Assigned(this.Assigned(fork).stirring).SetActive(true);
        Sound.PlayItemClickSound();
    }

    /// <summary>Every stroke into the mixture counts and sounds; only counts 4 to 25 change anything.</summary>
    private void BowlForkInMixture(SceneObject other)
    {
        Sound.PlayMixingSound();
        Stirs++;
        if (!StirAlpha.TryGetValue(Stirs, out var alpha)) return;
        other.Require<Image>().Color = new Color4(1f, 1f, 1f, alpha / 255f);
        var stirring = this.Assigned(stir);
        if (Stirs is 4 or 8) this.Assigned(stirring.spices).SetActive(false);
        if (Stirs != LastStir) return;
        this.Assigned(stirring.after).SetActive(true);
        CookingStep();
    }

    /// <summary>The meatball goes back to the anchored position it was created with: it stores none when dragged.</summary>
    private void MeatballOnBall(SceneObject other)
    {
        Hand.SetActive(false);
        Self.SetActive(false);
        Self.LocalScale = Vector3.One;
        Self.AnchoredPosition = anchorPos;
        other.Require<Image>().Enabled = true;
        other.Require<Button>().Enabled = true;
        this.Assigned(this.Assigned(meatball).hint).SetActive(true);
        Sound.PlayItemClickSound();
    }
}
