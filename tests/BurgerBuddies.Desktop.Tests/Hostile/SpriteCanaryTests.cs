using System.Globalization;
using BurgerBuddies.Desktop.Art;
using BurgerBuddies.Desktop.Tests.Support;
using SkiaSharp;
using Svg.Skia;

namespace BurgerBuddies.Desktop.Tests.Hostile;

/// <summary>The attack that must fail: hostile sprites in the game's content, a web server on 127.0.0.1 and canary
/// files waiting to be opened. The real game refuses every sprite, names each, and nothing reaches either tripwire;
/// the same sprites given to the SVG library unchecked do reach them, so the tripwires are known to work.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SpriteCanaryTests
{
    [Fact]
    public void The_game_refuses_every_hostile_sprite_and_nothing_is_fetched_or_opened()
    {
        using var wires = new Tripwires();
        using var game = new GameCopy();
        var sprites = Path.Combine(game.Content, "sprites");
        var forged = new List<string>();
        foreach (var (name, text) in HostileSprites.All)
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
        foreach (var (name, _) in HostileSprites.All)
            Assert.True(output.Contains($"/sprites/{name}.svg: ", StringComparison.Ordinal), $"{name} was not refused:{Environment.NewLine}{output}");
        Assert.Empty(wires.Requests);
        Assert.Empty(wires.Opens);
    }

    [Fact]
    public void Unchecked_the_same_sprites_reach_both_tripwires()
    {
        using var wires = new Tripwires();
        foreach (var (_, text) in HostileSprites.All)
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
}
