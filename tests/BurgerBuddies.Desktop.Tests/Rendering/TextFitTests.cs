using BurgerBuddies.Desktop.Fonts;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Desktop.Tests.Support;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Desktop.Tests.Rendering;

/// <summary>Every label of every screen, in every language, laid out as the game lays it out (wrapping included)
/// with the face the game asks for first, measured at the 1024 x 768 picture, where a canvas unit is a pixel.
/// The size counted is the lines' width and height plus the outline's rim. What it cannot see: kerning (raylib draws
/// none either), and other faces: where a machine lacks this one, a wider face is drawn smaller to fit its box.</summary>
public sealed class TextFitTests
{
    // The boxes are sized for the face the game asks for first; any other face shrinks into them as it draws.
    private static readonly Lazy<FontMatch?> Face = new(() =>
        FontChooser.Choose(new FcMatch(), File.Exists).FirstOrDefault(m => FontChooser.HasFamily(m.Family, FontChooser.Wishes[0].Family!)));

    public static TheoryData<string> Languages => new() { "en", "de", "fr", "es" };

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_label_fits_its_box_in_each_language(string language)
    {
        Skip.If(Face.Value is null, $"{FontChooser.Wishes[0].Family} is not installed (Debian: fonts-quicksand; .ci/run installs it)");
        var face = Face.Value!;
        var fonts = FontBands.Sizes.ToDictionary(s => s, s => new GlyphAdvances(face.File, s, FontSet.Codepoints));
        var library = ContentLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content"), GameBehaviours.Create(), GameAudio.ClipNames, language);
        new World().MakeCurrent();
        var problems = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var name in library.ScreenNames)
            foreach (var o in library.Screen(name).Build().SelfAndDescendants())
                if (o.GetComponent<TextLabel>() is { } label && label.Text.Any(char.IsLetter))
                    Check(label, o.Path, fonts[FontBands.Sizes[FontBands.IndexFor(label.FontSize)]], problems);

        Assert.True(problems.Count == 0, $"{language}, measured with {face.Family} ({face.File}):\n" + string.Join('\n', problems));
    }

    private static void Check(TextLabel label, string path, GlyphAdvances font, SortedSet<string> problems)
    {
        if (label.Text.FirstOrDefault(c => !font.Has(c)) is var missing and not '\0')
            problems.Add($"{path}: '{missing}' is not among the characters the game loads (it would draw as '?')");
        var size = label.FontSize;
        var layout = new TextLayout();
        var outlined = label.Outline.A > 0;
        layout.Rebuild(label.Text, size, label.WrapWidth, 0, (s, at) => font.Measure(s, at, TextPainter.Spacing(at)), label.Box, outlined);
        var (width, height) = layout.Extent(size, outlined);
        if (label.Box == default)
            problems.Add($"{path}: no box: give the label 'box: [w, h]', the room it has on its screen (\"{label.Text}\" takes {width:0} x {height:0})");
        // The game would shrink it to fit; at the size the screen asks for it must not need to.
        else if (layout.DrawPixels < size)
            problems.Add($"{path}: \"{label.Text}\" takes {width:0} x {height:0}, its box is {label.Box.X:0} x {label.Box.Y:0}");
    }
}
