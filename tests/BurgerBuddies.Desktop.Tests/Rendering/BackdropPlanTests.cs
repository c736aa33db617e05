using System.Numerics;
using BurgerBuddies.Desktop.Rendering;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Desktop.Tests.Rendering;

/// <summary>Frames are written as letters, one item each: W (wall), T (table), C (cat), x (a label); a digit after a
/// letter moves it that many pixels. The plan must never keep a picture of something that has changed.</summary>
public class BackdropPlanTests
{
    private static readonly Dictionary<char, Sprite> Sprites = new()
    {
        ['W'] = new("wall", new Vector2(1024, 768)), ['T'] = new("table", new Vector2(900, 300)), ['C'] = new("cat", new Vector2(200, 200)),
    };

    private static readonly TextLabel Label = new() { Text = "x" };

    private static DrawItem[] Frame(string items)
    {
        var list = new List<DrawItem>();
        for (var i = 0; i < items.Length; i++)
        {
            var at = i + 1 < items.Length && char.IsDigit(items[i + 1]) ? items[i + 1] - '0' : 0;
            if (char.IsDigit(items[i])) continue;
            var p = new Vector2(10 * list.Count + at, 0);
            list.Add(items[i] == 'x'
                ? new DrawItem { Kind = DrawKind.Text, Pivot = p, Label = Label }
                : new DrawItem { Kind = DrawKind.Quad, Sprite = Sprites[items[i]], P0 = p, P1 = p, P2 = p, P3 = p, Color = new Color4(1, 1, 1) });
        }
        return [.. list];
    }

    /// <summary>Each step: the frame, then the cached count expected after it and whether the picture is redrawn.</summary>
    [Theory]
    [InlineData("WTC:0- WTC:3+ WTC:3- WTC:3-")] // a still screen is cached whole from its second frame on, drawn once
    [InlineData("WTC:0- WTC1:2+ WTC2:2- WTC3:2-")] // the moving cat stays out of the picture
    [InlineData("WTC:0- WTC:3+ WT1C:1+ WT2C:1-")] // the table starts moving: the picture shrinks to the wall
    [InlineData("WxC:0- WxC:3+ WxC:3-")] // unchanged text is cached like a sprite
    [InlineData("Wx1C:0- Wx2C:1+ Wx3C:1-")] // moving text is not
    [InlineData("WTC:0- WTC:3+ WT:2+ WTC:2- W:1+")] // items that vanish leave the picture
    public void Caches_only_the_leading_sprites_that_stand_still(string steps)
    {
        var plan = new BackdropPlan();
        foreach (var step in steps.Split(' '))
        {
            var (frame, expect) = (step[..step.IndexOf(':')], step[(step.IndexOf(':') + 1)..]);
            var redraw = plan.Update(Frame(frame), version: 1);
            Assert.Equal((expect[..^1], expect[^1] == '+'), (plan.Count.ToString(), redraw));
        }
    }

    /// <summary>The table stops; the cat after it stops too or keeps moving: the table joins the picture either way.</summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void Sprites_that_stop_moving_join_the_picture_after_a_while(bool catKeepsMoving, int joined)
    {
        var plan = new BackdropPlan();
        plan.Update(Frame("WTC"), 1);
        plan.Update(Frame("WT1C1"), 1);
        Assert.Equal(1, plan.Count);
        string Next(int i) => catKeepsMoving ? $"WT1C{2 + i % 2}" : "WT1C1";
        for (var i = 0; i < BackdropPlan.GrowAfterFrames - 1; i++) Assert.False(plan.Update(Frame(Next(i)), 1));
        Assert.True(plan.Update(Frame(Next(BackdropPlan.GrowAfterFrames - 1)), 1));
        Assert.Equal(joined, plan.Count);
        Assert.Equal(1, plan.GrownFrom); // the wall stays as drawn; only what joined is drawn over it
    }

    [Fact]
    public void A_label_whose_words_or_look_change_under_the_same_draw_item_leaves_the_picture()
    {
        var label = new TextLabel { Text = "Ready?" };
        DrawItem[] Frame2() => [Frame("W")[0], new DrawItem { Kind = DrawKind.Text, Label = label, FontPixels = 30 }];
        var plan = new BackdropPlan();
        plan.Update(Frame2(), 1);
        Assert.True(plan.Update(Frame2(), 1));
        Assert.Equal(2, plan.Count);
        label.Text = "Go!";
        Assert.True(plan.Update(Frame2(), 1));
        Assert.Equal(1, plan.Count);
        label.Outline = new Color4(1, 1, 1);
        Assert.False(plan.Update(Frame2(), 1));
        Assert.Equal(1, plan.Count);
    }

    /// <summary>The table starts moving: the picture keeps the wall as drawn (only the table's and the cat's pixels are
    /// drawn again), unless the window changed size too.</summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    public void A_picture_that_loses_its_last_items_says_how_many_it_held(int version, int shrunkFrom)
    {
        var plan = new BackdropPlan();
        plan.Update(Frame("WTC"), 1);
        plan.Update(Frame("WTC"), 1);
        Assert.True(plan.Update(Frame("WT1C"), version));
        Assert.Equal((1, shrunkFrom, 0), (plan.Count, plan.ShrunkFrom, plan.GrownFrom));
    }

    [Fact]
    public void A_new_texture_or_window_size_redraws_the_picture()
    {
        var plan = new BackdropPlan();
        plan.Update(Frame("WT"), 1);
        Assert.True(plan.Update(Frame("WT"), 1));
        Assert.False(plan.Update(Frame("WT"), 1));
        Assert.True(plan.Update(Frame("WT"), 2));
        Assert.Equal((2, 0), (plan.Count, plan.GrownFrom));
    }
}
