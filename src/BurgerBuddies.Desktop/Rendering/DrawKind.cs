namespace BurgerBuddies.Desktop.Rendering;

public enum DrawKind
{
    /// <summary>A textured quad (an image or a particle); a null sprite is a flat quad of the tint colour.</summary>
    Quad,
    Text,
}
