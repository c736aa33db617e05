/*
 * Converts one YAML clip mapping into an AnimationClip, reporting mistakes through the NodeReader
 * instead of throwing. Read takes the name first, since later messages use it, then the tracks and
 * events, and last the length, whose default comes from them. ReadTrack settles the property
 * before the keys, because the property decides how ReadKey interprets a value. A helper returns
 * null for a part it can't use: a bad key drops its whole track, while a bad track or event is
 * only left out of the clip. A non-null result therefore doesn't mean the clip was free of errors.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>Reads one clip mapping (the same form in content/clips/ and inline in an animator) into an <see cref="AnimationClip"/>.</summary>
internal static class ClipReader
{
    /// <summary>
    /// The property names a track may use, matched by exact case. The same keys feed the error text
    /// and the spelling hints. A property added here has its keys read as floats unless ReadKey
    /// gets a case for it.
    /// </summary>
    private static readonly Dictionary<string, TrackProperty> Properties = new(StringComparer.Ordinal)
    {
        ["positionX"] = TrackProperty.PositionX,
        ["positionY"] = TrackProperty.PositionY,
        ["scaleX"] = TrackProperty.ScaleX,
        ["scaleY"] = TrackProperty.ScaleY,
        ["scale"] = TrackProperty.Scale,
        ["rotation"] = TrackProperty.RotationZ,
        ["alpha"] = TrackProperty.Alpha,
        ["fill"] = TrackProperty.FillAmount,
        ["active"] = TrackProperty.Active,
        ["sprite"] = TrackProperty.Sprite,
        ["enabled"] = TrackProperty.Enabled,
    };

    /// <summary>Null when the clip has no usable name; otherwise the clip without the parts that were in error.</summary>
    /// <param name="isBehaviour">Whether a name is a behaviour class, for 'enabled' tracks; null accepts any name.</param>
    /// <param name="inline">Inline clips keep the object's path in errors and name the clip in the message.</param>
    public static AnimationClip? Read(YamlNode node, NodeReader r, SpriteCatalog sprites, Func<string, bool>? isBehaviour, bool inline)
    {
        if (r.Map(node, "clip") is not { } map) return null;
        r.OnlyKeys(map, "a clip", "name", "length", "loop", "tracks", "events");
        var nameNode = NodeReader.Get(map, "name");
        if (nameNode is null) { r.Error(node, "a clip needs a 'name'"); return null; }
        var name = r.Text(nameNode, "clip name");
        if (string.IsNullOrEmpty(name)) { r.Error(nameNode, "a clip needs a non-empty 'name'"); return null; }
        var what = inline ? $"clip '{name}'" : "clip";
        // A clip from a clip file puts its name in the reader's path, so messages just say "clip".
        // An inline clip must leave the path of the object around it alone, so its name goes into
        // the message instead.
        if (!inline) r.ObjectPath = name;

        var tracks = new List<AnimationTrack>();
        if (NodeReader.Get(map, "tracks") is { } tracksNode && r.Sequence(tracksNode, $"{what} tracks") is { } list)
            foreach (var t in list.Children)
                if (ReadTrack(t, r, sprites, isBehaviour, what) is { } track) tracks.Add(track);

        var events = new List<ClipEvent>();
        if (NodeReader.Get(map, "events") is { } eventsNode && r.Sequence(eventsNode, $"{what} events") is { } evs)
            foreach (var e in evs.Children)
                if (ReadEvent(e, r, what) is { } ev) events.Add(ev);

        // The default length is the time of the latest key or event: a track ending at 0.5 and an
        // event at 0.8 give 0.8, and a clip with neither gives 0. Keys[^1] relies on ReadTrack
        // returning only tracks with at least one key, in time order. Events may come in any
        // order, so all of them are compared.
        var last = Math.Max(tracks.Count == 0 ? 0 : tracks.Max(t => t.Keys[^1].Time), events.Count == 0 ? 0 : events.Max(e => e.Time));
        var length = last;
        // A written length wins even when it is shorter than the last key. A negative or
        // unreadable one leaves the derived length in place.
        if (NodeReader.Get(map, "length") is { } lengthNode && r.Float(lengthNode, $"{what} length", out var l))
        {
            if (l < 0) r.Error(lengthNode, $"{what} length: must not be negative");
            else length = l;
        }
        var loop = false;
        if (NodeReader.Get(map, "loop") is { } loopNode) r.Bool(loopNode, $"{what} loop", out loop);
        return new AnimationClip(name, length, loop, tracks, events);
    }

    private static AnimationTrack? ReadTrack(YamlNode node, NodeReader r, SpriteCatalog sprites, Func<string, bool>? isBehaviour, string what)
    {
        if (r.Map(node, $"{what} track") is not { } map) return null;
        r.OnlyKeys(map, "a track", "path", "property", "component", "keys");
        // A missing or null path becomes the empty string, so leaving it out is not an error.
        var path = NodeReader.Get(map, "path") is { } pathNode && !NodeReader.IsNull(pathNode) ? r.Text(pathNode, $"{what} track path") ?? "" : "";
        var propNode = NodeReader.Get(map, "property");
        if (propNode is null) { r.Error(node, $"{what}: a track needs a 'property' ({string.Join(' ', Properties.Keys)})"); return null; }
        var propName = r.Text(propNode, $"{what} track property");
        if (propName is null) return null;
        if (!Properties.TryGetValue(propName, out var property))
        {
            r.Error(propNode, $"{what}: unknown track property '{propName}'{Suggest.Hint(propName, Properties.Keys)}");
            return null;
        }
        var component = ReadComponent(map, node, r, property, isBehaviour, what);
        // Null is the normal answer for every other property; only an 'enabled' track can't exist
        // without its component. A stray 'component' on another track is reported, yet the track
        // is kept.
        if (property == TrackProperty.Enabled && component is null) return null;

        var keysNode = NodeReader.Get(map, "keys");
        // Missing keys, keys that aren't a list and an empty list all end here. Letting an empty
        // list through would break Keys[^1] in Read.
        if (keysNode is null || r.Sequence(keysNode, $"{what} keys") is not { } keyList || keyList.Children.Count == 0)
        {
            r.Error(keysNode ?? node, $"{what}: a track needs at least one key [time, value]");
            return null;
        }
        var keys = new List<Keyframe>();
        foreach (var k in keyList.Children)
        {
            if (ReadKey(k, r, sprites, property, what) is not { } key) return null;
            // Equal times are allowed: 0, 0.5, 0.5 passes, while 0.5 followed by 0.4 is an error.
            // The keys are never sorted here, so the file's order is the track's order.
            if (keys.Count > 0 && key.Time < keys[^1].Time)
            {
                r.Error(k, $"{what}: keys must be in time order ({key.Time} comes after {keys[^1].Time})");
                return null;
            }
            keys.Add(key);
        }
        return new AnimationTrack(path, property, keys, component);
    }

    private static string? ReadComponent(YamlMappingNode map, YamlNode trackNode, NodeReader r, TrackProperty property, Func<string, bool>? isBehaviour, string what)
    {
        var node = NodeReader.Get(map, "component");
        if (property != TrackProperty.Enabled)
        {
            if (node is not null) r.Error(node, $"{what}: 'component' belongs only to 'enabled' tracks");
            return null;
        }
        if (node is null) { r.Error(trackNode, $"{what}: an 'enabled' track needs a 'component' ({string.Join(' ', ComponentNames.Kinds.Keys)} or a behaviour class)"); return null; }
        var name = r.Text(node, $"{what} track component");
        if (name is null) return null;
        // Built-in component keys are accepted first, then behaviour classes through the callback;
        // with no callback any name passes. The hint further down draws only on the built-in keys.
        if (ComponentNames.Kinds.ContainsKey(name) || isBehaviour is null || isBehaviour(name)) return name;
        r.Error(node, $"{what}: unknown component '{name}' for an 'enabled' track{Suggest.Hint(name, ComponentNames.Kinds.Keys)}");
        return null;
    }

    private static Keyframe? ReadKey(YamlNode node, NodeReader r, SpriteCatalog sprites, TrackProperty property, string what)
    {
        // Exactly two items are required, so [0.5] and [0.5, 1, 2] are both refused.
        if (node is not YamlSequenceNode { Children.Count: 2 } pair)
        {
            r.Error(node, $"{what}: a key is [time, value], found {NodeReader.Describe(node)}");
            return null;
        }
        if (!r.Float(pair.Children[0], $"{what} key time", out var time)) return null;
        if (time < 0) { r.Error(pair.Children[0], $"{what}: key times must not be negative"); return null; }
        var valueNode = pair.Children[1];
        switch (property)
        {
            case TrackProperty.Sprite:
                var name = r.Text(valueNode, $"{what} sprite key");
                if (name is null) return null;
                // A sprite key carries its picture in the third argument; the number is just a
                // filler 0.
                if (sprites.TryGet(name, out var sprite)) return new Keyframe(time, 0, sprite);
                r.Error(valueNode, $"{what}: unknown sprite '{name}'{Suggest.Hint(name, sprites.Names)}");
                return null;
            case TrackProperty.Active or TrackProperty.Enabled:
                var text = r.Text(valueNode, $"{what} key value");
                // 1 and 0 are matched as text before the boolean reader is tried, so both 1 and
                // true give a key value of 1. Text such as "1.0" is not matched here and goes on
                // to the boolean reader.
                if (text is "1") return new Keyframe(time, 1);
                if (text is "0") return new Keyframe(time, 0);
                return r.Bool(valueNode, $"{what} key value (true/false or 1/0)", out var on) ? new Keyframe(time, on ? 1 : 0) : null;
            default:
                return r.Float(valueNode, $"{what} key value", out var v) ? new Keyframe(time, v) : null;
        }
    }

    private static ClipEvent? ReadEvent(YamlNode node, NodeReader r, string what)
    {
        if (r.Map(node, $"{what} event") is not { } map) return null;
        r.OnlyKeys(map, "an event", "time", "call");
        var timeNode = NodeReader.Get(map, "time");
        var callNode = NodeReader.Get(map, "call");
        if (timeNode is null || callNode is null) { r.Error(node, $"{what}: an event needs 'time' and 'call'"); return null; }
        if (!r.Float(timeNode, $"{what} event time", out var time)) return null;
        var call = r.Text(callNode, $"{what} event call");
        // Only an empty name is refused; whether an operation of that name exists is not checked
        // at this point.
        if (string.IsNullOrEmpty(call)) { r.Error(callNode, $"{what}: an event needs the name of an operation to call"); return null; }
        return new ClipEvent(time, call);
    }
}
