using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>Turns the world into draw items in draw order. Touches no graphics API, so it can be benchmarked and tested;
/// allocates nothing once its lists have grown.</summary>
public sealed class DrawListBuilder
{
    public void Build(World world, Matrix3x2 worldToWindow, DrawList into)
    {
        into.Clear();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], worldToWindow, into);
    }

    /// <summary>The images a screen may show soon, placed as they would be if shown: those under a switched-off object
    /// and those a shown object draws as nothing (a progress bar's empty fill, a picture about to fade in). The
    /// deepest in the tree come first (the story's next pages, a closed dialog, before the screens switched off
    /// whole); each depth in draw order. Their art can then be rasterized ahead, off the frame.</summary>
    public void BuildUpcoming(World world, Matrix3x2 worldToWindow, DrawList into)
    {
        into.Clear();
        var roots = world.Roots;
        var deepest = -1;
        for (var i = 0; i < roots.Count; i++) deepest = Math.Max(deepest, DeepestUpcoming(roots[i], 0));
        for (var depth = deepest; depth >= 0; depth--)
            for (var i = 0; i < roots.Count; i++) VisitUpcoming(roots[i], worldToWindow, into, depth, 0);
    }

    /// <summary>The depth of the deepest switched-off object, or shown one with an image drawn as nothing (-1: none).</summary>
    private static int DeepestUpcoming(SceneObject o, int at)
    {
        if (o.IsDestroyed) return -1;
        if (!o.ActiveSelf) return at;
        var deepest = -1;
        var components = o.Components;
        for (var i = 0; i < components.Count && deepest < 0; i++)
            if (components[i] is Image img && !Shows(img)) deepest = at;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) deepest = Math.Max(deepest, DeepestUpcoming(children[i], at + 1));
        return deepest;
    }

    /// <summary>Walks the shown objects down to <paramref name="depth"/>: there, a switched-off object gives every image
    /// under it, a shown one its images drawn as nothing.</summary>
    private static void VisitUpcoming(SceneObject o, in Matrix3x2 parentToWindow, DrawList into, int depth, int at)
    {
        if (o.IsDestroyed) return;
        var m = o.LocalMatrix * parentToWindow;
        if (!o.ActiveSelf)
        {
            if (at == depth) AddAllImages(o, m, into);
            return;
        }
        var components = o.Components;
        if (at == depth)
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Image img && !Shows(img)) AddImage(img, m, into, asShown: true);
        if (at == depth) return;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) VisitUpcoming(children[i], m, into, depth, at + 1);
    }

    private static void AddAllImages(SceneObject o, in Matrix3x2 m, DrawList into)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Image img) AddImage(img, m, into, asShown: true);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
            if (!children[i].IsDestroyed) AddAllImages(children[i], children[i].LocalMatrix * m, into);
    }

    /// <summary>Whether an image of a shown object draws anything.</summary>
    private static bool Shows(Image img) =>
        img.Enabled && img.Color.A > 0 && (img.FillMethod == FillMethod.None || img.FillAmount > 0);

    // The order of World.CollectDrawOrder (roots in order, parents before children, inactive subtrees skipped),
    // walked by index: foreach over the read-only lists would allocate an enumerator per object per frame.
    // Each object's matrix is built from its parent's, so a deep tree costs one multiply per object.
    private static void Visit(SceneObject o, in Matrix3x2 parentToWindow, DrawList into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var m = o.LocalMatrix * parentToWindow;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true } img: AddImage(img, m, into); break;
                case TextLabel { Enabled: true } label: AddText(label, m, into); break;
                case ParticleEffect { Enabled: true, Count: > 0 } fx: AddParticles(fx, m, into); break;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], m, into);
    }

    /// <param name="asShown">Placed whole and opaque, as it would be once faded or filled in (upcoming art).</param>
    private static void AddImage(Image img, in Matrix3x2 m, DrawList into, bool asShown = false)
    {
        var color = asShown ? new Color4(1, 1, 1) : img.Color.Clamped();
        if (color.A <= 0 || img.Size.X == 0 || img.Size.Y == 0) return;
        var fill = img.FillMethod == FillMethod.None || asShown ? 1f : Math.Clamp(img.FillAmount, 0f, 1f);
        if (fill <= 0) return;
        float x0 = -img.Size.X / 2, x1 = img.Size.X / 2, y0 = -img.Size.Y / 2, y1 = img.Size.Y / 2;
        float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
        if (img.FillMethod == FillMethod.Horizontal)
        {
            if (img.FillFromStart) { x1 = x0 + img.Size.X * fill; u1 = fill; }
            else { x0 = x1 - img.Size.X * fill; u0 = 1 - fill; }
        }
        else if (img.FillMethod == FillMethod.Vertical)
        {
            // v runs down the texture: filling from the bottom keeps its lower rows.
            if (img.FillFromStart) { y1 = y0 + img.Size.Y * fill; v0 = 1 - fill; }
            else { y0 = y1 - img.Size.Y * fill; v1 = fill; }
        }
        ref var item = ref into.Add();
        item.Kind = DrawKind.Quad;
        item.Sprite = img.Sprite;
        item.Color = color;
        SetCorners(ref item, m, x0, y0, x1, y1);
        item.U0 = u0; item.U1 = u1; item.V0 = v0; item.V1 = v1;
        item.PixelScale = img.Sprite is { } s ? PixelScale(m, img.Size, s.NativeSize) : 0;
    }

    private static void AddText(TextLabel label, in Matrix3x2 m, DrawList into)
    {
        if (string.IsNullOrEmpty(label.Text) || label.Color.A <= 0 || label.FontSize <= 0) return;
        var unit = new Vector2(m.M11, m.M12).Length();
        var pixels = label.FontSize * new Vector2(m.M21, m.M22).Length();
        if (pixels < 1) return;
        ref var item = ref into.Add();
        item.Kind = DrawKind.Text;
        item.Label = label;
        item.Color = label.Color.Clamped();
        item.Pivot = Vector2.Transform(Vector2.Zero, m);
        // The matrix's x axis in window pixels: atan2 of it is the clockwise screen angle.
        item.Rotation = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        item.FontPixels = pixels;
        item.UnitPixels = unit;
    }

    private static void AddParticles(ParticleEffect fx, in Matrix3x2 emitter, DrawList into)
    {
        var sprite = fx.Sprite;
        if (sprite is null) return;
        var half = sprite.NativeSize / 2;
        foreach (ref readonly var p in fx.Live)
        {
            var alpha = fx.AlphaAt(p);
            if (alpha <= 0) continue;
            var size = fx.SizeAt(p);
            var local = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) *
                        Matrix3x2.CreateTranslation(p.Position);
            var m = local * emitter;
            ref var item = ref into.Add();
            item.Kind = DrawKind.Quad;
            item.Sprite = sprite;
            item.Color = (p.Color with { A = alpha }).Clamped();
            SetCorners(ref item, m, -half.X, -half.Y, half.X, half.Y);
            item.U0 = 0; item.U1 = 1; item.V0 = 0; item.V1 = 1;
            item.PixelScale = PixelScale(m, sprite.NativeSize, sprite.NativeSize);
        }
    }

    private static void SetCorners(ref DrawItem item, in Matrix3x2 m, float x0, float y0, float x1, float y1)
    {
        // Local y is up: the sprite's top edge is y1.
        item.P0 = Vector2.Transform(new Vector2(x0, y1), m);
        item.P1 = Vector2.Transform(new Vector2(x0, y0), m);
        item.P2 = Vector2.Transform(new Vector2(x1, y0), m);
        item.P3 = Vector2.Transform(new Vector2(x1, y1), m);
    }

    private static float PixelScale(in Matrix3x2 m, Vector2 size, Vector2 native)
    {
        var sx = new Vector2(m.M11, m.M12).Length() * size.X / Math.Max(native.X, 1e-3f);
        var sy = new Vector2(m.M21, m.M22).Length() * size.Y / Math.Max(native.Y, 1e-3f);
        return Math.Max(sx, sy);
    }
}
