using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>Stands before everything that leaves play (store links, the grown-up area): a button to hold down for
/// <see cref="HoldSeconds"/>, with the instruction in words only. A child's tap, or a press that slides off,
/// starts over; closing it goes back to the game as it was, which never stopped underneath.</summary>
public sealed class GrownUpGate : Behaviour
{
    public const float HoldSeconds = 3f;

    /// <summary>The button to hold.</summary>
    public SceneObject? holdButton;
    /// <summary>An image whose fill shows how long it has been held.</summary>
    public Image? progress;

    private Action? _passed;
    /// <summary>The screen (or panel with its own canvas) the press that asked came from: the gate goes with it.</summary>
    private SceneObject? _screen;
    private bool _holding;
    private float _held;

    public float Held => _held;

    /// <summary>Shows the gate over whatever is on screen; <paramref name="passed"/> runs once a grown-up is
    /// through. Without a gate in the game nothing runs: a link never opens unguarded.</summary>
    public static void Ask(World world, Action passed)
    {
        if (world.FindObjectOfType<GrownUpGate>() is not null) return;
        if (GrownUpScreens.Instance?.gate is not { } template)
        {
            world.Services.Log.Warn("no grown-up gate in the game: nothing opens");
            return;
        }
        var copy = world.Instantiate(template);
        copy.GetComponent<Canvas>()?.SetRenderCamera(world.Camera);
        var gate = copy.Require<GrownUpGate>();
        gate._passed = passed;
        gate._screen = ScreenOf(world.Events.CurrentSelected) ?? NavigationManager.Instance?.runningScene;
    }

    private static SceneObject? ScreenOf(SceneObject? pressed)
    {
        // A button pressed on a screen that has since gone asked for nothing now.
        if (pressed is not { IsDestroyed: false, PendingDestroy: false, ActiveInHierarchy: true }) return null;
        for (var o = pressed; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is not null) return o;
        return null;
    }

    protected override void Update()
    {
        // The screen that asked has gone (loading ended, the back key left the stage): nothing is left to open.
        if (_screen is { } screen && (screen.IsDestroyed || screen.PendingDestroy || !screen.ActiveInHierarchy))
        {
            _passed = null;
            Destroy(gameObject);
            return;
        }
        // A screen built after the gate (the menu when loading ends) must not cover it.
        if (World.Roots[^1] != gameObject) gameObject.SetParent(null, keepWorldPlace: false);
        var input = World.Input;
        if (input.PointerPressed) _holding = IsOver(this.Assigned(holdButton));
        if (_holding && input.PointerHeld && IsOver(holdButton!))
        {
            if (_held == 0) Play(SoundEffect.itemclick);
            _held += World.Clock.DeltaTime;
        }
        else
        {
            if (_held > 0 && _held < HoldSeconds) Play(SoundEffect.notyet);
            _holding = false;
            _held = 0;
        }
        if (progress is not null) progress.FillAmount = MathF.Min(_held / HoldSeconds, 1f);
        if (_held >= HoldSeconds) Pass();
    }

    /// <summary>The close button: back to the game, nothing opened.</summary>
    public void close()
    {
        Play(SoundEffect.play);
        Destroy(gameObject);
    }

    private void Pass()
    {
        _holding = false;
        _held = 0;
        Play(SoundEffect.amazing);
        Destroy(gameObject);
        var passed = _passed;
        _passed = null;
        passed?.Invoke();
    }

    /// <summary>Through the sound manager, or the gate's own source while loading (the manager is not up yet).</summary>
    private void Play(SoundEffect effect)
    {
        if (SoundManager.Instance is { } sound) sound.Play(effect);
        else gameObject.GetComponent<AudioSource>()?.PlayOneShot(GameAudio.Clip(effect));
    }

    private bool IsOver(SceneObject target) =>
        World.Events.HitTest(World.Camera.ScreenToWorld(World.Input.PointerPosition))?.IsAtOrUnder(target) == true;
}
