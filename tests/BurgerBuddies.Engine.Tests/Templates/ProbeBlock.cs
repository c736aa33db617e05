using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Tests.Templates;

/// <summary>A block of settings a probe's field holds, written as a mapping.</summary>
public sealed class ProbeBlock
{
    public int count;
    public SceneObject? target;
    public float[] places = [];
}
