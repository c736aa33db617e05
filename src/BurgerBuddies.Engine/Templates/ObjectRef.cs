using YamlDotNet.RepresentationModel;

namespace BurgerBuddies.Engine.Templates;

/// <summary>A path written in a file, relative to that file's root. Resolved once at load time, in a trial build,
/// to the object's place in the build order, so that Build never walks paths.</summary>
internal sealed class ObjectRef(string path, YamlNode node, string objectPath, string label)
{
    public string Path { get; } = path;
    /// <summary>Where it was written (the position only: the node would keep its part of the parsed file alive).</summary>
    public YamlDotNet.Core.Mark At { get; } = node.Start;
    public string ObjectPath { get; } = objectPath;
    /// <summary>What holds the reference, for messages ("ApplicatorListener_burger.hand").</summary>
    public string Label { get; } = label;
    /// <summary>When set, the object must carry a component of this type.</summary>
    public Type? ComponentType { get; init; }
    /// <summary>When set, a behaviour of the object must have this operation: parameterless, or taking
    /// <see cref="Argument"/> when that is set.</summary>
    public string? Operation { get; init; }
    /// <summary>The argument as written; read into <see cref="ArgumentValue"/> at load time.</summary>
    public string? Argument { get; init; }
    public object? ArgumentValue { get; set; }
    /// <summary>Place in the build order relative to the file's root; -1 until resolved.</summary>
    public int Index { get; set; } = -1;
}
