using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Tweens;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game.Kitchen.Guests;

public sealed partial class GuestTable
{
    /// <summary>Seconds: the walk, a plain bite, a bite they react to, the cheer at the end, the wave.</summary>
    private const float Walk = 1.2f, Chew = 0.55f, React = 1.1f, Cheer = 1.0f, Dance = 2.2f, Wave = 0.9f;
    /// <summary>How tall a burger may stand on the plate (canvas units, below the guest's mouth), and what its bottom
    /// and top layers add to the distance between their centres.</summary>
    private const float PlateRoom = 200, StackEnds = 80;
    /// <summary>An order's layers stand a little apart, so each one is seen whole.</summary>
    private const float OrderSpread = 1.5f;
    /// <summary>How often a waiting guest blinks, and for how long.</summary>
    private const float BlinkEvery = 3.2f, BlinkFor = 0.15f;
    /// <summary>How often the waiting guest is looked at, and how often they bounce in their seat.</summary>
    private const float Tick = 0.1f, FidgetEvery = 7f;

    private IEnumerator<Wait> Visits()
    {
        while (guests.Length > 0)
        {
            var guest = NextGuest(_visit)!;
            yield return Wait.NextFrame;
            foreach (var step in Visit(guest)) yield return step;
            _visit++;
        }
    }

    private IEnumerable<Wait> Visit(Guest guest)
    {
        Current = guest;
        Show(guest, Reaction.chew);
        guest.gameObject.SetActive(true);
        var who = this.Assigned(visitor);
        who.Position = who.Position with { X = this.Assigned(door).Position.X, Y = this.Assigned(seat).Position.Y };
        this.Assigned(body).PlayClip(WalkClip);
        Motion.MoveAction(who, this.Assigned(seat), Walk, EaseType.easeOutQuad);
        yield return Wait.For(Walk);
        this.Assigned(body).PlayClip(SitClip);
        if (nameTag is not null) nameTag.Text = guest.title;
        StartSequence(Say(guest, hello));

        if (_served.Count == 0)
        {
            Order = orderEvery <= 0 || _visit % orderEvery != 0 ? null
                : _visit == 0 && firstOrder.Length > 0 ? firstOrder
                : OrderPicker.Pick(World.Services.Random, orderFoods);
            ShowOrder();
            Waiting = true;
            if (_visit > 0) Eaten?.Invoke();
            for (var ticks = 1; _served.Count == 0; ticks++)
            {
                var t = ticks * Tick;
                Show(guest, t % BlinkEvery > BlinkEvery - BlinkFor ? null : Reaction.chew);
                // A guest kept waiting bounces in their seat now and then, so the table never looks asleep.
                if (ticks % (int)(FidgetEvery / Tick) == 0) this.Assigned(body).PlayClip(SitClip);
                yield return Wait.For(Tick);
            }
        }
        else if (_visit > 0) Eaten?.Invoke();

        _eating = true;
        var (served, matched, arrivesAt) = _served.Dequeue();
        Waiting = false;
        // Shown the frame it lands, when the kitchen's flying layers go: never two burgers at once.
        while (World.Clock.Time < arrivesAt) yield return Wait.NextFrame;
        foreach (var step in Eat(guest, served.Layers)) yield return step;
        Order = null;
        this.Assigned(bubble).SetActive(false);

        if (matched)
        {
            this.Assigned(stamp).SetActive(true);
            this.Assigned(stars).Play();
            SoundManager.Required.Play(SoundEffect.amazing);
            Show(guest, Reaction.love);
            this.Assigned(body).PlayClip(DanceClip);
            yield return Wait.For(Dance);
            this.Assigned(stamp).SetActive(false);
        }
        else
        {
            // No wrong answers: the last word is always a happy one.
            Show(guest, Reaction.love);
            SoundManager.Required.Play(SoundEffect.guestYum);
            this.Assigned(body).PlayClip(LoveClip);
            yield return Wait.For(Cheer);
        }

        Show(guest, Reaction.chew);
        this.Assigned(body).PlayClip(WaveClip);
        StartSequence(Say(guest, thanks));
        yield return Wait.For(Wave);
        if (nameTag is not null) nameTag.Text = "";
        this.Assigned(body).PlayClip(WalkClip);
        Motion.MoveAction(who, this.Assigned(door), Walk, EaseType.easeInCubic);
        yield return Wait.For(Walk);
        guest.gameObject.SetActive(false);
        _eating = false;
        Current = null;
    }

    /// <summary>From the top down, a layer a bite: it goes from the plate, and the guest shows what they think of it.</summary>
    private IEnumerable<Wait> Eat(Guest guest, IReadOnlyList<string> layers)
    {
        var stack = this.Assigned(plate);
        stack.SetActive(true);
        // A tall burger is drawn smaller, so the guest's face shows over it from the first bite.
        var tall = (StackedFoods.Lay(stack, layers, foodSprites) + StackEnds) * _plateScale;
        var scale = tall > PlateRoom ? _plateScale * PlateRoom / tall : _plateScale;
        stack.LocalScale = stack.LocalScale with { X = scale, Y = scale };
        yield return Wait.For(Chew);
        for (var i = Math.Min(layers.Count, stack.Children.Count) - 1; i >= 0; i--)
        {
            stack.Children[i].SetActive(false);
            SoundManager.Required.PlayEatSound();
            var reaction = guest.Taste(layers[i], sauces);
            Show(guest, reaction);
            if (Reactions.TryGetValue(reaction, out var how))
            {
                SoundManager.Required.Play(how.Sound);
                this.Assigned(body).PlayClip(how.Clip);
            }
            else this.Assigned(body).PlayClip(BiteClip);
            yield return Wait.For(reaction == Reaction.chew ? Chew : React);
        }
        stack.SetActive(false);
    }

    /// <summary>Seconds a letter of a babbled line takes, as a caption types it.</summary>
    private const float Letter = 0.07f;

    /// <summary>The line babbled in the guest's own voice, a syllable at each vowel, at the effects volume.</summary>
    private IEnumerator<Wait> Say(Guest guest, string line)
    {
        var source = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent(new AudioSource());
        for (var i = 0; i < line.Length; i++)
        {
            if (Babble.At(line, i) is { } syllable && SoundManager.Instance is { } sound)
                Babble.Play(source, sound.Effects.Volume * Babble.Level, guest.voice, syllable);
            yield return Wait.For(Letter);
        }
    }

    private static readonly Dictionary<Reaction, (SoundEffect Sound, string Clip)> Reactions = new()
    {
        [Reaction.love] = (SoundEffect.guestYum, LoveClip),
        [Reaction.yuck] = (SoundEffect.guestYuck, YuckClip),
        [Reaction.hot] = (SoundEffect.guestHot, HotClip),
        [Reaction.lick] = (SoundEffect.guestLick, LickClip),
    };

    /// <summary>The guest's face for a reaction; null is the blink.</summary>
    private void Show(Guest guest, Reaction? reaction)
    {
        if (reaction is { } r) Showing = r;
        var face = reaction is { } shown ? guest.Face(shown) : guest.blink;
        if (face is not null) guest.gameObject.Require<Image>().Sprite = face;
    }

    private void ShowOrder()
    {
        this.Assigned(bubble).SetActive(Order is not null);
        if (Order is not { } layers) return;
        // Centred on the bubble's box whatever its height: the stack starts at its bottom layer's centre.
        var stack = this.Assigned(order);
        var top = StackedFoods.Lay(stack, layers, foodSprites, OrderSpread);
        stack.LocalPosition = stack.LocalPosition with { Y = _orderCentre - top * stack.LocalScale.Y / 2 };
    }
}
