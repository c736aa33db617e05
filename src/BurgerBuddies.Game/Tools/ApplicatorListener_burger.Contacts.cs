using BurgerBuddies.Engine.Scene;
using BurgerBuddies.Engine.Templates;

namespace BurgerBuddies.Game.Tools;

// What an item does when it touches something is its screen's data: the `contacts` rows of its template, each
// naming a reaction below by its method's name. The loader checks every row against the screen.
public sealed partial class ApplicatorListener_burger
{
    private delegate void Reaction(ApplicatorListener_burger item, SceneObject other);

    /// <summary>"NAME -> Reaction" or "tag TAG -> Reaction"; every row that matches runs, in order.</summary>
    public string[] contacts = [];

    private string[]? _contactsRead;
    private (ContactRow Row, Reaction Run)[] _contactRows = [];

    /// <summary>The reactions a row may name, by their method's name. A new tool adds its reaction here; a new food
    /// for a tool that has one needs only rows.</summary>
    private static readonly Dictionary<string, Reaction> Reactions = new(StringComparer.Ordinal)
    {
        [nameof(KnifeOnHead)] = (i, o) => i.KnifeOnHead(o),
        [nameof(KnifeOnTail)] = (i, o) => i.KnifeOnTail(o),
        [nameof(KnifeCuts)] = (i, o) => i.KnifeCuts(o),
        [nameof(KnifeOnCucumberHead)] = (i, o) => i.KnifeOnCucumberHead(o),
        [nameof(KnifeOnCucumberTail)] = (i, o) => i.KnifeOnCucumberTail(o),
        [nameof(PeelerOnPeel)] = (i, o) => i.PeelerOnPeel(o),
        [nameof(HandOnLeaves)] = (i, o) => i.HandOnLeaves(o),
        [nameof(LeafOnPlate)] = (i, o) => i.LeafOnPlate(o),
        [nameof(MeatIntoMincer)] = (i, o) => i.MeatIntoMincer(o),
        [nameof(SaltIntoBowl)] = (i, o) => i.SaltIntoBowl(o),
        [nameof(RedPepperIntoBowl)] = (i, o) => i.RedPepperIntoBowl(o),
        [nameof(BlackPepperIntoBowl)] = (i, o) => i.BlackPepperIntoBowl(o),
        [nameof(ForkIntoBowl)] = (i, o) => i.ForkIntoBowl(o),
        [nameof(BowlForkInMixture)] = (i, o) => i.BowlForkInMixture(o),
        [nameof(MeatballOnBall)] = (i, o) => i.MeatballOnBall(o),
        [nameof(SteakOnPlate)] = (i, o) => i.SteakOnPlate(o),
        [nameof(OilIntoPan)] = (i, o) => i.OilIntoPan(o),
        [nameof(SteakInPan)] = (i, o) => i.SteakInPan(o),
        [nameof(ForkOnPanSteak)] = (i, o) => i.ForkOnPanSteak(o),
        [nameof(ForkOnBaked)] = (i, o) => i.ForkOnBaked(o),
        [nameof(KnifeOnCuttable)] = (_, o) => KnifeOnCuttable(o),
    };

    private (ContactRow Row, Reaction Run)[] ContactRows
    {
        get
        {
            if (ReferenceEquals(_contactsRead, contacts)) return _contactRows;
            _contactRows = contacts.Select(text =>
            {
                var row = ContactRow.Read(text, out var problem) ?? throw new InvalidOperationException($"{Self.Path}: {problem}");
                return (row, Reactions.GetValueOrDefault(row.Reaction) ?? throw new InvalidOperationException($"{Self.Path}: no reaction '{row.Reaction}'"));
            }).ToArray();
            _contactsRead = contacts;
            return _contactRows;
        }
    }

    /// <summary>Whether any of this item's rows matches the object.</summary>
    public bool ActsOn(SceneObject other)
    {
        foreach (var (row, _) in ContactRows)
            if (row.Matches(other)) return true;
        return false;
    }

    /// <summary>Runs from this item's side; the other side's behaviour runs its own tests.</summary>
    public void OnContactBegin(SceneObject other)
    {
        if (!StrokeAllows(other)) return;
        foreach (var (row, run) in ContactRows)
            if (row.Matches(other)) run(this, other);
        EndStroke(other);
    }

    /// <summary>Each row reads, names a reaction, and names something on this screen other than the item.</summary>
    private void CheckContacts(LoadCheck check)
    {
        for (var i = 0; i < contacts.Length; i++)
        {
            if (ContactRow.Read(contacts[i], out var problem) is not { } row)
            {
                check.Fail(nameof(contacts), i, problem);
                continue;
            }
            if (!Reactions.ContainsKey(row.Reaction))
                check.Fail(nameof(contacts), i, $"no reaction '{row.Reaction}'{LoadCheck.Hint(row.Reaction, Reactions.Keys)}");
            // A free kitchen's food wears the cuttable tag only while it lies on the board.
            if (row.ByTag && row.Value == ICuttable.Tag) continue;
            var others = check.Objects().Where(o => o != Self).ToArray();
            if (others.Any(row.Matches)) continue;
            var known = others.Select(o => row.ByTag ? o.Tag : o.Name).Distinct();
            check.Fail(nameof(contacts), i, row.ByTag
                ? $"nothing on this screen has the tag '{row.Value}'{LoadCheck.Hint(row.Value, known)}"
                : $"no object on this screen is named '{row.Value}'{LoadCheck.Hint(row.Value, known)}");
        }
    }
}
