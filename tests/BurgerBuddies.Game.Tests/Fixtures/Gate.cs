using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.GrownUps;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>The grown-up gate as a grown-up answers it: reads the sum, presses the right number.</summary>
public static class Gate
{
    public static GrownUpGate Shown(HeadlessHost host) =>
        host.World.FindObjectOfType<GrownUpGate>() ?? throw new InvalidOperationException("no grown-up gate is up");

    /// <summary>The answer button showing <paramref name="number"/>, or null.</summary>
    public static SceneObject? Button(GrownUpGate gate, int number)
    {
        var slot = Array.IndexOf(gate.Choices, number);
        return slot < 0 ? null : gate.answers[slot];
    }

    public static void Pass(HeadlessHost host)
    {
        var gate = Shown(host);
        Press.On(host, Button(gate, gate.Sum.A + gate.Sum.B)!);
    }
}
