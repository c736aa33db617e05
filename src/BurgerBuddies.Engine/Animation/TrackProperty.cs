namespace BurgerBuddies.Engine.Animation;

/// <summary>What a clip track drives on its object. Active, Enabled and Sprite tracks step; the rest interpolate.</summary>
public enum TrackProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    /// <summary>Uniform x and y scale.</summary>
    Scale,
    RotationZ,
    Alpha,
    FillAmount,
    Active,
    Sprite,
    /// <summary>The enabled flag of the component named by the track's <see cref="AnimationTrack.Component"/>.</summary>
    Enabled,
}
