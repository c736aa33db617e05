using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Stages.Settings;

/// <summary>What a stage's settings lack: a part left out, or one without a component the controller works it through.</summary>
internal static class PartCheck
{
    public static IEnumerable<(string Field, string Message)> Problem(string name, SceneObject? part, params Type[] needs)
    {
        if (part is null)
        {
            yield return (name, "not set");
            yield break;
        }
        foreach (var type in needs)
            if (!part.Components.Any(type.IsInstanceOfType))
                yield return (name, $"'{part.Name}' has no {type.Name}");
    }
}
