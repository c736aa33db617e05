using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Game logic on a scene object. The world calls Awake once when the object is first active,
/// Start before its first Update, then Update every frame while active and enabled.</summary>
public abstract class Behaviour : Component
{
    protected Behaviour() => AsBehaviour = this;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }

    public World World => Owner.World ?? throw new InvalidOperationException($"'{Owner.Path}' is not in a world");
    public SceneObject gameObject => Owner;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    /// <summary>Runs the routine at once up to its first wait; it keeps running while this behaviour is disabled
    /// and ends when the owner is destroyed or deactivated.</summary>
    public Timing.Sequence StartSequence(IEnumerator<Wait> routine) => World.Sequences.Start(this, routine);

    /// <summary>Starts the sequence returned by the named parameterless operation.</summary>
    public void StartSequence(string operation) => NamedOperations.TryRun(this, operation);

    /// <summary>Runs <paramref name="call"/> after <paramref name="seconds"/>, unless this object is destroyed first.</summary>
    public void Invoke(Action call, float seconds) => World.DelayedCalls.Add(this, call, seconds);

    /// <summary>By name, for names that come from content; unknown names do nothing. Code passes the method itself.</summary>
    public void Invoke(string operation, float seconds) => World.DelayedCalls.Add(this, operation, seconds);

    public void Destroy(SceneObject target) => World.Destroy(target);

    public void DontDestroyOnLoad(SceneObject target) => World.KeepAcrossLoads(target);

    public T? FindObjectOfType<T>() where T : class => World.FindObjectOfType<T>();
}
