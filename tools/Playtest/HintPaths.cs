namespace BeanToBite.Playtest;

/// <summary>
/// A child follows the whole slide of the hand, not only where it ends. So every stretch of a fingertip's way that ends on a
/// control, or on a place to carry an item to, must begin in view and on or beside that control, and must not pass over another
/// control that could be used at that moment. A stretch ends where the hand jumps, turns a corner, stops or is hidden.
/// </summary>
public sealed class HintPaths
{
    /// <summary>Further in one step than any hint slides: the hand has been put somewhere else.</summary>
    const float Jump = 0.25f;

    const float AtRest = 0.0005f;

    /// <summary>The cosine of the sharpest bend within one stretch: a hand that turns back or off at a corner begins another.</summary>
    static readonly float Corner = MathF.Cos(MathF.PI / 4);

    readonly Session session;
    readonly Dictionary<SceneObject, List<Sample>> ways = [];
    string scene = "";

    HintPaths(Session session)
    {
        this.session = session;
        session.Stepped += Look;
    }

    /// <summary>A fingertip in one step, and the controls that it lies on then.</summary>
    readonly record struct Sample(Vector2 Tip, Offer[] Under);

    public static void Watch(Session session) => _ = new HintPaths(session);

    void Look()
    {
        var world = session.World;
        // The hands of a scene that has just been left were cut short.
        if (world.SceneName != scene)
        {
            scene = world.SceneName;
            ways.Clear();
        }

        var tips = SmallHands.ShownTips(world).ToList();
        foreach (var gone in ways.Keys.Except(tips).ToList())
        {
            Judge(world, ways[gone]);
            ways.Remove(gone);
        }

        List<Offer>? live = null;
        foreach (var tip in tips)
        {
            var at = tip.Position.AsVector2();
            var still = ways.TryGetValue(tip, out var way) && Vector2.Distance(way[^1].Tip, at) < AtRest;
            // A hand at rest is on no new way, so what lies under it then is not wanted.
            Offer[] under = still ? [] : [.. (live ??= Offer.AllIn(world)).Where(offer => SmallHands.Inner(offer.Area.Shape).Contains(at))];
            Follow(world, tip, new(at, under));
        }
    }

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

        Judge(world, way);
    }

    /// <summary>Says nothing of a stretch that leads to no control: the hand may still be on its way to its starting point.</summary>
    static void Judge(World world, List<Sample> way)
    {
        if (way.Count < 2)
            return;
        var (start, end) = (way[0].Tip, way[^1].Tip);
        var items = Offer.AllIn(world).FindAll(offer => offer.Gesture == Gesture.Drag);
        bool GoesTo(Offer item, Vector2 point) => item.Places.Any(place => SmallHands.Inner(place.Shape).Contains(point));
        var target = way[^1].Under.MinBy(offer => Vector2.Distance(offer.Area.Shape.Centre, start))
            ?? items.Where(item => GoesTo(item, end)).MinBy(item => Vector2.Distance(item.Area.Shape.Centre, start));
        if (target is null)
            return;

        var (scene, shape) = (world.SceneName, target.Area.Shape);
        if (!world.Camera.View.Contains(start) || SmallHands.BannerIn(world)?.Contains(start) == true)
            throw new PlaytestFailure($"in {scene}, the hint for \"{target.Control}\" starts out of view, at {start:0.00}");
        // A glide that has shown the way to carry an item comes back from the place to the item, and a hand that bobs over the
        // place shows the way from beside it.
        if (!Near(shape, start) && !(target.Gesture == Gesture.Drag && target.Places.Any(place => Near(place.Shape, start))))
            throw new PlaytestFailure($"in {scene}, the hint for \"{target.Control}\" starts at {start:0.00}, far from it at {shape.Centre:0.00}");
        // Passing over an item that goes to the same places misleads nobody: any of them will do.
        bool Misleads(Offer other) => other.Control != target.Control && !Array.Exists(way[^1].Under, offer => offer.Control == other.Control)
            && !(other.Gesture == Gesture.Drag && target.Gesture == Gesture.Drag && other.Places.Intersect(target.Places).Any());
        foreach (var (tip, under) in way)
        {
            if (Array.Find(under, Misleads) is { } other)
                throw new PlaytestFailure($"in {scene}, the hint for \"{target.Control}\" passes over \"{other.Control}\" at {tip:0.00}");
        }
    }

    /// <summary>On the control, or no further from it than its own size.</summary>
    static bool Near(Quad shape, Vector2 point)
    {
        var margin = 2 * Math.Min(shape.Across.Length(), shape.Up.Length());
        Vector2 Grown(Vector2 side) => side * (1 + margin / side.Length());
        return shape.IsFlat || (shape with { Across = Grown(shape.Across), Up = Grown(shape.Up) }).Contains(point);
    }
}
