using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Game.Shell;
using BurgerBuddies.Game.Voices;

namespace BurgerBuddies.Game.Start;

// Templates bind behaviours by class name; this one keeps its lower-case name.
#pragma warning disable CS8981
/// <summary>Types its label's text from the moment its object first shows, while its speaker babbles a syllable
/// at each vowel and the narrator reads the words. A letter every 0.1 s, faster where the line is long for its
/// frame: the finished line always stays <see cref="ReadSeconds"/> before the frame goes.</summary>
public sealed class caption : Behaviour
{
    public const float LetterSeconds = 0.1f;
    public const float ReadSeconds = 1.5f;
    /// <summary>The babble's level against the effects volume; lower under the narrator, who says the words.</summary>
    public const float BabbleLevel = Babble.Level, BabbleUnderNarrator = 0.4f;

    // Room for the frame the caption starts in and the frame that changes the picture.
    private const float Slack = 0.25f;

    public TextLabel? txt;
    public string Quote = "";
    /// <summary>How long the caption's frame shows (0: as long as it takes); set by the story.</summary>
    public float frameSeconds;
    public Speaker speaker = Speaker.kitty;

    /// <summary>The least time between two babbled syllables: a fast line skips some rather than blur them together.</summary>
    public const float SyllableGap = 0.09f;

    private AudioSource? _babble;
    private double _lastSyllable = double.NegativeInfinity;

    /// <summary>Seconds between letters for a line of <paramref name="letters"/> in a frame of <paramref name="frame"/>
    /// seconds; 0 shows the line whole at once (a frame too short to type in).</summary>
    public static float PaceFor(int letters, float frame)
    {
        if (frame <= 0 || letters <= 1) return LetterSeconds;
        return Math.Clamp((frame - ReadSeconds - Slack) / (letters - 1), 0f, LetterSeconds);
    }

    public float Pace => PaceFor(Quote.Length, frameSeconds);

    /// <summary>Takes the quote when the object first shows: Start comes a frame later for an object shown during a
    /// frame, and that frame would draw the whole quote before the typing began.</summary>
    protected override void Awake()
    {
        txt = gameObject.Require<TextLabel>();
        Quote = txt.Text;
        txt.Text = Quote[..Math.Min(1, Quote.Length)];
    }

    protected override void Start()
    {
        if (this.Assigned(txt).Key is { } key && Quote.Length > 0) Narrator.Say(World, key);
        StartSequence(DisplayText());
    }

    public IEnumerator<Wait> DisplayText()
    {
        // Grown from the quote, not appended to the label, so the label never holds more than the quote. Letters
        // follow the clock, not a count of waits, so a pace finer than a frame keeps its time.
        var label = this.Assigned(txt);
        var pace = Pace;
        if (pace <= 0 || Quote.Length == 0)
        {
            label.Text = Quote;
            yield break;
        }
        var start = World.Clock.Time;
        var shown = 0;
        while (true)
        {
            var due = Math.Min(Quote.Length, 1 + (int)((World.Clock.Time - start + 1e-4) / pace));
            for (; shown < due; shown++) Speak(shown);
            label.Text = Quote[..shown];
            if (shown == Quote.Length) break;
            yield return Wait.For((float)(start + shown * pace - World.Clock.Time));
        }
        yield return Wait.For(pace);
    }

    /// <summary>The babble's own source, so the tune can move syllable by syllable without touching other sounds.</summary>
    public AudioSource BabbleSource => _babble ??= gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent(new AudioSource());

    private void Speak(int index)
    {
        if (Babble.At(Quote, index) is not { } syllable || SoundManager.Instance is not { } sound) return;
        if (World.Clock.Time - _lastSyllable < SyllableGap) return;
        _lastSyllable = World.Clock.Time;
        var level = Narrator.ReadsAloud(World) ? BabbleUnderNarrator : BabbleLevel;
        Babble.Play(BabbleSource, sound.Effects.Volume * level, speaker, syllable);
    }
}
