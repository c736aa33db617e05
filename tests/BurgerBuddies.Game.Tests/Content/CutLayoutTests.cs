using System.Numerics;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;
using BurgerBuddies.Game.Tests.Fixtures;
using BurgerBuddies.Game.Tools;

namespace BurgerBuddies.Game.Tests.Content;

/// <summary>The cutting stage's template lays each vegetable out where its cuts lay the pieces, so a cut piece
/// only drops onto the board (20 units) and never jumps sideways.</summary>
public sealed class CutLayoutTests
{
    public static TheoryData<string> Vegetables => new(["onion", "capsicum"]);

    [Theory]
    [MemberData(nameof(Vegetables))]
    public void Every_cut_piece_lands_straight_below_where_the_template_put_it(string vegetable)
    {
        var host = RealContent.Start("level0");
        var knife = CuttingIngredients_burger.Instance!.knife!.Require<ApplicatorListener_burger>();
        var screen = knife.Owner.Parent!;
        var (row, touches, laid) = vegetable switch
        {
            // The first touch only counts; the eighth contact opens two pieces and the ninth closes them.
            "onion" => (screen.Find("onionSet/pieces")!, (int[])[0, 0, 1, 2, 3, 4, 5, 6, 7], Enumerable.Range(0, 9)),
            // Two touches take the top off; the last piece is put away when the capsicum is done.
            _ => (screen.Find("capsicumSet/capsicum")!, [0, 0, 1, 2, 3, 4, 5, 6, 7], Enumerable.Range(1, 7)),
        };
        var authored = row.Children.Select(p => p.LocalPosition).ToArray();
        foreach (var i in touches) knife.OnContactBegin(row.GetChild(i));

        Assert.All(laid, i => Assert.Equal(authored[i] - new Vector3(0, 20, 0), row.GetChild(i).LocalPosition));
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
