using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Tests.Templates;

/// <summary>Counts the operations it is asked to run; <see cref="partner"/> shows where a path resolved.</summary>
public sealed class TemplateCounter : Behaviour
{
    public SceneObject? partner;
    public int Count { get; private set; }

    public void onbtn() => Count++;
}
