using System.Text.Json;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Headless;

/// <summary>The progress file made odd in every way a machine or a parent can: the real game starts, says so in one
/// line naming the file, plays on, and loses or overwrites nothing it must not.</summary>
public class ProgressFileTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string[] SharedFolders = [".config", ".local/share", ".local/state"];
    private const string Progress = """{ "saladButton": 1, "minceButton": 1 }""";

    // kind, the warning's words, exit code, and whether the file stays exactly as it was (a reset asked for too).
    public static TheoryData<string, string, int, bool> Cases => new()
    {
        { "damaged", "could not be read", 0, false },
        { "pipe", "could not be read (it is not a regular file)", 0, true },
        { "device link", "could not be read (it is not a regular file)", 0, true },
        { "folder", "could not be read (it is not a regular file)", 0, true },
        { "too big", "could not be read (it is larger than 1024 KiB)", 0, true },
        { "read-only", "is read-only", 0, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_hostile_progress_file_is_one_line_and_loses_nothing(string kind, string message, int code, bool untouched)
    {
        using var data = new TempDir();
        var file = Path.Combine(data.Path, "BurgerBuddies", "preferences.json");
        HostileFile.Make(kind, file, Progress);
        var before = HostileFile.Describe(file);

        using (var game = new GameProcess(["--headless", "--frames", "30", "--reset-progress"],
                   new Dictionary<string, string> { ["XDG_DATA_HOME"] = data.Path }))
        {
            Assert.Equal(code, game.WaitForExit(Timeout));
            var warning = Assert.Single(game.Output.Split('\n'), l => l.StartsWith("[warn]", StringComparison.Ordinal));
            Assert.Contains(message, warning, StringComparison.Ordinal);
            Assert.Contains(file, warning, StringComparison.Ordinal);
            Assert.DoesNotContain("   at ", game.Output, StringComparison.Ordinal);
        }

        if (untouched) Assert.Equal(before, HostileFile.Describe(file));
        else Assert.Equal(Progress[..(Progress.Length / 2)], File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.corrupt-*"))));
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(file)!, "*.lock"));
    }

    [Fact]
    public void Progress_in_the_old_config_folder_is_moved_once_to_the_data_folder()
    {
        using var config = new TempDir();
        using var data = new TempDir();
        var old = config.Write("BurgerBuddies-old.json", Progress);
        var oldFile = Path.Combine(config.Path, "BurgerBuddies", "preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(oldFile)!);
        File.Move(old, oldFile);
        var env = new Dictionary<string, string> { ["XDG_CONFIG_HOME"] = config.Path, ["XDG_DATA_HOME"] = data.Path };

        using (var game = new GameProcess(["--headless", "--frames", "30"], env))
        {
            Assert.Equal(0, game.WaitForExit(Timeout));
            Assert.Contains("[info] moved " + oldFile, game.Output, StringComparison.Ordinal);
        }

        using var moved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data.Path, "BurgerBuddies", "preferences.json")));
        Assert.Equal(1, moved.RootElement.GetProperty("minceButton").GetInt32());
        Assert.False(Directory.Exists(Path.GetDirectoryName(oldFile)), "the old folder is left empty, so it goes");

        // Once: a file an older version writes there again later is not taken over what is in the data folder.
        Directory.CreateDirectory(Path.GetDirectoryName(oldFile)!);
        File.WriteAllText(oldFile, "{}");
        using (var again = new GameProcess(["--headless", "--frames", "30"], env))
        {
            Assert.Equal(0, again.WaitForExit(Timeout));
            Assert.DoesNotContain("moved", again.Output, StringComparison.Ordinal);
        }
        Assert.Equal("{}", File.ReadAllText(oldFile));
    }

    [SkippableFact]
    public void Without_a_home_folder_progress_stays_in_memory_and_nothing_is_written_to_the_shared_temp_folder()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && Environment.UserName == "root" && File.Exists("/usr/bin/setpriv"),
            "needs root and setpriv to run the game as an account with no home folder");
        // Where a fallback to the shared temp folder would put it (older versions used the first).
        string[] shared = [.. SharedFolders.Select(f => Path.Combine(Path.GetTempPath(), f, "BurgerBuddies"))];
        Skip.If(shared.Any(Directory.Exists), "a game has already written to the shared temp folder here");
        Skip.IfNot(OperatingSystem.IsLinux() && OthersCanReach(GameProcess.ProgramPath), "the build sits in a folder other accounts cannot enter");

        // An account the system has no entry for, with HOME and the XDG folders unset.
        using var game = new GameProcess(["--headless", "--frames", "30", "--reset-progress"],
            new Dictionary<string, string> { ["HOME"] = "", ["XDG_DATA_HOME"] = "", ["XDG_STATE_HOME"] = "", ["XDG_CONFIG_HOME"] = "", ["XDG_CACHE_HOME"] = "" },
            ["/usr/bin/setpriv", "--reuid=54321", "--regid=54321", "--clear-groups"]);
        Assert.Equal(0, game.WaitForExit(Timeout));
        var warning = Assert.Single(game.Output.Split('\n'), l => l.StartsWith("[warn]", StringComparison.Ordinal));
        Assert.Contains("no home folder to keep progress in", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(shared, Directory.Exists);
    }

    // Every folder above the build must let other accounts through, or the account without a home can't start it.
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static bool OthersCanReach(string file)
    {
        for (var dir = Path.GetDirectoryName(file); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            if ((File.GetUnixFileMode(dir) & UnixFileMode.OtherExecute) == 0) return false;
        return true;
    }
}
