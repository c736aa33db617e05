/*
 * Checks that stores sharing one preferences file do not take each other's album pages. The first
 * test does it step by step in one process, with two stores opened before either has written. The
 * second starts two writer processes that keep burgers at the same time, waits for both to end and
 * reads the file afterwards. In both, page numbers without a gap or a repeat are the proof, and
 * the log must hold no warning or error.
 */
using System.Diagnostics;
using BurgerBuddies.PreferencesWriter;
using System.Globalization;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Game.Album;
using static BurgerBuddies.Game.Album.BurgerLayer;

namespace BurgerBuddies.Game.Tests.Album;

/// <summary>Two games open at once on one progress file, both keeping burgers: no page is lost or overwritten.</summary>
public sealed class AlbumSharingTests : IDisposable
{
    private static readonly DateOnly Day = new(2026, 12, 24);
    private readonly string _dir = Directory.CreateTempSubdirectory("album-sharing-").FullName;
    private readonly RecordingLog _log = new();

    private string PrefsFile => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_game_that_has_not_seen_the_other_s_page_numbers_its_own_after_it()
    {
        // Both stores are opened on a file that does not exist yet, so neither knows of a page
        // when the burgers are kept.
        var first = new JsonFilePreferences(PrefsFile, _log);
        var second = new JsonFilePreferences(PrefsFile, _log);

        BurgerAlbum.Keep(first, Day, [salad], _log);
        // The first page has to be in the file before the second store writes; without this wait
        // the order of the two pages would be open.
        Assert.True(first.Flush(TimeSpan.FromSeconds(30)));
        BurgerAlbum.Keep(second, Day, [tikki], _log); // its own view still counts no page
        Assert.True(second.Flush(TimeSpan.FromSeconds(30)));

        // A third, new store shows what is really in the file, apart from what the other two hold
        // in memory.
        var pages = BurgerAlbum.Read(new JsonFilePreferences(PrefsFile, _log), _log);
        Assert.Equal([0, 1], pages.Select(p => p.Number));
        Assert.Equal([[salad], [tikki]], pages.Select(p => p.Layers));
        Assert.Equal([0, 1], BurgerAlbum.Read(second, _log).Select(p => p.Number)); // and it sees both now
        Assert.DoesNotContain(_log.Lines, l => l.Level is LogLevel.Warn or LogLevel.Error);
    }

    /// <summary>
    /// The limit lies above the 90 seconds the writers get, which leaves the test time to report on
    /// them itself.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task Two_processes_keeping_burgers_at_once_keep_every_page()
    {
        const int perGame = 20;
        var games = new[] { Start(), Start() };
        // Both writers have to end with code 0 before the file is read, or pages could still be
        // missing.
        Assert.All(await WriterProcesses.RunToEnd(games, TimeSpan.FromSeconds(90)), code => Assert.Equal(0, code));

        var store = new JsonFilePreferences(PrefsFile, _log);
        // Two games with 20 burgers each must give the numbers 0 to 39, each once. A number taken
        // twice would overwrite a page and leave fewer.
        Assert.Equal(Enumerable.Range(0, 2 * perGame), BurgerAlbum.Read(store, _log).Select(p => p.Number));
        Assert.Equal(2 * perGame, store.GetInt(BurgerAlbum.CountKey));
        Assert.DoesNotContain(_log.Lines, l => l.Level is LogLevel.Warn or LogLevel.Error);

        // Starts one writer on the shared file. The arguments go in one by one through
        // ArgumentList, so a path with spaces stays one argument.
        Process Start()
        {
            string writer = Path.Combine(AppContext.BaseDirectory, "BurgerBuddies.PreferencesWriter.dll");
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { writer, PrefsFile, "--album", perGame.ToString(CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(arg);
            return Process.Start(info)!;
        }
    }
}
