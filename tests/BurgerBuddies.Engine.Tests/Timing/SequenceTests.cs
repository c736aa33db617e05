/*
 * Checks sequences, enumerators that a behaviour starts and that pause at each yielded `Wait`.
 * `Every` records the frame on which it runs, and the tests compare that list with the frames
 * expected at 60 a second. Because `Every` never finishes by itself, it stops only when the engine
 * ends it.
 */
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Tests.Support;

namespace BurgerBuddies.Engine.Tests.Timing;

public sealed class SequenceTests
{
    private readonly HeadlessHost _host = new();
    private readonly List<long> _frames = [];

    private Probe Owner() => _host.World.AddRoot(new SceneObject("owner")).With(new Probe());

    private IEnumerator<Wait> Every(float seconds)
    {
        // Starting happens between steps, so the count of finished frames is used as it is. A
        // resume happens inside a step that is not yet counted, hence the `+ 1` below.
        _frames.Add(_host.Frames);
        while (true)
        {
            yield return Wait.For(seconds);
            _frames.Add(_host.Frames + 1);
        }
    }

    [Fact]
    public void Runs_at_once_to_the_first_wait_and_a_wait_of_zero_resumes_next_frame()
    {
        Owner().StartSequence(Every(0));

        // No frame has run yet, so the entry proves that `StartSequence` itself ran the code up to
        // the first wait.
        Assert.Equal([0], _frames);
        _host.RunFrames(3);
        Assert.Equal([0, 1, 2, 3], _frames);
    }

    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(0.05f, 3)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.5f, 30)]
    public void A_repeated_wait_resumes_on_the_right_frame_without_drift(float seconds, int framesApart)
    {
        var owner = Owner();
        // One step first, so the sequence starts at frame 1 and not at the very beginning.
        _host.Step();
        owner.StartSequence(Every(seconds));

        _host.RunFrames(framesApart * 20);

        // Twenty waits give 21 entries: for 0.1 s they are 1, 7, 13 and so on up to 121. Small
        // rounding errors carried from wait to wait would shift a later entry by a frame.
        var expected = Enumerable.Range(0, 21).Select(i => 1L + i * framesApart);
        Assert.Equal(expected, _frames);
    }

    [Fact]
    public void Keeps_running_while_the_behaviour_is_disabled()
    {
        var owner = Owner();
        owner.StartSequence(Every(0));
        owner.Enabled = false;

        _host.RunFrames(2);

        // One entry from the start and one for each of the two frames.
        Assert.Equal(3, _frames.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ends_when_the_owner_object_is_destroyed_or_deactivated(bool destroy)
    {
        var owner = Owner();
        owner.StartSequence(Every(0));
        _host.Step();

        if (destroy) _host.World.Destroy(owner.Owner);
        else owner.Owner.SetActive(false);
        _host.RunFrames(2);
        // Activating the object again must not revive the sequence, so the list stays at the start
        // and the one step before the end.
        owner.Owner.SetActive(true);
        _host.RunFrames(2);

        Assert.Equal([0, 1], _frames);
        Assert.Equal(0, _host.World.Sequences.Count);
    }
}
