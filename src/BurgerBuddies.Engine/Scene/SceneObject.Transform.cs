using System.Numerics;

namespace BurgerBuddies.Engine.Scene;

public sealed partial class SceneObject
{
    private Vector3 _localPosition, _localEulerAngles, _localScale = Vector3.One;
    // Local matrices are asked for many times a frame (physics, hit tests, parents of every child) and change far
    // less often: kept until the position, angles or scale are set.
    private Matrix3x2 _localMatrix;
    private bool _localMatrixKept;
    // The world matrix likewise, with the parent and the parent's world matrix it was made from.
    private static long _worldStamps;
    private Matrix3x2 _worldMatrix;
    private bool _worldMatrixKept;
    private long _worldStamp, _worldFromStamp;
    private SceneObject? _worldFromParent;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; _localMatrixKept = _worldMatrixKept = false; }
    }

    /// <summary>Euler angles in degrees; z turns in the screen plane, x and y fold the picture (a flip).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set { _localEulerAngles = value; _localMatrixKept = _worldMatrixKept = false; }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; _localMatrixKept = _worldMatrixKept = false; }
    }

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
            if (_localMatrixKept) return _localMatrix;
            var e = _localEulerAngles * (MathF.PI / 180f);
            var sx = _localScale.X * MathF.Cos(e.Y);
            var sy = _localScale.Y * MathF.Cos(e.X);
            _localMatrix = Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateRotation(e.Z) *
                           Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            _localMatrixKept = true;
            return _localMatrix;
        }
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            KeepWorldMatrix();
            return _worldMatrix;
        }
    }

    /// <summary>Changes whenever the world matrix is made again: equal stamps mean the same matrix.</summary>
    internal long WorldStamp
    {
        get
        {
            KeepWorldMatrix();
            return _worldStamp;
        }
    }

    /// <summary>Makes the kept world matrix this object's local matrix times its parent's world matrix, as they are now.</summary>
    private void KeepWorldMatrix()
    {
        var parent = Parent;
        parent?.KeepWorldMatrix();
        var fromStamp = parent?._worldStamp ?? 0;
        if (_worldMatrixKept && _worldFromParent == parent && _worldFromStamp == fromStamp) return;
        _worldMatrix = parent is null ? LocalMatrix : LocalMatrix * parent._worldMatrix;
        _worldMatrixKept = true;
        _worldFromParent = parent;
        _worldFromStamp = fromStamp;
        _worldStamp = Interlocked.Increment(ref _worldStamps);
    }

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
