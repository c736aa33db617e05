/*
 * Holds the sprites, clips and templates that the template tests write to disk, as plain text. The
 * pieces lean on each other: the part uses both sprites and two of the clips, and the level
 * includes the part. Tests assert sizes, names, key times and even line positions from these
 * texts, so an edit here has to be matched there.
 */
namespace BurgerBuddies.Engine.Tests.Templates;

/// <summary>The small content folder the template tests load: two sprites, a clip file, a part and a screen.</summary>
public static class Fixtures
{
    public const string KnifeSvg = """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="280" viewBox="0 0 80 280"><rect width="80" height="280"/></svg>""";
    /// <summary>
    /// Gives its size in px and has no viewBox, unlike the knife. An image that names no size of
    /// its own is expected to take 120 by 90 from here.
    /// </summary>
    public const string HandSvg = """<?xml version="1.0"?><svg xmlns="http://www.w3.org/2000/svg" width="120px" height="90px"></svg>""";

    public const string Clips = """
        clips:
          - name: point
            loop: true
            tracks:
              - path: finger
                property: positionY
                keys: [[0, 0], [0.6, 20], [1.2, 0]]
              - property: sprite
                keys: [[0, hand], [0.5, knife]]
            events:
              - { time: 1.0, call: onbtn }
          - name: wave
            tracks:
              - { property: rotation, keys: [[0, -5], [0.5, 5]] }
          - name: blink
            tracks:
              - property: active
                keys: [[0, true], [0.2, 0], [0.4, 1]]
              - path: finger
                property: enabled
                component: image
                keys: [[0, false]]
        """;

    /// <summary>
    /// The partner path is meant to resolve inside the part, whatever name an including screen
    /// gives the copy.
    /// </summary>
    public const string GuideHand = """
        root:
          position: [5, 5]
          image: { sprite: hand }
          animator: { default: point, clips: [point, blink] }
          behaviours:
            - type: TemplateCounter
              fields: { partner: finger }
          children:
            - name: finger
              image: { sprite: knife }
        """;

    /// <summary>
    /// Touches the component kinds, an include with additions, a repeat and the field kinds of
    /// TemplateProbe in one screen. The three slices land at x -50, -40 and -30, from the position
    /// plus the step times the index.
    /// </summary>
    public const string Level = """
        root:
          canvas: {}
          children:
            - name: board
              tag: board
              position: [10, -20]
              rotation: 15
              scale: [2, 3]
              image: { sprite: knife, size: [40, 50], color: "#ff000080", fill: 0.5, fillMethod: horizontal, fillFromStart: false, hitTarget: false }
              collider: { size: [4, 5], offset: [1, 2] }
              body: { gravityScale: 2 }
              text: { text: "Hi", size: 40, align: left, wrap: 300, color: "#5a3b1e", outline: "#ffffff" }
              audio: { clip: chop, loop: true, volume: 0.5, pitch: 1.5, playOnStart: true }
              particles: { sprite: knife, burst: 3, speed: [1, 2], size: [1, 0.5], colors: ["#ff0000", "#00ff00"] }
              button: { onClick: ["controller:onbtn", "hand:onbtn", "controller:pick 7", "controller:switchTo busy"] }
            - include: parts/guide_hand
              name: hand
              position: [100, 0]
              collider: { size: [3, 4] }
              behaviours:
                - { type: TemplateCounter, fields: { partner: board } }
              children:
                - name: extra
            - name: "slice{i}"
              repeat: 3
              step: [10, 0]
              position: [-50, 5]
              image: { sprite: knife }
              behaviours:
                - type: TemplateCounter
                  fields: { partner: "slice{i}" }
            - name: pages
              scroll: { content: pages/inner, horizontal: false, vertical: true, viewport: [200, 100] }
              children: [ { name: inner } ]
            - name: controller
              active: false
              behaviours:
                - type: TemplateProbe
                  enabled: false
                  fields:
                    count: 7
                    speed: 1.5
                    ratio: 0.25
                    flag: true
                    label: hello
                    mode: Busy
                    anchor: [3, 4]
                    anchor3: [1, 2, 3]
                    tint: "#00ff00"
                    target: hand/finger
                    next: parts/guide_hand
                    picture: knife
                    clip: point
                    sound: chop
                    body: board
                    counter: hand
                    items: [board, hand/extra, ~]
                    numbers: [1, 2, 3]
                    block: { count: 2, target: hand/finger, places: [1.5, -2] }
                    blocks: [{ target: board }, { count: 3 }]
                    Title: Chef
        """;

    /// <summary>
    /// Builds a new dictionary on each read, so a caller cannot change what another gets. Level is
    /// left out, and tests that need it write it themselves.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Base => new Dictionary<string, string>
    {
        ["sprites/knife.svg"] = KnifeSvg,
        ["sprites/hand.svg"] = HandSvg,
        ["clips/common.yaml"] = Clips,
        ["screens/parts/guide_hand.yaml"] = GuideHand,
    };
}
