namespace BurgerBuddies.Engine.Components;

/// <summary>A clickable UI element; a disabled button takes no clicks.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = [];

    public IReadOnlyList<Action> Listeners => _listeners;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    internal void Click()
    {
        foreach (var l in _listeners.ToArray()) l();
    }
}
