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

    /// <summary>Watches until a fingertip lies on a control, and returns that control; null if no hand is shown.</summary>
    public static SceneObject? FollowTheHand(Session session)
    {
        var world = session.World;
        for (var left = Steps.In(WatchSeconds); Fingertips(world) is { Count: > 0 } tips; left--)
        {
            var offers = Offer.AllIn(world);
            var visible = tips.FindAll(tip => world.Camera.View.Contains(tip) && BannerIn(world)?.Contains(tip) != true);
            // Well inside: a sweeping hand is followed to the end of its way, and one that only grazes a corner does not count.
            if (offers.Find(offer => visible.Exists(Inner(offer.Area.Shape).Contains)) is { } hinted)
                return hinted.Control;
            if (left == 0)
            {
                var places = string.Join(", ", offers.Select(offer => $"\"{offer.Control}\" at {offer.Area.Shape.Centre:0.00}"));
                throw new PlaytestFailure($"in {world.SceneName}, the fingertip at {tips[0]:0.00} lies on no control; on offer: {places}");
            }

            session.Step();
        }

        return null;
    }

    static Quad Inner(Quad shape) => shape with { Across = shape.Across * 0.8f, Up = shape.Up * 0.8f };

    static List<Vector2> Fingertips(World world) =>
    [
        .. world.Stage.Objects.Where(tip => tip is { Name: "fingertip", ActiveInScene: true, Parent.Renderer: { Enabled: true, Alpha: > 0 } })
            .Where(tip => tip.WorldScale.X != 0).Select(tip => tip.Position.AsVector2()),
    ];

    static Box? BannerIn(World world) => world.Overlay?.Banner is { } banner
        ? Box.Around(world.Camera.ToWorld(banner.Centre), banner.Size * world.Camera.Height / Screen.Height)
        : null;
}
