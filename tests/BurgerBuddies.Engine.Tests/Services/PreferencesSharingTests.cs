/*
 * Opens several JsonFilePreferences stores on one file in a temporary folder and checks what each
 * of them sees after the others have written. Each write is followed by Saved(), which waits for
 * the writer thread, so the next store reads a finished file and the order of events is the order
 * of the lines. The last test repeats the idea with two real processes that write at the same
 * time.
 */
using System.Diagnostics;
using BurgerBuddies.PreferencesWriter;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

/// <summary>Two games open at once on one progress file.</summary>
public sealed class PreferencesSharingTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string PathOfFile => folder.File("preferences.json");

    [Fact]
    public void A_game_started_earlier_keeps_the_flag_another_game_stored_since()
    {
        var first = new JsonFilePreferences(PathOfFile, log);
        var second = new JsonFilePreferences(PathOfFile, log);

        // The first store loaded before this write, so its own save has to add its change to what
        // is on disk instead of writing out its older copy.
        second.SetInt("minceButton", 1);
        second.Saved();
        first.SetInt("saladButton", 1);
        first.Saved();

        var reopened = new JsonFilePreferences(PathOfFile, log);
        Assert.Equal(1, reopened.GetInt("minceButton"));
        Assert.Equal(1, reopened.GetInt("saladButton"));
        Assert.Equal(1, first.GetInt("minceButton"));
    }

    [Fact]
    public void A_reset_clears_what_was_stored_and_later_flags_stay()
    {
        var player = new JsonFilePreferences(PathOfFile, log);
        player.SetInt("saladButton", 1);
        player.Saved();
        var reset = new JsonFilePreferences(PathOfFile, log);
        reset.DeleteAll();
        reset.Saved();
        // This store still remembers saladButton from before the reset, and its next save must not
        // bring that flag back.
        player.SetInt("minceButton", 1);
        player.Saved();

        var reopened = new JsonFilePreferences(PathOfFile, log);
        Assert.False(reopened.HasKey("saladButton"));
        Assert.Equal(1, reopened.GetInt("minceButton"));
    }

    [Fact]
    public void Starting_a_game_leaves_the_temp_file_of_one_that_is_writing()
    {
        var writing = new JsonFilePreferences(PathOfFile, log);
        writing.SetInt("saladButton", 1);
        writing.Saved();
        string temp = PathOfFile + ".0123abcd.tmp";
        File.WriteAllText(temp, "{");
        // Holding the lock file stands in for a game in the middle of a write. Once it is
        // released, the next store to open removes the leftover temp file.
        using (var held = File.Open(PathOfFile + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            _ = new JsonFilePreferences(PathOfFile, log);
            Assert.True(File.Exists(temp));
        }

        _ = new JsonFilePreferences(PathOfFile, log);
        Assert.False(File.Exists(temp));
    }

    [Fact(Timeout = 120_000)]
    public async Task Two_processes_unlocking_different_stages_both_keep_their_flags()
    {
        // Each process writes 40 flags under its own prefix, a0 to a39 and b0 to b39, so a lost
        // update shows up as a missing key.
        const int perGame = 40;
        var games = new[] { Start("a"), Start("b") };
        Assert.All(await WriterProcesses.RunToEnd(games, TimeSpan.FromSeconds(90)), code => Assert.Equal(0, code));

        // A lock file lives only while it is held.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.lock"));
        var store = new JsonFilePreferences(PathOfFile, log);
        for (int i = 0; i < perGame; i++)
        {
            Assert.Equal(1, store.GetInt("a" + i));
            Assert.Equal(1, store.GetInt("b" + i));
        }

        Process Start(string prefix)
        {
            string writer = Path.Combine(AppContext.BaseDirectory, "BurgerBuddies.PreferencesWriter.dll");
            var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { writer, PathOfFile, prefix, perGame.ToString(System.Globalization.CultureInfo.InvariantCulture) })
                info.ArgumentList.Add(arg);
            return Process.Start(info)!;
        }
    }
}
