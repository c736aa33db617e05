namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>A clip: its length, its layers and the peak level it is normalized to.</summary>
internal sealed record Recipe(double Length, IReadOnlyList<Layer> Layers, double PeakDb = -3);
