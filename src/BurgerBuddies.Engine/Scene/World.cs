using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Physics;
using BurgerBuddies.Engine.Services;
using BurgerBuddies.Engine.Timing;
using BurgerBuddies.Engine.Tweens;

namespace BurgerBuddies.Engine.Scene;

/// <summary>Everything one running game owns: the loaded objects, clock, input, physics, tweens and services.
/// No statics: the host creates one; the class-wide accessors of behaviours resolve through <see cref="Current"/>.</summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _roots = [];
    private readonly HashSet<SceneObject> _kept = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly Dictionary<string, Func<IEnumerable<SceneObject>>> _scenes = [];

    public World(GameServices? services = null, IAudioOutput? audio = null)
    {
        Services = services ?? new GameServices();
        Audio = audio ?? new SilentAudio();
        Clock = new Clock();
        Sequences = new SequenceRunner(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Events = new EventSystem(this);
        Keyboard = new KeyboardPlay(this);
        Physics = new PhysicsWorld(this);
        Faults = new FaultLog(() => Services.Log);
        MakeCurrent();
    }

    /// <summary>The world whose frame is running on this thread.</summary>
    public static World? Current => _current;

    public GameServices Services { get; }
    public IAudioOutput Audio { get; set; }
    public Clock Clock { get; }
    public InputState Input { get; } = new();
    public Camera Camera { get; } = new();
    public EventSystem Events { get; }
    /// <summary>Keyboard and switch play: keys that drive the pointer.</summary>
    public KeyboardPlay Keyboard { get; }
    public PhysicsWorld Physics { get; }
    public TweenService Tweens { get; } = new();
    public SequenceRunner Sequences { get; }
    public DelayedCalls DelayedCalls { get; }
    public InstanceTable Instances { get; } = new();
    public FaultLog Faults { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;
    public string? LoadedScene { get; private set; }

    /// <summary>Changes whenever an object of the scene is added, removed, destroyed, switched on or off, or given a
    /// component: lists walked from the tree stay valid while it holds.</summary>
    internal int StructureVersion { get; private set; }

    internal void Restructured() => StructureVersion++;

    public void MakeCurrent() => _current = this;

    /// <summary>Adds a detached tree at the root of the scene; its active objects wake now.</summary>
    public SceneObject AddRoot(SceneObject obj)
    {
        if (obj.Parent is not null) throw new InvalidOperationException($"'{obj.Path}' already has a parent");
        if (_roots.Contains(obj) || obj.World is { } other && other != this)
            throw new InvalidOperationException($"'{obj.Path}' is already in a scene");
        _roots.Add(obj);
        Restructured();
        Adopt(obj);
        return obj;
    }

    /// <summary>Copies a template at the root of the scene under the template's own name.</summary>
    public SceneObject Instantiate(SceneTemplate template)
    {
        MakeCurrent();
        var copy = template.Build();
        copy.Name = template.Name;
        return AddRoot(copy);
    }

    /// <summary>Marks the object (and its children) for removal at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.PendingDestroy || obj.IsDestroyed) return;
        obj.PendingDestroy = true;
        _destroyQueue.Add(obj);
    }

    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        _kept.Add(root);
    }

    public bool IsKeptAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Parent is not null) root = root.Parent;
        return _kept.Contains(root);
    }

    public void RegisterScene(string name, Func<IEnumerable<SceneObject>> build) => _scenes[name] = build;

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>Replaces every root not kept across loads with the named scene's objects.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.TryGetValue(name, out var build)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        foreach (var r in _roots)
            if (!_kept.Contains(r)) Destroy(r);
        LoadedScene = name;
        foreach (var o in build()) AddRoot(o);
    }

    /// <summary>The first active behaviour or component of the type in the loaded scene, in tree order.
    /// Objects queued for destruction are skipped with their children: after LoadScene the old scene is gone.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var r in _roots)
            if (FindIn<T>(r) is { } t) return t;
        return null;
    }

    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        var found = new List<T>();
        foreach (var r in _roots) CollectIn(r, found);
        return found;
    }

    private static bool Searchable(SceneObject o) => o.ActiveSelf && !o.IsDestroyed && !o.PendingDestroy;

    private static T? FindIn<T>(SceneObject o) where T : class
    {
        if (!Searchable(o)) return null;
        if (o.GetComponent<T>() is { } t) return t;
        // Index loops over the lists themselves: searches run every frame (the autoplay's end test), and an
        // enumerator through the read-only interface is an allocation per object.
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (FindIn<T>(children[i]) is { } hit) return hit;
        return null;
    }

    private static void CollectIn<T>(SceneObject o, List<T> into) where T : class
    {
        if (!Searchable(o)) return;
        o.GetComponents(into);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) CollectIn(children[i], into);
    }

    /// <summary>Finds a root by name, then a path below it ("level0/knife").</summary>
    public SceneObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            var r = _roots[i];
            if (r.Name != rootName || r.PendingDestroy) continue;
            if (slash < 0) return r;
            if (r.Find(path[(slash + 1)..]) is { } hit) return hit;
        }
        return null;
    }

    internal void Adopt(SceneObject subtreeRoot)
    {
        foreach (var o in subtreeRoot.SelfAndDescendants()) o.World = this;
        if (subtreeRoot.ActiveInHierarchy) OnBecameActive(subtreeRoot);
    }

    /// <summary>Wakes what became active below <paramref name="obj"/> for the first time.</summary>
    internal void OnBecameActive(SceneObject obj)
    {
        if (obj.World != this) return;
        // Awake may use the class-wide accessors: they must see this world even when another one ran last.
        var previous = _current;
        _current = this;
        try
        {
            WakeTree(obj);
        }
        finally
        {
            _current = previous;
        }
    }

    private void WakeTree(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (!o.Awoken)
        {
            o.Awoken = true;
            foreach (var c in o.Components.ToArray()) Wake(c);
        }
        else
        {
            foreach (var c in o.Components.ToArray())
                if (c is Behaviour { Awoken: false } b) { b.Awoken = true; Awake(b); }
        }
        foreach (var child in o.Children.ToArray()) WakeTree(child);
    }

    private void Awake(Behaviour b)
    {
        try { b.Awake(); }
        catch (Exception e) { Faults.Report(e, b, "Awake"); }
    }

    private void Wake(Component c)
    {
        switch (c)
        {
            case Behaviour b when !b.Awoken:
                b.Awoken = true;
                Awake(b);
                break;
            case AnimationPlayer { DefaultClip: { } clip } p when !p.DefaultApplied:
                p.DefaultApplied = true;
                p.Play(clip);
                break;
            case ParticleEffect { PlayOnStart: true } fx:
                fx.Play();
                break;
            case AudioSource { PlayOnStart: true } a:
                a.Play();
                break;
        }
    }

    internal void Reparent(SceneObject obj, SceneObject? parent)
    {
        if (parent is not null && parent.IsAtOrUnder(obj))
            throw new InvalidOperationException($"'{obj.Path}' cannot go under its own child '{parent.Path}'");
        if (obj.Parent is { } old) old.RemoveChildRaw(obj);
        else _roots.Remove(obj);
        if (parent is null) _roots.Add(obj);
        else parent.AddChildRaw(obj);
        Restructured();
        Adopt(obj);
    }

    /// <summary>Active objects in draw order: roots in order, parents before children.</summary>
    public void CollectDrawOrder(List<SceneObject> into)
    {
        foreach (var r in _roots) Collect(r, into);
    }

    private static void Collect(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        into.Add(o);
        var children = o.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }

    internal void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        var queue = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var o in queue)
        {
            if (o.IsDestroyed) continue;
            if (o.Parent is { } p) p.RemoveChildRaw(o);
            else _roots.Remove(o);
            _kept.Remove(o);
            foreach (var d in o.SelfAndDescendants()) d.IsDestroyed = true;
        }
        Restructured();
    }
}
