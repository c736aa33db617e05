using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Desktop.Tests.Rendering;

/// <summary>Where labels, buttons and cards sit on a built screen, in the root's canvas units.</summary>
internal static class ScreenRects
{
    /// <summary>The cream inside of panel_card (620 x 460): x 30..586, y 30..416 from its top left.</summary>
    private static readonly (float Left, float Top, float Right, float Bottom) CardInside = (30, 30, 586, 416);

    public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        public float Overlap(Rect o) =>
            MathF.Max(0, MathF.Min(Right, o.Right) - MathF.Max(Left, o.Left)) * MathF.Max(0, MathF.Min(Top, o.Top) - MathF.Max(Bottom, o.Bottom));

        public bool Inside(Rect o, float slack) =>
            Left >= o.Left - slack && Right <= o.Right + slack && Bottom >= o.Bottom - slack && Top <= o.Top + slack;

        public override string ToString() => $"x {Left:0}..{Right:0}, y {Bottom:0}..{Top:0}";
    }

    /// <summary>The label's box where the painter puts it: centred, or starting (left) / ending (right) at the owner.</summary>
    public static Rect Box(SceneObject o, TextLabel label)
    {
        var (w, h) = (label.Box.X, label.Box.Y);
        var left = label.Align switch
        {
            TextAlign.Left => label.WrapWidth > 0 ? -label.WrapWidth / 2 : 0,
            TextAlign.Right => (label.WrapWidth > 0 ? label.WrapWidth / 2 : 0) - w,
            _ => -w / 2,
        };
        return Transform(o, new Rect(left, -h / 2, left + w, h / 2));
    }

    public static Rect Image(SceneObject o, Image image) =>
        Transform(o, new Rect(-image.Size.X / 2, -image.Size.Y / 2, image.Size.X / 2, image.Size.Y / 2));

    /// <summary>The inside of the card the label is drawn on: a panel_card among the children of its nearest ancestor
    /// that has one; null when the label is on no card.</summary>
    public static Rect? CardOf(SceneObject label)
    {
        for (var a = label.Parent; a is not null; a = a.Parent)
            foreach (var child in a.Children)
                if (child.GetComponent<Image>() is { Sprite.Name: "panel_card" } card)
                {
                    var half = card.Size / 2;
                    var sx = card.Size.X / 620f;
                    var sy = card.Size.Y / 460f;
                    var inner = new Rect(-half.X + CardInside.Left * sx, half.Y - CardInside.Bottom * sy,
                        -half.X + CardInside.Right * sx, half.Y - CardInside.Top * sy);
                    return Transform(child, inner);
                }
        return null;
    }

    /// <summary>What is seen together with the object: the nearest ancestor holding a full-screen shade (a prompt or
    /// card over the screen covers what is under it), else the root's child the object is in.</summary>
    public static SceneObject Layer(SceneObject o)
    {
        for (var a = o.Parent; a?.Parent is not null; a = a.Parent)
            if (a.Children.Any(IsShade)) return a;
        while (o.Parent?.Parent is not null) o = o.Parent;
        return o;
    }

    private static bool IsShade(SceneObject o) =>
        o.GetComponent<Image>() is { Sprite.Name: "white" } image && image.Size.X >= 1024 && image.Size.Y >= 768;

    private static Rect Transform(SceneObject o, Rect r)
    {
        var m = o.WorldMatrix;
        Vector2[] corners = [new(r.Left, r.Bottom), new(r.Right, r.Bottom), new(r.Left, r.Top), new(r.Right, r.Top)];
        var p = corners.Select(c => Vector2.Transform(c, m)).ToArray();
        return new Rect(p.Min(v => v.X), p.Min(v => v.Y), p.Max(v => v.X), p.Max(v => v.Y));
    }
}
