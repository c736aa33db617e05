using System.Numerics;
using System.Text.RegularExpressions;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Start;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>A food the knife cuts needs content only: a screen written beside the game's content (a tomato on a
/// board, tests/.../Fixtures/Content/tomatoBoard.yaml) loads with the real loader and is cut by the real knife.</summary>
public sealed class ContentOnlyFoodTests
{
    private const float CanvasUnit = 10f / 768;

    private static readonly string Fixture = Path.Combine(RealContent.RepoRoot, "tests", "BurgerBuddies.Game.Tests", "Fixtures", "Content", "tomatoBoard.yaml");

    /// <summary>A cut layout written wrong stops the load with one line at the field that is wrong ("+" adds a
    /// field on a line of its own after the look).</summary>
    [Theory]
    [InlineData("+laidX: [1, 2]", "laidX: 2 places for 4 pieces")]
    [InlineData("look: ~", "look: must be set")]
    [InlineData("pieces: [board, tomato/slice1, tomato/slice2, tomato/slice3]", "pieces[0]: 'tomatoBoard/board' is not below 'tomatoBoard/tomato'")]
    [InlineData("+falls: 4", "falls: 4 of 4 pieces")]
    [InlineData("+aside: tomato", "aside: 'aside' and 'next' go together")]
    public void A_cut_layout_written_wrong_is_an_error_at_its_line(string written, string message)
    {
        using var content = new ContentCopy();
        const string file = "screens/tomatoBoard.yaml";
        var text = File.ReadAllText(Fixture);
        var field = written.TrimStart('+');
        var changed = written.StartsWith('+')
            ? text.Replace("look: tomato_slice", $"look: tomato_slice\n            {field}", StringComparison.Ordinal)
            : Regex.Replace(text, $@"{Regex.Escape(field.Split(':')[0])}: .*", field.Replace("$", "$$", StringComparison.Ordinal));
        File.WriteAllText(Path.Combine(content.Dir, file), changed);

        var e = Assert.Throws<TemplateException>(content.Load);
        var error = Assert.Single(e.Errors);
        Assert.EndsWith(file, error.File, StringComparison.Ordinal);
        Assert.StartsWith($"CutLayout.{message}", error.Message, StringComparison.Ordinal);
        Assert.Equal(content.LineOf(file, field), error.Line);
    }

    [Fact]
    public void A_tomato_written_in_content_alone_is_cut_into_four_slices_one_stroke_each()
    {
        using var content = new ContentCopy();
        File.Copy(Fixture, Path.Combine(content.Dir, "screens", "tomatoBoard.yaml"));
        var host = new HeadlessHost(new World(audio: new RecordingAudio()));
        GameBoot.Start(host.World, content.Load(), "tomatoBoard");
        host.RunFrames(2);
        var knife = host.World.Find("tomatoBoard/knife")!;
        var tomato = host.World.Find("tomatoBoard/tomato")!;
        var slices = tomato.Children.ToArray();
        var authored = slices.Select(s => s.LocalPosition).ToArray();
        var middle = knife.Require<BoxCollider>().Offset.X;
        var row = slices.Average(s => s.Require<BoxCollider>().WorldCentre.X);

        var touches = new List<int>();
        for (var stroke = 0; stroke < 5; stroke++)
        {
            var before = tomato.Require<CutLayout>().Touches;
            StrokeDown(host, knife, row - middle * CanvasUnit);
            touches.Add(tomato.Require<CutLayout>().Touches - before);
        }

        // The first stroke only rocks the tomato; each of the next four lays one slice straight down on the board.
        Assert.Equal([1, 1, 1, 1, 1], touches);
        Assert.All(slices, s => Assert.Equal("tomato_slice", s.Require<Image>().Sprite?.Name));
        Assert.Equal(authored.Select(p => p with { Y = -10 }), slices.Select(s => s.LocalPosition));
        Assert.DoesNotContain(slices, s => s.Require<BoxCollider>().Enabled);
        Assert.Equal(5, ((RecordingAudio)host.World.Audio).Played.Count(p => p == "chop"));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }

    /// <summary>Grab the knife, hold it high over <paramref name="at"/>, bring it down to the board and let go.</summary>
    private static void StrokeDown(HeadlessHost host, SceneObject knife, float at)
    {
        var cam = host.World.Camera;
        host.Input.Press(host.ScreenOf(knife))
            .MoveTo(cam.WorldToScreen(new Vector2(at, -1.5f)), 12)
            .MoveTo(cam.WorldToScreen(new Vector2(at, -5.5f)), 12)
            .Idle(20)
            .Release();
        while (!host.Input.IsIdle) host.Step();
        host.RunFrames(5);
    }
}
