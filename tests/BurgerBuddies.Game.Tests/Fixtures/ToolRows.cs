using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Gives an item built in code the drag and contact rows the game's screens give an item of that name,
/// so a small fixture plays by the real rows.</summary>
public static class ToolRows
{
    private static readonly Lazy<Dictionary<string, ApplicatorListener_burger>> ByName = new(Find);

    /// <summary>Copies the rows onto the tool (already on its object, which gives the name) and returns it.</summary>
    public static ApplicatorListener_burger Real(ApplicatorListener_burger tool)
    {
        if (!ByName.Value.TryGetValue(tool.Owner.Name, out var real)) return tool;
        tool.contacts = [.. real.contacts];
        tool.beginDrag = [.. real.beginDrag];
        tool.endDrag = [.. real.endDrag];
        tool.dragArea = [.. real.dragArea];
        return tool;
    }

    private static Dictionary<string, ApplicatorListener_burger> Find()
    {
        var found = new Dictionary<string, ApplicatorListener_burger>(StringComparer.Ordinal);
        foreach (var screen in RealContent.Content.ScreenNames.Order(StringComparer.Ordinal))
            foreach (var o in Flatten(RealContent.Content.Screen(screen).Build()))
                if (o.GetComponent<ApplicatorListener_burger>() is { } tool && Rows(tool) > 0) found.TryAdd(o.Name, tool);
        return found;
    }

    private static int Rows(ApplicatorListener_burger t) => t.contacts.Length + t.beginDrag.Length + t.endDrag.Length + t.dragArea.Length;

    private static IEnumerable<SceneObject> Flatten(SceneObject o) => o.Children.SelectMany(Flatten).Prepend(o);
}
