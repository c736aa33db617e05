using BurgerBuddies.Engine.Components;
using Raylib_cs;

namespace BurgerBuddies.Desktop.Audio;

/// <summary>One playable copy of a clip, and which source last started it.</summary>
internal sealed class Voice(Sound sound)
{
    public Sound Sound { get; } = sound;
    public AudioSource? Owner { get; set; }
    public float VolumeScale { get; set; } = 1f;
    public bool Loop { get; set; }
    public double StartedAt { get; set; }
}
