/*
 * Checks that the integer store kept in a JSON file brings its values back, and that damaged
 * files, leftovers of a crash and unwritable folders cost no more than they must. Most tests
 * change one store, call Saved so that the change has been dealt with on disk, then open a second
 * store on the same path to see what really arrived. Warnings gathered in the shared log show
 * whether trouble was reported, and reported only once.
 */
using System.Text.Json;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

public sealed class JsonFilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no case sees another's files or
    /// warnings.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private IEnumerable<LogLine> Warnings => log.Lines.Where(l => l.Level == LogLevel.Warn);

    [Fact]
    public void Values_survive_into_a_new_instance_through_a_folder_it_had_to_create()
    {
        string path = Path.Combine(folder.Path, "not", "yet", "preferences.json");
        var first = new JsonFilePreferences(path, log);
        first.SetInt("stage", 4);
        // Differs from the key above only in case, so both values survive only if keys are
        // compared case-sensitively.
        first.SetInt("Stage", -7);
        first.SetInt("unlocked", int.MaxValue);
        first.Saved();

        var second = new JsonFilePreferences(path, log);

        Assert.Equal(4, second.GetInt("stage"));
        Assert.Equal(-7, second.GetInt("Stage"));
        Assert.Equal(int.MaxValue, second.GetInt("unlocked"));
        Assert.Equal(0, second.GetInt("never set"));
        Assert.False(second.HasKey("never set"));
        // A save goes through a temporary file, and none may be left once it is done.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
        Assert.Empty(Warnings);

        // The file is a flat object a person can read and edit.
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(path));
        Assert.Equal(JsonValueKind.Object, file.RootElement.ValueKind);
        Assert.Equal(4, file.RootElement.GetProperty("stage").GetInt32());
    }

    [Fact]
    public void Delete_all_is_written_through()
    {
        string path = folder.File("preferences.json");
        var first = new JsonFilePreferences(path, log);
        first.SetInt("stage", 4);
        first.DeleteAll();
        first.Saved();

        Assert.False(new JsonFilePreferences(path, log).HasKey("stage"));
    }

    /// <summary>
    /// Runs the same contract against the file store and the memory store, so that either can stand
    /// behind IPreferences.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_absent_key_reads_zero_and_delete_all_empties_the_store(bool onDisk)
    {
        IPreferences store = onDisk
            ? new JsonFilePreferences(folder.File("preferences.json"), log)
            : new MemoryPreferences();

        Assert.Equal(0, store.GetInt("coins"));
        Assert.False(store.HasKey("coins"));

        // Zero is also what an absent key reads as, so only HasKey can tell a stored zero from
        // nothing.
        store.SetInt("coins", 0);
        Assert.True(store.HasKey("coins"));

        store.DeleteAll();
        Assert.False(store.HasKey("coins"));
        (store as JsonFilePreferences)?.Saved();
    }

    /// <summary>
    /// No case leaves a usable value: the text does not parse, the root is not an object, or the
    /// only value is text, a fraction, an object or beyond the int range (99999999999 against
    /// 2147483647).
    /// </summary>
    [Theory]
    [InlineData("this is not json {")]
    [InlineData("")]
    [InlineData("{\"stage\": \"three\"}")]
    [InlineData("{\"stage\": 2.5}")]
    [InlineData("{\"stage\": 99999999999}")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"stage\": {\"nested\": 1}}")]
    [InlineData("null")]
    public void A_corrupt_file_is_kept_aside_and_play_starts_fresh(string content)
    {
        string path = folder.File("preferences.json");
        File.WriteAllText(path, content);
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 9, 14, 5, 7, TimeSpan.Zero));

        var store = new JsonFilePreferences(path, log, clock);

        // The stamp is the clock's date and time to the second, so 14:05:07 ends the name with
        // 140507. The copy is looked for without calling Saved, so it must be in place when the
        // constructor returns.
        string aside = path + ".corrupt-20250309-140507";
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(store.HasKey("stage"));
        LogLine warning = Assert.Single(Warnings);
        Assert.Contains(path, warning.Text, StringComparison.Ordinal);
        Assert.Contains(aside, warning.Text, StringComparison.Ordinal);

        store.SetInt("stage", 1);
        store.Saved();
        // The next save puts a readable file at the path, so reopening adds no warning and the
        // copy set aside stays untouched.
        var reopened = new JsonFilePreferences(path, log, clock);
        Assert.Equal(1, reopened.GetInt("stage"));
        Assert.Single(Warnings);
        Assert.Equal(content, File.ReadAllText(aside));
    }

    /// <summary>
    /// Both files get the same stamp from the stopped clock, so the second needs the suffix -1 to
    /// leave the first in place.
    /// </summary>
    [Fact]
    public void A_second_corrupt_file_in_the_same_second_does_not_overwrite_the_first()
    {
        string path = folder.File("preferences.json");
        var clock = new FixedClock(new DateTimeOffset(2025, 3, 9, 14, 5, 7, TimeSpan.Zero));
        File.WriteAllText(path, "first");
        _ = new JsonFilePreferences(path, log, clock);
        File.WriteAllText(path, "second");
        _ = new JsonFilePreferences(path, log, clock);

        Assert.Equal("first", File.ReadAllText(path + ".corrupt-20250309-140507"));
        Assert.Equal("second", File.ReadAllText(path + ".corrupt-20250309-140507-1"));
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_loses_nothing()
    {
        string path = folder.File("preferences.json");
        var first = new JsonFilePreferences(path, log);
        first.SetInt("stage", 5);
        first.Saved();
        // Imitates writes cut off before the rename. The real file still holds 5, and the
        // half-written 9 must be neither read nor warned about.
        File.WriteAllText(path + ".tmp", "{\"stage\": 9, \"half-writ");
        File.WriteAllText(path + ".0f3c.tmp", "{\"stage\": 9, \"half-writ");

        var store = new JsonFilePreferences(path, log);
        Assert.Equal(5, store.GetInt("stage"));
        Assert.Empty(Warnings);

        store.SetInt("coins", 2);
        store.Saved();
        var reopened = new JsonFilePreferences(path, log);
        Assert.Equal(5, reopened.GetInt("stage"));
        Assert.Equal(2, reopened.GetInt("coins"));
        // The next successful save must also leave no plain .tmp file behind.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_with_one_warning()
    {
        // A folder under a regular file can never be created, even by root.
        string blocker = folder.File("a-file");
        File.WriteAllText(blocker, "");
        var store = new JsonFilePreferences(Path.Combine(blocker, "game", "preferences.json"), log);

        // Four changes fail to reach the disk but share one warning, and memory still applies them
        // in order, ending at 6.
        store.SetInt("stage", 3);
        store.SetInt("coins", 8);
        store.DeleteAll();
        store.SetInt("stage", 6);
        store.Saved();

        Assert.Equal(6, store.GetInt("stage"));
        Assert.Single(Warnings);
    }

    [Fact]
    public void Changes_that_could_not_be_written_go_with_the_first_write_that_can_in_their_order()
    {
        // The folder cannot be made while a file stands in its place; then the file goes.
        string blocker = folder.File("game");
        File.WriteAllText(blocker, "");
        string path = Path.Combine(blocker, "preferences.json");
        var store = new JsonFilePreferences(path, log);
        for (int stage = 1; stage <= 50; stage++) store.SetInt("stage", stage);
        // The copy must see the stage as it is at this point, 50. Carried out after the later
        // changes it would store 100, and before the earlier ones 0.
        store.Edit(p => p.SetInt("copied", p.GetInt("stage")));
        for (int stage = 51; stage <= 100; stage++) store.SetInt("stage", stage);
        store.Saved();
        Assert.False(store.LastSaveSucceeded);

        File.Delete(blocker);
        // A further change starts a new write, which has to carry the hundred stage changes and
        // the copy along with the coins.
        store.SetInt("coins", 1);
        store.Saved();

        var reopened = new JsonFilePreferences(path, log);
        Assert.Equal((100, 50, 1), (reopened.GetInt("stage"), reopened.GetInt("copied"), reopened.GetInt("coins")));
        Assert.Single(Warnings);
    }
}
