using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Album;

namespace BurgerBuddies.Game.Stages.Settings;

/// <summary>The burger screen's parts its layer buttons, the top bun and the serving work on.</summary>
public sealed class BurgerSettings
{
    /// <summary>Each of the six layers once, in any order.</summary>
    public LayerParts?[] layers = [];
    /// <summary>The burger: every placed layer and the top bun become its children, in the order they are put on.</summary>
    public SceneObject? burger;
    /// <summary>The top bun's button, shown once all six layers are on.</summary>
    public SceneObject? topStep;
    public SceneObject? topBun;
    /// <summary>The serving button, shown once the top bun is on.</summary>
    public SceneObject? serveStep;
    /// <summary>The kitchen, making way for the table when the burger is served.</summary>
    public SceneObject? kitchen;
    public SceneObject? table;
    /// <summary>Where the burger is put on the table.</summary>
    public SceneObject? servingPlace;

    /// <summary>The parts of a layer; the load check makes sure each layer has them.</summary>
    internal LayerParts Layer(BurgerLayer layer) =>
        layers.FirstOrDefault(l => l?.layer == layer) ?? throw new InvalidOperationException($"burger.layers has no {layer}");

    internal IEnumerable<(string Field, string Message)> Problems() =>
        LayerProblems()
            .Concat(PartCheck.Problem(nameof(burger), burger))
            .Concat(PartCheck.Problem(nameof(topStep), topStep))
            .Concat(PartCheck.Problem(nameof(topBun), topBun))
            .Concat(PartCheck.Problem(nameof(serveStep), serveStep))
            .Concat(PartCheck.Problem(nameof(kitchen), kitchen))
            .Concat(PartCheck.Problem(nameof(table), table))
            .Concat(PartCheck.Problem(nameof(servingPlace), servingPlace));

    private List<(string Field, string Message)> LayerProblems()
    {
        if (layers is null) return [(nameof(layers), "needs a list")];
        var problems = new List<(string Field, string Message)>();
        var listed = new HashSet<BurgerLayer>();
        for (var i = 0; i < layers.Length; i++)
        {
            if (layers[i] is not { } parts)
            {
                problems.Add(($"{nameof(layers)}[{i}]", "empty"));
                continue;
            }
            if (!listed.Add(parts.layer)) problems.Add(($"{nameof(layers)}[{i}]", $"{parts.layer} is listed twice"));
            problems.AddRange(PartCheck.Problem($"{nameof(layers)}[{i}].{nameof(parts.marker)}", parts.marker));
            problems.AddRange(PartCheck.Problem($"{nameof(layers)}[{i}].{nameof(parts.art)}", parts.art, typeof(AnimationPlayer)));
        }
        foreach (var layer in Enum.GetValues<BurgerLayer>())
            if (!listed.Contains(layer)) problems.Add((nameof(layers), $"no {layer} layer"));
        return problems;
    }
}
