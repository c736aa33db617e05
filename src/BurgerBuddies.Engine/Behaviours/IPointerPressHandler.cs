namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Pointer press on its object's collider, and the release of that same press wherever it happens.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The screen pointer, not a memory pointer.")]
public interface IPointerPressHandler
{
    void OnPointerDown(PointerData pointer);
    void OnPointerUp(PointerData pointer);
}
