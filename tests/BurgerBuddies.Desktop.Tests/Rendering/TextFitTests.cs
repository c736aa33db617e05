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
/// and measured at the 1024 x 768 picture, where a canvas unit is a pixel. The size counted is the lines' width and
/// height plus the outline's rim. With the face the game asks for first, each text fits its box at the size the screen
/// asks for; with the last face the game falls back to (wider), the text shrinks and must still stay in its box.
/// In both, a box never covers a button it does not belong to and never reaches over its card's border.
/// What it cannot see: kerning (raylib draws none either).</summary>
public sealed class TextFitTests
{
    private const string Game = "game", Fallback = "fallback";

    // The boxes are sized for the face the game asks for first; any other face shrinks into them as it draws.
    private static readonly Dictionary<string, Lazy<FontMatch?>> Faces = new()
    {
        [Game] = new(() => Find(FontChooser.Wishes[0].Family!)),
        [Fallback] = new(() => Find("DejaVu Sans")),
    };

    // A wider face may shrink a text this far before a child has trouble reading it.
    private const float SmallestShrink = 0.65f;

    public static TheoryData<string, string> LanguagesAndFaces()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in new[] { "en", "de", "fr", "es" })
            foreach (var face in new[] { Game, Fallback })
                data.Add(language, face);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(LanguagesAndFaces))]
    public void Every_label_fits_its_box_and_keeps_off_buttons_and_card_borders(string language, string faceName)
    {
        var face = Faces[faceName].Value;
        Skip.If(face is null, $"the {faceName} face is not installed (Debian: fonts-quicksand, fonts-dejavu-core; .ci/run installs them)");
        var fonts = FontBands.Sizes.ToDictionary(s => s, s => new GlyphAdvances(face!.File, s, FontSet.Codepoints));
        var library = ContentLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content"), GameBehaviours.Create(), GameSounds.ClipNames, language);
        new World().MakeCurrent();
        var problems = new SortedSet<string>(StringComparer.Ordinal);

        foreach (var name in library.ScreenNames)
        {
            var all = library.Screen(name).Build().SelfAndDescendants().ToList();
            var buttons = all.Where(o => o.GetComponent<Button>() is not null && o.GetComponent<Image>() is not null).ToList();
            foreach (var o in all)
                if (o.GetComponent<TextLabel>() is { } label && label.Text.Any(char.IsLetter))
                {
                    Check(label, o.Path, fonts[FontBands.Sizes[FontBands.IndexFor(label.FontSize)]], faceName == Game, problems);
                    if (label.Box != default) CheckPlace(o, label, buttons, problems);
                }
        }

        Assert.True(problems.Count == 0, $"{language}, measured with {face!.Family} ({face.File}):\n" + string.Join('\n', problems));
    }

    private static FontMatch? Find(string family) =>
        FontChooser.Choose(new FcMatch(), File.Exists).FirstOrDefault(m => FontChooser.HasFamily(m.Family, family));

    private static void Check(TextLabel label, string path, GlyphAdvances font, bool strict, SortedSet<string> problems)
    {
        if (label.Text.FirstOrDefault(c => !font.Has(c)) is var missing and not '\0')
            problems.Add($"{path}: '{missing}' is not among the characters the game loads (it would draw as '?')");
        var size = label.FontSize;
        var layout = new TextLayout();
        var outlined = label.Outline.A > 0;
        float Measure(string s, float at) => font.Measure(s, at, TextPainter.Spacing(at));
        layout.Rebuild(label.Text, size, label.WrapWidth, 0, Measure, label.Box, outlined);
        var (width, height) = layout.Extent(layout.DrawPixels, outlined);
        var lines = layout.Lines.Count;
        if (label.Box == default)
            problems.Add($"{path}: no box: give the label 'box: [w, h]', the room it has on its screen (\"{label.Text}\" takes {width:0} x {height:0})");
        // The game would shrink it to fit; with its own face, at the size the screen asks for, it must not need to.
        else if (strict && layout.DrawPixels < size)
        {
            layout.Rebuild(label.Text, size, label.WrapWidth, 0, Measure);
            (width, height) = layout.Extent(size, outlined);
            var wraps = layout.Lines.Count > lines ? $" (it wraps to {layout.Lines.Count} lines)" : "";
            problems.Add($"{path}: \"{label.Text}\" takes {width:0} x {height:0}{wraps}, its box is {label.Box.X:0} x {label.Box.Y:0}");
        }
        else if (!strict && (width > label.Box.X + 0.5f || height > label.Box.Y + 0.5f || layout.DrawPixels < size * SmallestShrink))
            problems.Add($"{path}: \"{label.Text}\" shrinks to {layout.DrawPixels / size:P0} and takes {width:0} x {height:0} ({lines} lines), its box is {label.Box.X:0} x {label.Box.Y:0}");
    }

    private static void CheckPlace(SceneObject o, TextLabel label, List<SceneObject> buttons, SortedSet<string> problems)
    {
        var box = ScreenRects.Box(o, label);
        var layer = ScreenRects.Layer(o);
        foreach (var b in buttons)
        {
            // A label on its own button (or a button holding its label) is that button's text.
            if (ScreenRects.Layer(b) != layer || Within(o, b) || Within(b, o)) continue;
            var rect = ScreenRects.Image(b, b.Require<Image>());
            if (box.Overlap(rect) > 1)
                problems.Add($"{o.Path}: the box of \"{label.Text}\" ({box}) covers the button {b.Path} ({rect})");
        }
        if (ScreenRects.CardOf(o) is { } card && !box.Inside(card, 1))
            problems.Add($"{o.Path}: the box of \"{label.Text}\" ({box}) reaches over its card's border (inside: {card})");
    }

    private static bool Within(SceneObject o, SceneObject ancestor)
    {
        for (var a = o.Parent; a is not null; a = a.Parent)
            if (a == ancestor) return true;
        return false;
    }
}
