using System.Numerics;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Engine.Scene;

/// <summary>A named node of a screen's object tree. Positions are in the parent's units.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public SceneObject(string name) => Name = name;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>The world this object lives in; null until it is added to a scene.</summary>
    public World? World { get; internal set; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    /// <summary>The lists themselves, for the engine's per-frame walks (no interface calls, no enumerator).</summary>
    internal List<SceneObject> ChildList => _children;
    internal List<Component> ComponentList => _components;
    public bool IsDestroyed { get; internal set; }
    public bool PendingDestroy { get; internal set; }
    /// <summary>Destroyed, or queued for it with an ancestor: its updates, sequences and calls no longer run.</summary>
    internal bool Dying => PendingDestroy || IsDestroyed || (Parent?.Dying ?? false);
    internal bool Awoken { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? World is not null);

    public SceneObject GetChild(int index) => _children[index];

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        World?.Restructured();
        if (active && ActiveInHierarchy) World?.OnBecameActive(this);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        World?.Restructured();
        if (World is not null && ActiveInHierarchy) World.OnBecameActive(this);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        var components = _components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}");

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) yield return t;
    }

    /// <summary>Adds the components of type T to <paramref name="into"/>, allocating nothing (handlers asked often).</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        var components = _components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t) into.Add(t);
    }

    /// <summary>Child by path of names separated by '/'; null when any step is missing.
    /// Walks the path in place: clip tracks look their targets up every frame.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.IsEmpty) continue;
            SceneObject? next = null;
            foreach (var c in node._children)
                if (part.SequenceEqual(c.Name)) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Whether this is <paramref name="ancestor"/> or somewhere below it.</summary>
    public bool IsAtOrUnder(SceneObject ancestor)
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>Depth-first, parent before children (the draw order).</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    internal void AddChildRaw(SceneObject child, int index = -1)
    {
        child.Parent = this;
        if (index < 0) _children.Add(child); else _children.Insert(index, child);
        (World ?? child.World)?.Restructured();
    }

    internal void RemoveChildRaw(SceneObject child)
    {
        _children.Remove(child);
        child.Parent = null;
        (World ?? child.World)?.Restructured();
    }

    /// <summary>Adds a child in the parent's frame (local transform kept as authored).</summary>
    public SceneObject Add(SceneObject child)
    {
        // Through the world, so a root that becomes a child leaves the roots (else it would run and draw twice).
        if ((World ?? child.World) is { } world) world.Reparent(child, this);
        else
        {
            child.Parent?.RemoveChildRaw(child);
            AddChildRaw(child);
        }
        return child;
    }

    public override string ToString() => Path;
}
