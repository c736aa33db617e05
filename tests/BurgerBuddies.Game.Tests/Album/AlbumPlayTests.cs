/*
 * Plays the real game without a window and looks at what its album shows. Launch starts a new
 * world on a chosen screen and day, and the starts within a test share one preferences file in a
 * temporary directory, so what one game stored is what the next one reads. Before each start, and
 * before the directory is deleted, Quit waits for the last store to finish writing. One test cooks
 * three burgers and pages through them after a restart, the other opens an album with nothing in
 * it.
 */
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Album;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Tests.Album;

/// <summary>The album on the real screens, kept in a real preferences file across restarts.</summary>
public sealed class AlbumPlayTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("album-").FullName;
    private string PrefsFile => Path.Combine(_dir, "prefs.json");

    // The last game's store: its writer finishes before the next start reads the file, as when a game quits.
    private JsonFilePreferences? _store;

    /// <summary>
    /// The store is flushed before the directory goes, so that its writer is not still busy with a
    /// file that is being deleted.
    /// </summary>
    public void Dispose()
    {
        Quit();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Without a store yet there is nothing to wait for and the check passes, which the first
    /// Launch relies on. Otherwise a flush that does not finish within 30 seconds fails the test.
    /// </summary>
    private void Quit() => Assert.True(_store?.Flush(TimeSpan.FromSeconds(30)) ?? true);

    /// <summary>
    /// A clock that stands still. Its local zone is UTC, so the local day is the day given to
    /// Launch whatever zone the machine is in.
    /// </summary>
    private sealed class FixedDay(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>A fresh start of the game on a screen, reading the preferences file as a new process would.</summary>
    private HeadlessHost Launch(string screen, DateOnly day)
    {
        var log = new RecordingLog();
        // This must come before the new store is made: a store that read the file while the last
        // one was still writing could miss the newest page.
        Quit();
        _store = new JsonFilePreferences(PrefsFile, log);
        var services = new GameServices
        {
            Log = log,
            Preferences = _store,
            Time = new FixedDay(new DateTimeOffset(day, new TimeOnly(10, 0), TimeSpan.Zero)),
        };
        var host = new HeadlessHost(new World(services, new RecordingAudio()));
        GameBoot.Start(host.World, RealContent.Content, screen);
        host.Step();
        return host;
    }

    /// <summary>
    /// Takes the last Selection root that is not about to be destroyed, since an outgoing screen
    /// may still be among the roots. The album is found even while it is closed and inactive.
    /// </summary>
    private static SceneObject Album(HeadlessHost host) => host.World.Roots.Last(r => r.Name == "Selection" && !r.PendingDestroy).Find("album")!;

    [Fact]
    public void The_album_shows_the_burgers_of_three_finished_recipes_after_a_restart()
    {
        string[][] orders =
        [
            ["salad", "tikki", "cheese", "cucumber", "tomato", "onion"],
            ["onion", "tomato", "cucumber", "cheese", "tikki", "salad"],
            ["cheese", "salad", "onion", "tikki", "cucumber", "tomato"],
        ];
        // Each burger is made in a game of its own, on 20, 21 and 22 December, so the three pages
        // can come together only through the file.
        for (var i = 0; i < orders.Length; i++)
        {
            var host = Launch("LEVEL5", new DateOnly(2026, 12, 20 + i));
            host.RunSeconds(0.5f);
            var p = new BurgerPlayer(host);
            foreach (var layer in orders[i]) p.Tap(p.Dish(layer), 0.3f);
            p.Finish();
            p.Tap(p.Stage.next!);
            // The last fault is passed as the message, so a failure shows what went wrong in the
            // game and not just a count.
            Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
        }

        // Day 24 is later than the three cooking days, so a card that showed today's date instead
        // of the stored one would fail below.
        var again = Launch("SELECTION", new DateOnly(2026, 12, 24));
        again.RunSeconds(1);
        var album = Album(again);
        Assert.False(album.ActiveSelf);
        // The album is opened as a player would, by a click where its button is on the screen,
        // which also checks that nothing covers the button.
        again.Input.Click(again.ScreenOf(again.World.Roots.Last(r => r.Name == "Selection").Find("albumButton")!));
        again.RunSeconds(0.5f);
        Assert.True(album.ActiveInHierarchy);
        var view = album.Require<AlbumView>();
        var snap = album.Find("view")!.Require<ScrollSnapRect>();
        Assert.Equal(3, snap.PageCount);
        Assert.Equal(2, snap.CurrentPage); // the newest on top
        Assert.False(album.Find("empty")!.ActiveSelf);
        Assert.Equal("3 / 3", album.Find("counter")!.Require<TextLabel>().Text);
        // On the last of three pages there is a way back but none forward.
        Assert.Equal((true, false), (album.Find("prevPage")!.ActiveSelf, album.Find("nextPage")!.ActiveSelf));
        // Cards lie oldest first, so card i belongs to orders[i] and to day 20 + i.
        var cards = album.Find("view/pages")!.Children;
        for (var i = 0; i < orders.Length; i++)
        {
            var burger = cards[i].Find("burger")!;
            // Children 1 to 6 are the six layers from the bottom up. Children 0 and 7 lie below
            // and above them and take part in the height check only.
            var sprites = Enumerable.Range(1, 6).Select(k => burger.GetChild(k).Require<Image>().Sprite!.Name);
            Assert.Equal(orders[i].Select(l => "burger_" + l), sprites);
            // Heights equal to their own sorted copy never go down from one child to the next, so
            // the pictures are stacked in the order they are listed.
            var heights = Enumerable.Range(0, 8).Select(k => burger.GetChild(k).LocalPosition.Y).ToArray();
            Assert.Equal(heights.Order(), heights);
            Assert.Equal($"{20 + i} December 2026", cards[i].Find("date")!.Require<TextLabel>().Text);
        }

        // Back one page with the arrow, then closed: the stages are there again.
        again.Input.Click(again.ScreenOf(album.Find("prevPage")!));
        // Both conditions are needed: the page must be the middle one and the scrolling must have
        // come to rest. If that takes more than 3 seconds the check fails.
        Assert.True(again.RunUntil(() => snap.CurrentPage == 1 && !snap.Snapping, 3));
        Assert.Equal("2 / 3", album.Find("counter")!.Require<TextLabel>().Text);
        // Exactly one page sound: opening the album made none, and one press on the arrow made no
        // second one.
        Assert.Single(((RecordingAudio)again.World.Audio).Played, "pageturn");
        Assert.Equal((true, true), (album.Find("prevPage")!.ActiveSelf, album.Find("nextPage")!.ActiveSelf));
        again.Input.Click(again.ScreenOf(album.Find("closeButton")!));
        again.RunSeconds(0.3f);
        Assert.False(album.ActiveSelf);
        Assert.Equal(3, view.Pages.Count);
        Assert.True(again.World.Faults.Count == 0, again.World.Faults.Last);
    }

    [Fact]
    public void With_nothing_kept_the_album_says_how_to_fill_it()
    {
        var host = Launch("SELECTION", new DateOnly(2026, 12, 24));
        host.RunSeconds(1);
        var album = Album(host);
        // Opened by calling the view directly; the way through the button is covered by the test
        // above.
        album.Require<AlbumView>().open();
        host.RunSeconds(0.5f);
        Assert.True(album.Find("empty")!.ActiveInHierarchy);
        Assert.Equal(0, album.Find("view")!.Require<ScrollSnapRect>().PageCount);
        Assert.False(album.Find("prevPage")!.ActiveSelf || album.Find("nextPage")!.ActiveSelf);

        // The cards below do not hear a press on the album: the open card starts nothing, a locked one does not shake.
        var selection = host.World.Roots.Last(r => r.Name == "Selection");
        var played = ((RecordingAudio)host.World.Audio).Played;
        // Sounds played up to here are skipped below, so only those that follow the two clicks are
        // judged.
        var before = played.Count;
        foreach (var card in new[] { "buttons/ingredientButton", "buttons/burgerButton" })
        {
            // The click is aimed at the card's place on the screen, where the open album lies over
            // it and has to take the press.
            host.Input.Click(host.ScreenOf(selection.Find(card)!));
            host.RunSeconds(0.5f);
        }
        // A card that had heard the press would have started its stage, and this screen would be
        // on its way out.
        Assert.False(selection.PendingDestroy);
        Assert.DoesNotContain("notyet", played.Skip(before));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
