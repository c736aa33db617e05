using BurgerBuddies.Desktop.Tests.Hostile;
using BurgerBuddies.Desktop.Tests.Support;

namespace BurgerBuddies.Desktop.Tests.Headless;

/// <summary>Headless, the SVG library parses the art beside the game: what only it finds wrong still fails the run.</summary>
[Collection(HostileRuns.Collection)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class HeadlessArtTests
{
    [SkippableFact]
    public void A_sprite_the_svg_library_finds_no_size_in_fails_the_run_naming_it()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), FileTraps.LinuxOnly);
        using var game = new GameCopy();
        // A viewBox for the sprite list, a zero width for the library's picture.
        File.WriteAllText(Path.Combine(game.Content, "sprites", "flat.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="0"><rect width="5" height="5"/></svg>""");

        var (code, output) = game.Run(unprivileged: false, "--headless", "--frames", "30");

        Assert.True(code == 1, $"exit {code}: {output}");
        Assert.Contains("/sprites/flat.svg: the SVG has no size", output, StringComparison.Ordinal);
        Assert.DoesNotContain("unexpected error", output, StringComparison.Ordinal);
    }
}
