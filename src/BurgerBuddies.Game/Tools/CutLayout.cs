using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tools;

/// <summary>A food the knife cuts into pieces that lie in a row on a board, written in content on the object above
/// its pieces: which pieces, in cutting order, where each lies once cut and how it looks. The knife's touches on
/// any of its pieces count here; the first <see cref="nicks"/> only rock the piece, then each touch is one cut:
/// the touched piece is laid (or falls, for the first <see cref="falls"/>) and the next piece opens.</summary>
public sealed class CutLayout : Behaviour, ILoadChecked
{
    /// <summary>The pieces in cutting order; the first is touchable from the start.</summary>
    public SceneObject[] pieces = [];
    /// <summary>What a cut piece looks like.</summary>
    public Sprite? look;
    /// <summary>Where each cut piece lies along the board (its local x, in cutting order); none: straight below where it was.</summary>
    public float[] laidX = [];
    /// <summary>The height the cut pieces lie at, in the pieces' own frame.</summary>
    public float laidY = -10;
    /// <summary>Touches that only rock the piece before the first cut.</summary>
    public int nicks = 1;
    /// <summary>How many of the first pieces fall off instead of being laid (a stalk end).</summary>
    public int falls;
    /// <summary>What the last cut leaves of the food: it opens with the last piece (a touch there makes the last cut
    /// too) and comes down onto the board with it, as it is; or, with <see cref="endPutAway"/>, is put away.</summary>
    public SceneObject? end;
    public bool endPutAway;
    /// <summary>Every touch on this food puts the knife's hint away.</summary>
    public bool hidesHint;
    /// <summary>The stage's meter, stepped once when the last piece is cut.</summary>
    public ProgressMeter? meter;
    /// <summary>A second after the last cut, <see cref="aside"/> slides off the board and <see cref="next"/> onto it (the
    /// cutting stage's places), and the knife goes back to its rest; with <see cref="hintWithNext"/> its hint shows.</summary>
    public SceneObject? aside;
    public SceneObject? next;
    public bool hintWithNext;

    /// <summary>The knife's touches on this food so far.</summary>
    internal int Touches { get; private set; }

    /// <summary>Counts a touch; the cut it makes (1 for the first), 0 for a touch that only rocks the piece, or past the last cut.</summary>
    internal int Touch()
    {
        Touches++;
        var cut = Touches - nicks;
        return cut >= 1 && cut <= pieces.Length ? cut : 0;
    }

    /// <summary>Where the piece of that cut lies once cut, in the pieces' frame.</summary>
    internal float LaidX(int cut) => cut <= laidX.Length ? laidX[cut - 1] : pieces[cut - 1].LocalPosition.X;

    /// <summary>What opens after that cut: the next piece, and with the last piece the end, when it can be touched.</summary>
    internal IEnumerable<SceneObject> OpensAfter(int cut)
    {
        if (cut >= pieces.Length) yield break;
        yield return pieces[cut];
        if (cut == pieces.Length - 1 && end?.GetComponent<BoxCollider>() is not null) yield return end;
    }

    /// <summary>The layout holds together: pieces the knife can touch and find this food from, a look, a place for each.</summary>
    public void CheckValues(LoadCheck check)
    {
        if (pieces.Length == 0) check.Fail(nameof(pieces), "a food the knife cuts needs its pieces, in cutting order");
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (piece is null) check.Fail(nameof(pieces), i, "must be set");
            else if (Of(piece) != this) check.Fail(nameof(pieces), i, $"'{piece.Path}' is not below '{Owner.Path}': the knife finds a piece's food above it");
            else if (piece.GetComponent<BoxCollider>() is null) check.Fail(nameof(pieces), i, $"'{piece.Path}' has no collider, so the knife cannot touch it");
            else if (piece.GetComponent<Image>() is null) check.Fail(nameof(pieces), i, $"'{piece.Path}' has no image to take the cut look");
            else if (piece == end) check.Fail(nameof(pieces), i, $"'{piece.Path}' is the food's end too");
        }
        if (look is null) check.Fail(nameof(look), "must be set: the look a cut piece takes");
        if (laidX.Length != 0 && laidX.Length != pieces.Length)
            check.Fail(nameof(laidX), $"{laidX.Length} places for {pieces.Length} pieces: one for each, or none to lay each straight down");
        if (falls < 0 || falls >= Math.Max(pieces.Length, 1)) check.Fail(nameof(falls), $"{falls} of {pieces.Length} pieces: the last piece is always laid");
        if (nicks < 0) check.Fail(nameof(nicks), "cannot be below 0");
        if ((aside is null) != (next is null)) check.Fail(aside is null ? nameof(next) : nameof(aside), "'aside' and 'next' go together: what leaves the board and what comes onto it");
    }

    /// <summary>The food a touched piece belongs to: the nearest above it.</summary>
    internal static CutLayout? Of(SceneObject piece)
    {
        for (var o = piece.Parent; o is not null; o = o.Parent)
            if (o.GetComponent<CutLayout>() is { } food) return food;
        return null;
    }
}
