namespace BeanToBite.Playtest;

/// <summary>What a small child needs of every control: that it is large, that no banner hides it, and that the hand points at it.</summary>
public static class SmallHands
{
    const float SmallestControl = 0.8f;

    /// <summary>Long enough for a hand that is still on its way to arrive and finish one sweep.</summary>
    const float WatchSeconds = 3;

    public static void Check(Offer offer)
    {
        var (world, shape) = (offer.Control.World, offer.Area.Shape);
        var size = 2 * Math.Min(shape.Across.Length(), shape.Up.Length()) * Camera.UsualHeight / world.Camera.Height;
        if (size < SmallestControl - 0.005f)
            throw new PlaytestFailure($"in {world.SceneName}, \"{offer.Control}\" is only {size:0.00} units across");
        var seen = offer.Control.TryGet<SpriteRenderer>() is { } picture ? Quad.Of(picture.LocalBounds, offer.Control.ToWorld) : shape;
        if (BannerIn(world)?.Overlaps(seen.Bounds) == true)
            throw new PlaytestFailure($"in {world.SceneName}, the banner covers \"{offer.Control}\"");
    }

    /// <summary>The scene's main hand, which is the one that picking an item up brings.</summary>
    public static bool HandIsShown(World world) => ShownTips(world).Any(tip => tip.Parent!.Name == "hand");

    /// <summary>Watches until a fingertip lies on a control, and returns that control; null if no hand is shown.</summary>
    public static SceneObject? FollowTheHand(Session session)
    {
        var hinted = WatchTheHand(session, "control", () => Offer.AllIn(session.World).Select(offer => offer.Area));
        if (hinted is not null)
            WaitForTheHandToArrive(session, hinted);
        return hinted?.Owner;
    }

    /// <summary>A hand that shows the way must pass over a place for one of these items, though that one may be taken by now.</summary>
    public static void CheckTheWay(Session session, List<Offer> items) =>
        WatchTheHand(session, "place to carry to", () => items.SelectMany(item => item.Places).Distinct());

    /// <summary>Waits for a fingertip to lie on one of the candidates, and fails if none comes to; null if no hand is shown.</summary>
    static Area? WatchTheHand(Session session, string wanted, Func<IEnumerable<Area>> candidates)
    {
        var world = session.World;
        for (var left = Steps.In(WatchSeconds); Fingertips(world) is { Count: > 0 } tips; left--)
        {
            var visible = tips.FindAll(tip => world.Camera.View.Contains(tip) && BannerIn(world)?.Contains(tip) != true);
            if (candidates().FirstOrDefault(area => visible.Exists(Inner(area.Shape).Contains)) is { } hinted)
                return hinted;
            if (left == 0)
            {
                var places = string.Join(", ", candidates().Select(area => $"\"{area.Owner}\" at {area.Shape.Centre:0.00}"));
                throw new PlaytestFailure($"in {world.SceneName}, the fingertip at {tips[0]:0.00} lies on no {wanted}; there are: {places}");
            }

            session.Step();
        }

        return null;
    }

    static void WaitForTheHandToArrive(Session session, Area control)
    {
        float Gap() => Fingertips(session.World).Select(tip => Vector2.Distance(tip, control.Shape.Centre)).DefaultIfEmpty().Min();
        var closest = float.MaxValue;
        for (; Gap() is > 0.3f and var gap && gap < closest - 0.001f; closest = gap)
            session.Step();
        // The end of a sweep shows only when the hand has jumped back, so it takes a second sweep to catch it there.
        for (var left = Steps.In(WatchSeconds); left > 0 && Gap() - closest > 0.15f; left--)
            session.Step();
    }

    /// <summary>A fingertip that only grazes the edge of a control does not count.</summary>
    internal static Quad Inner(Quad shape) => shape with { Across = shape.Across * 0.8f, Up = shape.Up * 0.8f };

    static List<Vector2> Fingertips(World world) => [.. ShownTips(world).Select(tip => tip.Position.AsVector2())];

    /// <summary>A fingertip on something without a picture, as an edited file may leave it, shows nothing.</summary>
    internal static IEnumerable<SceneObject> ShownTips(World world) => world.Stage.Objects
        .Where(tip => tip is { Name: "fingertip", ActiveInScene: true } && tip.Parent?.TryGet<SpriteRenderer>() is { Enabled: true, Alpha: > 0 })
        .Where(tip => tip.WorldScale.X != 0);

    internal static Box? BannerIn(World world) => world.Overlay?.Banner is { } banner
        ? Box.Around(world.Camera.ToWorld(banner.Centre), banner.Size * world.Camera.Height / Screen.Height)
        : null;
}
