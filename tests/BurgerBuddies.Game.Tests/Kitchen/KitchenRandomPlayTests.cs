using System.Numerics;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Kitchen;
using BurgerBuddies.Game.Tests.Fixtures;

namespace BurgerBuddies.Game.Tests.Kitchen;

public sealed class KitchenRandomPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(2024)]
    [InlineData(12345)]
    public void Random_play_never_gets_stuck_never_loses_a_food_and_always_lets_a_burger_be_served(int seed)
    {
        var p = new KitchenPlayer();
        var host = p.Host;
        var random = new Random(seed);
        var input = host.Input;
        var px = host.World.Camera.PixelSize;
        var home = host.ScreenOf(p.Find("home_button"));
        var shelfFoods = p.Kitchen.OnShelves.Select(i => i.Food.Name).Order().ToArray();
        Vector2 Anywhere(float spill = 0)
        {
            while (true)
            {
                var v = new Vector2((random.NextSingle() * (1 + 2 * spill) - spill) * px.X, (random.NextSingle() * (1 + 2 * spill) - spill) * px.Y);
                if (Vector2.Distance(v, home) > 90) return v;
            }
        }
        SceneObject Grabbable()
        {
            var all = p.Kitchen.OnShelves.Select(i => i.gameObject).Concat(p.Kitchen.Loose.Select(i => i.gameObject))
                .Concat(p.Plate.Layers.Select(l => l.gameObject)).Append(p.Kitchen.Knife).ToArray();
            return all[random.Next(all.Length)];
        }

        for (var t = 0; t < 80; t++)
        {
            switch (random.Next(7))
            {
                case 0: // a fast swipe with overshoots, some past the window's edge
                case 1:
                    input.Press(host.ScreenOf(Grabbable()));
                    for (var i = random.Next(1, 5); i > 0; i--) input.MoveTo(Anywhere(0.2f), random.Next(1, 5));
                    input.Release();
                    break;
                case 2: // a careful carry onto the burger, the board or the pan
                    var onto = new[] { p.OverPlate, host.ScreenOf(p.Find("board")), host.ScreenOf(p.Find("stove/pan")) }[random.Next(3)];
                    input.Drag(host.ScreenOf(Grabbable()), onto, random.Next(4, 16));
                    break;
                case 3: // a tap: the knob, the serve button, anything
                    input.Click(random.Next(3) == 0 ? host.ScreenOf(p.Find("stove/knob")) : Anywhere());
                    break;
                case 4: // a drag that starts off everything
                    input.Drag(Anywhere(), Anywhere(0.2f), random.Next(1, 10));
                    break;
                case 5: // a long pause
                    input.Idle(random.Next(30, 400));
                    break;
                default: // the burger, often closed first, by any layer to the guest or let go on the way there
                    if (random.Next(2) == 0) input.Drag(host.ScreenOf(p.Find("shelves/bun_top")), p.OverPlate, random.Next(2, 8)).Idle(2);
                    Assert.True(host.RunUntil(() => input.IsIdle, 60));
                    if (p.Plate.Layers.Count == 0) break;
                    var layer = host.ScreenOf(p.Plate.Layers[random.Next(p.Plate.Layers.Count)].gameObject);
                    var guest = host.ScreenOf(p.Find("marks/servedTo"));
                    input.Drag(layer, Vector2.Lerp(layer, guest, random.NextSingle() * 1.3f), random.Next(2, 12));
                    break;
            }
            input.Idle(2);
            Assert.True(host.RunUntil(() => input.IsIdle, 60), "scripted input never finished");
            host.RunSeconds(0.4f);
            Assert.True(host.World.Faults.Count == 0, $"seed {seed}, action {t}: {host.World.Faults.Last}");
            Assert.Equal("kitchen", host.World.Roots.Single(r => r.GetComponent<Canvas>() is not null).Name);
            // Every shelf still holds its food, and nothing lies where a child could not take it again.
            Assert.Equal(shelfFoods, p.Kitchen.OnShelves.Select(i => i.Food.Name).Order().ToArray());
            foreach (var item in p.Kitchen.Loose)
            {
                var at = host.ScreenOf(item.gameObject);
                Assert.True(at.X > 0 && at.Y > 0 && at.X < px.X && at.Y < px.Y, $"seed {seed}, action {t}: {item.gameObject.Name} at {at}");
            }
            // The burger is back on its plate whenever it is not in the hand, and every burger served was closed.
            Assert.False(p.Kitchen.BurgerCarried);
            Assert.Equal("plate", p.Plate.LayersParent.Parent!.Name);
            Assert.All(p.Guests.Served, b => Assert.Equal("bun_top", b.Layers[^1]));
            // At most the limit lying about, besides what is in the pan and the one in the hand.
            var bound = p.Kitchen.looseLimit + p.Kitchen.Stove.spots.Length + 1;
            Assert.True(p.Kitchen.Loose.Count() <= bound, $"seed {seed}, action {t}: {p.Kitchen.Loose.Count()} lying about");
        }

        // The patient finisher: whatever the burger is, the top bun closes it, and it is served.
        var served = p.Guests.Served.Count;
        host.RunSeconds(1);
        if (!p.Plate.Closed) p.DragTo(p.Find("shelves/bun_top"), p.OverPlate);
        Assert.True(p.Plate.Closed, $"seed {seed}: {string.Join(",", p.Plate.Foods)}");
        p.Press(p.Kitchen.ServeButton);
        Assert.Equal(served + 1, p.Guests.Served.Count);
        Assert.Equal("bun_top", p.Guests.Served[^1].Layers[^1]);
        Assert.True(host.World.Faults.Count == 0, host.World.Faults.Last);
    }
}
