using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>Shows what keyboard and switch play would touch: four bright corners round it, breathing, over a soft glow.
/// The marker is built on the screen shown (drawn last, over everything of it) and built again when a screen takes it
/// away with itself. Also keeps the keyboard play in step with the stored switch settings.</summary>
public sealed class KeyHighlight : Behaviour
{
    public Sprite? corner;
    public Sprite? glow;
    /// <summary>Canvas units the corners stand off the thing's edge.</summary>
    public float margin = 14;
    /// <summary>Corners are never closer together than this (canvas units): a small thing still gets a clear frame.</summary>
    public float smallest = 90;

    private const string MarkerName = "keyHighlight";
    private const float CornerScale = 1.25f;
    private SceneObject? _marker;
    private readonly SceneObject?[] _corners = new SceneObject?[4];
    private SceneObject? _glow;
    private float _time;
    private float _settingsAge = float.MaxValue;

    /// <summary>Corner order: top left, top right, bottom right, bottom left; each the top-left corner sprite turned (degrees).</summary>
    private static readonly (Vector2 Side, float Turn)[] Corners =
        [(new(-1, 1), 0), (new(1, 1), -90), (new(1, -1), 180), (new(-1, -1), 90)];

    public SceneObject? Marker => _marker is { IsDestroyed: false, PendingDestroy: false } m ? m : null;

    protected override void Update()
    {
        if ((_settingsAge += World.Clock.DeltaTime) >= 0.5f)
        {
            _settingsAge = 0;
            SwitchPlay.Apply(World);
        }
        var keys = World.Keyboard;
        var target = keys.Active ? keys.Highlighted : null;
        if (target is null || !target.ActiveInHierarchy || TopRoot() is not { } top)
        {
            Marker?.SetActive(false);
            return;
        }
        var marker = Place(top);
        _time += World.Clock.DeltaTime;
        var (centre, size) = Bounds(target);
        var k = World.Camera.WorldPerCanvasUnit;
        var breathe = (1 + MathF.Sin(_time * MathF.PI * 2 / 1.2f)) * 0.5f * 8 * k;
        var half = Vector2.Max(size / 2 + new Vector2(margin * k), new Vector2(smallest * k / 2)) + new Vector2(breathe);
        var parentScale = marker.Parent?.WorldScale.X is > 0 and var s ? s : 1f;
        // The renderer clips at the picture's edge (a wide window only continues the backdrop): a thing near the
        // edge keeps its whole frame, corners and glow, inside the picture.
        var cam = World.Camera;
        var picture = new Vector2(cam.HalfWidth, cam.HalfHeight);
        var cornerHalf = (corner?.NativeSize ?? Vector2.Zero) * CornerScale * k / 2;
        var inside = Vector2.Max(picture - cornerHalf, Vector2.Zero);
        for (var i = 0; i < 4; i++)
        {
            var c = _corners[i]!;
            var at = Vector2.Clamp(centre + Corners[i].Side * half, cam.Center - inside, cam.Center + inside);
            c.Position = new Vector3(at, 0);
            c.WorldRotationZ = Corners[i].Turn;
            c.LocalScale = new Vector3(CornerScale * k / parentScale, CornerScale * k / parentScale, 1);
        }
        if (_glow is { } g)
        {
            g.Position = new Vector3(centre, 0);
            var across = 2.2f * MathF.Max(half.X, half.Y);
            // Narrower towards an edge it would cross: its own fade ends it, not a hard line.
            var room = 2 * (picture - Vector2.Abs(centre - cam.Center));
            var glowSize = Vector2.Clamp(room, Vector2.Zero, new Vector2(across));
            g.Require<Image>().Size = glowSize / parentScale;
        }
    }

    /// <summary>The marker, the last thing of the screen on top (built there if a screen change took it away).</summary>
    private SceneObject Place(SceneObject top)
    {
        if (Marker is null) _marker = Build();
        var marker = _marker!;
        if (marker.Parent != top || top.Children[^1] != marker) marker.SetParent(top, keepWorldPlace: false);
        marker.SetActive(true);
        return marker;
    }

    private SceneObject Build()
    {
        var marker = new SceneObject(MarkerName);
        World.AddRoot(marker);
        if (glow is not null)
        {
            _glow = new SceneObject("glow");
            _glow.AddComponent(new Image { Sprite = glow, HitTarget = false, Color = new Color4(1, 1, 1, 0.55f) });
            _glow.SetParent(marker, keepWorldPlace: false);
        }
        for (var i = 0; i < 4; i++)
        {
            var c = new SceneObject($"corner{i}");
            var image = new Image { Sprite = corner, HitTarget = false };
            if (corner is not null) image.Size = corner.NativeSize;
            c.AddComponent(image);
            c.SetParent(marker, keepWorldPlace: false);
            _corners[i] = c;
        }
        return marker;
    }

    /// <summary>The newest root shown: the screen (or a gate or corner over it) the player is on.</summary>
    private SceneObject? TopRoot()
    {
        var roots = World.Roots;
        for (var i = roots.Count - 1; i >= 0; i--)
            if (roots[i] is { PendingDestroy: false, ActiveInHierarchy: true } r && r != _marker && r.GetComponent<Canvas>() is not null) return r;
        return null;
    }

    /// <summary>The thing's picture (else its collider) in world units: centre and size.</summary>
    private static (Vector2 Centre, Vector2 Size) Bounds(SceneObject o)
    {
        var scale = o.WorldScale;
        var abs = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (o.GetComponent<Image>() is { Enabled: true, Sprite: not null } image && image.Size != Vector2.Zero)
            return (new Vector2(o.Position.X, o.Position.Y), image.Size * abs);
        if (o.GetComponent<BoxCollider>() is { } box) return (box.WorldCentre, box.Size * abs);
        return (new Vector2(o.Position.X, o.Position.Y), new Vector2(100) * abs);
    }
}
