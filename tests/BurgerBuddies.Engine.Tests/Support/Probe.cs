using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Tests.Support;

// protected internal: the engine shows its internals to this assembly, so overrides keep both modifiers.
/// <summary>A behaviour that writes every hook it gets into a log (shared between probes when handed one),
/// with optional actions to run inside the hooks.</summary>
public sealed class Probe : Behaviour, IContactHandler, IPointerPressHandler, IDragHandler
{
    public List<string> Log { get; init; } = [];
    public string Label { get; init; } = "";
    public Action<Probe>? OnAwake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe, SceneObject>? OnContact { get; set; }
    public List<SceneObject> Contacts { get; } = [];
    public List<PointerData> Drags { get; } = [];

    private void Write(string what) => Log.Add(Label.Length == 0 ? what : $"{Label}:{what}");

    protected internal override void Awake()
    {
        Write("awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void Start()
    {
        Write("start");
        OnStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Write("update");
        OnUpdate?.Invoke(this);
    }

    public void OnContactBegin(SceneObject other)
    {
        Contacts.Add(other);
        Write($"contact {other.Name}");
        OnContact?.Invoke(this, other);
    }

    public void OnPointerDown(PointerData pointer) => Write("down");

    public void OnPointerUp(PointerData pointer) => Write("up");

    public void OnBeginDrag(PointerData pointer) => Write("begin");

    public void OnDrag(PointerData pointer)
    {
        Drags.Add(pointer);
        Write("drag");
    }

    public void OnEndDrag(PointerData pointer) => Write("end");

    // Named operations, found by name from delayed calls, clip events and timers.
    public void Ping() => Write("ping");

    public void Pong() => Write("pong");

    public void Clip() => Write("clip");

    public IEnumerator<Wait> Routine()
    {
        Write("routine");
        yield return Wait.NextFrame;
        Write("routine again");
    }
}
