using BurgerBuddies.Engine.Behaviours;
using BurgerBuddies.Engine.Components;

namespace BurgerBuddies.Game.Shell;

// Templates bind behaviours by class name; this one keeps its lower-case name.
#pragma warning disable CS8981
/// <summary>Types its label's text one letter every 0.1 s, from the moment its object first shows.</summary>
public sealed class caption : Behaviour
{
    public const float LetterSeconds = 0.1f;

    public TextLabel? txt;
    public string Quote = "";

    /// <summary>Takes the quote when the object first shows: Start comes a frame later for an object shown during a
    /// frame, and that frame would draw the whole quote before the typing began.</summary>
    protected override void Awake()
    {
        txt = gameObject.Require<TextLabel>();
        Quote = txt.Text;
        txt.Text = Quote[..Math.Min(1, Quote.Length)];
    }

    protected override void Start() => StartSequence(DisplayText());

    public IEnumerator<Wait> DisplayText()
    {
        // Grown from the quote, not appended to the label, so the label never holds more than the quote.
        var label = this.Assigned(txt);
        for (var i = 1; i <= Quote.Length; i++)
        {
            label.Text = Quote[..i];
            yield return Wait.For(LetterSeconds);
        }
    }
}
