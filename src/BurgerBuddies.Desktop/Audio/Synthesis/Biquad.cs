/*
 * Filters a signal one sample at a time, using coefficients set by Tune and a memory of the last
 * two inputs and outputs. Tune must run before Process, because a fresh filter has all-zero
 * coefficients and outputs only silence. Since this is a mutable struct, Process has to be called
 * on the stored variable: a copy would advance its own history and leave the stored one behind.
 */
namespace BurgerBuddies.Desktop.Audio.Synthesis;

/// <summary>Second-order filter (the usual cookbook low/high/band-pass), retunable while running.</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// Tune leaves this history alone, so the cutoff can move in the middle of a note without
    /// restarting the filter.
    /// </summary>
    private float _x1, _x2, _y1, _y2;

    public void Tune(FilterKind kind, double cutoffHz, double q, int sampleRate)
    {
        // The cutoff is held below half the sample rate, where the formulas stop being usable: at
        // 44100 Hz the limit is 19845 Hz.
        double w = 2 * Math.PI * Math.Min(cutoffHz, sampleRate * 0.45) / sampleRate;
        double cos = Math.Cos(w);
        // A larger q gives a smaller alpha and so a narrower, more resonant response. It must not
        // be zero, as it is a divisor.
        double alpha = Math.Sin(w) / (2 * q);
        double a0 = 1 + alpha;
        (double b0, double b1, double b2) = kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            FilterKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            // Constant 0 dB peak gain, so a sweep does not change loudness.
            _ => (alpha, 0.0, -alpha),
        };
        // Dividing everything by a0 makes the leading feedback coefficient 1, which is why Process
        // has no term for it.
        _b0 = (float)(b0 / a0);
        _b1 = (float)(b1 / a0);
        _b2 = (float)(b2 / a0);
        _a1 = (float)(-2 * cos / a0);
        _a2 = (float)((1 - alpha) / a0);
    }

    public float Process(float x)
    {
        float y = (_b0 * x) + (_b1 * _x1) + (_b2 * _x2) - (_a1 * _y1) - (_a2 * _y2);
        // The older slot is filled before the newer one is overwritten; the other order would lose
        // a sample of history.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }
}
