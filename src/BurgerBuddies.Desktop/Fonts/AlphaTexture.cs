using System.Runtime.InteropServices;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Fonts;

/// <summary>A one-channel texture read as white with that channel as alpha (GL's texture swizzle), through raylib's
/// own GL loader, which exports its function pointers on Linux. Elsewhere there is none, and the font atlases stay
/// raylib's grey-and-alpha ones.</summary>
internal static unsafe class AlphaTexture
{
    private const int Texture2D = 0x0DE1, SwizzleRgba = 0x8E46, One = 1, Red = 0x1903;

    private static readonly nint* Slot = Find();

    /// <summary>Whether the loader has the function (known before the window opens).</summary>
    public static bool Available => Slot is not null;

    /// <summary>Whether the function is loaded (once the window is open).</summary>
    public static bool Ready => Slot is not null && *Slot != 0;

    public static void ReadAsWhiteWithAlpha(Texture2D texture)
    {
        var set = (delegate* unmanaged<int, int, int*, void>)*Slot;
        var swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        set(Texture2D, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
    }

    private static nint* Find()
    {
        try
        {
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib) &&
                NativeLibrary.TryGetExport(lib, "glad_glTexParameteriv", out var slot))
                return (nint*)slot;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException) { }
        return null;
    }
}
