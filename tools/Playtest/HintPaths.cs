namespace BeanToBite.Playtest;

/// <summary>
/// A child follows the whole slide of the hand, not only where it ends. So every stretch of a fingertip's way must not pass over
/// a control that could be used at that moment other than the one it shows, and one that ends on a control, or on a place to
/// carry an item to, must begin in view and on or beside that control. A stretch ends where the hand jumps, turns a corner,
/// stops or is hidden. The hand's picture, moving or at rest, hides no other control, and of the one it points at no more than
/// a child needs to see it is there.
/// </summary>
public sealed class HintPaths
{
    /// <summary>Further in one step than any hint slides: the hand has been put somewhere else.</summary>
    const float Jump = 0.25f;

    const float AtRest = 0.0005f;

    /// <summary>A hand at rest changes only by pulsing, so it is looked at now and then.</summary>
    const int StepsBetweenLooksAtRest = 10;

    /// <summary>The most of the control it points at that the hand may hide, beyond its fingertip.</summary>
    const float MostOfItsControl = 0.4f;

    /// <summary>How long the list of what can be used is kept: looking for it takes longer than the rest of the watch.</summary>
    const int StepsBetweenLooksForControls = 6;

    /// <summary>The cosine of the sharpest bend within one stretch: a hand that turns back or off at a corner begins another.</summary>
    static readonly float Corner = MathF.Cos(MathF.PI / 4);

    readonly Session session;
    readonly Dictionary<SceneObject, List<Sample>> ways = [];

    /// <summary>What each hand showed last: a stretch that shows nothing itself, as one that it takes up again once shown, goes on with it.</summary>
    readonly Dictionary<SceneObject, Offer> shown = [];
    string scene = "";
    List<Offer> usable = [];

    /// <summary>What can be carried in the scene, looked for as seldom as what can be used.</summary>
    List<Drag> drags = [];

    /// <summary>Whether two controls are alike, as far as this step has asked: finding an item's places takes a while.</summary>
    readonly Dictionary<(SceneObject, SceneObject), bool> alike = [];
    long? usableAt;

    HintPaths(Session session)
    {
        this.session = session;
        session.Stepped += Look;
    }

    /// <summary>
    /// A fingertip in one step: the controls that it lies on then, those that the hand hides, with how much of each, and the items
    /// that the child is carrying, which are wherever the child takes them.
    /// </summary>
    readonly record struct Sample(Vector2 Tip, Offer[] Under, (Offer Offer, float Share)[] Hidden, Offer[] Carried);

    public static void Watch(Session session) => _ = new HintPaths(session);

    void Look()
    {
        var world = session.World;
        // The hands of a scene that has just been left were cut short.
        if (world.SceneName != scene)
        {
            scene = world.SceneName;
            ways.Clear();
            shown.Clear();
            usableAt = null;
        }

        alike.Clear();
        var tips = SmallHands.ShownTips(world).ToList();
        // A hand that goes away as an item is picked up was showing the way for it.
        foreach (var gone in ways.Keys.Except(tips).ToList())
        {
            Judge(world, gone, ways[gone], Carried(Usable(world)));
            ways.Remove(gone);
        }

        foreach (var tip in tips)
        {
            var at = tip.Position.AsVector2();
            var still = ways.TryGetValue(tip, out var way) && Vector2.Distance(way[^1].Tip, at) < AtRest;
            // A hand at rest is on no new way, so what lies under it then is looked at only for what it hides.
            if (still && session.StepsTaken % StepsBetweenLooksAtRest != 0)
            {
                Follow(world, tip, new(at, [], [], []));
                continue;
            }

            var live = Usable(world);
            var sample = new Sample(
                at, [.. live.Where(offer => SmallHands.Inner(offer.Area.Shape).Contains(at))], HandPicture.Covers(tip, live), Carried(live));
            if (still)
                CheckWhatItHides(world, sample, LiesOn(sample, at, []), "a hand at rest");
            Follow(world, tip, still ? new(at, [], [], []) : sample);
        }
    }

    /// <summary>What could be used lately, and is still switched on.</summary>
    List<Offer> Usable(World world)
    {
        if (session.StepsTaken - usableAt is null or >= StepsBetweenLooksForControls)
            (usable, drags, usableAt) = (Offer.AllIn(world), [.. world.Stage.All<Drag>()], session.StepsTaken);
        return usable.FindAll(offer => offer.Area.IsLive);
    }

    static bool IsCarried(Offer offer) => offer.Control.TryGet<Drag>() is { IsHeld: true };

    /// <summary>
    /// The items that the child is carrying, whether or not a press would reach them where they are: one held over another
    /// lies under it for a press, and is carried all the same.
    /// </summary>
    Offer[] Carried(List<Offer> live) =>
    [
        .. live.Where(IsCarried),
        .. drags
            .Where(drag => drag is { IsHeld: true, IsLive: true, IsDestroyed: false } && drag.Owner.TryGet<Collider>() is { IsLive: true } && !live.Exists(offer => offer.Control == drag.Owner))
            .Select(drag => new Offer(drag.Owner.Collider, drag.Owner.Collider.Shape.Centre, Gesture.Drag)),
    ];

    void Follow(World world, SceneObject tip, Sample sample)
    {
        if (!ways.TryGetValue(tip, out var way))
        {
            ways[tip] = [sample];
            return;
        }

        var last = way[^1];
        var step = sample.Tip - last.Tip;
        var heading = way.Count > 1 ? last.Tip - way[^2].Tip : default;
        if (step.Length() > Jump)
            ways[tip] = [sample];
        else if (step.Length() < AtRest)
            ways[tip] = [last];
        else if (Vector2.Dot(step, heading) < Corner * step.Length() * heading.Length())
            ways[tip] = [last, sample];
        else
        {
            way.Add(sample);
            return;
        }

        Judge(world, tip, way, []);
    }

    /// <summary>
    /// A stretch shows the control that it ends on, or else the one that it leaves, as a hand that glides back does, or else the
    /// item that is being carried; one that shows none, as a hand on its way to where it begins, still passes over none.
    /// </summary>
    void Judge(World world, SceneObject hand, List<Sample> way, Offer[] pickedUp)
    {
        if (way.Count < 2)
            return;
        var (start, end) = (way[0].Tip, way[^1].Tip);
        var scene = world.SceneName;
        var items = Usable(world).FindAll(offer => offer.Gesture == Gesture.Drag);
        bool GoesTo(Offer item, Vector2 point) => item.Places.Any(place => SmallHands.Inner(place.Shape).Contains(point));
        Offer? Shown(Sample at, Vector2 from) => LiesOn(at, from, items.Where(item => GoesTo(item, at.Tip)));
        var target = Shown(way[^1], start);
        var leadsToIt = target is not null;
        target ??= Shown(way[0], end) ?? way.SelectMany(sample => sample.Under).FirstOrDefault(offer => Near(offer.Area.Shape, start))
            ?? (shown.TryGetValue(hand, out var before) ? Usable(world).Find(offer => offer.Control == before.Control) : null);
        // A hand that comes up for an item that is being carried shows the way for it, from wherever it was picked up; one that
        // goes away as an item is picked up, for that one, whatever else was carried for a while meanwhile.
        var carried = pickedUp.Concat(way.SelectMany(sample => sample.Carried)).FirstOrDefault();
        if (carried is not null && (target is null || AreAlike(carried, target)))
            target = carried;
        if (leadsToIt)
            CheckTheStart(world, target!, start, fromAnywhere: target == carried);
        if (target is not null)
            shown[hand] = target;

        foreach (var sample in way)
        {
            if (Array.Find(sample.Under, other => Misleads(other, target, sample)) is not { } other)
                CheckWhatItHides(world, sample, target, $"a hint on its way from {start:0.00} to {end:0.00}");
            else if (target is null)
                throw new PlaytestFailure($"in {scene}, a hint passes over \"{other.Control}\" at {sample.Tip:0.00}, on its way from {start:0.00} to {end:0.00}");
            else
                throw new PlaytestFailure($"in {scene}, the hint for \"{target.Control}\" passes over \"{other.Control}\" at {sample.Tip:0.00}");
        }
    }

    static void CheckTheStart(World world, Offer target, Vector2 start, bool fromAnywhere)
    {
        var (scene, shape) = (world.SceneName, target.Area.Shape);
        if (!world.Camera.View.Contains(start) || SmallHands.BannerIn(world)?.Contains(start) == true)
            throw new PlaytestFailure($"in {scene}, the hint for \"{target.Control}\" starts out of view, at {start:0.00}");
        // A glide that has shown the way to carry an item comes back from the place to the item, and a hand that bobs over the
        // place shows the way from beside it.
        if (!fromAnywhere && !Near(shape, start) && !(target.Gesture == Gesture.Drag && target.Places.Any(place => Near(place.Shape, start))))
            throw new PlaytestFailure($"in {scene}, the hint for \"{target.Control}\" starts at {start:0.00}, far from it at {shape.Centre:0.00}");
    }

    /// <summary>Passing over an item that goes to the same places misleads nobody: any of them will do.</summary>
    bool Misleads(Offer other, Offer? target, Sample sample) =>
        (target is null || !AreAlike(other, target)) && !IsCarriedIn(sample, other);

    /// <summary>
    /// The control under the fingertip nearest a point, or else the nearest of some others; an item that is being carried comes
    /// last, as the child may hold it over anything, and the hand over which it is held still shows what lies there.
    /// </summary>
    static Offer? LiesOn(Sample at, Vector2 from, IEnumerable<Offer> orElse)
    {
        Offer? Nearest(IEnumerable<Offer> offers) => offers.MinBy(offer => Vector2.Distance(offer.Area.Shape.Centre, from));
        return Nearest(at.Under.Where(offer => !IsCarriedIn(at, offer))) ?? Nearest(orElse) ?? Nearest(at.Under);
    }

    static bool IsCarriedIn(Sample sample, Offer offer) => Array.Exists(sample.Carried, carried => carried.Control == offer.Control);

    bool AreAlike(Offer one, Offer other)
    {
        if (one.Control == other.Control || one.Gesture != Gesture.Drag || other.Gesture != Gesture.Drag)
            return one.Control == other.Control;
        if (!alike.TryGetValue((one.Control, other.Control), out var answer))
            alike[(one.Control, other.Control)] = answer = one.Places.Intersect(other.Places).Any();
        return answer;
    }

    void CheckWhatItHides(World world, Sample sample, Offer? target, string hint)
    {
        foreach (var (offer, share) in sample.Hidden.Where(hidden => !IsCarriedIn(sample, hidden.Offer)))
        {
            var points = target is null ? hint : $"the hand that points at \"{target.Control}\"";
            if (offer.Control != target?.Control && Misleads(offer, target, sample))
                throw new PlaytestFailure($"in {world.SceneName}, {points} hides {share:P0} of \"{offer.Control}\" at {offer.Area.Shape.Centre:0.00}, with its fingertip at {sample.Tip:0.00}");
            if (offer.Control == target?.Control && share > MostOfItsControl)
                throw new PlaytestFailure($"in {world.SceneName}, {points} hides {share:P0} of it, with its fingertip at {sample.Tip:0.00}");
        }
    }

    /// <summary>On the control, or no further from it than its own size. A control squashed flat has no beside.</summary>
    static bool Near(Quad shape, Vector2 point)
    {
        var margin = 2 * Math.Min(shape.Across.Length(), shape.Up.Length());
        Vector2 Grown(Vector2 side) => side.Length() is > 0 and var length ? side * (1 + margin / length) : side;
        return (shape with { Across = Grown(shape.Across), Up = Grown(shape.Up) }).Contains(point);
    }
}
