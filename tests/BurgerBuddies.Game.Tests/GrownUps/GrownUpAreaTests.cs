/*
 * Plays the grown-ups' corner, the more-games scene and the settings they keep, on the real
 * content with no window. Each test starts a host, presses objects by their path, lets frames
 * pass, and reads the result from the scene, the preferences or the recorded sounds. Area brings a
 * test from the title screen through the gate into the corner; tests of the scene itself or of the
 * story start there directly. Many end by checking that the world recorded no faults, which the
 * other asserts would not show.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game;
using BurgerBuddies.Game.GrownUps;
using BurgerBuddies.Game.Selection;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.GrownUps;

public sealed class GrownUpAreaTests
{
    private static void PassGate(HeadlessHost host) => Gate.Pass(host);

    /// <summary>
    /// Opens the corner as a player would. The two asserts around PassGate make each test that
    /// starts here also prove that the button alone does not open the corner. Pass a library only
    /// when the test changes it; otherwise the shared one is used.
    /// </summary>
    private static HeadlessHost Area(Engine.Templates.ContentLibrary? content = null)
    {
        var host = new HeadlessHost(new Engine.Scene.World(audio: new RecordingAudio()));
        GameBoot.Start(host.World, content ?? RealContent.Content, "MAINMENU");
        host.Step();
        host.RunSeconds(0.5f);
        Press.On(host, "mainMenu/mainPanel/grownUpButton");
        Assert.Null(host.World.Find("grownUpArea"));
        PassGate(host);
        Assert.NotNull(host.World.Find("grownUpArea"));
        return host;
    }

    /// <summary>
    /// Names of the visible screens in root order, which matters because the tests compare whole
    /// sequences. Roots waiting to be destroyed are left out, since a closed screen can still be in
    /// the list.
    /// </summary>
    private static string[] Shown(HeadlessHost host) =>
        host.World.Roots.Where(r => r.GetComponent<Canvas>() is not null && !r.PendingDestroy && r.ActiveSelf).Select(r => r.Name).ToArray();

    [Fact]
    public void The_area_sets_the_volumes_and_full_screen_and_keeps_the_volumes()
    {
        var host = Area();
        var sound = SoundManager.Required;
        Press.On(host, "grownUpArea/card/music/up");
        Press.On(host, "grownUpArea/card/sounds/down");
        Press.On(host, "grownUpArea/card/sounds/down");
        Press.On(host, "grownUpArea/card/screen/switch");

        Assert.Equal(0.65f, sound.Background!.Volume, 3);
        // Effects play from the source on the sound manager's own object, music from Background,
        // so the two volumes are read in different places.
        Assert.Equal(0.6f, sound.gameObject.Require<AudioSource>().Volume, 3);
        Assert.Equal(0.65f, host.World.Find("grownUpArea/card/music/bar/fill")!.Require<Image>().FillAmount, 3);
        var prefs = host.World.Services.Preferences;
        // Preferences hold whole percents while the sources hold fractions: 65 against 0.65.
        Assert.Equal((65, 60), (prefs.GetInt(GrownUpSettings.MusicKey), prefs.GetInt(GrownUpSettings.EffectsKey)));
        // Full screen is on when the corner opens, so a single press turns it off.
        Assert.False(host.World.Services.Display.FullScreen);
        Assert.Equal("switch_off", host.World.Find("grownUpArea/card/screen/switch")!.Require<Image>().Sprite!.Name);

        // The next game starts at the saved volumes.
        var next = new HeadlessHost(new Engine.Scene.World(new GameServices { Preferences = prefs }, new RecordingAudio()));
        // Only the preferences pass from the first world to this one, so the volumes below must
        // come from what was saved.
        GameBoot.Start(next.World, RealContent.Content, "MAINMENU");
        next.Step();
        Assert.Equal(0.65f, SoundManager.Required.Background!.Volume, 3);
        Assert.Equal(0.6f, SoundManager.Required.gameObject.Require<AudioSource>().Volume, 3);
    }

    [Fact]
    public void The_full_screen_switch_follows_the_window_changed_outside_the_corner()
    {
        var host = Area();
        var display = host.World.Services.Display;
        // Looks the switch up again at each call, so it gives the picture of the moment.
        string Switch() => host.World.Find("grownUpArea/card/screen/switch")!.Require<Image>().Sprite!.Name;
        Assert.Equal((true, "switch_on"), (display.FullScreen, Switch()));

        // F11 (or the window manager) leaves full screen while the corner is open.
        display.SetFullScreen(false);
        // The display was changed behind the corner's back; the switch gets one frame to catch up.
        host.Step();
        Assert.Equal("switch_off", Switch());

        // The press must work from the display's real state. Had the switch remembered its own
        // last "on", this press would ask for "off".
        Press.On(host, "grownUpArea/card/screen/switch");
        Assert.Equal((true, "switch_on"), (display.FullScreen, Switch()));
        // The press left full screen on, so it is turned off first; only then does the last change
        // show the switch following from off to on.
        display.SetFullScreen(false);
        host.Step();
        display.SetFullScreen(true);
        host.Step();
        Assert.Equal("switch_on", Switch());
    }

    [Fact]
    public void The_touch_screen_switch_turns_touch_mode_on_and_off()
    {
        var host = Area();
        var display = host.World.Services.Display;
        string Switch() => host.World.Find("grownUpArea/card/touch/switch")!.Require<Image>().Sprite!.Name;
        // Touch mode starts off, unlike full screen, so the first press turns it on.
        Assert.Equal((false, "switch_off"), (display.TouchScreen, Switch()));

        Press.On(host, "grownUpArea/card/touch/switch");
        Assert.Equal((true, "switch_on"), (display.TouchScreen, Switch()));
        Press.On(host, "grownUpArea/card/touch/switch");
        Assert.Equal((false, "switch_off"), (display.TouchScreen, Switch()));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Starting_over_is_asked_again_and_no_keeps_the_stages()
    {
        var host = Area();
        var prefs = host.World.Services.Preferences;
        // Sets each flag first, so that "no" has something to keep and "yes" something to clear.
        foreach (var key in UnlockFlags.All) prefs.SetInt(key, 1);

        Press.On(host, "grownUpArea/card/reset/button");
        Press.On(host, "grownUpArea/resetPrompt/resetNo");
        Assert.All(UnlockFlags.All, k => Assert.Equal(1, prefs.GetInt(k)));

        Press.On(host, "grownUpArea/card/reset/button");
        Press.On(host, "grownUpArea/resetPrompt/resetYes");
        Assert.All(UnlockFlags.All, k => Assert.Equal(0, prefs.GetInt(k)));
        // The prompt is hidden, not removed: Find must still return it.
        Assert.False(host.World.Find("grownUpArea/resetPrompt")!.ActiveSelf);

        Press.On(host, "grownUpArea/card/closeButton");
        Assert.Equal(["mainMenu"], Shown(host));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void More_games_is_a_scene_whose_games_open_through_the_gate_and_whose_next_brings_the_menu_back()
    {
        var host = Area();
        Press.On(host, "grownUpArea/card/moreGames/button");
        // The scene change needs a frame after the press before the old screens are gone.
        host.Step();
        Assert.Equal(["moreGames"], Shown(host));

        var view = host.World.Find("moreGames/moregame/view")!.Require<ScrollSnapRect>();
        // Pages count from 0, so with four pages one press of the arrow gives page 1.
        Assert.Equal(4, view.PageCount);
        Press.On(host, "moreGames/moregame/nextPage");
        // Gives the page time to finish sliding before it is read and an icon on it is pressed.
        host.RunSeconds(1);
        Assert.Equal(1, view.CurrentPage);
        Press.On(host, "moreGames/moregame/view/pages/page1/game8/icon");
        PassGate(host);
        // The recorder keeps each opened link, so comparing the whole list also proves that the
        // press opened just one.
        Assert.Equal(["https://sunnyspoon.example/games/rocket-pals"], ((RecordingLinkOpener)host.World.Services.Links).Opened);

        // This button leads to the title screen alone; skipButton, tested below, brings the corner
        // back with it.
        Press.On(host, "moreGames/moregame/nextButton/button");
        host.Step();
        Assert.Equal(["mainMenu"], Shown(host));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void Close_goes_back_to_the_grown_ups_corner_over_the_title_screen()
    {
        var host = Area();
        Press.On(host, "grownUpArea/card/moreGames/button");
        host.Step();
        Assert.Equal(["moreGames"], Shown(host));

        Press.On(host, "moreGames/moregame/skipButton/button");
        host.RunFrames(3);
        // The order is part of the check: the menu comes first and the corner after it, over the
        // menu.
        Assert.Equal(["mainMenu", "grownUpArea"], Shown(host));
        Press.On(host, "grownUpArea/card/closeButton");
        host.Step();
        Assert.Equal(["mainMenu"], Shown(host));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>
    /// Here no corner was open before the scene, so the same button as in the test above must not
    /// bring one up.
    /// </summary>
    [Fact]
    public void Started_on_the_more_games_scene_close_brings_the_title_screen()
    {
        var host = RealContent.Start(GrownUpArea.MoreGamesScene);
        host.RunSeconds(0.5f);
        Assert.Equal(["moreGames"], Shown(host));
        Press.On(host, "moreGames/moregame/skipButton/button");
        host.RunFrames(3);
        Assert.Equal(["mainMenu"], Shown(host));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void The_arrows_fade_where_there_is_no_page_beyond()
    {
        var host = RealContent.Start(GrownUpArea.MoreGamesScene);
        host.RunSeconds(0.5f);
        var view = host.World.Find("moreGames/moregame/view")!.Require<ScrollSnapRect>();
        (bool Prev, bool Next) Faded() => (Fades("prevPage"), Fades("nextPage"));
        // An arrow counts as faded only when its colour is exactly DeadArrow; a half-way tint
        // would read as not faded.
        bool Fades(string arrow) => host.World.Find("moreGames/moregame/" + arrow)!.Require<Image>().Color == ScrollSnapRect.DeadArrow;

        var seen = new List<(int, bool, bool)> { (view.CurrentPage, Faded().Prev, Faded().Next) };
        // One press more than there are pages to turn: from page 0 three presses reach page 3, and
        // the fourth must change nothing.
        for (var i = 0; i < 4; i++)
        {
            Press.On(host, "moreGames/moregame/nextPage");
            host.RunSeconds(1);
            seen.Add((view.CurrentPage, Faded().Prev, Faded().Next));
        }
        Press.On(host, "moreGames/moregame/prevPage");
        host.RunSeconds(1);
        seen.Add((view.CurrentPage, Faded().Prev, Faded().Next));

        // Each entry is page, previous faded, next faded. Page 3 stands twice because of the extra
        // press, and the last entry shows the next arrow coming back on page 2.
        Assert.Equal([(0, true, false), (1, false, false), (2, false, false), (3, false, true), (3, false, true), (2, false, false)], seen);
    }

    [Fact]
    public void Its_walkthrough_turns_a_page_by_the_arrow_and_one_by_a_swipe_then_goes_back_to_play()
    {
        var host = RealContent.Start(GrownUpArea.MoreGamesScene);
        var view = host.World.Find("moreGames/moregame/view")!.Require<ScrollSnapRect>();
        var pages = new List<int>();
        // Notes a page only when it changes. The walkthrough ends by leaving the scene while this
        // hook goes on running, so a destroyed view must be skipped.
        host.BeforeFrame += () => { if (!view.Owner.IsDestroyed && (pages.Count == 0 || pages[^1] != view.CurrentPage)) pages.Add(view.CurrentPage); };
        RealWalkthroughs.Play(host, GrownUpArea.MoreGamesScene);
        host.RunFrames(3);
        // Two turns in this order and no page visited twice: one by the arrow, one by the swipe.
        Assert.Equal([0, 1, 2], pages);
        Assert.Equal(["mainMenu"], Shown(host));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    [Fact]
    public void A_language_chosen_by_its_own_name_rebuilds_the_menu_and_the_corner_in_it_and_is_remembered()
    {
        // A library of its own: choosing a language changes what its templates build.
        var content = Engine.Templates.ContentLibrary.Load(RealContent.Dir, GameBehaviours.Create(), GameSounds.ClipNames, "en");
        var host = Area(content);
        var audio = (RecordingAudio)host.World.Audio;
        Press.On(host, "grownUpArea/card/language/de");

        Assert.Equal("de", content.Strings.Language);
        Assert.Equal("Wir kochen zusammen einen Burger!", host.World.Find("mainMenu/mainPanel/subtitle")!.Require<TextLabel>().Text);
        Assert.Equal("Für Erwachsene", host.World.Find("grownUpArea/card/title")!.Require<TextLabel>().Text);
        // The corner is built anew in the chosen language, so the old one must be gone or on its
        // way out; two live corners would fail here.
        Assert.Single(host.World.Roots, r => r.Name == "grownUpArea" && !r.PendingDestroy);
        Assert.Equal("pill_on", host.World.Find("grownUpArea/card/language/de")!.Require<Image>().Sprite!.Name);
        Assert.Equal("pill_off", host.World.Find("grownUpArea/card/language/en")!.Require<Image>().Sprite!.Name);
        // The language's name is spoken by the clip of the language just chosen, not of the one
        // before.
        Assert.Contains("say.de.language.de", audio.Played);
        Assert.Equal("de", GameLanguages.Saved(host.World.Services.Preferences));
        // Rebuilding the menu must not push it again: a second entry would leave an extra step on
        // the way back.
        Assert.Equal([GameScene.MAINMENU], NavigationManager.Required.navigationStack.ToArray());
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>
    /// The last value is what the preference holds after one press: 0 for a setting that starts on,
    /// 1 for one that starts off.
    /// </summary>
    [Theory]
    [InlineData("readAloud", "readAloud", 0)]
    [InlineData("calm", GrownUpSettings.CalmKey, 1)]
    [InlineData("switchMode", GrownUpSettings.SwitchModeKey, 1)]
    public void Each_switch_flips_its_setting_keeps_it_and_shows_it(string row, string key, int afterOnePress)
    {
        var host = Area();
        var prefs = host.World.Services.Preferences;
        string Switch() => host.World.Find($"grownUpArea/card/{row}/switch")!.Require<Image>().Sprite!.Name;
        // The start is checked on the picture only, and is the opposite of what one press gives.
        Assert.Equal(afterOnePress == 1 ? "switch_off" : "switch_on", Switch());

        Press.On(host, $"grownUpArea/card/{row}/switch");
        Assert.Equal(afterOnePress, prefs.GetInt(key));
        Assert.Equal(afterOnePress == 1 ? "switch_on" : "switch_off", Switch());
        Press.On(host, $"grownUpArea/card/{row}/switch");
        // The second press must save the starting value again: 1 - 0 = 1 for readAloud, 1 - 1 = 0
        // for the others.
        Assert.Equal(1 - afterOnePress, prefs.GetInt(key));
    }

    [Fact]
    public void The_step_time_moves_by_half_seconds_between_its_limits()
    {
        var host = Area();
        var prefs = host.World.Services.Preferences;
        string Shown() => host.World.Find("grownUpArea/card/pace/value")!.Require<TextLabel>().Text;
        Assert.Equal("1.5 s", Shown());

        // Two presses go from 1.5 to 0.5 s; the other two must be held at the limit.
        for (var i = 0; i < 4; i++) Press.On(host, "grownUpArea/card/pace/down");
        Assert.Equal((GrownUpSettings.FastestPace, "0.5 s"), (prefs.GetInt(GrownUpSettings.SwitchPaceKey), Shown()));
        // From 0.5 to 5.0 s takes nine steps of a half, so the last three of the twelve press
        // against the upper limit.
        for (var i = 0; i < 12; i++) Press.On(host, "grownUpArea/card/pace/up");
        Assert.Equal((GrownUpSettings.SlowestPace, "5.0 s"), (prefs.GetInt(GrownUpSettings.SwitchPaceKey), Shown()));
        Assert.Contains("say.en.grownups.switchpace", ((RecordingAudio)host.World.Audio).Played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_story_is_read_aloud_unless_a_grown_up_turned_it_off_and_a_skip_silences_it(bool readAloud)
    {
        var host = RealContent.Start("MAINMENU");
        // Must come before the play button, as the story begins to speak once it opens.
        if (!readAloud) Game.Voices.Narrator.SetReadsAloud(host.World, false);
        var audio = (RecordingAudio)host.World.Audio;
        Press.On(host, "mainMenu/mainPanel/play/playButton");
        // Long enough for the second line to have begun, too short for the third, as the exact
        // list below requires.
        host.RunSeconds(4.5f);

        var said = audio.Played.Where(n => n.StartsWith("say.", StringComparison.Ordinal)).ToList();
        Assert.Equal(readAloud ? ["say.en.story.1", "say.en.story.2"] : [], said);
        // Turning reading off silences only the narrator; the characters' own sounds still play.
        Assert.Contains(audio.Played, n => n.StartsWith("kitty", StringComparison.Ordinal) || n.StartsWith("chef", StringComparison.Ordinal));
        var voice = SoundManager.Required.Voice;
        // Shows that a line is still being spoken at this moment, without which the silence after
        // the skip would prove nothing.
        Assert.Equal(readAloud, audio.IsSounding(voice));
        Press.On(host, "mainMenu/storyPanel/skipButton");
        Assert.False(audio.IsSounding(voice));
    }

    [Fact]
    public void Calm_stops_the_flashing_star_and_slows_the_idle_sways()
    {
        var host = RealContent.Start("MAINMENU");
        GrownUpSettings.SetCalm(host.World, true);
        var sway = host.World.Find("mainMenu/mainPanel/chef")!.Require<Engine.Animation.AnimationPlayer>();
        var (before, clipLength) = (sway.Time, sway.Current!.Length);
        host.RunSeconds(0.4f);
        // Calm runs the sway at half speed, so 0.4 s moves it by 0.2. Adding the length before the
        // remainder covers a loop in between: in a clip of 2 s, from 1.9 to 0.1 gives 0.1 - 1.9 +
        // 2 = 0.2.
        Assert.Equal(0.2f, (sway.Time - before + clipLength) % clipLength, 0.02f);
        Press.On(host, "mainMenu/mainPanel/play/playButton");
        var star = host.World.Find("mainMenu/storyPanel/frame8/sparkle")!;
        // Waits out the first eight story steps, so that the frame with the star is up; the next
        // assert confirms it.
        host.RunSeconds(MainPanel.StoryWaits.Take(8).Sum());
        Assert.True(star.ActiveInHierarchy);
        // Samples two seconds in steps of a tenth, since one look could fall on a moment when a
        // flashing star happens to be at full size.
        for (var i = 0; i < 20; i++)
        {
            host.RunSeconds(0.1f);
            Assert.Equal(System.Numerics.Vector3.One, star.LocalScale);
        }
    }
}
