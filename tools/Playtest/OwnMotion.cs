namespace BeanToBite.Playtest;

/// <summary>
/// Who moves, seen in two looks at the scene. What rides on a moving parent is the parent's doing, so that an idle body may
/// sway without making its mouth idle too; what an object does of its own is its own.
/// </summary>
static class OwnMotion
{
    /// <summary>Every picture that is switched on, and the own place of each object that carries one; each says if it can be seen.</summary>
    public static Sight Look(World world)
    {
        Sight sight = new([], []);
        foreach (var drawable in world.Stage.All<Drawable>().Where(drawable => drawable.IsLive))
        {
            var seen = Rest.CanBeSeen(drawable);
            sight.Pictures[drawable] = (drawable switch
            {
                ScreenImage image => new(image.Sprite, image.Colour.Clamped(), image.Fill),
                SpriteRenderer picture => new(picture.Sprite, picture.Colour.Clamped()),
                _ => default,
            }, seen);
            for (var thing = drawable.Owner; thing is not null; thing = thing.Parent)
            {
                var place = new Place(thing.LocalPosition, thing.LocalRotation, thing.LocalScale);
                sight.Places[thing] = (place, seen || sight.Places.GetValueOrDefault(thing).Seen);
            }
        }

        return sight;
    }

    /// <summary>
    /// The objects in view whose picture came, went or changed, and those that moved against their parent. A picture carried
    /// into view or out of it is its carrier's doing.
    /// </summary>
    public static IEnumerable<SceneObject> Between(Sight before, Sight after) =>
        before.Pictures.Keys.Union(after.Pictures.Keys)
            .Where(drawable => (before.Pictures.TryGetValue(drawable, out var was), after.Pictures.TryGetValue(drawable, out var now)) switch
            {
                (true, true) => was.Picture != now.Picture && (was.Seen || now.Seen),
                (true, false) => was.Seen,
                (false, true) => now.Seen,
                _ => false,
            })
            .Select(drawable => drawable.Owner)
            .Concat(before.Places.Where(entry => after.Places.TryGetValue(entry.Key, out var now)
                && now.Place != entry.Value.Place && (now.Seen || entry.Value.Seen)).Select(entry => entry.Key));

    /// <summary>
    /// Animations that a script started and that go on behind a picture switched off: a chewing mouth hidden by a smile. Shown
    /// again, it would be found still at work.
    /// </summary>
    public static IEnumerable<SceneObject> AnimatedWhileHidden(World world) =>
        world.Stage.All<Animation>().Where(animation => animation is { IsLive: true, SwitchedOnInPlay: true }
                && animation.Owner.TryGet<SpriteRenderer>() is { Enabled: false })
            .Select(animation => animation.Owner);

    /// <summary>Plainly idle things that turn out to do work: a script has moved them.</summary>
    public static IEnumerable<string> IdleWithoutReason(World world) =>
        world.Stage.Objects.Where(thing => thing is { Idle: true, IdleReason: null, IsDestroyed: false })
            .Select(thing => Idleness.WorkOf(thing) is { } work ? Idleness.NeedsAReason(Rest.Describe(thing), work) : null)
            .OfType<string>();

    public sealed record Sight(Dictionary<Drawable, (Picture Picture, bool Seen)> Pictures, Dictionary<SceneObject, (Place Place, bool Seen)> Places);

    public readonly record struct Place(Vector3 Position, float Rotation, Vector2 Scale);

    public readonly record struct Picture(Sprite? Sprite = null, Colour Colour = default, float Fill = 1);
}
