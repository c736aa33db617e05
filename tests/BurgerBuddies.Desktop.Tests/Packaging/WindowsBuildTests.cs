/*
 * Inspects the unpacked Windows release and runs it under Wine. The tests share one WineFixture,
 * whose game folder and prefix are made on first use, so each test goes through NeedWine before
 * touching it. One test reads the executable's bytes, one plays without a window and checks the
 * printed result, and one judges a screenshot.
 */
using BurgerBuddies.Desktop.Tests.Support;
using SkiaSharp;

namespace BurgerBuddies.Desktop.Tests.Packaging;

/// <summary>The Windows release as a parent gets it, run under Wine: a GUI program that plays the whole recipe on a
/// first start (no preferences yet) and draws its window.</summary>
[Collection(OneWindowAtATime.Name)]
public sealed class WindowsBuildTests(WineFixture wine) : IClassFixture<WineFixture>
{
    private static readonly TimeSpan PlayTimeout = TimeSpan.FromMinutes(5);
    private const ushort GuiSubsystem = 2;

    [SkippableFact]
    public void The_program_is_a_gui_executable_with_the_icon_and_no_debug_symbols()
    {
        var exe = Path.Combine(Unpacked(), "BurgerBuddies.exe");
        var bytes = File.ReadAllBytes(exe);
        var header = BitConverter.ToInt32(bytes, 0x3C);
        // 0x3C holds the offset of the PE header, and the subsystem lies 0x5C beyond that: 4 bytes
        // of signature, 20 of file header and 68 into the optional header.
        Assert.Equal(GuiSubsystem, BitConverter.ToUInt16(bytes, header + 0x5C)); // a console program would be 3
        var icon = File.ReadAllBytes(Path.Combine(ReleaseArchives.RepoRoot(), "packaging", "linux", "icons", "org.burgerbuddies.BurgerBuddies-256.png"));
        // The PNG is searched for byte for byte, so the build must embed the icon file unchanged.
        Assert.True(bytes.AsSpan().IndexOf(icon) >= 0, "the 256 px icon is not in the executable's resources");
        Assert.Empty(Directory.GetFiles(Unpacked(), "*.pdb", SearchOption.AllDirectories));
    }

    [SkippableFact]
    public void A_first_start_plays_the_whole_recipe_headless_and_prints_to_the_caller()
    {
        NeedWine();
        var (code, output) = wine.Run(PlayTimeout, "BurgerBuddies.exe", "--headless", "--autoplay", "--mute");
        Assert.True(code == 0, output);
        Assert.Contains("autoplay: done (the recipe is served)", output, StringComparison.Ordinal);
        Assert.DoesNotContain("Internal CLR error", output, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void The_window_opens_and_shows_the_title_screen()
    {
        NeedWine();
        Skip.IfNot(Xvfb.HasDisplay, Xvfb.NoDisplay);
        using var dir = new TempDir();
        var png = Path.Combine(dir.Path, "menu.png");
        // Wine's Z: drive is the Unix root, so /tmp/a/menu.png is passed as Z:\tmp\a\menu.png.
        var (code, output) = wine.Run(PlayTimeout, "BurgerBuddies.exe", "--windowed", "--mute", "--scene", "MAINMENU",
            "--screenshot", "Z:" + png.Replace('/', '\\'), "--after", "1");
        Assert.True(code == 0, output);
        Assert.Contains("Quicksand", output, StringComparison.Ordinal); // the bundled font, not raylib's pixel font
        using var shot = SKBitmap.Decode(png);
        Assert.NotNull(shot);
        // Samples every seventh pixel both ways; a blank window would give a single colour.
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < shot.Height; y += 7)
            for (var x = 0; x < shot.Width; x += 7) colours.Add(shot.GetPixel(x, y));
        Assert.True(colours.Count > 50, $"only {colours.Count} colours: the picture looks empty");
    }

    /// <summary>
    /// Wine is checked first because wine.Game unpacks the release and starts wineboot, which needs
    /// the loader's path.
    /// </summary>
    private string Unpacked()
    {
        NeedWine();
        return wine.Game;
    }

    private static void NeedWine() =>
        ReleaseArchives.Need(WineFixture.Wine is not null && OperatingSystem.IsLinux(), "Wine is not installed (bash .ci/run installs wine and wine64)");
}
