/*
 * Holds the table that links each built-in component key to a factory and to the typed setters of
 * its plain keys. The helper P wraps every setter so that code knowing only Component and object
 * can call it, and records the value type it expects. Values therefore have to be converted to
 * that type before a setter is called. Keys listed as special, such as a button's onClick, have no
 * setter here and need handling by whoever reads the table.
 */
using System.Numerics;
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Engine.Templates;

/// <summary>The built-in component keys of a template node and what each of their keys sets.
/// Keys are set in this order (an image's sprite before its size), whatever order the file writes them in.</summary>
internal static class ComponentKinds
{
    /// <summary>
    /// Stands outside the table because it sets a member of the Component base class, so it works
    /// on a component of any kind, behaviours included.
    /// </summary>
    public static readonly ComponentProp Enabled = P<Component, bool>("enabled", (c, v) => c.Enabled = v);

    /// <summary>
    /// The order inside each Props array is the order of setting, so moving an entry can change the
    /// result. Some keys fill two members from one Vector2: a speed of (2, 5) sets SpeedMin to 2
    /// and SpeedMax to 5, and a particle size gives StartSize and EndSize. A repeated component key
    /// would make ToDictionary throw while the class initializes.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, ComponentKind> ByKey = new ComponentKind[]
    {
        new("image", () => new Image(),
        [
            P<Image, Sprite>("sprite", (c, v) => c.Sprite = v, nullable: true),
            P<Image, Vector2>("size", (c, v) => c.Size = v),
            P<Image, Color4>("color", (c, v) => c.Color = v),
            P<Image, float>("fill", (c, v) => c.FillAmount = v),
            P<Image, FillMethod>("fillMethod", (c, v) => c.FillMethod = v),
            P<Image, bool>("fillFromStart", (c, v) => c.FillFromStart = v),
            P<Image, bool>("hitTarget", (c, v) => c.HitTarget = v),
        ], []),
        new("collider", () => new BoxCollider(),
        [
            P<BoxCollider, Vector2>("size", (c, v) => c.Size = v),
            P<BoxCollider, Vector2>("offset", (c, v) => c.Offset = v),
        ], []),
        new("body", () => new RigidBody(), [P<RigidBody, float>("gravityScale", (c, v) => c.GravityScale = v)], []),
        new("button", () => new Button(), [], ["onClick"]),
        new("animator", () => new AnimationPlayer(), [], ["clips", "default"]),
        new("particles", () => new ParticleEffect(),
        [
            P<ParticleEffect, Sprite>("sprite", (c, v) => c.Sprite = v, nullable: true),
            P<ParticleEffect, int>("burst", (c, v) => c.Burst = v),
            P<ParticleEffect, float>("rate", (c, v) => c.Rate = v),
            P<ParticleEffect, float>("duration", (c, v) => c.Duration = v),
            P<ParticleEffect, float>("lifetime", (c, v) => c.Lifetime = v),
            P<ParticleEffect, Vector2>("speed", (c, v) => (c.SpeedMin, c.SpeedMax) = (v.X, v.Y)),
            P<ParticleEffect, float>("direction", (c, v) => c.Direction = v),
            P<ParticleEffect, float>("spread", (c, v) => c.Spread = v),
            P<ParticleEffect, float>("gravity", (c, v) => c.Gravity = v),
            P<ParticleEffect, Vector2>("size", (c, v) => (c.StartSize, c.EndSize) = (v.X, v.Y)),
            P<ParticleEffect, bool>("fade", (c, v) => c.Fade = v),
            P<ParticleEffect, Color4[]>("colors", (c, v) => c.Colors = v),
            P<ParticleEffect, bool>("playOnStart", (c, v) => c.PlayOnStart = v),
        ], []),
        new("text", () => new TextLabel(),
        [
            P<TextLabel, string>("text", (c, v) => c.Text = v),
            P<TextLabel, float>("size", (c, v) => c.FontSize = v),
            P<TextLabel, Color4>("color", (c, v) => c.Color = v),
            P<TextLabel, TextAlign>("align", (c, v) => c.Align = v),
            P<TextLabel, float>("wrap", (c, v) => c.WrapWidth = v),
            P<TextLabel, Color4>("outline", (c, v) => c.Outline = v),
            P<TextLabel, Vector2>("box", (c, v) => c.Box = v),
        ], []),
        new("audio", () => new AudioSource(),
        [
            P<AudioSource, AudioClip>("clip", (c, v) => c.Clip = v, nullable: true),
            P<AudioSource, bool>("loop", (c, v) => c.Loop = v),
            P<AudioSource, float>("volume", (c, v) => c.Volume = v),
            P<AudioSource, float>("pitch", (c, v) => c.Pitch = v),
            P<AudioSource, bool>("playOnStart", (c, v) => c.PlayOnStart = v),
        ], []),
        new("canvas", () => new Canvas(), [], []),
        new("scroll", () => new ScrollView(),
        [
            P<ScrollView, SceneObject>("content", (c, v) => c.Content = v, nullable: true),
            P<ScrollView, bool>("horizontal", (c, v) => c.Horizontal = v),
            P<ScrollView, bool>("vertical", (c, v) => c.Vertical = v),
            P<ScrollView, Vector2>("viewport", (c, v) => c.ViewportSize = v),
        ], []),
    }.ToDictionary(k => k.Key, StringComparer.Ordinal);

    /// <summary>
    /// Both casts run at set time and do no conversion. A boxed int given to the float key "rate"
    /// throws, since unboxing needs the exact type, and so does null for a value type. Null for a
    /// reference type passes straight to the setter, whatever the nullable flag says; the flag is
    /// only recorded, so the code that supplies values has to enforce it.
    /// </summary>
    private static ComponentProp P<TC, TV>(string key, Action<TC, TV> set, bool nullable = false) where TC : Component =>
        new(key, typeof(TV), (c, v) => set((TC)c, (TV)v!), nullable);
}
