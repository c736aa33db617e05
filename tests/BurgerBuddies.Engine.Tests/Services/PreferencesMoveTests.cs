/*
 * Checks PreferencesMove.Once, which takes an old and a new path and returns the one the game
 * should use from then on. Each test lays out the old file, and where needed something in the way
 * of the new one, then checks both the returned path and what is left on disk.
 */
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

/// <summary>The progress moved once from where an older version kept it: never lost on the way, never moved twice.</summary>
public sealed class PreferencesMoveTests : IDisposable
{
    private const string Progress = "{\"saladButton\": 1}";
    private readonly TempFolder folder = new();
    private readonly RecordingLog log = new();

    public void Dispose() => folder.Dispose();

    private string Old => Path.Combine(folder.Path, "config", "BurgerBuddies", "preferences.json");

    private string New => Path.Combine(folder.Path, "data", "BurgerBuddies", "preferences.json");

    private void WriteOld(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Old)!);
        File.WriteAllText(Old, content);
    }

    [Fact]
    public void The_file_is_moved_and_the_old_folder_goes_when_left_empty()
    {
        WriteOld(Progress);

        Assert.Equal(New, PreferencesMove.Once(Old, New, log));

        Assert.Equal(Progress, File.ReadAllText(New));
        // Only the app's own folder is checked; it held nothing but the moved file.
        Assert.False(Directory.Exists(Path.GetDirectoryName(Old)));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(New)!, "*.lock"));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(New)!, "*.tmp"));
    }

    [Fact]
    public void A_file_already_in_the_new_place_wins_and_the_old_one_is_left_alone()
    {
        // The two files differ in their value, so the content shows which one was kept.
        WriteOld("{\"saladButton\": 0}");
        Directory.CreateDirectory(Path.GetDirectoryName(New)!);
        File.WriteAllText(New, Progress);

        Assert.Equal(New, PreferencesMove.Once(Old, New, log));

        Assert.Equal(Progress, File.ReadAllText(New));
        Assert.True(File.Exists(Old));
    }

    /// <summary>
    /// When the move fails or the old file is read-only, the old path comes back and its content is
    /// intact. Only the failed move is worth a warning; a read-only file stays where it is
    /// silently.
    /// </summary>
    [Theory]
    [InlineData("unwritable", true)]
    [InlineData("read-only", false)]
    public void A_file_that_cannot_or_must_not_move_is_used_where_it_is(string why, bool warns)
    {
        WriteOld(Progress);
        string to = New;
        if (why == "unwritable")
        {
            // A folder under a regular file can never be created, even by root.
            File.WriteAllText(Path.Combine(folder.Path, "data"), "");
        }
        else File.SetAttributes(Old, FileAttributes.ReadOnly);

        Assert.Equal(Old, PreferencesMove.Once(Old, to, log));

        Assert.Equal(Progress, File.ReadAllText(Old));
        Assert.Equal(warns ? 1 : 0, log.Lines.Count(l => l.Level == LogLevel.Warn));
    }
}
