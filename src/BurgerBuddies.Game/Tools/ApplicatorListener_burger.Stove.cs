using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.Tools;

// Steaks onto plates, oil into the pan, frying, and the fork lifting the steak out.
// The rows themselves play nothing: each adds its own sound after its effects, so a missing sound changes nothing else.
public sealed partial class ApplicatorListener_burger
{
    private const float OilStepSeconds = 1f, FryingSeconds = 20f;
    private const float PourEvery = 1.1f, SizzleEvery = 1.4f;

    // A steak's slots when it goes onto a plate (the first two plates only).
    /// <summary>Shown by either of the first two plates.</summary>
    private SceneObject PlatedShows => Obj(0);
    /// <summary>Its button is enabled by either of the first two plates.</summary>
    private SceneObject PlatedButton => Obj(1);

    /// <summary>The plates that restore the steak and show more; the third only takes the steak.</summary>
    private static readonly Dictionary<string, int> PlateShowsSlot = new(StringComparer.Ordinal)
    {
        ["steak plate"] = 2,
        ["steak plate (1)"] = 3,
    };

    // The oil bottle's slots.
    /// <summary>The oil in the pan, grown step by step.</summary>
    private SceneObject OilPool => Obj(0);
    /// <summary>The pouring picture, shown while the oil runs.</summary>
    private SceneObject OilStream => Obj(1);
    /// <summary>Shown once the oil has spread (the pan spot, and what leads to the steak).</summary>
    private SceneObject OilReadyShows => Obj(2);
    private SceneObject OilReadyAlsoShows => Obj(3);

    // The steak's slots while it fries.
    /// <summary>Shown when the steak is done.</summary>
    private SceneObject CookedShows => Obj(0);
    /// <summary>Its button is enabled when the steak is done.</summary>
    private SceneObject CookedButton => Obj(1);

    private static SoundManager? Sounds => SoundManager.Instance;

    private void SteakOnPlate(SceneObject other)
    {
        Hand.SetActive(false);
        Self.SetActive(false);
        var restores = PlateShowsSlot.TryGetValue(other.Name, out var shows);
        if (restores)
        {
            Self.LocalScale = Vector3.One;
            Self.AnchoredPosition = anchorPos;
        }
        other.Require<Image>().Enabled = true;
        DisableCollider(other);
        if (restores)
        {
            PlatedShows.SetActive(true);
            PlatedButton.Require<Button>().Enabled = true;
            Obj(shows).SetActive(true);
        }
        CookingStep();
        Sounds?.PlayItemClickSound();
    }

    private void OilIntoPan(SceneObject other)
    {
        Self.Require<Image>().Enabled = false;
        Enabled = false;
        OilStream.SetActive(true);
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
        other.Child(0).SetActive(true);
        CookingStep();
        StartSequence(baking());
        StartSequence(Sizzling());
    }

    /// <summary>The fork holds the lifted steak: only then does the board take the fork.</summary>
    private bool _forkCarries;

    private void ForkOnPanSteak(SceneObject other)
    {
        Hand.SetActive(false);
        other.Child(0).SetParent(Self, keepWorldPlace: true);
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
            OilPool.LocalScale = new Vector3(s, s, s);
        }
        yield return Wait.For(0.5f);
        OilStream.SetActive(false);
        yield return Wait.For(0.5f);
        OilReadyShows.SetActive(true);
        OilReadyAlsoShows.SetActive(true);
        Self.SetActive(false);
    }

    private IEnumerator<Wait> baking()
    {
        yield return Wait.For(FryingSeconds);
        CookedShows.SetActive(true);
        CookedButton.Require<Button>().Enabled = true;
        Self.SetActive(false);
    }

    /// <summary>Glugs while the stream shows; ends with the bottle.</summary>
    private IEnumerator<Wait> Glugging()
    {
        var stream = OilStream;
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
