using System.Numerics;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Input;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Widgets;

namespace BurgerBuddies.Game.Stages;

/// <summary>The mincer's crank: held down, it turns after the pointer and counts the frames it is held; each
/// piece in the mincer goes through the mincing clips at fixed counts and ends in its own sequence. It works on
/// the parts of the stage controller's <c>mincing</c> block, looked up at every use (see <c>ObjectRotator.Parts.cs</c>);
/// at load, a crank on a screen whose controller lacks that block is a fault of the file.</summary>
public sealed partial class ObjectRotator : Behaviour, IPointerPressHandler, IHoldToTurn, ICrank, ILoadChecked
{
    public const int FramesPerPiece = 150;
    public const string MeatClip = "meat";

    /// <summary>The mincing clip played when the held-frame count reaches each value.</summary>
    public static readonly IReadOnlyDictionary<int, string> StepClips = new Dictionary<int, string>
    {
        [20] = "step1", [50] = "step2", [100] = "step3", [120] = "step4", [130] = "step5", [140] = "step6", [150] = "step7",
    };

    private const float DegreesPerRadian = 57.29578f;

    private Vector2 _mouseReference;
    private bool _isRotating;

    /// <summary>Frames held since the current piece began; only the end-of-piece sequences reset it.</summary>
    public int RotateCount { get; private set; }

    public bool IsHeld => _isRotating;

    bool ICrank.PieceThrough => RotateCount >= FramesPerPiece;

    // Press and release arrive while the behaviour is disabled too; only the turning step waits for it.
    public void OnPointerDown(PointerData pointer)
    {
        // A child who grabs the crank before a piece is in hears that it is not time yet.
        if (!Enabled) SoundManager.Required.Play(SoundEffect.notyet);
        _isRotating = true;
        Hint.SetActive(false);
        _mouseReference = World.Input.PointerPosition;
    }

    public void OnPointerUp(PointerData pointer) => _isRotating = false;

    protected override void Update()
    {
        if (!_isRotating) return;
        var d = World.Input.PointerPosition - _mouseReference;
        var angle = MathF.Atan2(d.Y, d.X) * DegreesPerRadian;
        var t = MathF.Min(World.Clock.DeltaTime * 20f, 1f);
        gameObject.WorldRotationZ = Slerp(gameObject.WorldRotationZ, angle, t);
        RotateCount++;
        if (InMincer(FirstPiece) && !SecondPiece.ActiveInHierarchy && RotateCount <= FramesPerPiece)
            Mince(FirstPiece, FirstClips, mincing);
        if (InMincer(SecondPiece) && !FirstPiece.ActiveInHierarchy && RotateCount <= FramesPerPiece)
            Mince(SecondPiece, SecondClips, mincing1);
        if (InMincer(ThirdPiece) && !SecondPiece.ActiveInHierarchy && RotateCount <= FramesPerPiece)
            Mince(ThirdPiece, ThirdClips, mincing2);
    }

    public void CheckValues(LoadCheck check)
    {
        var controllers = check.Objects().SelectMany(o => o.GetComponents<UIManager_burger>()).ToArray();
        // The crank has no field of its own for this: the message names the block it reads.
        if (controllers.Length == 0) check.Fail("mincing", "no UIManager_burger on this screen holds the mincer's parts");
        else if (controllers.All(c => c.mincing is null)) check.Fail("mincing", "the screen's UIManager_burger has no 'mincing' block");
    }

    /// <summary>Spherical interpolation between two turns about z, as angles in degrees.</summary>
    public static float Slerp(float fromDegrees, float toDegrees, float t)
    {
        var from = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, fromDegrees / DegreesPerRadian);
        var to = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, toDegrees / DegreesPerRadian);
        var q = Quaternion.Slerp(from, to, t);
        return 2f * MathF.Atan2(q.Z, q.W) * DegreesPerRadian;
    }

    private void Mince(SceneObject piece, SceneObject clips, Func<IEnumerator<Wait>> sequence)
    {
        piece.PlayClip(MeatClip);
        if (!StepClips.TryGetValue(RotateCount, out var clip)) return;
        clips.PlayClip(clip);
        SoundManager.Required.Play(SoundEffect.grind);
        if (RotateCount == FramesPerPiece) StartSequence(sequence());
    }
}
