/*
 * Turns names written in YAML into the things they stand for. The named lookups read the node as
 * text, search the matching collection in the context, and on failure report the name with a hint
 * and return null. Reference instead records the path in plan.Refs, to be resolved once objects
 * exist. LocalText yields a text at once, while LocalTextPlan can keep the key so the language is
 * chosen at build time.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

internal sealed partial class FileCompiler
{
    /// <summary>A text as written, or the chosen language's text for <c>!key NAME</c>.</summary>
    public string? LocalText(YamlNode node, string label)
    {
        // Only tags starting with "!" are judged here; a node with any other tag is read as plain
        // text below.
        if (node is YamlScalarNode { Tag.IsEmpty: false } tagged && tagged.Tag.Value.StartsWith('!'))
        {
            if (tagged.Tag.Value == StringTables.KeyTag) return context.Strings.Resolve(tagged, label, this);
            Error(node, $"{label}: unknown tag '{tagged.Tag.Value}' (texts from the strings tables are written {StringTables.KeyTag} NAME)");
            return null;
        }
        if (Text(node, label) is not { } text) return null;
        // A text that DrawableText finds a problem with is refused, with the reason in the error.
        if (DrawableText.Problem(text) is { } why) { Error(node, $"{label}: {why}"); return null; }
        return text;
    }

    /// <summary>A text as written, or for <c>!key NAME</c> the text of whichever language is chosen when the template is built.</summary>
    public ValuePlan? LocalTextPlan(YamlNode node, string label)
    {
        // Keeps the key and the tables rather than the text. Other tags fall through to LocalText,
        // which reports them.
        if (node is YamlScalarNode { Tag.IsEmpty: false } tagged && tagged.Tag.Value == StringTables.KeyTag)
            return context.Strings.Key(tagged, label, this) is { } key ? new KeyedText(key, context.Strings) : null;
        return LocalText(node, label) is { } s ? new ConstantValue(s) : null;
    }

    public Sprite? SpriteNamed(YamlNode node, string label)
    {
        if (Text(node, label) is not { } name) return null;
        if (context.Sprites.TryGet(name, out var sprite)) return sprite;
        Error(node, $"{label}: unknown sprite '{name}'{Suggest.Hint(name, context.Sprites.Names)}");
        return null;
    }

    public AnimationClip? ClipNamed(YamlNode node, string label)
    {
        if (Text(node, label) is not { } name) return null;
        if (context.Clips.TryGet(name, out var clip)) return clip;
        Error(node, $"{label}: unknown clip '{name}'{Suggest.Hint(name, context.Clips.Names)}");
        return null;
    }

    public AudioClip? AudioNamed(YamlNode node, string label)
    {
        if (Text(node, label) is not { } name) return null;
        // The context holds only the names of audio clips, so a known name is wrapped in a new
        // AudioClip.
        if (context.AudioClips.Contains(name)) return new AudioClip(name);
        Error(node, $"{label}: unknown audio clip '{name}'{Suggest.Hint(name, context.AudioClips)}");
        return null;
    }

    public SceneTemplate? TemplateNamed(YamlNode node, string label)
    {
        if (Text(node, label) is not { } name) return null;
        if (context.Templates.Find(name) is { } template) return template;
        Error(node, $"{label}: unknown template '{name}'{Suggest.Hint(name, context.Templates.Keys)}");
        return null;
    }

    /// <summary>A path from this file's root, checked and resolved by the trial build.</summary>
    public ObjectRef? Reference(YamlNode node, string label, Type? componentType)
    {
        // Only the text is read here. A wrong path gives no error yet, because the object it names
        // may not be compiled at this point.
        if (Text(node, label) is not { } path) return null;
        var r = new ObjectRef(path, node, ObjectPath, label) { ComponentType = componentType };
        plan.Refs.Add(r);
        return r;
    }
}
