using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>Plays the real cutting stage the way a child strokes, not with the walkthrough's aimed drags: the knife
/// is lifted above a piece and brought down through it, the peeler is rubbed up and down over a patch of skin.
/// It only looks where a child would (what can be cut now), and records every knife position it sees.</summary>
public sealed class CuttingPlayer
{
    private static readonly string[] KnifeTargets =
    [
        "onionSet/onionWhole/head", "onionSet/onionWhole/tail",
        .. Enumerable.Range(0, 9).Select(i => $"onionSet/pieces/onion{i}"),
        "capsicumSet/capsicum/top",
        .. Enumerable.Range(1, 7).Select(i => $"capsicumSet/capsicum/capsicum{i}"),
        "cucumberSet/cucumber/cucumberhead", "cucumberSet/cucumber/cucumbertail",
        .. Enumerable.Range(0, 13).Select(i => $"cucumberSet/cucumber/slices/cucumber{i}"),
    ];

    private static readonly string[] Strips = [.. Enumerable.Range(0, 12).Select(i => $"peelStage/bigOnion/skin/strips/strip{i}")];

    private readonly HeadlessHost _host;

    public CuttingPlayer(HeadlessHost host)
    {
        _host = host;
        Screen = host.World.Roots.Single(r => r.Name == "level0");
        Knife = Screen.Find("knife")!;
        Peeler = Screen.Find("peelar")!;
        host.BeforeFrame += () => { if (Knife.ActiveInHierarchy) KnifePositions.Add(Knife.Position); };
    }

    public SceneObject Screen { get; }
    public SceneObject Knife { get; }
    public SceneObject Peeler { get; }
    public List<Vector3> KnifePositions { get; } = [];
    public CuttingIngredients_burger Stage => CuttingIngredients_burger.Instance!;

    private Camera Cam => _host.World.Camera;
    private Vector2 Pixel(float x, float y) => Cam.WorldToScreen(new Vector2(x, y));

    /// <summary>Strokes until the stage is done or the time runs out; returns whether it finished.</summary>
    public bool Finish(int framesPerMove, float timeoutSeconds = 240) =>
        PlayUntil(() => Stage.count <= 0, framesPerMove, timeoutSeconds);

    /// <summary>Strokes until <paramref name="done"/> or the time runs out; returns whether it got there.</summary>
    public bool PlayUntil(Func<bool> done, int framesPerMove, float timeoutSeconds = 240)
    {
        var limit = _host.Frames + _host.FramesFor(timeoutSeconds);
        while (!done() && _host.Frames < limit)
        {
            if (Peeler.ActiveInHierarchy && Next(Strips) is { } strip) Rub(strip, framesPerMove);
            else if (Knife.ActiveInHierarchy && Next(KnifeTargets) is { } piece) Chop(piece, framesPerMove);
            else _host.RunFrames(10);
        }
        return done();
    }

    /// <summary>Grab the handle, lift the knife above the piece, bring it down through it to the board, lift it again.</summary>
    public void Chop(SceneObject piece, int framesPerMove)
    {
        var blade = Knife.Require<BoxCollider>().Offset * Cam.WorldPerCanvasUnit;
        var x = piece.Require<BoxCollider>().WorldCentre.X - blade.X;
        _host.Input.Press(_host.ScreenOf(Knife))
            .MoveTo(Pixel(x, -1.5f), framesPerMove)
            .MoveTo(Pixel(x, -5.5f), framesPerMove)
            .MoveTo(Pixel(x, -1.5f), framesPerMove)
            .Release();
        Drain();
    }

    /// <summary>Grab the peeler and rub it up and down over the patch a few times.</summary>
    public void Rub(SceneObject strip, int framesPerMove)
    {
        var c = strip.Require<BoxCollider>().WorldCentre;
        var input = _host.Input.Press(_host.ScreenOf(Peeler));
        var grip = Peeler.Position - new Vector3(Peeler.Require<BoxCollider>().WorldCentre, 0);
        for (var i = 0; i < 3; i++)
            input.MoveTo(Pixel(c.X + grip.X, c.Y + grip.Y + 0.6f), framesPerMove)
                .MoveTo(Pixel(c.X + grip.X, c.Y + grip.Y - 0.6f), framesPerMove);
        input.Release();
        Drain();
    }

    /// <summary>What is left undone: pieces still touchable, patches of skin still on, slices never cut. Empty when all is done.</summary>
    public IEnumerable<string> LeftUndone() =>
        KnifeTargets.Concat(Strips).Where(p => Screen.Find(p)!.Require<BoxCollider>().Enabled)
            .Concat(Strips.Where(p => Screen.Find(p)!.Require<RigidBody>().GravityScale == 0))
            .Concat(KnifeTargets.Where(p => p.Contains("/capsicum/capsicum") || p.Contains("/slices/"))
                .Where(p => !Screen.Find(p)!.Require<Image>().Sprite!.Name.EndsWith("_slice", StringComparison.Ordinal)));

    private void Drain()
    {
        while (!_host.Input.IsIdle) _host.Step();
        _host.Step();
    }

    /// <summary>The first thing that can be worked on now: touchable, not falling, on a vegetable lying still on the board.</summary>
    private SceneObject? Next(string[] paths)
    {
        foreach (var path in paths)
        {
            var o = Screen.Find(path);
            if (o is not { ActiveInHierarchy: true } || o.GetComponent<BoxCollider>() is not { Enabled: true }) continue;
            if (o.GetComponent<RigidBody>() is { GravityScale: > 0 }) continue;
            var set = Screen.Find(path[..path.IndexOf('/')])!;
            var board = Screen.Find("marks/ingredientPos")!.Position;
            return _host.World.Tweens.IsTweening(set) || MathF.Abs(set.Position.X - board.X) > 0.01f ? null : o;
        }
        return null;
    }
}
