namespace BeanToBite.Game;

/// <summary>
/// Turns contacts into progress. It sits on one object of each pair that matters, knows the pair by names and tags, drops the
/// item into its slot, counts it, and starts the scene's next step. Each rule declares its two sides and what its step finds,
/// so that a scene in which an object carrying it has no partner, or lacks what the step needs, is named at start.
/// </summary>
// What a step does with the item and the slot it meets: it drops the item, puts it back, stops its trail, and fills the slot.
[Finds<Collider, Drag, SpriteRenderer, Trail>(Own = true, Optional = true)]
[Finds<Collider, SpriteRenderer>(Met = true)]
public sealed partial class Colliderscript : GameScript, IServesManyScenes
{
    const string ContactLogLine = "helloo";

    /// <summary>In the order in which they are tried. Every rule that fits acts.</summary>
    static readonly Rule[] Rules =
    [
        new(null, Named("line"), Named("collider"), (it, _) => it.RewindShowLine(), [Objects("upper", "choc"), Pictures("logo")]),
        // A cherry's tag names the basket below it.
        .. new[] { "seed1", "seed2", "seed3", "seed4" }.Select(basket => new Rule(typeof(TreeCut), Tagged(basket), Named(basket),
            (it, other) => it.CherryLands(other), [Effects("Gud"), Sounds("parS", "amaz"), new FindsAttribute<TreeCut>("tree")], InSlot: true)),
        .. new[] { ("bas1", "amaS"), ("bas2", "awS"), ("bas3", "doingama"), ("bas4", "mag") }.Select(slot => new Rule(typeof(Load1),
            Named("bas"), Named(slot.Item1), (it, other) => it.BasketLoaded(other),
            [Pictures("hand"), Effects("spiral1"), Sounds("parS", slot.Item2), new FindsAttribute<Load1>("load")], InSlot: true)),
        new(typeof(divideScr), Tagged("seed1"), Tagged("seed2"), (it, other) => it.RawCherryBinned(other),
            [Pictures("hand"), new FindsAttribute<Collider, SpriteRenderer>("raw2", "raw4", "raw6"), Effects("Gud"), Sounds("parS")], InSlot: true),
        .. BeltStop.All.Select(stop => new Rule(typeof(BeltScene), Named(stop.Key), Named("line"), (it, other) => it.BeltRunsOut(other),
            [Objects(stop.Value.Hides ?? []), new FindsAttribute<BeltScene>(stop.Value.Carrier)])),
        new(typeof(crushing), Named("beg"), Named("pipecoll"), (it, _) => it.SackEntersPipe(),
            [Objects("pipe"), new FindsAttribute<crushing>("crush")]),
        new(typeof(Roasted), Tagged("seed3"), Tagged("seed4"), (it, other) => it.BeanEntersRoaster(other),
            [Pictures("hand"), Effects("Gud"), Sounds("parS"), new FindsAttribute<Roasted>("Roast")], When: (_, _) => State.flag2, ShowsTheOthersChildren: true, InSlot: true),
        new(typeof(Roasted), Tagged("seed4"), Tagged("seed3"), (it, other) => it.BeanLeavesRoaster(other),
            [Pictures("hand"), Effects("sp1", "sp2", "sp3", "sp4", "sp5", "sp6"), Sounds("parS", "amaz"), new FindsAttribute<Roasted>("Roast")],
            When: (_, _) => !State.flag2, ShowsTheOthersChildren: true, InSlot: true),
        new(typeof(mixing), Tagged("seed1"), Tagged("seed4"), (it, other) => it.BeanRollsIntoTank(other),
            [Sounds("click2"), new FindsAttribute<mixing>("mixing")], ShowsTheOthersChildren: true, InSlot: true),
        .. new[] { ("p4", "p1"), ("p5", "p2"), ("p6", "p3") }.Select(pair => new Rule(typeof(mix2), Named(pair.Item1), Named(pair.Item2),
            (it, other) => it.MilkPlaced(other), [Pictures("hand"), Effects("Hit1"), Sounds("parS"), new FindsAttribute<mix2>("mix")], InSlot: true)),
        .. new[] { ("peanut", "Hit3"), ("almond", "Hit2"), ("pista", "Hit1") }.Select(box => new Rule(typeof(FillBox), Tagged("pack1"),
            Tagged(box.Item1), (it, other) => it.PacketBoxed(other),
            [Pictures("hand"), Effects(box.Item2), Sounds("click"), new FindsAttribute<FillBox>("Fill")], InSlot: true)),
        new(typeof(eat), Tagged("pista"), Named("pk1"), (it, other) => it.PackHandedOver(other),
            [Pictures("hand"), Objects("arm1", "arm2"), Effects("Hit1"), Sounds("click")], InSlot: true),
        new(typeof(eat), Tagged("pista"), Named("pk2"), (it, other) => it.PackHandedOver(other),
            [Pictures("hand"), Objects("arm1_2", "arm2_2"), Effects("Hit2"), Sounds("click")], InSlot: true),
        new(typeof(eat), Named("choc1"), Named("mouthcoll1"), (it, other) => it.TreatEaten(other),
            [Pictures("hand", "choc1"), new FindsAttribute<Animation>("mouth"), Sounds("eatS", "ds"), new FindsAttribute<eat>("eat")]),
        new(typeof(eat), Named("choc2"), Named("mouthcoll2"), (it, other) => it.TreatEaten(other),
            [Pictures("hand", "choc2"), new FindsAttribute<Animation>("mouth2"), Sounds("eatS", "ts"), new FindsAttribute<eat>("eat")]),
        new(null, Named("collider1"), Named("cup1"), (it, other) => it.Start(it.PourCup(other, 1, new(-0.2f, -0.55f), it.func1)),
            [Pictures("hand1", "hand2"), Objects("tea1"), new FindsAttribute<Collider, Drag>("cup1", "cup2")]),
        new(null, Named("collider2"), Named("cup2"), (it, other) => it.Start(it.PourCup(other, 2, new(2.72f, -0.73f), it.func2)),
            [Pictures("hand2"), Objects("tea2", "next"), new FindsAttribute<Collider, Drag>("cup2"), Effects("spi", "choclate"), Sounds("parS")]),
        new(typeof(LeverControl), Named("stoper11"), Named("bag1"), (it, _) => it.Start(it.BagReachesStopper()),
            [Objects("line"), Pictures("hand11"), new FindsAttribute<Collider>("leverOn")]),
        new(typeof(pulpOpening_button), Named("peeler"), Tagged("pulp"), (it, other) => it.Start(it.PulpPeeled(other)),
            [Objects("main"), Pictures("hand2"), new FindsAttribute<Collider, SpriteRenderer>("btnOff1"), Sounds("click5", "peelSoundS")]),
    ];

    public IEnumerable<FindsAttribute> AllFinds => Rules.SelectMany(rule => rule.Finds);

    /// <summary>What the rules that answer its object in this scene find; a fault if none does, or one has no partner here.</summary>
    public (IEnumerable<FindsAttribute> Finds, string? Fault) NeedsIn(ILookup<string, SceneObject> scene)
    {
        var everything = scene.SelectMany(named => named).ToList();
        var answering = Array.FindAll(Rules, rule => rule.Serves is { } serves && rule.It.Takes(Owner)
            && everything.Exists(thing => thing.Carries(serves)));
        if (answering.Length == 0)
            return ([], "no contact rule of this scene answers it");
        var alone = Array.Find(answering, rule => !everything.Exists(thing => rule.Other.Takes(thing) && CanMeet(thing)));
        if (alone is not null)
            return ([], $"its contact rule meets {alone.Other}, and the scene has none of them with a collider that it can touch as a trigger");
        var bare = Array.Find(answering, rule => rule.ShowsTheOthersChildren && everything.Exists(thing => rule.Other.Takes(thing) && !ShowsChildren(thing)));
        return bare is null
            ? (answering.SelectMany(rule => rule.Finds).Concat(answering.Where(rule => rule.InSlot).SelectMany(PicturesShown)), null)
            : ([], $"its contact rule shows the children of {bare.Other}, and one of them has no child, or a child without a picture");
    }

    /// <summary>The item's own picture, and that of a slot that the rule names, which its step hides and shows.</summary>
    IEnumerable<FindsAttribute> PicturesShown(Rule rule) => [Pictures(Owner.Name), Pictures(rule.Other.Names)];

    /// <summary>A contact is told only where one of the two colliders is a trigger.</summary>
    bool CanMeet(SceneObject other) => other.TryGet<Collider>() is { } collider
        && (collider.Trigger || Owner.TryGet<Collider>() is { Trigger: true });

    static bool ShowsChildren(SceneObject thing) => thing.Children.Count > 0 && thing.Children.All(child => child.TryGet<SpriteRenderer>() is not null);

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

    static Side Named(params string[] names) => new(names, []);

    static Side Tagged(params string[] tags) => new([], tags);

    static FindsAttribute Objects(params string[] names) => new(names);

    static FindsAttribute Pictures(params string[] names) => new FindsAttribute<SpriteRenderer>(names);

    static FindsAttribute Sounds(params string[] names) => new FindsAttribute<SoundSource>(names);

    static FindsAttribute Effects(params string[] names) => new FindsAttribute<Particles>(names);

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

    /// <summary>One side of a contact: the objects of these names, and those of these tags.</summary>
    sealed record Side(string[] Names, string[] Tags)
    {
        public bool Takes(SceneObject thing) => Names.Contains(thing.Name) || Tags.Contains(thing.Tag);

        public override string ToString() => string.Join(", ", Names.Select(name => $"\"{name}\"").Concat(Tags.Select(tag => $"tag {tag}")));
    }

    /// <summary>
    /// The scene's script whose steps it drives, its object on one side and the other object on the other, and what else must
    /// hold as they meet; whether its step shows the other's children, which then must be there, each with a picture; and
    /// whether it drops its item into the slot, hiding the item's picture and showing the slot's. A rule that serves no script is one that no scene of ours has any more.
    /// </summary>
    sealed record Rule(Type? Serves, Side It, Side Other, Action<Colliderscript, SceneObject> Act, FindsAttribute[] Finds, Func<SceneObject, SceneObject, bool>? When = null,
        bool ShowsTheOthersChildren = false, bool InSlot = false)
    {
        public bool Fits(SceneObject it, SceneObject other) => It.Takes(it) && Other.Takes(other) && (When?.Invoke(it, other) ?? true);
    }
}
