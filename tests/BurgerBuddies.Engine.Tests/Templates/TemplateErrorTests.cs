/*
 * Loads content folders that hold mistakes and checks that the load throws a TemplateException
 * which says where each mistake is and what is wrong. The Cases table feeds a theory that adds one
 * bad screen to the base fixtures and expects exactly one error, so a row must hold a single
 * mistake. Two further tests cover errors gathered over several files and parts that include each
 * other. No test here calls Build, because the faults have to come out of Load itself.
 */
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Engine.Tests.Templates;

/// <summary>
/// Lines and columns count from 1. An unknown key is reported at the key and a bad value at the
/// value: in "      colider:" the key starts at column 7, while in "      image: { sprite: knif }"
/// the value starts at column 24. The object path after the position starts with the screen's file
/// name, so bad is the root and bad/knife its child. Rows with broken YAML expect no object path,
/// since there is no tree to name yet.
/// </summary>
public sealed class TemplateErrorTests
{
    /// <summary>Each bad screen, and the one error it must give: where (file:line:col: object path) and what.</summary>
    public static TheoryData<string, string, string, string> Cases => new()
    {
        {
            "a repeat that would build for minutes",
            "root:\n  children:\n    - name: a\n      repeat: 20000000\n",
            "content/screens/bad.yaml:4:15: bad:",
            "repeat: at most 4096 copies"
        },
        {
            "unknown component",
            "root:\n  children:\n    - name: knife\n      colider: { size: [1, 1] }\n",
            "content/screens/bad.yaml:4:7: bad/knife:",
            "unknown component 'colider' (did you mean 'collider'?"
        },
        {
            "unknown field",
            "root:\n  behaviours:\n    - type: TemplateProbe\n      fields: { cont: 1 }\n",
            "content/screens/bad.yaml:4:17: bad:",
            "unknown field 'cont' of TemplateProbe (did you mean 'count'?"
        },
        {
            "unknown field of a block",
            "root:\n  behaviours:\n    - type: TemplateProbe\n      fields:\n        blocks: [{ count: 1 }, { cont: 1 }]\n",
            "content/screens/bad.yaml:5:34: bad:",
            "unknown field 'cont' of ProbeBlock (did you mean 'count'?"
        },
        {
            "a block written as a number",
            "root:\n  behaviours:\n    - type: TemplateProbe\n      fields: { block: 3 }\n",
            "content/screens/bad.yaml:4:24: bad:",
            "TemplateProbe.block:"
        },
        {
            "a name not in a field's list",
            "root:\n  behaviours:\n    - type: TemplateProbe\n      fields: { foods: [salad, tiki] }\n",
            "content/screens/bad.yaml:4:32: bad:",
            "TemplateProbe.foods: unknown name \"tiki\" (did you mean 'tikki'?"
        },
        {
            "unknown behaviour type",
            "root:\n  children:\n    - name: a\n      behaviours: [ { type: TemplateProb } ]\n",
            "content/screens/bad.yaml:4:29: bad/a:",
            "unknown behaviour type 'TemplateProb' (did you mean 'TemplateProbe'?"
        },
        {
            "bad path",
            "root:\n  children:\n    - name: knifeHand\n    - name: knife\n      behaviours:\n        - type: TemplateProbe\n          fields:\n            target: knifeHnd/finger\n",
            "content/screens/bad.yaml:8:21: bad/knife:",
            "TemplateProbe.target: no object at path 'knifeHnd/finger' ('knifeHnd' is not a child of the root; did you mean 'knifeHand'?"
        },
        {
            "path into an include that lacks it",
            "root:\n  children:\n    - include: parts/guide_hand\n      name: hand\n  behaviours:\n    - { type: TemplateProbe, fields: { target: hand/thumb } }\n",
            "content/screens/bad.yaml:6:48: bad:",
            "TemplateProbe.target: no object at path 'hand/thumb' ('thumb' is not a child of 'hand'"
        },
        {
            "component missing at the path",
            "root:\n  children:\n    - name: a\n  behaviours:\n    - { type: TemplateProbe, fields: { body: a } }\n",
            "content/screens/bad.yaml:5:46: bad:",
            "TemplateProbe.body: the object at 'a' has no RigidBody"
        },
        {
            "button operation nobody has",
            "root:\n  children:\n    - name: b\n      button: { onClick: [\"b:onbtn\"] }\n",
            "content/screens/bad.yaml:4:27: bad/b:",
            "button.onClick: the object at 'b' has no behaviours to run 'onbtn'"
        },
        {
            "include adding a component its part's root has",
            "root:\n  children:\n    - include: parts/guide_hand\n      image: { sprite: knife }\n",
            "content/screens/bad.yaml:4:7: bad/guide_hand:",
            "the root of 'guide_hand' has its own image"
        },
        {
            "button argument to an operation that takes none",
            "root:\n  behaviours: [ { type: TemplateProbe } ]\n  children:\n    - name: b\n      button: { onClick: [\":onbtn 3\"] }\n",
            "content/screens/bad.yaml:5:27: bad/b:",
            "button.onClick: 'onbtn' on '' takes no argument, yet '3' is given"
        },
        {
            "button argument of the wrong kind",
            "root:\n  behaviours: [ { type: TemplateProbe } ]\n  children:\n    - name: b\n      button: { onClick: [\":pick seven\"] }\n",
            "content/screens/bad.yaml:5:27: bad/b:",
            "button.onClick: the argument of 'pick': 'seven' is not a whole number"
        },
        {
            "button argument the behaviour refuses",
            "root:\n  behaviours: [ { type: TemplateProbe } ]\n  children:\n    - name: b\n      button: { onClick: [\":pick -1\"] }\n",
            "content/screens/bad.yaml:5:27: bad/b:",
            "button.onClick: 'pick -1': slots start at 0"
        },
        {
            "button argument that names no member",
            "root:\n  behaviours: [ { type: TemplateProbe } ]\n  children:\n    - name: b\n      button: { onClick: [\":switchTo bsy\"] }\n",
            "content/screens/bad.yaml:5:27: bad/b:",
            "button.onClick: the argument of 'switchTo': 'bsy' is not one of idle, busy"
        },
        {
            "unknown sprite",
            "root:\n  children:\n    - name: a\n      image: { sprite: knif }\n",
            "content/screens/bad.yaml:4:24: bad/a:",
            "image.sprite: unknown sprite 'knif' (did you mean 'knife'?"
        },
        {
            "unknown clip",
            "root:\n  animator: { clips: [wave, pointy] }\n",
            "content/screens/bad.yaml:2:29: bad:",
            "animator.clips: unknown clip 'pointy' (did you mean 'point'?"
        },
        {
            "clip track under a missing object",
            "root:\n  image: { sprite: hand }\n  animator: { clips: [point] }\n  behaviours: [ { type: TemplateCounter } ]\n",
            "content/screens/bad.yaml:3:23: bad:",
            "clip 'point': no object at path 'finger' under this object"
        },
        {
            "unknown audio clip",
            "root:\n  audio: { clip: chopp }\n",
            "content/screens/bad.yaml:2:18: bad:",
            "audio.clip: unknown audio clip 'chopp' (did you mean 'chop'?"
        },
        {
            "bad enum member",
            "root:\n  behaviours:\n    - type: TemplateProbe\n      fields:\n        mode: busy\n",
            "content/screens/bad.yaml:5:15: bad:",
            "TemplateProbe.mode: 'busy' is not a member of ProbeMode (did you mean 'Busy'?"
        },
        {
            "bad enum member on a component",
            "root:\n  text: { align: middle }\n",
            "content/screens/bad.yaml:2:18: bad:",
            "text.align: 'middle' is not a member of TextAlign"
        },
        {
            "unknown template",
            "root:\n  children:\n    - include: parts/guide\n",
            "content/screens/bad.yaml:3:16: bad:",
            "unknown template 'parts/guide' (did you mean 'parts/guide_hand'?"
        },
        {
            "YAML syntax error",
            "root:\n  children:\n    - name: a\n     tag: b\n",
            "content/screens/bad.yaml:4:6:",
            "YAML syntax error"
        },
        {
            "an empty key before a mapping on its line",
            "root:\n  behaviours:\n    : type: MainPanel\n      fields:\n        a: b\n",
            "content/screens/bad.yaml:",
            "YAML syntax error"
        },
        {
            "duplicate key",
            "root:\n  children:\n    - name: a\n      tag: x\n      tag: y\n",
            "content/screens/bad.yaml:5:7:",
            "YAML syntax error: the key 'tag' is written twice"
        },
        {
            "unquoted colour",
            "root:\n  image:\n    color: #ff0000\n",
            "content/screens/bad.yaml:3:11: bad:",
            "image.color: needs a value (Color4) (quote colours"
        },
        {
            "name on the root",
            "root:\n  name: level\n",
            "content/screens/bad.yaml:2:9: bad:",
            "the root is named after the file"
        },
        {
            "wrong value shape",
            "root:\n  children:\n    - name: a\n      position: 5\n",
            "content/screens/bad.yaml:4:17: bad/a:",
            "position: expected [x, y] or [x, y, z], found '5'"
        },
    };

    /// <summary>
    /// Some rows depend on details elsewhere. The clip row gives its root an image and a
    /// TemplateCounter, which the sprite track and the onbtn event of point act on, so the finger
    /// child is the only thing missing. In the button rows an empty path, as in ":pick seven",
    /// means the root, where the TemplateProbe sits. There "seven" fails as a number, while -1 is a
    /// valid number that is refused for its value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_screen_is_refused_with_where_and_what(string name, string yaml, string where, string what)
    {
        // The base fixtures stay in place, so a row can use the knife and hand sprites, the point,
        // wave and blink clips and parts/guide_hand. The file name bad.yaml is what puts "bad"
        // into the expected object paths.
        using var folder = new ContentFolder().Write("screens/bad.yaml", yaml);

        // Assert.Throws accepts this exact type only, so an exception of the YAML parser that
        // escaped unwrapped would fail the syntax rows.
        var e = Assert.Throws<TemplateException>(() => folder.Load());

        // One mistake must not set off follow-on errors. A second entry in the list fails the row
        // even if the first one is right.
        var error = Assert.Single(e.Errors);
        // The expected start ends with a colon, so "bad:" cannot match an error that belongs to
        // "bad/knife:". The row name goes into the failure text along with the error that was
        // really given.
        Assert.True(error.ToString().StartsWith(where, StringComparison.Ordinal), $"{name}: {error}");
        // Message is the text without the position, which ToString puts in front. Many rows stop
        // at the question mark of a suggestion, so only a part of the message is compared.
        Assert.Contains(what, error.Message, StringComparison.Ordinal);
        // With a single error the exception's message is that error and nothing else, with no
        // heading around it.
        Assert.Equal(error.ToString(), e.Message);
    }

    [Fact]
    public void Every_error_of_every_file_is_listed_once()
    {
        // The first screen repeats an object 13 times with two mistakes in it, which would give 26
        // errors if each copy were reported. The clip file defines point a second time, next to
        // the one in the base fixtures.
        using var folder = new ContentFolder()
            .Write("screens/one.yaml", "root:\n  children:\n    - name: \"s{i}\"\n      repeat: 13\n      image: { sprite: nope }\n      colider: {}\n")
            .Write("screens/two.yaml", "root:\n  audio: { clip: nope }\n")
            .Write("clips/more.yaml", "clips:\n  - name: point\n");

        var e = Assert.Throws<TemplateException>(() => folder.Load());

        // The order is part of the check: by file path, then by line within a file. Both mistakes
        // in the repeat are reported for its first copy, s0, and not again for s1 to s12. The clip
        // error names the clip where a screen error has its object path, and it gives the place of
        // the earlier definition too. Cutting each text at " (did you" keeps the list free of
        // suggestions, so "unknown component 'colider' (did you mean ..." is compared without its
        // tail.
        Assert.Equal(
        [
            "content/clips/more.yaml:2:11: point: clip 'point' is already defined at content/clips/common.yaml:2:5",
            "content/screens/one.yaml:5:24: one/s0: image.sprite: unknown sprite 'nope' (known: hand, knife)",
            "content/screens/one.yaml:6:7: one/s0: unknown component 'colider'",
            "content/screens/two.yaml:2:18: two: audio.clip: unknown audio clip 'nope' (known: chop, music)",
        ], e.Errors.Select(x => x.ToString().Split(" (did you")[0]).ToArray());
        // Four errors make four lines, so the message has no heading and no error may contain a
        // line break.
        Assert.Equal(4, e.Message.Split('\n').Length);
    }

    [Fact]
    public void An_include_cycle_is_an_error_not_a_hang()
    {
        // Each part is valid YAML and wrong only together with the other. No screen includes
        // either of them, so the cycle has to be found while the parts themselves are loaded.
        using var folder = new ContentFolder()
            .Write("screens/parts/a.yaml", "root:\n  children: [ { include: parts/b } ]\n")
            .Write("screens/parts/b.yaml", "root:\n  children: [ { include: parts/a } ]\n");

        // A loader that followed includes without remembering the way it came would recurse until
        // the stack ran out, which ends the whole test process instead of failing one test.
        var e = Assert.Throws<TemplateException>(() => folder.Load());

        // The chain starts and ends with the same part, so the reader sees where it closes. Other
        // errors beside this one are allowed.
        Assert.Contains(e.Errors, x => x.Message == "include cycle: parts/a -> parts/b -> parts/a");
    }
}
