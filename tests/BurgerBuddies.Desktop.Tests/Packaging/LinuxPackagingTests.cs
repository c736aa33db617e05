using System.Diagnostics;
using System.Xml.Linq;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Packaging;

/// <summary>The launcher entry, icons and software-centre metadata, and the per-user install that puts them in place.</summary>
public sealed class LinuxPackagingTests
{
    private const string Id = "org.burgerbuddies.BurgerBuddies";
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private static readonly string Dir = Path.Combine(RepoRoot(), "packaging", "linux");

    [SkippableTheory]
    [InlineData("desktop-file-validate", Id + ".desktop")]
    [InlineData("appstreamcli", "validate --no-net " + Id + ".metainfo.xml")]
    public void The_standard_validators_accept_the_files(string tool, string args)
    {
        Skip.IfNot(OnPath(tool), $"{tool} is not installed (bash .ci/run installs it)");
        var (code, output) = Run(tool, [.. args.Split(' ')], Dir);
        Assert.True(code == 0, output);
    }

    [Fact]
    public void The_entry_and_the_metadata_carry_what_menus_and_software_centres_read()
    {
        var entry = File.ReadAllLines(Path.Combine(Dir, Id + ".desktop"));
        foreach (var line in new[] { "Type=Application", "Name=Burger Buddies", "Icon=" + Id, "Categories=Game;KidsGame;Education;" })
            Assert.Contains(line, entry);
        Assert.Contains(entry, l => l.StartsWith("Comment=", StringComparison.Ordinal));
        Assert.Contains(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));

        var info = XDocument.Load(Path.Combine(Dir, Id + ".metainfo.xml")).Root!;
        Assert.Equal(Id, info.Element("id")!.Value);
        Assert.Equal(Id + ".desktop", info.Element("launchable")!.Value);
        Assert.NotEmpty(info.Element("summary")!.Value);
        Assert.Contains("No advertising", info.Element("description")!.Value, StringComparison.Ordinal);
        // An empty OARS rating says: nothing to warn a parent about, suitable for every age.
        Assert.Empty(info.Element("content_rating")!.Elements());
        foreach (var image in info.Descendants("image"))
            Assert.True(File.Exists(Path.Combine(RepoRoot(), "docs", "screens", Path.GetFileName(image.Value))), image.Value);
        foreach (var size in new[] { "48", "64", "128", "256" }) Assert.True(File.Exists(Path.Combine(Dir, "icons", $"{Id}-{size}.png")));
    }

    [SkippableFact]
    public void Install_puts_everything_under_the_users_home_and_uninstall_takes_it_away_but_not_the_progress()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the install scripts are for Linux desktops");
        using var home = new TempDir();
        var published = Path.Combine(home.Path, "published");
        Directory.CreateDirectory(published);
        File.WriteAllText(Path.Combine(published, "BurgerBuddies"), "#!/bin/sh\n");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(published, "BurgerBuddies"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var progress = Path.Combine(home.Path, ".local", "share", "BurgerBuddies", "preferences.json");
        Directory.CreateDirectory(Path.GetDirectoryName(progress)!);
        File.WriteAllText(progress, "{\"saladButton\": 1}");
        var env = new Dictionary<string, string> { ["HOME"] = home.Path, ["XDG_DATA_HOME"] = "", ["XDG_CONFIG_HOME"] = "" };

        var (code, output) = Run("bash", [Path.Combine(Dir, "install.sh"), "--from", published], Dir, env);
        Assert.True(code == 0, output);
        var data = Path.Combine(home.Path, ".local", "share");
        var entry = Path.Combine(data, "applications", Id + ".desktop");
        Assert.Contains($"Exec=\"{data}/burgerbuddies/BurgerBuddies\"", File.ReadAllLines(entry));
        Assert.True(File.Exists(Path.Combine(data, "metainfo", Id + ".metainfo.xml")));
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "128x128", "apps", Id + ".png")));
        Assert.True(File.Exists(Path.Combine(home.Path, ".local", "bin", "burgerbuddies")));

        (code, output) = Run("bash", [Path.Combine(Dir, "uninstall.sh")], Dir, env);
        Assert.True(code == 0, output);
        Assert.False(File.Exists(entry));
        Assert.False(Directory.Exists(Path.Combine(data, "burgerbuddies")));
        Assert.False(File.Exists(Path.Combine(home.Path, ".local", "bin", "burgerbuddies")));
        Assert.True(File.Exists(progress));
    }

    private static (int Code, string Output) Run(string tool, string[] args, string dir, Dictionary<string, string>? env = null)
    {
        var info = new ProcessStartInfo(tool) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in env ?? []) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} did not finish within {Timeout.TotalSeconds} s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BurgerBuddies.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no BurgerBuddies.slnx above " + AppContext.BaseDirectory);
    }
}
