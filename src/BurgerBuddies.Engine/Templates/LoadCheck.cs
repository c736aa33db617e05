using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>What an <see cref="ILoadChecked"/> behaviour is checked against: the load-time copy of the file it is
/// written in, and where to report a problem.</summary>
public sealed class LoadCheck(SceneObject root, Action<string, int, string> fail)
{
    /// <summary>The root of the file's copy: what the behaviour's rows may name.</summary>
    public SceneObject Root { get; } = root;

    /// <summary>A problem with a field as a whole, reported at its line; a field of a block is named by its path
    /// (<c>stove.onKnob</c>, <c>burger.layers[1].art</c>) and reported at the line that writes it.</summary>
    public void Fail(string field, string message) => fail(field, -1, message);

    /// <summary>A problem with one entry of a list field, reported at that entry's line.</summary>
    public void Fail(string field, int entry, string message) => fail(field, entry, message);

    /// <summary>The hint the loader gives after an unknown name: the closest known one, and a short list.</summary>
    public static string Hint(string name, IEnumerable<string> known) => Suggest.Hint(name, known);

    /// <summary>Every object of the copy, the root first.</summary>
    public IEnumerable<SceneObject> Objects() => Below(Root);

    private static IEnumerable<SceneObject> Below(SceneObject o)
    {
        yield return o;
        foreach (var child in o.Children)
            foreach (var d in Below(child))
                yield return d;
    }
}
