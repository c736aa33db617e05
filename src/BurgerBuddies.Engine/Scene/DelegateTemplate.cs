namespace BurgerBuddies.Engine.Scene;

/// <summary>A template written as code (test fixtures, small screens).</summary>
public sealed class DelegateTemplate(string name, Func<SceneObject> build) : SceneTemplate
{
    public override string Name => name;

    public override SceneObject Build()
    {
        var root = build();
        root.Name = name;
        return root;
    }
}
