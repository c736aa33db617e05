/*
 * Turns a list of keys into a value at a given time, holding the first and last values outside
 * their range.
 */
namespace BurgerBuddies.Engine.Animation;

/// <summary>Keys for one property of the animated object or of a child found by <see cref="Path"/>.</summary>
public sealed record AnimationTrack(string Path, TrackProperty Property, IReadOnlyList<Keyframe> Keys, string? Component = null)
{
    /// <summary>
    /// Needs at least one key, in ascending time order; the returned key is the one in force, from
    /// which sprite tracks take their picture.
    /// </summary>
    public Keyframe Sample(float time, out float value)
    {
        var keys = Keys;
        if (time <= keys[0].Time || keys.Count == 1) { value = keys[0].Value; return keys[0]; }
        for (var i = 1; i < keys.Count; i++)
        {
            if (time >= keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            // Here a.Time <= time < b.Time, so the divisor is above zero: keys 0 at 0 s and 10 at
            // 2 s give 2.5 at 0.5 s.
            value = Steps ? a.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / (b.Time - a.Time));
            return a;
        }
        value = keys[^1].Value;
        return keys[^1];
    }

    public bool Steps => Property is TrackProperty.Active or TrackProperty.Enabled or TrackProperty.Sprite;
}
