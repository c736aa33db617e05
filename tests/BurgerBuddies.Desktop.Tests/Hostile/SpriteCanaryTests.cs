using System.Globalization;
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;
using SkiaSharp;
using Svg.Skia;

namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>The attack that must fail: hostile sprites in the game's content, a web server on 127.0.0.1 and canary
/// files waiting to be opened. The real game refuses every sprite, names each, and nothing reaches either tripwire;
/// the same sprites given to the SVG library unchecked do reach them, so the tripwires are known to work.</summary>
[Collection(HostileRuns.Collection)]
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SpriteCanaryTests
{
    [SkippableFact]
    public void The_game_refuses_every_hostile_sprite_and_nothing_is_fetched_or_opened()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), FileTraps.LinuxOnly);
        using var wires = new Tripwires();
        using var game = new GameCopy();
        var sprites = Path.Combine(game.Content, "sprites");
        var forged = new List<string>();
        foreach (var (name, text, _) in HostileSprites.All)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(HostileSprites.Fill(text, wires));
            File.WriteAllBytes(Path.Combine(sprites, name + ".svg"), bytes);
            forged.Add($"{SvgLibrary.HashOf(bytes)} 0 0 10 10");
        }
        // A cache that claims every one of them was checked before must change nothing.
        Directory.CreateDirectory(game.CacheFolder);
        File.WriteAllLines(Path.Combine(game.CacheFolder, "checked-svgs.txt"), forged);

        var (code, output) = game.Run(unprivileged: false, "--headless", "--frames", "1");

        Assert.True(code == 1, $"exit {code}: {output}");
        foreach (var (name, _, _) in HostileSprites.All)
            Assert.True(output.Contains($"/sprites/{name}.svg: ", StringComparison.Ordinal), $"{name} was not refused:{Environment.NewLine}{output}");
        Assert.Empty(wires.Requests);
        Assert.Empty(wires.Opens);
    }

    [SkippableFact]
    public void Unchecked_the_same_sprites_reach_both_tripwires()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), FileTraps.LinuxOnly);
        using var wires = new Tripwires();
        foreach (var (_, text, _) in HostileSprites.All)
        {
            try
            {
                using var svg = new SKSvg();
                using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(HostileSprites.Fill(text, wires)));
                if (svg.Load(stream) is not { } picture) continue;
                using var bitmap = new SKBitmap(16, 16);
                using var canvas = new SKCanvas(bitmap);
                canvas.DrawPicture(picture);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // A sprite the library cannot parse may still have fetched something first.
            }
        }
        Assert.NotEmpty(wires.Requests);
        Assert.NotEmpty(wires.Opens);
        Console.WriteLine(string.Join("\n", wires.Requests.Concat(wires.Opens).Select(r => r.ToString(CultureInfo.InvariantCulture))));
    }

    public static TheoryData<string> Names => [.. HostileSprites.All.Select(s => s.Name)];

    /// <summary>Each hostile sprite alone through the game's art loader, with a list that claims it was checked before:
    /// one line, naming the file and saying why.</summary>
    [SkippableTheory]
    [MemberData(nameof(Names))]
    public void Each_hostile_sprite_is_refused_with_its_name_and_why(string name)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), FileTraps.LinuxOnly);
        using var wires = new Tripwires();
        using var dir = new TempDir();
        var (_, text, refused) = HostileSprites.All.Single(s => s.Name == name);
        var bytes = System.Text.Encoding.UTF8.GetBytes(HostileSprites.Fill(text, wires));
        var sprites = Directory.CreateDirectory(Path.Combine(dir.Path, "sprites")).FullName;
        var file = Path.Combine(sprites, name + ".svg");
        File.WriteAllBytes(file, bytes);
        var known = new SvgKnown(Path.Combine(dir.Path, "checked-svgs.txt"));
        known.Add(SvgLibrary.HashOf(bytes), new SKRect(0, 0, 10, 10));

        var problem = Assert.Single(Assert.Throws<ArtException>(() => SvgParsing.Start(sprites, known).Finish()).Problems);

        Assert.True(Matches(problem, $"{file}: {refused}"), $"{problem}{Environment.NewLine}is not{Environment.NewLine}{file}: {refused}");
        Assert.Empty(wires.Requests);
        Assert.Empty(wires.Opens);
    }

    /// <summary>"*" in the pattern stands for any text.</summary>
    private static bool Matches(string text, string pattern)
    {
        var parts = pattern.Split('*');
        if (parts.Length == 1) return text == pattern;
        if (!text.StartsWith(parts[0], StringComparison.Ordinal) || !text.EndsWith(parts[^1], StringComparison.Ordinal)) return false;
        var at = parts[0].Length;
        foreach (var part in parts[1..^1])
        {
            at = text.IndexOf(part, at, StringComparison.Ordinal);
            if (at < 0) return false;
            at += part.Length;
        }
        return at <= text.Length - parts[^1].Length;
    }
}
