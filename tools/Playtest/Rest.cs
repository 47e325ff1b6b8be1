namespace BeanToBite.Playtest;

/// <summary>
/// A finished scene comes to rest. However long it is played, it comes to offer its way out alone; and a few seconds after that,
/// no effect loops, nothing moves but what the scene file declares idle, and nothing that has been done is offered again.
/// </summary>
public static class Rest
{
    /// <summary>
    /// Long enough for a last chime, a last puff of steam, the longest last slide, and a tank that empties after the way out
    /// has come.
    /// </summary>
    const float SettleSeconds = 10;

    /// <summary>Long enough to see a slow swing. The watch is longer where something waits longer to come round again.</summary>
    const float ShortestWatchSeconds = 2;

    /// <summary>
    /// Fails with all that still moves or sounds. Returns false, having judged nothing, if the scene ends or an ad comes up
    /// meanwhile, or if anything but the way out is offered again: then the scene had only paused, as some do before their
    /// last round.
    /// </summary>
    public static bool Check(Session session)
    {
        var (world, scene) = (session.World, session.World.SceneName);
        bool Interrupted() => world.SceneName != scene || session.AdIsUp;
        session.Wait(SettleSeconds);
        var (before, since) = (OwnMotion.Look(world), world.Now);
        Dictionary<SceneObject, string> moving = [];
        // The way out may beckon, and the hand may point at it.
        HashSet<SceneObject> showingTheWayOut = [.. Offer.AllIn(world).Select(offer => offer.Control)];
        for (var (step, watch) = (0L, WatchSteps(world)); step < watch && !Interrupted(); step++)
        {
            session.Step();
            showingTheWayOut.UnionWith(HandsOnTheWayOut(world));
            var after = OwnMotion.Look(world);
            foreach (var thing in OwnMotion.Between(before, after))
                moving.TryAdd(thing, "changes");

            before = after;
        }

        if (Interrupted() || !Offer.AllIn(world).TrueForAll(MayStayOffered))
            return false;
        foreach (var (thing, how) in Running(world).Where(running => Shows(running.Thing)))
            moving[thing] = how;
        foreach (var thing in OwnMotion.AnimatedWhileHidden(world))
            moving.TryAdd(thing, "is animated while hidden");
        var faults = moving.Where(thing => !IsIdle(thing.Key) && !Rides(thing.Key, showingTheWayOut))
            .Select(thing => $"\"{Describe(thing.Key)}\" still {thing.Value}")
            .Concat(Loops(world)).Concat(Started(world, since)).Concat(OwnMotion.IdleWithoutReason(world));
        return Judge(scene, faults);
    }

    /// <summary>
    /// A scene that leaves in the step after its bar runs full is judged in that moment: by then nothing but what is idle may
    /// still play or sound.
    /// </summary>
    public static void CheckFullBar(World world)
    {
        var still = Running(world).Where(running => Shows(running.Thing) && !IsIdle(running.Thing))
            .Select(running => $"\"{Describe(running.Thing)}\" still {running.How}");
        Judge(world.SceneName, still.Concat(Loops(world)));
    }

    /// <summary>The bar that the scene file names has run full.</summary>
    public static bool BarIsFull(World world) => world.Stage.All<AtRest>()
        .Any(mark => mark is { Role: RestRole.Bar, IsLive: true } && mark.Owner.TryGet<ScreenImage>() is { Fill: >= 1 });

    /// <summary>The scene file gives it a bar that leads on once full: it is judged in that moment, not by the player.</summary>
    public static bool IsJudgedAtAFullBar(World world) => AtRest.AnyIn(world, RestRole.Bar);

    /// <summary>
    /// The watch lasts until the slowest of what waits, when it begins, has come round once: a blink, the cycle of a tween that
    /// calls back, a routine's wait, a delayed call. What comes round only after that is seen to wait for longer than the watch.
    /// </summary>
    static long WatchSteps(World world) => Math.Max(Steps.In(Math.Max(ShortestWatchSeconds, SlowestBlink(world))), world.LongestWaitSteps + 1);

    /// <summary>
    /// A blink is hidden for most of its cycle, so it is seen only if the watch lasts a cycle. Every other animation shows
    /// from the first step.
    /// </summary>
    static float SlowestBlink(World world) => world.Stage.All<Animation>()
        .Where(animation => animation is { IsLive: true, Flash: > 0 } && !IsIdle(animation.Owner))
        .Select(animation => animation.Seconds).DefaultIfEmpty().Max();

    /// <summary>What may still be offered once the scene rests: its way out, and where it goes round, the start of a new round.</summary>
    public static bool MayStayOffered(Offer offer) => offer.LeavesTheScene || AtRest.Of(offer.Control) == RestRole.Round;

    static bool Judge(string scene, IEnumerable<string> faults)
    {
        var found = faults.Distinct().Order(StringComparer.Ordinal).ToList();
        return found.Count == 0 ? true : throw new PlaytestFailure($"{scene} did not come to rest: {string.Join("; ", found)}");
    }

    static IEnumerable<string> Loops(World world) => world.Stage.All<SoundSource>()
        .Where(source => source is { IsPlaying: true, Loops: true } && !IsMusic(source.Owner))
        .Select(source => $"the loop \"{source.Clip!.Name}\" of \"{Describe(source.Owner)}\" still plays");

    /// <summary>The effect sounds started since the given step, but for those of what is idle.</summary>
    static IEnumerable<string> Started(World world, long since) => world.Stage.All<SoundSource>()
        .Where(source => source.LastStart is { Step: var step } && step > since && !IsMusic(source.Owner) && !IsIdle(source.Owner))
        .Select(source => $"\"{Describe(source.Owner)}\" started \"{source.LastStart!.Value.Clip.Name}\" while it was watched");

    /// <summary>The scene file gives it a control that starts another round, for as long as the child likes.</summary>
    public static bool GoesRound(World world) => AtRest.AnyIn(world, RestRole.Round);

    /// <summary>The failure of a scene that, however long it is played, still offers more than its way out.</summary>
    public static PlaytestFailure OfferedAgain(World world, IEnumerable<Offer> offers)
    {
        var again = offers.Where(offer => !offer.LeavesTheScene)
            .Select(offer => $"\"{Describe(offer.Control)}\" is offered again");
        return new($"{world.SceneName} did not come to rest: {string.Join("; ", again.Distinct().Order())}");
    }

    /// <summary>What the engine is still playing: tweens, animations and particles.</summary>
    static IEnumerable<(SceneObject Thing, string How)> Running(World world) =>
        world.Tweening.Select(thing => (thing, "has a tween"))
            .Concat(world.Stage.All<Animation>().Where(animation => animation.IsLive)
                .Select(animation => (animation.Owner, "is animated")))
            .Concat(world.Stage.All<Particles>().Where(particles => particles.IsPlaying || particles.Flying > 0)
                .Select(particles => (particles.Owner, particles.IsPlaying ? "gives off particles" : "has some in the air")));

    /// <summary>The hint hand may go on pointing at the way out, or at the start of a new round.</summary>
    static IEnumerable<SceneObject> HandsOnTheWayOut(World world)
    {
        var exits = Offer.AllIn(world).Where(MayStayOffered).Select(offer => offer.Area.Shape).ToList();
        return world.Stage.Objects.Where(tip => tip is { Name: "fingertip", ActiveInScene: true, Parent: { } hand } && Shows(hand)
                && exits.Exists(exit => exit.Contains(tip.Position.AsVector2())))
            .Select(tip => tip.Parent!);
    }

    static bool IsFlat(SceneObject thing) => thing.WorldScale.X == 0 || thing.WorldScale.Y == 0;

    static bool IsIdle(SceneObject thing) => thing.Idle;

    static bool Rides(SceneObject? thing, HashSet<SceneObject> on) =>
        thing is not null && (on.Contains(thing) || Rides(thing.Parent, on));

    /// <summary>It or something on it can be seen.</summary>
    static bool Shows(SceneObject thing) => thing.ActiveInScene
        && (thing.Components.OfType<Drawable>().Any(drawable => drawable.IsLive && CanBeSeen(drawable))
            || thing.Children.Any(Shows));

    /// <summary>What is squashed flat cannot, nor a picture out of view.</summary>
    internal static bool CanBeSeen(Drawable drawable) => !IsFlat(drawable.Owner) && (drawable is not SpriteRenderer picture
        || Quad.Of(picture.LocalBounds, picture.Owner.ToWorld).Bounds.Overlaps(picture.World.Camera.View));

    static bool IsMusic(SceneObject? thing) =>
        thing is not null && (thing.TryGet<BgSoundScript>() is not null || IsMusic(thing.Parent));

    /// <summary>Its name, or for a part without one, the way to it and its picture.</summary>
    internal static string Describe(SceneObject thing)
    {
        var own = thing.Name != "" ? thing.Name : thing.TryGet<SpriteRenderer>()?.Sprite.Name ?? "…";
        return thing.Name != "" || thing.Parent is null ? own : $"{Describe(thing.Parent)}/{own}";
    }
}
