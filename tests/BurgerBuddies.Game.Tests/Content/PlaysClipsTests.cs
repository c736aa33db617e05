/*
 * Writes a tiny content folder for each case, loads it with probe behaviours whose fields declare
 * clips, and compares the outcome with the expected error. The case picks the probe, its field
 * values, the clips held by the animator on holder/b, and the name of the object that owns the
 * behaviour. Each error case must give exactly one error, on the right file and line; the others
 * must load without throwing.
 */
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>What the loader checks for a declared clip: the field set, the child there, the animator, every clip.</summary>
public sealed class PlaysClipsTests
{
    /// <summary>
    /// The clips are sought on child 1 of the object set, counting from 0: with "face: holder" that
    /// is holder/b, the one with an animator.
    /// </summary>
    public sealed class FaceProbe : Behaviour
    {
        [PlaysClips("wave", "nod", Child = "1")]
        public SceneObject? face;
    }

    /// <summary>
    /// Only entry 1 of the array is checked, and only when the owning object is named "cook". So
    /// [holder/b, holder/a] fails under "cook", because holder/a has no animator, but loads under
    /// "waiter".
    /// </summary>
    public sealed class CookProbe : Behaviour
    {
        [PlaysClips("wave", Index = 1, When = "cook")]
        public SceneObject?[] faces = [];
    }

    /// <summary>A block whose field declares a clip: checked where a behaviour writes the block.</summary>
    public sealed class PourBlock
    {
        [PlaysClips("wave")]
        public SceneObject? pour;
    }

    /// <summary>
    /// The block may be left out altogether; its pour field is checked only once the block is
    /// written.
    /// </summary>
    public sealed class ShakerProbe : Behaviour
    {
        public PourBlock? shaker;
    }

    /// <summary>
    /// Both clips exist in the library in every case, so a missing "nod" can come only from the
    /// animator's own list.
    /// </summary>
    private const string Clips = "clips:\n  - { name: wave, length: 1 }\n  - { name: nod, length: 1 }\n";

    [Theory]
    [InlineData("FaceProbe", "face: holder", "[wave, nod]", "holder", null)]
    [InlineData("FaceProbe", "face: holder", "[wave]", "holder", "FaceProbe.face: the animator of 'probe/holder/b' has no clip 'nod' (it has wave)")]
    [InlineData("FaceProbe", "face: holder/b", "[wave, nod]", "holder", "FaceProbe.face: 'probe/holder/b' has no child 1 (it has 0)")]
    [InlineData("FaceProbe", "{}", "[wave, nod]", "holder", "FaceProbe.face: must be set")]
    [InlineData("CookProbe", "faces: [holder/a, holder/b]", "[wave]", "cook", null)]
    [InlineData("CookProbe", "faces: [holder/b, holder/a]", "[wave]", "cook", "CookProbe.faces: 'probe/holder/a' has no animator")]
    [InlineData("CookProbe", "faces: [holder/b]", "[wave]", "cook", "CookProbe.faces: entry 1 must be set")]
    [InlineData("CookProbe", "faces: [holder/b, holder/a]", "[wave]", "waiter", null)]
    [InlineData("ShakerProbe", "shaker: { pour: holder/b }", "[wave]", "holder", null)]
    [InlineData("ShakerProbe", "shaker: { pour: holder/a }", "[wave]", "holder", "ShakerProbe.shaker.pour: 'probe/holder/a' has no animator")]
    [InlineData("ShakerProbe", "{}", "[wave]", "holder", null)]
    public void Declared_clips_are_checked_at_load_on_the_field_s_line(string type, string fields, string clips, string owner, string? error)
    {
        // With two dollar signs, single braces are literal YAML and double braces insert values.
        // The line count matters, because the expected error lines below are counted from this
        // text.
        var screen = $$"""
            root:
              children:
                - name: holder
                  children:
                    - { name: a }
                    - { name: b, animator: { clips: {{clips}} } }
                - name: {{owner}}
                  behaviours:
                    - type: {{type}}
                      fields: {{(fields == "{}" ? "{}" : "{ " + fields + " }")}}
            """;
        var dir = Directory.CreateTempSubdirectory("burger-buddies-clips-").FullName;
        try
        {
            // Errors report paths starting with "content/", so the folder needs that name inside
            // the temporary one.
            var content = Path.Combine(dir, "content");
            Directory.CreateDirectory(Path.Combine(content, "clips"));
            Directory.CreateDirectory(Path.Combine(content, "screens"));
            Directory.CreateDirectory(Path.Combine(content, "sprites"));
            File.WriteAllText(Path.Combine(content, "clips", "probe.yaml"), Clips);
            File.WriteAllText(Path.Combine(content, "screens", "probe.yaml"), screen);
            // Kept as a delegate so that the same load can be run plainly or handed to
            // Assert.Throws.
            var load = () => ContentLibrary.Load(content, new BehaviourRegistry().Add<FaceProbe>().Add<CookProbe>().Add<ShakerProbe>().AddBlock<PourBlock>(), new HashSet<string>());
            if (error is null)
            {
                load();
                return;
            }
            var e = Assert.Throws<TemplateException>(load);
            var only = Assert.Single(e.Errors);
            Assert.StartsWith(error, only.Message, StringComparison.Ordinal);
            // An unset field has no line of its own, so its error falls on the "- type:" line, 9;
            // otherwise it is on the "fields:" line, 10.
            Assert.Equal(("content/screens/probe.yaml", fields == "{}" ? 9 : 10), (only.File, only.Line));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
