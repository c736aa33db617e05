namespace BurgerBuddies.Engine.Templates;

/// <summary>Declares clips that code plays by name on the object a behaviour's field holds, so the loader checks
/// them against the template: a clip renamed in content then fails at load with the field's file and line,
/// instead of a face that silently stops changing.</summary>
/// <remarks>The field may hold a <c>SceneObject</c>, a component, or an array of objects (every entry that is set,
/// or only <see cref="Index"/>). A field that carries this must be set in every template that uses the behaviour
/// (unless <see cref="When"/> excludes the object).</remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class PlaysClipsAttribute(params string[] clips) : Attribute
{
    public IReadOnlyList<string> Clips { get; } = clips;

    /// <summary>Child indices below the held object, "3" or "1/0": the code plays on that child. Empty: the object itself.</summary>
    public string Child { get; set; } = "";

    /// <summary>For an array field: the one entry the code plays on; -1 for every entry that is set.</summary>
    public int Index { get; set; } = -1;

    /// <summary>Checked only when the behaviour's own object has this name (behaviours that act by their object's name).</summary>
    public string? When { get; set; }
}
