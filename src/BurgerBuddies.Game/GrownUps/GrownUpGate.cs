using System.Globalization;
using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;
using BurgerBuddies.Engine.Hosting;
using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Game.Shell;

namespace BurgerBuddies.Game.GrownUps;

/// <summary>Stands before everything that leaves play (store links, the grown-ups' corner): a sum written in words
/// ("What is seven plus five?"), never read aloud, and three numbers to choose from. The right one lets a grown-up
/// through; a wrong one closes the gate gently. A new sum each time. Closing it goes back to the game as it was,
/// which never stopped underneath.</summary>
public sealed class GrownUpGate : Behaviour
{
    /// <summary>The numbers added, each from <see cref="Lowest"/> to <see cref="Highest"/>, and their sum at least
    /// <see cref="LeastSum"/>: a sum that carries, past counting on the fingers of one small child.</summary>
    public const int Lowest = 2, Highest = 9, LeastSum = 10;
    /// <summary>How long a wrong answer shows before the gate closes.</summary>
    public const float WrongSeconds = 0.6f;

    /// <summary>The label that asks the question.</summary>
    public TextLabel? question;
    /// <summary>The three answer buttons, each with a number label as its first child.</summary>
    public SceneObject[] answers = [];
    /// <summary>The question with {a} and {b} for the numbers.</summary>
    public string questionText = "What is {a} plus {b}?";
    /// <summary>The numbers 0 to 18 in words, space apart.</summary>
    public string numberWords = "";

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, Tuple<int, int>> LastAsked = [];

    private Action? _passed;
    /// <summary>The screen (or panel with its own canvas) the press that asked came from: the gate goes with it.</summary>
    private SceneObject? _screen;
    private bool _answered;

    /// <summary>The two numbers of the sum asked.</summary>
    public (int A, int B) Sum { get; private set; }

    /// <summary>The number on each answer button, in order.</summary>
    public int[] Choices { get; private set; } = [];

    /// <summary>Shows the gate over whatever is on screen; <paramref name="passed"/> runs once a grown-up is
    /// through. Without a gate in the game nothing runs: a link never opens unguarded.</summary>
    public static void Ask(World world, Action passed)
    {
        if (world.FindObjectOfType<GrownUpGate>() is not null) return;
        if (GrownUpScreens.Instance?.gate is not { } template)
        {
            world.Services.Log.Warn("no grown-up gate in the game: nothing opens");
            return;
        }
        var copy = world.Instantiate(template);
        copy.GetComponent<Canvas>()?.SetRenderCamera(world.Camera);
        var gate = copy.Require<GrownUpGate>();
        gate._passed = passed;
        gate._screen = ScreenOf(world.Events.CurrentSelected) ?? NavigationManager.Instance?.runningScene;
    }

    private static SceneObject? ScreenOf(SceneObject? pressed)
    {
        // A button pressed on a screen that has since gone asked for nothing now.
        if (pressed is not { IsDestroyed: false, PendingDestroy: false, ActiveInHierarchy: true }) return null;
        for (var o = pressed; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is not null) return o;
        return null;
    }

    protected override void Awake()
    {
        var random = World.Services.Random;
        var last = LastAsked.TryGetValue(World, out var l) ? (l.Item1, l.Item2) : (0, 0);
        do
        {
            var a = random.Range(Lowest, Highest + 1);
            Sum = (a, random.Range(Math.Max(Lowest, LeastSum - a), Highest + 1));
        }
        while (Sum == last);
        LastAsked.AddOrUpdate(World, Tuple.Create(Sum.A, Sum.B));
        var right = Sum.A + Sum.B;
        // Two wrong numbers close to the right one, so the sum has to be worked out; all three shuffled.
        var near = Enumerable.Range(right - 3, 7).Where(n => n != right && n > 0).ToList();
        var wrong1 = near[random.Range(0, near.Count)];
        near.Remove(wrong1);
        var choices = new List<int> { right, wrong1, near[random.Range(0, near.Count)] };
        Choices = [.. Enumerable.Range(0, 3).Select(_ => Take(choices, random.Range(0, choices.Count)))];
        this.Assigned(question).Text = questionText.Replace("{a}", Word(Sum.A), StringComparison.Ordinal)
            .Replace("{b}", Word(Sum.B), StringComparison.Ordinal);
        for (var i = 0; i < answers.Length && i < Choices.Length; i++)
        {
            // A child who cannot read the question has no reason to pick one number over another: random play never does.
            answers[i].Tag = RandomPlayer.NeedsReading;
            AnswerLabel(answers[i]).Text = Choices[i].ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>An answer button's number, its first child.</summary>
    internal static TextLabel AnswerLabel(SceneObject answer) => answer.Child(0).Require<TextLabel>();

    private static int Take(List<int> list, int index)
    {
        var n = list[index];
        list.RemoveAt(index);
        return n;
    }

    private string Word(int n)
    {
        var words = numberWords.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return n < words.Length ? words[n] : n.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Update()
    {
        // The screen that asked has gone (loading ended, the back key left the stage): nothing is left to open.
        if (_screen is { } screen && (screen.IsDestroyed || screen.PendingDestroy || !screen.ActiveInHierarchy))
        {
            _passed = null;
            Destroy(gameObject);
            return;
        }
        // A screen built after the gate (the menu when loading ends) must not cover it.
        if (World.Roots[^1] != gameObject) gameObject.SetParent(null, keepWorldPlace: false);
    }

    /// <summary>An answer button: the right number lets the grown-up through, a wrong one closes the gate.</summary>
    public void answer()
    {
        if (_answered || World.Events.CurrentSelected is not { } pressed) return;
        var slot = Array.FindIndex(answers, a => pressed.IsAtOrUnder(a));
        if (slot < 0 || slot >= Choices.Length) return;
        _answered = true;
        if (Choices[slot] == Sum.A + Sum.B)
        {
            Pass();
            return;
        }
        Play(SoundEffect.notyet);
        Invoke(() => Destroy(gameObject), WrongSeconds);
    }

    /// <summary>The close button: back to the game, nothing opened.</summary>
    public void close()
    {
        Play(SoundEffect.play);
        Destroy(gameObject);
    }

    private void Pass()
    {
        Play(SoundEffect.amazing);
        Destroy(gameObject);
        var passed = _passed;
        _passed = null;
        passed?.Invoke();
    }

    /// <summary>Through the sound manager, or the gate's own source while loading (the manager is not up yet).</summary>
    private void Play(SoundEffect effect)
    {
        if (SoundManager.Instance is { } sound) sound.Play(effect);
        else gameObject.GetComponent<AudioSource>()?.PlayOneShot(GameAudio.Clip(effect));
    }
}
