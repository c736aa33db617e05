namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Receives the drag protocol when the pointer drags its object (or a child without a handler of its own).</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The screen pointer, not a memory pointer.")]
public interface IDragHandler
{
    void OnBeginDrag(PointerData pointer);
    void OnDrag(PointerData pointer);
    void OnEndDrag(PointerData pointer);
}
