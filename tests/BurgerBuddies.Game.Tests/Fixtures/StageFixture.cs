/*
 * Builds the smallest screen a progress meter can run on, out of bare scene objects instead of
 * real content. AddMeter makes the slider, face, result panel, character and win effect, gives the
 * face and one panel part recorded animation players through Player, and hands them all to the
 * caller's meter.
 */
using BurgerBuddies.Engine.Animation;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Particles;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Stages;

namespace BurgerBuddies.Game.Tests.Fixtures;

/// <summary>A stage screen with just the progress meter's parts wired to a controller.</summary>
public static class StageFixture
{
    public static AnimationPlayer Player(SceneObject o, params string[] clips)
    {
        var p = ClipHistory.Record(o.AddComponent(new AnimationPlayer()));
        // The clips are empty and only have to exist by name, since the recorded history shows
        // which were played.
        foreach (var c in clips) p.AddClip(AnimationClip.Empty(c));
        return p;
    }

    public static T AddMeter<T>(SceneObject screen, T meter, int count) where T : ProgressMeter
    {
        var slider = screen.Add(new SceneObject("slider"));
        slider.AddComponent(new Image { FillAmount = 0.05f, FillMethod = FillMethod.Horizontal });
        var face = screen.Add(new SceneObject("face"));
        Player(face, ProgressMeter.HappyFace, ProgressMeter.NeutralFace, ProgressMeter.SatisfiedFace);
        var panel = screen.Add(new SceneObject("levelcomplete"));
        for (var i = 0; i < 4; i++) panel.Add(new SceneObject($"part{i}"));
        // RatingChild is an index into the four parts just added, so it must lie in 0 to 3. The
        // next button joins afterwards as child 4 and shifts none of them.
        Player(panel.GetChild(ProgressMeter.RatingChild), ProgressMeter.RatingSmile, ProgressMeter.RatingHappy, ProgressMeter.RatingSatisfied);
        panel.SetActive(false);
        var next = panel.Add(new SceneObject("nextButton"));
        next.SetActive(false);
        var character = screen.Add(new SceneObject("character") { LocalPosition = new(-600, 0, 0) });
        var characterPos = screen.Add(new SceneObject("characterPos") { LocalPosition = new(-200, 0, 0) });
        var fx = screen.Add(new SceneObject("win")).AddComponent(new ParticleEffect());
        meter.count = count;
        meter.slider = slider;
        meter.emojiDisplay = face;
        meter.levelcomplete = panel;
        meter.character = character;
        meter.characterPos = characterPos;
        meter.winParticle = fx;
        meter.next = next;
        // Attached last, so the meter joins the screen with its count and references already set.
        screen.AddComponent(meter);
        return meter;
    }
}
