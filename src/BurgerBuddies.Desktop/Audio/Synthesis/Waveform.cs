namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>What a layer's oscillator produces. No raw square or saw: their upper harmonics are too sharp for small ears.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    SoftSquare,
    Noise,
}
