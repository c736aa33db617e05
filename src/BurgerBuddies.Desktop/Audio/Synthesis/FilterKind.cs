/*
 * Names the filter shape that a `FilterSpec` applies around its cutoff.
 */
namespace BurgerBuddies.Desktop.Audio.Synthesis;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
