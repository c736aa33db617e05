using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Widgets;

/// <summary>Shows the cut face of a vegetable lying as a row of pieces: wherever the uncut part is open (an end
/// cut off, or the pieces next to it sliced away) a face is drawn on its edge, so it never ends in a bare edge.
/// Sits on the group that holds the pieces; the faces are children of the same group.</summary>
public sealed class CutFace : Behaviour
{
    /// <summary>The face on the side the cutting starts from, and the one on the far side.</summary>
    public SceneObject? nearFace;
    public SceneObject? farFace;
    /// <summary>The ends beyond the first and the last piece; none means that side is open from the start.</summary>
    public SceneObject? nearEnd;
    public SceneObject? farEnd;
    /// <summary>The look a piece takes when it is cut.</summary>
    public Sprite? cut;
    /// <summary>Optional: one picture of the whole uncut part, filled from the far side up to the first uncut piece's edge.</summary>
    public Image? cover;
    /// <summary>With a cover: how much taller the uncut part is in its middle than at its ends, for a round vegetable
    /// whose outline is an ellipse with its ends cut flat (1: straight, like a cucumber). The faces are drawn for the
    /// ends and grow with the outline toward the middle.</summary>
    public float bulge = 1;

    private readonly List<SceneObject> _pieces = [];
    private readonly List<float> _restY = [];
    private float _towardNear = 1;
    private Vector3 _nearScale = Vector3.One, _farScale = Vector3.One;

    protected override void Start()
    {
        foreach (var c in gameObject.Children)
            if (c.GetComponent<BoxCollider>() is not null && c != nearEnd && c != farEnd)
            {
                _pieces.Add(c);
                _restY.Add(c.LocalPosition.Y);
            }
        if (_pieces.Count > 1) _towardNear = MathF.Sign(_pieces[0].LocalPosition.X - _pieces[^1].LocalPosition.X);
        if (nearFace is not null) _nearScale = nearFace.LocalScale;
        if (farFace is not null) _farScale = farFace.LocalScale;
    }

    protected override void Update()
    {
        int lo = -1, hi = -1;
        for (var i = 0; i < _pieces.Count; i++)
        {
            if (IsCut(_pieces[i])) continue;
            if (lo < 0) lo = i;
            hi = i;
        }
        Place(nearFace, _nearScale, lo, lo > 0 || IsGone(nearEnd), _towardNear);
        Place(farFace, _farScale, hi, hi >= 0 && (hi < _pieces.Count - 1 || IsGone(farEnd)), -_towardNear);
        if (cover is not null) Cover(cover, lo);
    }

    private void Cover(Image image, int first)
    {
        if (first < 0)
        {
            image.FillAmount = 0;
            return;
        }
        var width = image.Size.X;
        var from = image.Owner.LocalPosition.X - _towardNear * width / 2;
        var edge = Edge(_pieces[first], _towardNear);
        image.FillFromStart = _towardNear > 0;
        image.FillAmount = Math.Clamp(MathF.Abs(edge - from) / width, 0, 1);
    }

    private static float Edge(SceneObject piece, float side) =>
        piece.LocalPosition.X + side * (piece.GetComponent<Image>()?.Size.X ?? 0) * MathF.Abs(piece.LocalScale.X) / 2;

    private void Place(SceneObject? face, Vector3 scale, int index, bool open, float side)
    {
        if (face is null) return;
        var show = index >= 0 && open;
        if (face.ActiveSelf != show) face.SetActive(show);
        if (!show) return;
        var piece = _pieces[index];
        var x = Edge(piece, side);
        // At the height the row was laid out at: the last cut may move an uncut end piece down with the slices.
        face.LocalPosition = new Vector3(x, _restY[index], 0);
        var girth = Girth(x);
        face.LocalScale = new Vector3(scale.X * girth, scale.Y * girth, scale.Z);
    }

    /// <summary>The outline's height at x, as a part of its height at the cover's ends: an ellipse through both
    /// ends, <see cref="bulge"/> times as tall in the middle.</summary>
    private float Girth(float x)
    {
        if (cover is null || bulge <= 1 || cover.Size.X <= 0) return 1;
        var d = Math.Clamp((x - cover.Owner.LocalPosition.X) / (cover.Size.X / 2), -1, 1);
        return bulge * MathF.Sqrt(1 - (1 - 1 / (bulge * bulge)) * d * d);
    }

    private bool IsCut(SceneObject piece) =>
        !piece.ActiveSelf || piece.GetComponent<RigidBody>() is { GravityScale: > 0 } ||
        (cut is not null && piece.GetComponent<Image>()?.Sprite?.Name == cut.Name);

    private static bool IsGone(SceneObject? end) =>
        end is null || !end.ActiveSelf || end.GetComponent<RigidBody>() is { GravityScale: > 0 };
}
