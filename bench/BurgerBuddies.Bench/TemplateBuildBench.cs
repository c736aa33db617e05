/*
 * Setup writes a small content folder to a temporary directory and loads it through the same
 * ContentLibrary.Load that GameContent uses, which keeps writing and loading outside the measured
 * method. Build then asks the one loaded template for an object tree on each call and does not put
 * it in a world, so no frame is stepped here. Cleanup deletes the folder with everything in it.
 */
using BenchmarkDotNet.Attributes;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Bench;

/// <summary>Build() of a loaded screen, which runs on every screen switch: a fixture of about 90 objects with
/// images, colliders, animators, a repeat of 40, three includes, a button and a behaviour with references.</summary>
[MemoryDiagnoser]
public class TemplateBuildBench
{
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"/>""";

    private const string Clips = """
        clips:
          - name: bob
            loop: true
            tracks: [ { property: positionY, keys: [[0, 0], [0.5, 8], [1, 0]] } ]
        """;

    private const string Hand = """
        root:
          image: { sprite: piece }
          animator: { default: bob, clips: [bob] }
          behaviours: [ { type: BenchHolder, fields: { target: finger } } ]
          children: [ { name: finger, image: { sprite: piece } } ]
        """;

    /// <summary>
    /// Adds up to 91 objects: the root, background, board and slices, 40 slices each with a mark,
    /// three hands each with a finger, and next. The items paths reach into a repeated child
    /// (slices/slice3) and an included one (hand1/finger), whose names come from filling in {i}.
    /// </summary>
    private const string Screen = """
        root:
          canvas: {}
          behaviours:
            - type: BenchHolder
              fields: { target: board, items: [board, slices/slice3, hand1/finger], count: 6 }
          children:
            - { name: background, image: { sprite: wall, hitTarget: false } }
            - name: board
              position: [0, -260]
              image: { sprite: board }
              collider: { size: [400, 100] }
            - name: slices
              children:
                - name: "slice{i}"
                  repeat: 40
                  step: [20, 0]
                  position: [-400, 0]
                  image: { sprite: piece }
                  collider: { size: [20, 60], enabled: false }
                  body: { gravityScale: 0 }
                  children:
                    - { name: mark, active: false, image: { sprite: piece }, animator: { default: bob, clips: [bob] } }
            - include: parts/hand
              name: "hand{i}"
              repeat: 3
              step: [150, 0]
            - name: next
              image: { sprite: piece }
              button: { onClick: [":tap"] }
        """;

    private string _dir = "";
    private SceneTemplate _template = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("burger-buddies-bench-").FullName;
        var content = Path.Combine(_dir, "content");
        Write(content, "sprites/wall.svg", Svg);
        Write(content, "sprites/board.svg", Svg);
        Write(content, "sprites/piece.svg", Svg);
        Write(content, "clips/bench.yaml", Clips);
        Write(content, "screens/parts/hand.yaml", Hand);
        Write(content, "screens/bench.yaml", Screen);
        // The registry gets this assembly because the YAML names BenchHolder, which is declared
        // below; the empty set is passed where GameContent passes the game's audio clip names.
        var library = ContentLibrary.Load(content, new BehaviourRegistry(typeof(TemplateBuildBench).Assembly), new HashSet<string>());
        _template = library.Screen("bench");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Returning the root hands the result to BenchmarkDotNet, so the work cannot be optimised away
    /// as unused.
    /// </summary>
    [Benchmark]
    public SceneObject Build() => _template.Build();

    private static void Write(string content, string name, string text)
    {
        var file = Path.Combine(content, name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Stands in for a game behaviour: references, a list and an operation for the button.</summary>
    public sealed class BenchHolder : Behaviour
    {
        /// <summary>
        /// The YAML above refers to these members by name, as keys under fields and as :tap on the
        /// button, so a rename has to be made in both places.
        /// </summary>
        public SceneObject? target;
        public SceneObject?[] items = [];
        public int count;

        public void tap() => count++;
    }
}
