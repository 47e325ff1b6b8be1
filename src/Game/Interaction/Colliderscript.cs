namespace BeanToBite.Game;

/// <summary>
/// Turns contacts into progress. It sits on one object of each pair that matters, knows the pair by names and tags, drops the
/// item into its slot, counts it, and starts the scene's next step.
/// </summary>
[Finds("arm1", "arm1_2", "arm2", "arm2_2", "btnOff1", "choc", "choc1", "choc2", "crush", "cup1", "cup2", Optional = true)]
[Finds("divide", "eat", "Fill", "fill", "freeze", "hand", "hand1", "hand11", "hand2", "leverOn", "line", Optional = true)]
[Finds("load", "logo", "main", "mix", "mixing", "mouth", "mouth2", "next", "openM", "packet", "pipe", "Roast", Optional = true)]
[Finds("seal", "stamp", "tea1", "tea2", "toping", "tree", "upper", Optional = true)]
[Finds<SoundSource>("amaS", "amaz", "awS", "click", "click2", "click5", "doingama", "ds", "eatS", "mag", Optional = true)]
[Finds<SoundSource>("parS", "peelSoundS", "ts", Optional = true)]
[Finds<Particles>("choclate", "Gud", "Hit1", "Hit2", "Hit3", "spi", "spiral1", Optional = true)]
[Finds("raw{0}", From = 2, To = 8, Optional = true)]
[Finds<Particles>("sp{0}", From = 1, To = 6, Optional = true)]
public sealed partial class Colliderscript : GameScript
{
    const string ContactLogLine = "helloo";

    /// <summary>In the order in which they are tried. Every rule that fits acts.</summary>
    static readonly Rule[] Rules =
    [
        new((it, other) => Named(it, "line", other, "collider"), (it, _) => it.RewindShowLine()),
        new((it, other) => it.Tag is "seed1" or "seed2" or "seed3" or "seed4" && other.Name == it.Tag, (it, other) => it.CherryLands(other)),
        new((it, other) => it.Name == "bas" && other.Name is "bas1" or "bas2" or "bas3" or "bas4", (it, other) => it.BasketLoaded(other)),
        new((it, other) => Tagged(it, "seed1", other, "seed2"), (it, other) => it.RawCherryBinned(other)),
        new((it, other) => other.Name == "line" && BeltStop.Named(it.Name) is not null, (it, other) => it.BeltRunsOut(other)),
        new((it, other) => Named(it, "beg", other, "pipecoll"), (it, _) => it.SackEntersPipe()),
        new((it, other) => State.flag2 && Tagged(it, "seed3", other, "seed4"), (it, other) => it.BeanEntersRoaster(other)),
        new((it, other) => !State.flag2 && Tagged(it, "seed4", other, "seed3"), (it, other) => it.BeanLeavesRoaster(other)),
        new((it, other) => Tagged(it, "seed1", other, "seed4"), (it, other) => it.BeanRollsIntoTank(other)),
        new((it, other) => (it.Name, other.Name) is ("p4", "p1") or ("p5", "p2") or ("p6", "p3"), (it, other) => it.MilkPlaced(other)),
        new((it, other) => it.Tag == "pack1" && other.Tag is "peanut" or "almond" or "pista", (it, other) => it.PacketBoxed(other)),
        new((it, other) => it.Tag == "pista" && other.Name is "pk1" or "pk2", (it, other) => it.PackHandedOver(other)),
        new((it, other) => (it.Name, other.Name) is ("choc1", "mouthcoll1") or ("choc2", "mouthcoll2"), (it, other) => it.TreatEaten(other)),
        new((it, other) => Named(it, "collider1", other, "cup1"), (it, other) => it.Start(it.PourCup(other, 1, new(-0.2f, -0.55f), it.func1))),
        new((it, other) => Named(it, "collider2", other, "cup2"), (it, other) => it.Start(it.PourCup(other, 2, new(2.72f, -0.73f), it.func2))),
        new((it, other) => Named(it, "stoper11", other, "bag1"), (it, _) => it.Start(it.BagReachesStopper())),
        new((it, other) => it.Name == "peeler" && other.Tag == "pulp", (it, other) => it.Start(it.PulpPeeled(other))),
    ];

    /// <summary>Whether anything would happen if its object met the other now.</summary>
    public bool Recognises(SceneObject other) => Array.Exists(Rules, rule => rule.Fits(Owner, other));

    protected override void OnContact(SceneObject other)
    {
        if (Owner.Name is "stoper11" or "peeler")
            Log("a");
        foreach (var rule in Rules)
        {
            if (rule.Fits(Owner, other))
                rule.Act(this, other);
        }
    }

    static bool Named(SceneObject it, string name, SceneObject other, string otherName) => it.Name == name && other.Name == otherName;

    static bool Tagged(SceneObject it, string tag, SceneObject other, string otherTag) => it.Tag == tag && other.Tag == otherTag;

    /// <summary>The item vanishes and the slot shows its own copy of it.</summary>
    void ShowInSlot(SceneObject slot)
    {
        Owner.Hide();
        slot.Show();
        // The scene moves on while a child still holds the pointer down, and will want the item where it came from.
        Owner.TryGet<Drag>()?.PutBack();
    }

    /// <summary>The slot is filled, and neither it nor the item can be used again.</summary>
    void FillSlot(SceneObject slot)
    {
        Owner.DisableCollider();
        slot.DisableCollider();
        ShowInSlot(slot);
    }

    void DropIn(SceneObject slot)
    {
        FillSlot(slot);
        Hand.Hide();
    }

    void StartOn<T>(string carrier, string routine) where T : Script => Find(carrier).Get<T>().Start(routine);

    sealed record Rule(Func<SceneObject, SceneObject, bool> Fits, Action<Colliderscript, SceneObject> Act);
}
