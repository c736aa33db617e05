using BurgerBuddies.Desktop.Window;
using BurgerBuddies.Engine.Input;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Input;

/// <summary>The mouse (or the first touch) as the game's pointer, in the picture's pixels; Escape as the back key.</summary>
public static class PointerReader
{
    public static void Read(InputState input, Letterbox box)
    {
        var touching = Raylib.GetTouchPointCount() > 0;
        var at = touching ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        var held = touching || Raylib.IsMouseButtonDown(MouseButton.Left);
        input.SetPointer(box.PointerInPicture(at), held);
        input.SetKey(Key.Escape, Raylib.IsKeyDown(KeyboardKey.Escape));
    }
}
