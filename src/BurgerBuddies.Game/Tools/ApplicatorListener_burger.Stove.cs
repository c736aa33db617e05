using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tools.Settings;

namespace BurgerBuddies.Game.Tools;

// Steaks onto plates, oil into the pan, frying, and the fork lifting the steak out.
// The rows themselves play nothing: each adds its own sound after its effects, so a missing sound changes nothing else.
public sealed partial class ApplicatorListener_burger
{
    private const float OilStepSeconds = 1f, FryingSeconds = 20f;
    private const float PourEvery = 1.1f, SizzleEvery = 1.4f;

    /// <summary>On a fried steak carried to the serving plates.</summary>
    public PlatingSettings? plating;
    /// <summary>On the oil bottle.</summary>
    public OilSettings? oil;
    /// <summary>On the raw steak put into the pan.</summary>
    public FryingSettings? frying;
    /// <summary>On the fork that lifts the fried steak.</summary>
    public LiftSettings? lift;

    private OilSettings Oil => this.Assigned(oil);
    private FryingSettings Frying => this.Assigned(frying);

    private static SoundManager? Sounds => SoundManager.Instance;

    private void SteakOnPlate(SceneObject other)
    {
        Hand.SetActive(false);
        Self.SetActive(false);
        var plated = this.Assigned(plating);
        var restoring = plated.plates.FirstOrDefault(p => p.plate == other);
        var restores = restoring is not null;
        if (restores)
        {
            Self.LocalScale = Vector3.One;
            Self.AnchoredPosition = anchorPos;
        }
        other.Require<Image>().Enabled = true;
        DisableCollider(other);
        if (restores)
        {
            this.Assigned(plated.shows).SetActive(true);
            this.Assigned(plated.button).Require<Button>().Enabled = true;
            this.Assigned(restoring!.sparkle).SetActive(true);
        }
        CookingStep();
        Sounds?.PlayItemClickSound();
    }

    private void OilIntoPan(SceneObject other)
    {
        Self.Require<Image>().Enabled = false;
        Enabled = false;
        this.Assigned(Oil.stream).SetActive(true);
        CookingStep();
        StartSequence(oilPour());
        StartSequence(Glugging());
    }

    private void SteakInPan(SceneObject other)
    {
        Hand.SetActive(false);
        other.Require<Image>().Enabled = true;
        Self.Require<Image>().Enabled = false;
        DisableCollider(Self);
        this.Assigned(Frying.frying).SetActive(true);
        CookingStep();
        StartSequence(baking());
        StartSequence(Sizzling());
    }

    /// <summary>The fork holds the lifted steak: only then does the board take the fork.</summary>
    private bool _forkCarries;

    private void ForkOnPanSteak(SceneObject other)
    {
        Hand.SetActive(false);
        this.Assigned(this.Assigned(lift).steak).SetParent(Self, keepWorldPlace: true);
        other.SetActive(false);
        _forkCarries = true;
        CookingStep();
        Sounds?.PlaySwipeSound();
    }

    /// <summary>An empty fork brought to the board first is answered with a "not yet": laid down empty, it would
    /// leave the steak in the pan for good and the stage one step short.</summary>
    private void ForkOnBaked(SceneObject other)
    {
        if (!_forkCarries)
        {
            Sounds?.Play(SoundEffect.notyet);
            return;
        }
        Hand.SetActive(false);
        Self.SetActive(false);
        other.Require<Image>().Enabled = true;
        CookingStep();
        Sounds?.PlayItemClickSound();
    }

    /// <summary>The oil spreads in ten steps; the stream stops half a second after, the bottle goes half a second later.</summary>
    private IEnumerator<Wait> oilPour()
    {
        for (var step = 1; step <= 10; step++)
        {
            yield return Wait.For(OilStepSeconds);
            var s = step / 10f;
            this.Assigned(Oil.pool).LocalScale = new Vector3(s, s, s);
        }
        yield return Wait.For(0.5f);
        this.Assigned(Oil.stream).SetActive(false);
        yield return Wait.For(0.5f);
        foreach (var ready in Oil.ready) ready.SetActive(true);
        Self.SetActive(false);
    }

    private IEnumerator<Wait> baking()
    {
        yield return Wait.For(FryingSeconds);
        this.Assigned(Frying.cooked).SetActive(true);
        this.Assigned(Frying.button).Require<Button>().Enabled = true;
        Self.SetActive(false);
    }

    /// <summary>Glugs while the stream shows; ends with the bottle.</summary>
    private IEnumerator<Wait> Glugging()
    {
        var stream = this.Assigned(Oil.stream);
        while (stream.ActiveSelf)
        {
            Sounds?.Play(SoundEffect.glug);
            yield return Wait.For(PourEvery);
        }
    }

    /// <summary>Sizzles until the steak is done: the sequence ends when <see cref="baking"/> hides the steak,
    /// and with the screen, so no sound outlives the frying.</summary>
    private static IEnumerator<Wait> Sizzling()
    {
        while (true)
        {
            Sounds?.Play(SoundEffect.sizzle);
            yield return Wait.For(SizzleEvery);
        }
    }
}
