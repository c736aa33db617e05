namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>A filter on one layer; its cutoff may sweep over the note.</summary>
internal readonly record struct FilterSpec(FilterKind Kind, Sweep Cutoff, double Q);
