using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The grown-ups' corner behind the gate: music and effects volume, full screen, touch screen, starting the stages over
/// (asked twice), and the maker's other games. Closing it leaves the screen under it as it was.</summary>
public sealed class GrownUpArea : Behaviour
{
    public const string MoreGamesScene = "moreGames";
    public const float VolumeStep = 0.2f;

    public Image? musicLevel;
    public Image? soundLevel;
    /// <summary>The full-screen switch, showing <see cref="switchOn"/> or <see cref="switchOff"/>.</summary>
    public Image? fullScreenSwitch;
    /// <summary>Touch-screen mode (no cursor, no hover), same pictures.</summary>
    public Image? touchSwitch;
    public Sprite? switchOn;
    public Sprite? switchOff;
    /// <summary>"Start over?": shown by the reset button, answered by resetYes and resetNo.</summary>
    public SceneObject? resetPrompt;

    protected override void Start() => Show();

    public void musicDown() => Music(-VolumeStep);
    public void musicUp() => Music(VolumeStep);
    public void soundDown() => Sound(-VolumeStep);
    public void soundUp() => Sound(VolumeStep);

    public void fullScreen()
    {
        Click();
        World.Services.Display.SetFullScreen(!World.Services.Display.FullScreen);
        Show();
    }

    public void touchScreen()
    {
        Click();
        World.Services.Display.SetTouchScreen(!World.Services.Display.TouchScreen);
        Show();
    }

    public void askReset()
    {
        Click();
        this.Assigned(resetPrompt).SetActive(true);
    }

    public void resetYes()
    {
        // One save: a crash can never leave some stages locked again and others not.
        World.Services.Preferences.Edit(p => { foreach (var key in UnlockFlags.All) p.SetInt(key, 0); });
        World.Services.Log.Info("progress reset: every stage but the first is locked again");
        SoundManager.Instance?.Play(SoundEffect.swipe);
        this.Assigned(resetPrompt).SetActive(false);
    }

    public void resetNo()
    {
        Click();
        this.Assigned(resetPrompt).SetActive(false);
    }

    /// <summary>The maker's other games, a scene of their own; its next button brings the game back.</summary>
    public void moreGames()
    {
        Click();
        World.LoadScene(MoreGamesScene);
    }

    public void close()
    {
        Click();
        Destroy(gameObject);
    }

    private void Music(float by)
    {
        if (SoundManager.Instance is not { } sound) return;
        GrownUpSettings.SetMusic(World, sound, sound.Background is { } b ? b.Volume + by : 0);
        Click();
        Show();
    }

    private void Sound(float by)
    {
        if (SoundManager.Instance is not { } sound) return;
        GrownUpSettings.SetEffects(World, sound, sound.Effects.Volume + by);
        Click();
        Show();
    }

    private static void Click() => SoundManager.Instance?.PlayClickSound();

    private void Show()
    {
        var sound = SoundManager.Instance;
        if (musicLevel is not null) musicLevel.FillAmount = sound?.Background?.Volume ?? 0;
        if (soundLevel is not null) soundLevel.FillAmount = sound?.gameObject.GetComponent<AudioSource>()?.Volume ?? 0;
        if (fullScreenSwitch is not null)
            fullScreenSwitch.Sprite = World.Services.Display.FullScreen ? switchOn : switchOff;
        if (touchSwitch is not null)
            touchSwitch.Sprite = World.Services.Display.TouchScreen ? switchOn : switchOff;
    }
}
