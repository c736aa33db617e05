using Raylib_cs;

namespace BurgerBuddies.Desktop.Rendering;

/// <summary>--check-drawing: now and then, the frame as drawn (only what changed, or the cached picture and what
/// moves) is read back, drawn again whole from the same draw list, and read again; the two must match pixel for pixel,
/// but for one level of rounding (text blended into the cached picture's texture rounds apart from text blended on
/// the screen).</summary>
public sealed unsafe class DrawingCheck
{
    public const int Every = 7;
    public const int Rounding = 1;

    private long _frames;
    private string? _first;

    public int Compared { get; private set; }
    public int Differed { get; private set; }

    public void AfterDraw(SceneRenderer renderer, DrawList list)
    {
        if (++_frames % Every != 0) return;
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        Rlgl.DrawRenderBatchActive();
        var drawn = Rlgl.ReadScreenPixels(w, h);
        renderer.RedrawWhole(list);
        Rlgl.DrawRenderBatchActive();
        var whole = Rlgl.ReadScreenPixels(w, h);
        try
        {
            Compared++;
            var (count, at, most) = (0, -1, 0);
            for (var i = 0; i < w * h; i++)
            {
                var p = i * 4;
                var d = Math.Max(Math.Abs(drawn[p] - whole[p]), Math.Max(Math.Abs(drawn[p + 1] - whole[p + 1]), Math.Abs(drawn[p + 2] - whole[p + 2])));
                if (d == 0) continue;
                if (at < 0) at = i;
                most = Math.Max(most, d);
                count++;
            }
            if (most <= Rounding) return;
            Differed++;
            _first ??= $"frame {_frames} ({(renderer.DrawsChangesOnly ? "changes only" : "cached picture")}): {count} pixels differ " +
                       $"by up to {most} of 255, the first at ({at % w}, {at / w})";
        }
        finally
        {
            Raylib.MemFree(drawn);
            Raylib.MemFree(whole);
        }
    }

    public string Summary => $"drawing check: {Differed} of {Compared} frames differed from the same frame drawn whole (by more than {Rounding} of 255)" +
                             (_first is null ? "" : $"; {_first}");
}
