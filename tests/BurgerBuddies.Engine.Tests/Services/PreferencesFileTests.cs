/*
 * Checks how the JSON preferences store treats files that are partly damaged, not regular,
 * read-only or locked. The values in memory must go on working in each case, while
 * LastSaveSucceeded and the warnings tell what happened on disk. Changes take effect at once and
 * are written on another thread, so tests call Saved before they look at the file or at the result
 * of the save. Make and Describe set up the awkward files and compare them before and after.
 */
using System.Diagnostics;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

/// <summary>Progress files that are damaged, odd or out of reach: play goes on and nothing readable is lost.</summary>
public sealed class PreferencesFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string PathOfFile => folder.File("preferences.json");

    private List<LogLine> Warnings => log.Lines.Where(l => l.Level == LogLevel.Warn).ToList();

    /// <summary>
    /// Values are judged one by one: 1.0 counts as the whole number 1, while text, 1e20 and
    /// 99999999999 do not fit an int and are dropped by name in the warning.
    /// </summary>
    [Theory]
    [InlineData("{\"saladButton\": 1, \"colour\": \"red\"}", "colour")]
    [InlineData("{\"saladButton\": 1.0, \"big\": 1e20}", "big")]
    [InlineData("{\"saladButton\": 1, \"big\": 99999999999}", "big")]
    public void One_bad_value_keeps_the_good_ones_and_the_original_aside_once(string content, string badKey)
    {
        File.WriteAllText(PathOfFile, content);

        var store = new JsonFilePreferences(PathOfFile, log);

        Assert.Equal(1, store.GetInt("saladButton"));
        Assert.False(store.HasKey(badKey));
        var warning = Assert.Single(Warnings);
        Assert.Contains(badKey, warning.Text, StringComparison.Ordinal);
        store.Saved();
        var aside = Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));

        // Opening again must neither warn nor set a second copy aside, or each start of the game
        // would add one more.
        _ = new JsonFilePreferences(PathOfFile, log);
        Assert.Single(Warnings);
        Assert.Single(Directory.GetFiles(folder.Path, "preferences.json.corrupt-*"));
    }

    public static TheoryData<string> Untouchables => ["folder", "too big", "fifo", "zero device"];

    /// <summary>
    /// Reading a FIFO without a writer can block for good and /dev/zero never ends, hence the time
    /// limit. xUnit applies it to async tests, so the work that might hang runs in Task.Run and the
    /// test itself only awaits it.
    /// </summary>
    [SkippableTheory(Timeout = 30_000)]
    [MemberData(nameof(Untouchables))]
    public async Task A_file_that_is_not_a_small_regular_file_is_never_read_nor_written_over(string kind)
    {
        Make(kind);
        var before = Describe();

        var store = await Task.Run(() =>
        {
            var s = new JsonFilePreferences(PathOfFile, log);
            s.SetInt("saladButton", 1);
            return s.Saved();
        });

        Assert.Equal(1, store.GetInt("saladButton"));
        Assert.False(store.LastSaveSucceeded);
        Assert.Single(Warnings);
        // The changed value lives in memory only; what stands at the path must have kept its kind,
        // link target and length.
        Assert.Equal(before, Describe());
        Assert.Empty(Directory.GetFiles(folder.Path, "preferences.json.corrupt-*"));
    }

    [Fact]
    public void A_read_only_file_is_played_with_and_never_written()
    {
        const string content = "{\"saladButton\": 1}";
        File.WriteAllText(PathOfFile, content);
        File.SetAttributes(PathOfFile, FileAttributes.ReadOnly);

        var store = new JsonFilePreferences(PathOfFile, log);
        // Both changes work in memory and neither reaches the file, so a new store still reads the
        // 1 that this one has deleted.
        store.SetInt("minceButton", 1);
        store.DeleteAll();
        store.Saved();

        Assert.False(store.HasKey("saladButton"));
        Assert.False(store.LastSaveSucceeded);
        Assert.Contains("is read-only", Assert.Single(Warnings).Text, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(PathOfFile));
        Assert.True(File.GetAttributes(PathOfFile).HasFlag(FileAttributes.ReadOnly));
        Assert.Equal(1, new JsonFilePreferences(PathOfFile, log).GetInt("saladButton"));
    }

    [Fact]
    public void A_lock_held_by_another_game_never_holds_up_a_change()
    {
        var store = new JsonFilePreferences(PathOfFile, log);
        // FileShare.None keeps the lock from being opened a second time, as another running game
        // would.
        using (File.Open(PathOfFile + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            store.SetInt("saladButton", 1);

            // Made at once, and waiting for the lock on the writer's thread, not the game's.
            Assert.Equal(1, store.GetInt("saladButton"));
            // With no time to wait, Flush reports that the change is not yet on disk.
            Assert.False(store.Flush(TimeSpan.Zero));
        }

        // Once the lock is released the waiting write goes through, and having waited is no reason
        // for a warning.
        store.Saved();
        Assert.Equal(1, new JsonFilePreferences(PathOfFile, log).GetInt("saladButton"));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_save_reports_whether_it_reached_the_disk()
    {
        var store = new JsonFilePreferences(PathOfFile, log);
        // Nothing is stored yet, but deleting still counts as a change whose save has a result to
        // report.
        store.DeleteAll();
        store.Saved();
        Assert.True(store.LastSaveSucceeded);

        string blocker = folder.File("a-file");
        File.WriteAllText(blocker, "");
        var unwritable = new JsonFilePreferences(Path.Combine(blocker, "game", "preferences.json"), log);
        unwritable.DeleteAll();
        unwritable.Saved();
        Assert.False(unwritable.LastSaveSucceeded);
    }

    /// <summary>
    /// Puts the named kind of thing where the preferences file belongs. Skip throws where the
    /// platform lacks it, which the skippable theory reports as skipped, not failed.
    /// </summary>
    private void Make(string kind)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(PathOfFile);
                break;
            case "too big":
                // Valid JSON padded with spaces to 8 bytes over the limit, so only its size can be
                // the reason to refuse it.
                File.WriteAllText(PathOfFile, "{\"a\": 1" + new string(' ', (int)PreferencesFileReader.MaxBytes) + "}");
                break;
            case "fifo":
                Skip.IfNot(OperatingSystem.IsLinux(), "FIFOs are made with mkfifo here");
                using (var mkfifo = Process.Start("mkfifo", PathOfFile)) mkfifo.WaitForExit(10_000);
                break;
            case "zero device":
                Skip.IfNot(File.Exists("/dev/zero"), "no /dev/zero");
                File.CreateSymbolicLink(PathOfFile, "/dev/zero");
                break;
        }
    }

    /// <summary>
    /// Describes what stands at the path without opening it, since opening a FIFO could block. For
    /// a link the target is given and the length left at 0.
    /// </summary>
    private string Describe()
    {
        var info = new FileInfo(PathOfFile);
        return Directory.Exists(PathOfFile) ? "folder" : $"{info.LinkTarget}|{(info.LinkTarget is null ? info.Length : 0)}";
    }
}
