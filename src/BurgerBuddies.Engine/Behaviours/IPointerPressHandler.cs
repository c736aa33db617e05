namespace BurgerBuddies.Engine.Behaviours;

/// <summary>Pointer press on its object's collider, and the release of that same press wherever it happens.</summary>
public interface IPointerPressHandler
{
    void OnPointerDown(PointerData pointer);
    void OnPointerUp(PointerData pointer);
}
