using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Hosting;

/// <summary>Plays like a small child who has never seen the game: grabs whatever is there and swipes it anywhere,
/// fast or slow, rubs back and forth, taps buttons in any order, presses the back key, holds, and sometimes does
/// nothing for a while. Seeded, so a fault it finds can be played again. Call <see cref="Tick"/> once per frame
/// before the scripted input is fed.</summary>
public sealed class RandomPlayer(World world, ScriptedInput input, IRandom random)
{
    /// <summary>The tag of what only a reader would choose (the answers to a written question): never touched.</summary>
    public const string NeedsReading = "needsReading";

    private readonly List<SceneObject> _targets = [];

    public long Actions { get; private set; }

    public void Tick()
    {
        if (!input.IsIdle) return;
        Actions++;
        var size = world.Camera.PixelSize;
        if (size.X <= 0 || size.Y <= 0) { input.Idle(); return; }
        var roll = random.Range(0, 100);
        if (roll < 40) Swipe(size);
        else if (roll < 52) Rub(size);
        else if (roll < 72) { if (Aim(size) is { } at) input.Click(at); }
        else if (roll < 77) input.KeyDown(Key.Escape).Idle(random.Range(1, 4)).KeyUp(Key.Escape);
        else if (roll < 85) { if (Aim(size) is { } at) input.Press(at).Idle(random.Range(10, 200)).Release(); }
        else input.Idle(random.Range(1, 240));
    }

    /// <summary>Where the next touch starts; null (and a short wait) where only a reader would touch.</summary>
    private Vector2? Aim(Vector2 size)
    {
        var at = Target(size);
        if (!ForReaders(at)) return at;
        input.Idle(10);
        return null;
    }

    private bool ForReaders(Vector2 screen) =>
        world.Events.HitTest(world.Camera.ScreenToWorld(screen)) is { } hit && Ancestry(hit).Any(o => o.Tag == NeedsReading);

    private static IEnumerable<SceneObject> Ancestry(SceneObject o)
    {
        for (var at = o; at is not null; at = at.Parent) yield return at;
    }

    // From something grabbable to anywhere, now and then past the picture's edge; 1 frame is a flick.
    private void Swipe(Vector2 size)
    {
        var frames = random.Range(0, 4) == 0 ? random.Range(1, 4) : random.Range(4, 60);
        if (Aim(size) is not { } from) return;
        input.Press(from).MoveTo(Anywhere(size, overshoot: 0.2f), frames).Release();
    }

    private void Rub(Vector2 size)
    {
        if (Aim(size) is not { } from) return;
        input.Press(from);
        var around = input.Pointer;
        for (var i = random.Range(3, 12); i > 0; i--)
            input.MoveTo(around + new Vector2(random.Range(-120, 121), random.Range(-60, 61)), random.Range(2, 12));
        input.Release();
    }

    private Vector2 Target(Vector2 size)
    {
        if (random.Range(0, 10) < 3) return Anywhere(size, 0);
        _targets.Clear();
        foreach (var root in world.Roots) Collect(root);
        return _targets.Count == 0 ? Anywhere(size, 0) : ScreenPoint.CentreOf(world.Camera, _targets[random.Range(0, _targets.Count)]);
    }

    private void Collect(SceneObject o)
    {
        if (!o.ActiveSelf || o.PendingDestroy) return;
        if (o.GetComponent<BoxCollider>() is { Enabled: true } || o.GetComponent<Button>() is not null) _targets.Add(o);
        foreach (var c in o.Children) Collect(c);
    }

    private Vector2 Anywhere(Vector2 size, float overshoot)
    {
        float Along(float extent) => random.Range((int)(-extent * overshoot), (int)(extent * (1 + overshoot)) + 1);
        return new Vector2(Along(size.X), Along(size.Y));
    }
}
