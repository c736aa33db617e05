/*
 * Checks the Linux packaging files as they lie in the repository, then tries them out by
 * installing into a throwaway home folder. The install tests build a PATH without dotnet, run
 * install.sh, look for what it placed, run uninstall.sh with the same environment and compare what
 * is left. Run starts a tool in a given folder and returns its exit code with its output, which
 * the assertions use as their failure message. Tests that depend on Linux or on a validator are
 * skipped when it is absent.
 */
using System.Diagnostics;
using System.Xml.Linq;
using BurgerBuddies.Desktop.Startup;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Packaging;

/// <summary>The launcher entry, icons and software-centre metadata, and the per-user install that puts them in place.</summary>
public sealed class LinuxPackagingTests
{
    private const string Id = "org.burgerbuddies.BurgerBuddies";
    /// <summary>
    /// Applies to each child process separately, not to a whole test.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// Found once, when the class is first used; without a solution file above the test binaries
    /// this initialiser throws and no test here can run.
    /// </summary>
    private static readonly string Dir = Path.Combine(RepoRoot(), "packaging", "linux");

    [SkippableTheory]
    [InlineData("desktop-file-validate", Id + ".desktop")]
    [InlineData("appstreamcli", "validate --no-net " + Id + ".metainfo.xml")]
    public void The_standard_validators_accept_the_files(string tool, string args)
    {
        Skip.IfNot(OnPath(tool), $"{tool} is not installed (bash .ci/run installs it)");
        // The arguments are cut at each space, so an argument that itself holds a space can't be
        // written in the InlineData.
        var (code, output) = Run(tool, [.. args.Split(' ')], Dir);
        Assert.True(code == 0, output);
    }

    [Fact]
    public void The_entry_and_the_metadata_carry_what_menus_and_software_centres_read()
    {
        var entry = File.ReadAllLines(Path.Combine(Dir, Id + ".desktop"));
        // These must equal a whole line, whereas Comment and Exec below only have to start one,
        // which leaves their wording free.
        foreach (var line in new[] { "Type=Application", "Name=Burger Buddies", "Icon=" + Id, "Categories=Game;KidsGame;" })
            Assert.Contains(line, entry);
        Assert.Contains(entry, l => l.StartsWith("Comment=", StringComparison.Ordinal));
        Assert.Contains(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));

        var info = XDocument.Load(Path.Combine(Dir, Id + ".metainfo.xml")).Root!;
        Assert.Equal(Id, info.Element("id")!.Value);
        Assert.Equal(Id + ".desktop", info.Element("launchable")!.Value);
        Assert.NotEmpty(info.Element("summary")!.Value);
        Assert.Contains("No advertising in play", info.Element("description")!.Value, StringComparison.Ordinal);
        // The grown-ups' corner names and links the maker's other games: that is advertising, and rated so.
        var rating = Assert.Single(info.Element("content_rating")!.Elements());
        Assert.Equal(("money-advertising", "moderate"), (rating.Attribute("id")!.Value, rating.Value));
        // No link to a web site that does not exist yet.
        Assert.Empty(info.Elements("url"));
        // Only the file name at the end of each image address is used, so renaming a screenshot in
        // docs/screens without changing the metadata fails here.
        foreach (var image in info.Descendants("image"))
            Assert.True(File.Exists(Path.Combine(RepoRoot(), "docs", "screens", Path.GetFileName(image.Value))), image.Value);
        foreach (var size in new[] { "48", "64", "128", "256" }) Assert.True(File.Exists(Path.Combine(Dir, "icons", $"{Id}-{size}.png")));
    }

    [Fact]
    public void The_newest_release_in_the_metadata_is_the_programs_version()
    {
        var info = XDocument.Load(Path.Combine(Dir, Id + ".metainfo.xml")).Root!;
        // First means first in document order, so a new release goes at the top of the list,
        // together with the change of ProgramVersion.
        var newest = info.Element("releases")!.Elements("release").First();
        Assert.Equal(ProgramVersion.Text, newest.Attribute("version")!.Value);
        Assert.NotEmpty(newest.Element("description")!.Value.Trim());
    }

    /// <summary>A home folder with every character the launcher entry must escape, and no dotnet on the PATH.</summary>
    [SkippableFact]
    public void Install_and_uninstall_need_no_dotnet_and_leave_nothing_behind()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the install scripts are for Linux desktops");
        using var root = new TempDir();
        // The folder name ends in one backslash and holds $HOME as literal text: a script that
        // leaves a path unquoted, or lets the shell expand it again, would end up in another
        // folder.
        var home = Path.Combine(root.Path, "Ma & Pa's \"home\" $HOME 100% `x` \\");
        var published = Path.Combine(root.Path, "published");
        Directory.CreateDirectory(home);
        Directory.CreateDirectory(published);
        // An empty script is enough as the game, because this test looks at where files land and
        // does not start it.
        File.WriteAllText(Path.Combine(published, "BurgerBuddies"), "#!/bin/sh\n");
        // WriteAllText gives no execute permission, so the mode is set by hand. The skip above
        // already limits the test to Linux, so this condition is always true here.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(published, "BurgerBuddies"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // One file for each kind of user data: preferences, progress, window state and cache. The
        // plain uninstall has to keep all four, and --progress has to remove them.
        var kept = new[] { Path.Combine(home, ".config", "BurgerBuddies", "preferences.json"), Path.Combine(home, ".local", "share", "BurgerBuddies", "progress.json"),
            Path.Combine(home, ".local", "state", "BurgerBuddies", "window.json"), Path.Combine(home, ".cache", "BurgerBuddies", "sprites", "a.png") };
        foreach (var file in kept)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "{}");
        }
        // Empty and relative XDG values must count as unset, so that the scripts fall back to the
        // folders under HOME, where the assertions look. Setting them also hides values inherited
        // from the machine that runs the test.
        var env = new Dictionary<string, string>
        {
            ["HOME"] = home, ["PATH"] = ToolsWithoutDotnet(root.Path),
            ["XDG_DATA_HOME"] = "", ["XDG_CONFIG_HOME"] = "", ["XDG_STATE_HOME"] = "", ["XDG_CACHE_HOME"] = "relative/ignored",
        };

        var (code, output) = Run("bash", [Path.Combine(Dir, "install.sh"), "--from", published], Dir, env);
        Assert.True(code == 0, output);
        var data = Path.Combine(home, ".local", "share");
        var entry = Path.Combine(data, "applications", Id + ".desktop");
        // Builds the escaped path the entry must hold: a backslash becomes four, a quote, backtick
        // or dollar gets two backslashes in front, and a percent sign is doubled, so $HOME 100%
        // turns into \\$HOME 100%%. The backslash has to be replaced first, or the ones added for
        // the other characters would be multiplied too.
        var exec = $"{data}/burgerbuddies/BurgerBuddies".Replace("\\", "\\\\\\\\", StringComparison.Ordinal).Replace("\"", "\\\\\"", StringComparison.Ordinal)
            .Replace("`", "\\\\`", StringComparison.Ordinal).Replace("$", "\\\\$", StringComparison.Ordinal).Replace("%", "%%", StringComparison.Ordinal);
        Assert.Contains($"Exec=\"{exec}\"", File.ReadAllLines(entry));
        if (OnPath("desktop-file-validate"))
        {
            var (valid, said) = Run("desktop-file-validate", [entry], Dir);
            // The validator's text is searched as well, so a reported error fails the test even
            // when the exit code is 0.
            Assert.True(valid == 0 && !said.Contains("error", StringComparison.OrdinalIgnoreCase), said);
        }
        Assert.True(File.Exists(Path.Combine(data, "metainfo", Id + ".metainfo.xml")));
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "128x128", "apps", Id + ".png")));
        Assert.True(File.Exists(Path.Combine(home, ".local", "bin", "burgerbuddies")));

        (code, output) = Run("bash", [Path.Combine(Dir, "uninstall.sh")], Dir, env);
        Assert.True(code == 0, output);
        Assert.False(File.Exists(entry));
        Assert.False(Directory.Exists(Path.Combine(data, "burgerbuddies")));
        Assert.False(File.Exists(Path.Combine(home, ".local", "bin", "burgerbuddies")));
        Assert.All(kept, file => Assert.True(File.Exists(file), file));

        (code, output) = Run("bash", [Path.Combine(Dir, "uninstall.sh"), "--progress"], Dir, env);
        Assert.True(code == 0, output);
        // No progress, state or cache, and of the folders only those the test made for them (as a desktop has).
        var left = Directory.GetFileSystemEntries(home, "*", SearchOption.AllDirectories).Select(e => Path.GetRelativePath(home, e)).Order();
        // The uninstall must also prune .local/share and .local/bin, which are missing from this
        // list. The paths are sorted, so the order in which the file system returns them does not
        // matter.
        Assert.Equal([".cache", ".config", ".local", Path.Combine(".local", "state")], left);
    }

    /// <summary>
    /// Follows the release from archive to removal: unpack, install, start through the command in
    /// .local/bin, uninstall.
    /// </summary>
    [SkippableFact]
    public void The_release_tarball_installs_a_game_that_runs_without_dotnet()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the tarball is for Linux");
        var tarball = ReleaseArchives.Find("linux-x64", ".tar.gz");
        using var root = new TempDir();
        var home = Path.Combine(root.Path, "home");
        Directory.CreateDirectory(home);
        var (code, output) = ChildProcess.Run("tar", ["-xzf", tarball, "-C", root.Path], Timeout);
        Assert.True(code == 0, output);
        // The archive must hold one folder named like itself. The ending is cut by length because
        // GetFileNameWithoutExtension would take off only .gz.
        var unpacked = Path.Combine(root.Path, Path.GetFileName(tarball)[..^".tar.gz".Length]);
        Assert.False(File.Exists(Path.Combine(unpacked, "game", "BurgerBuddies.dll")), "the Linux build is native: no managed program beside it");
        var env = new Dictionary<string, string> { ["HOME"] = home, ["PATH"] = ToolsWithoutDotnet(root.Path), ["XDG_DATA_HOME"] = "" };

        (code, output) = ChildProcess.Run("bash", [Path.Combine(unpacked, "install.sh")], Timeout, env, unpacked);
        Assert.True(code == 0, output);
        (code, output) = ChildProcess.Run(Path.Combine(home, ".local", "bin", "burgerbuddies"), ["--version"], Timeout, env, home);
        Assert.True(code == 0, output);
        Assert.Equal($"Burger Buddies {ProgramVersion.Text}", output.Trim());
        (code, output) = ChildProcess.Run("bash", [Path.Combine(unpacked, "uninstall.sh")], Timeout, env, unpacked);
        Assert.True(code == 0, output);
        // This uninstall runs without --progress, so printing the version must leave no files in
        // the home, and even the .local folder made by the install must go.
        Assert.Empty(Directory.GetFileSystemEntries(home));
    }

    /// <summary>A PATH of the few tools the scripts use, so no dotnet can be found.</summary>
    private static string ToolsWithoutDotnet(string root)
    {
        // Call this once per root: creating a link that already exists throws.
        var tools = Path.Combine(root, "tools");
        Directory.CreateDirectory(tools);
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':');
        // Each tool is linked from the first PATH folder that has it. A missing one is passed over
        // silently and shows up only if a script cannot do without it.
        foreach (var tool in new[] { "bash", "cp", "ln", "mkdir", "rm", "rmdir", "find", "sed", "touch", "id", "dirname", "mktemp",
                     "gtk-update-icon-cache", "update-desktop-database" })
            if (path.Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists) is { } found)
                File.CreateSymbolicLink(Path.Combine(tools, tool), found);
        return tools;
    }

    /// <summary>
    /// Entries in env are added to the inherited environment or replace what is there; variables
    /// not named still reach the tool.
    /// </summary>
    private static (int Code, string Output) Run(string tool, string[] args, string dir, Dictionary<string, string>? env = null)
    {
        var info = new ProcessStartInfo(tool) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? []) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        // Both pipes are drained while the tool runs. If the test waited first, a tool that fills
        // a pipe would block until the timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            // The scripts start tools of their own, so the whole tree is ended, not just bash.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} did not finish within {Timeout.TotalSeconds} s");
        }
        // Result waits for the end of each stream. Stdout comes first and stderr after it, so the
        // text does not show how the two were interleaved.
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Looks only for a file of that name, not whether it may be executed.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    /// <summary>
    /// Climbs from the folder of the test binaries, so the working directory does not matter.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BurgerBuddies.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no BurgerBuddies.slnx above " + AppContext.BaseDirectory);
    }
}
