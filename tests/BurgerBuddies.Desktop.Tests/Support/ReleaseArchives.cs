using BurgerBuddies.Desktop.Startup;

namespace BurgerBuddies.Desktop.Tests.Support;

/// <summary>The archives packaging/release.sh wrote into dist/ for this version. Without them the tests that use
/// them are skipped, except in CI (which builds them first), where a missing archive fails.</summary>
public static class ReleaseArchives
{
    public static bool InCi => Environment.GetEnvironmentVariable("CI") == "true";

    public static string Find(string platform, string extension)
    {
        var file = Path.Combine(RepoRoot(), "dist", $"burgerbuddies-{ProgramVersion.Text}-{platform}{extension}");
        Need(File.Exists(file), $"no {Path.GetFileName(file)} (bash packaging/release.sh builds it)");
        return file;
    }

    /// <summary>Skips the test when a tool or file is missing, or fails it in CI, where .ci/run provides them.</summary>
    public static void Need(bool present, string missing)
    {
        if (present) return;
        Assert.False(InCi, missing);
        Skip.If(true, missing);
    }

    public static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "BurgerBuddies.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no BurgerBuddies.slnx above " + AppContext.BaseDirectory);
    }
}
