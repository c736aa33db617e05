using System.Numerics;

namespace BurgerBuddies.Engine.Components;

/// <summary>A sprite drawn at the owner's transform, centred, at <see cref="Size"/> canvas units.</summary>
public sealed class Image : Component
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (Size == Vector2.Zero && value is not null) Size = value.NativeSize;
        }
    }

    public Vector2 Size { get; set; }
    public Color4 Color { get; set; } = Color4.White;
    public float FillAmount { get; set; } = 1f;
    public FillMethod FillMethod { get; set; } = FillMethod.None;
    /// <summary>Fill from the left (horizontal) or bottom (vertical) when true, else from the opposite end.</summary>
    public bool FillFromStart { get; set; } = true;
    /// <summary>Whether the pointer can hit this image.</summary>
    public bool HitTarget { get; set; } = true;

    public void SetNativeSize()
    {
        if (_sprite is not null) Size = _sprite.NativeSize;
    }
}
