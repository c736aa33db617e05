using System.Numerics;

namespace BurgerBuddies.Engine.Scene;

public sealed partial class SceneObject
{
    public Vector3 LocalPosition { get; set; }
    /// <summary>Euler angles in degrees; z turns in the screen plane, x and y fold the picture (a flip).</summary>
    public Vector3 LocalEulerAngles { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Anchors are always the parent's centre, so the anchored position is local x, y.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, LocalPosition.Z);
    }

    /// <summary>Local-to-world as a 2D affine matrix (x, y); x/y rotations fold the axes by their cosine.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var e = LocalEulerAngles * (MathF.PI / 180f);
            var sx = LocalScale.X * MathF.Cos(e.Y);
            var sy = LocalScale.Y * MathF.Cos(e.X);
            return Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(e.Z) *
                   Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, WorldMatrix);
            return new Vector3(p, WorldZ);
        }
        set
        {
            var p = new Vector2(value.X, value.Y);
            if (Parent is not null && Matrix3x2.Invert(Parent.WorldMatrix, out var inv))
                p = Vector2.Transform(p, inv);
            LocalPosition = new Vector3(p, value.Z - (Parent?.WorldZ ?? 0));
        }
    }

    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    /// <summary>World rotation about z in degrees (the sum along the chain).</summary>
    public float WorldRotationZ
    {
        get => LocalEulerAngles.Z + (Parent?.WorldRotationZ ?? 0);
        set => LocalEulerAngles = LocalEulerAngles with { Z = value - (Parent?.WorldRotationZ ?? 0) };
    }

    /// <summary>World scale along the object's own axes.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var m = WorldMatrix;
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    /// <summary>Makes this the child of <paramref name="parent"/> (null: the scene root), keeping its place on screen.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        var before = WorldMatrix;
        var z = WorldZ;
        var flipX = LocalScale.X * MathF.Cos(LocalEulerAngles.Y * Deg) < 0;
        if ((World ?? parent?.World) is { } world) world.Reparent(this, parent);
        else { Parent?.RemoveChildRaw(this); parent?.AddChildRaw(this); }
        if (!keepWorldPlace) return;
        var local = before;
        if (parent is not null && Matrix3x2.Invert(parent.WorldMatrix, out var inv)) local = before * inv;
        SetScaleAndRotation(local, flipX);
        LocalPosition = new Vector3(local.M31, local.M32, z - (parent?.WorldZ ?? 0));
    }

    private const float Deg = MathF.PI / 180f;

    /// <summary>Reads scale and z rotation back out of a local matrix. The signs matter: a mirrored object stays
    /// mirrored, on the axis it was mirrored on.</summary>
    private void SetScaleAndRotation(Matrix3x2 m, bool flipX)
    {
        var sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * (flipX ? -1 : 1);
        if (sx == 0) return;
        var sy = (m.M11 * m.M22 - m.M12 * m.M21) / sx;
        var foldX = MathF.Cos(LocalEulerAngles.Y * Deg);
        var foldY = MathF.Cos(LocalEulerAngles.X * Deg);
        LocalScale = new Vector3(
            MathF.Abs(foldX) < 1e-6f ? LocalScale.X : sx / foldX,
            MathF.Abs(foldY) < 1e-6f ? LocalScale.Y : sy / foldY,
            LocalScale.Z);
        LocalEulerAngles = LocalEulerAngles with { Z = MathF.Atan2(m.M12 / sx, m.M11 / sx) / Deg };
    }
}
