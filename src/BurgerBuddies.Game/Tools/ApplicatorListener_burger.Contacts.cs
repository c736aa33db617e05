using BurgerBuddies.Engine.Scene;

namespace BurgerBuddies.Game.Tools;

public sealed partial class ApplicatorListener_burger
{
    private const bool Name = false, Tag = true;

    /// <summary>Every row that matches runs, in order; nothing stops the list early.</summary>
    public static readonly IReadOnlyList<ContactRow> ContactRows =
    [
        new("knife", Name, "head", (i, o) => i.KnifeOnHead(o)),
        new("knife", Name, "tail", (i, o) => i.KnifeOnTail(o)),
        new("peelar", Tag, "peel", (i, o) => i.PeelerOnPeel(o)),
        new("knife", Tag, "onion", (i, o) => i.KnifeCuts(o)),
        new("knife", Tag, "capsicum", (i, o) => i.KnifeCuts(o)),
        new("knife", Name, "cucumberhead", (i, o) => i.KnifeOnCucumberHead(o)),
        new("knife", Name, "cucumbertail", (i, o) => i.KnifeOnCucumberTail(o)),
        new("knife", Tag, "cucumber", (i, o) => i.KnifeCuts(o)),
        new("hand", Name, "leaves", (i, o) => i.HandOnLeaves(o)),
        new("l4", Name, "plate", (i, o) => i.LeafOnPlate(o)),
        new("l3", Name, "plate", (i, o) => i.LeafOnPlate(o)),
        new("l2", Name, "plate", (i, o) => i.LeafOnPlate(o)),
        new("l1", Name, "plate", (i, o) => i.LeafOnPlate(o)),
        new("meat (2)", Name, "mincer meat", (i, o) => i.MeatIntoMincer(o)),
        new("meat (1)", Name, "mincer meat (1)", (i, o) => i.MeatIntoMincer(o)),
        new("meat", Name, "mincer meat (2)", (i, o) => i.MeatIntoMincer(o)),
        new("salt", Name, "bowl", (i, o) => i.SaltIntoBowl(o)),
        new("red pepper", Name, "bowl", (i, o) => i.RedPepperIntoBowl(o)),
        new("black pepper", Name, "bowl", (i, o) => i.BlackPepperIntoBowl(o)),
        new("fork", Name, "bowl", (i, o) => i.ForkIntoBowl(o)),
        new("bowlfork", Name, "mixture", (i, o) => i.BowlForkInMixture(o)),
        new("meatball", Name, "ball", (i, o) => i.MeatballOnBall(o)),
        new("steak", Name, "steak plate", (i, o) => i.SteakOnPlate(o)),
        new("steak", Name, "steak plate (1)", (i, o) => i.SteakOnPlate(o)),
        new("steak", Name, "steak plate (2)", (i, o) => i.SteakOnPlate(o)),
        new("oilbottle", Name, "pan", (i, o) => i.OilIntoPan(o)),
        new("steak", Name, "panSteak", (i, o) => i.SteakInPan(o)),
        new("Fork", Name, "panSteak", (i, o) => i.ForkOnPanSteak(o)),
        new("Fork", Name, "baked", (i, o) => i.ForkOnBaked(o)),
    ];

    /// <summary>Runs from this item's side; the other side's behaviour runs its own tests.</summary>
    public void OnContactBegin(SceneObject other)
    {
        if (!StrokeAllows(other)) return;
        var name = Self.Name;
        foreach (var row in ContactRows)
            if (row.Matches(name, other)) row.Reaction(this, other);
        EndStroke(other);
    }
}
