/*
 * Records pointer and frame callbacks for a test to read back. OnPointerDown sets Held, Update
 * adds a frame while it is set, and OnPointerUp clears it. Frames, Presses and Moves are not reset
 * between holds, so they add up over the object's life.
 */
using BurgerBuddies.Engine.Behaviours;

namespace BurgerBuddies.Engine.Tests.Support;

/// <summary>Counts the frames its collider is held down, and where the pointer went meanwhile.</summary>
public sealed class HoldCounter : Behaviour, IPointerPressHandler, IDragHandler
{
    public bool Held { get; private set; }
    public int Frames { get; private set; }
    public int Presses { get; private set; }
    public List<PointerData> Moves { get; } = [];

    public void OnPointerDown(PointerData pointer)
    {
        Held = true;
        Presses++;
    }

    public void OnPointerUp(PointerData pointer) => Held = false;

    protected internal override void Update()
    {
        if (Held) Frames++;
    }

    public void OnBeginDrag(PointerData pointer)
    {
    }

    public void OnDrag(PointerData pointer) => Moves.Add(pointer);

    public void OnEndDrag(PointerData pointer)
    {
    }
}
