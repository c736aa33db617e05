using System.Globalization;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>The grown-ups' corner behind the gate: music and effects volume, the language, full screen, touch screen,
/// reading aloud, calm, one-switch play and its step time, starting the stages over (asked twice), and the maker's
/// other games. Each setting's name is read aloud as it is used. Closing it leaves the screen under it as it was.</summary>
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
    public Image? readAloudSwitch;
    public Image? calmSwitch;
    public Image? switchModeSwitch;
    /// <summary>Shows the one-switch step time in <see cref="secondsFormat"/> ({s} seconds, {t} tenths).</summary>
    public TextLabel? paceLabel;
    public string secondsFormat = "{s}.{t} s";
    /// <summary>One button per language of <see cref="languages"/>, in the same order, showing <see cref="languageOn"/> when chosen.</summary>
    public SceneObject[] languageButtons = [];
    public string[] languages = [];
    public Sprite? switchOn;
    public Sprite? switchOff;
    public Sprite? languageOn;
    public Sprite? languageOff;
    /// <summary>"Start over?": shown by the reset button, answered by resetYes and resetNo.</summary>
    public SceneObject? resetPrompt;

    /// <summary>What the full-screen switch shows: F11 or the window manager may change the window under it.</summary>
    private bool _shownFullScreen;

    protected override void Start() => Show();

    protected override void Update()
    {
        if (World.Services.Display.FullScreen != _shownFullScreen) Show();
    }

    public void musicDown() => Music(-VolumeStep);
    public void musicUp() => Music(VolumeStep);
    public void soundDown() => Sound(-VolumeStep);
    public void soundUp() => Sound(VolumeStep);

    public void fullScreen()
    {
        Used("screen");
        World.Services.Display.SetFullScreen(!World.Services.Display.FullScreen);
        Show();
    }

    public void touchScreen()
    {
        Used("touch");
        World.Services.Display.SetTouchScreen(!World.Services.Display.TouchScreen);
        Show();
    }

    public void readAloud()
    {
        var on = !Narrator.ReadsAloud(World);
        Narrator.SetReadsAloud(World, on);
        if (on) Used("readAloud");
        else Click();
        Show();
    }

    public void calm()
    {
        GrownUpSettings.SetCalm(World, !PlaySettings.Calm(World));
        Used("calm");
        Show();
    }

    public void switchMode()
    {
        GrownUpSettings.SetSwitchMode(World, !GrownUpSettings.SwitchMode(World));
        Used("switchMode");
        Show();
    }

    public void paceDown() => Pace(-GrownUpSettings.PaceStep);
    public void paceUp() => Pace(GrownUpSettings.PaceStep);

    /// <summary>A language button: every screen from now on speaks it, the menu underneath and this corner at once.</summary>
    public void chooseLanguage()
    {
        if (World.Events.CurrentSelected is not { } pressed) return;
        var slot = Array.FindIndex(languageButtons, b => pressed.IsAtOrUnder(b));
        if (slot < 0 || slot >= languages.Length) return;
        var language = languages[slot];
        Click();
        if (language == GameContent.Language(World) || !GameLanguages.Choose(World, language)) return;
        World.Services.Log.Info($"language: {language}");
        NavigationManager.Instance?.Rebuild();
        Destroy(gameObject);
        GrownUpScreens.OpenArea(World, ignoreOpen: true);
        Narrator.Say(World, "language." + language);
    }

    public void askReset()
    {
        Click();
        this.Assigned(resetPrompt).SetActive(true);
        if (resetPrompt!.Find("title")?.GetComponent<TextLabel>()?.Key is { } key) Narrator.Say(World, key);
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
        Narrator.Stop(World);
        Destroy(gameObject);
    }

    private void Music(float by)
    {
        if (SoundManager.Instance is not { } sound) return;
        GrownUpSettings.SetMusic(World, sound, sound.Background is { } b ? b.Volume + by : 0);
        Used("music");
        Show();
    }

    private void Sound(float by)
    {
        if (SoundManager.Instance is not { } sound) return;
        GrownUpSettings.SetEffects(World, sound, sound.Effects.Volume + by);
        Used("sounds");
        Show();
    }

    private void Pace(int by)
    {
        GrownUpSettings.SetSwitchPace(World, GrownUpSettings.SwitchPace(World) + by);
        Used("pace");
        Show();
    }

    /// <summary>A click, and the row's name read aloud for a grown-up who does not read the game's language.</summary>
    private void Used(string row)
    {
        Click();
        if (gameObject.Find($"card/{row}/label")?.GetComponent<TextLabel>()?.Key is { } key) Narrator.Say(World, key);
    }

    private static void Click() => SoundManager.Instance?.PlayClickSound();

    private void Show()
    {
        var sound = SoundManager.Instance;
        if (musicLevel is not null) musicLevel.FillAmount = sound?.Background?.Volume ?? 0;
        if (soundLevel is not null) soundLevel.FillAmount = sound?.gameObject.GetComponent<AudioSource>()?.Volume ?? 0;
        _shownFullScreen = World.Services.Display.FullScreen;
        Switch(fullScreenSwitch, _shownFullScreen);
        Switch(touchSwitch, World.Services.Display.TouchScreen);
        Switch(readAloudSwitch, Narrator.ReadsAloud(World));
        Switch(calmSwitch, PlaySettings.Calm(World));
        Switch(switchModeSwitch, GrownUpSettings.SwitchMode(World));
        if (paceLabel is not null)
        {
            var tenths = GrownUpSettings.SwitchPace(World);
            paceLabel.Text = secondsFormat.Replace("{s}", (tenths / 10).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
                .Replace("{t}", (tenths % 10).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
        var current = GameContent.Language(World);
        for (var i = 0; i < languageButtons.Length && i < languages.Length; i++)
            if (languageButtons[i].GetComponent<Image>() is { } pill) pill.Sprite = languages[i] == current ? languageOn : languageOff;
    }

    private void Switch(Image? image, bool on)
    {
        if (image is not null) image.Sprite = on ? switchOn : switchOff;
    }
}
