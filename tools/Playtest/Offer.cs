namespace BeanToBite.Playtest;

public enum Gesture
{
    Tap,
    Hold,
    Drag,
}

/// <summary>A control that the child could use right now.</summary>
/// <param name="Area">Its collider or screen button.</param>
/// <param name="Aim">A world point at which a press reaches it.</param>
/// <param name="Gesture">What it wants.</param>
/// <param name="Message">The handler that it calls, if it names one.</param>
public sealed record Offer(Area Area, Vector2 Aim, Gesture Gesture, string? Message = null)
{
    /// <summary>From the middle outwards, in shares of the way to the edge.</summary>
    static readonly Vector2[] AimPoints =
        [new(0, 0), new(0, 0.6f), new(0, -0.6f), new(0.6f, 0), new(-0.6f, 0), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    public SceneObject Control => Area.Owner;

    public bool LeavesTheScene => Leaves(Control);

    /// <summary>The washing line can be stopped anywhere, but only the monkey does so before the room dims for a station.</summary>
    public bool OnlyDelays => Message == nameof(scene_4.lever_down_pressed) && !Control.World.Stage.All<scene_4>().First().black_image.Active;

    /// <summary>The slots in view that are made for this item, whether they are open or not.</summary>
    public IEnumerable<Collider> Places => Control.World.Stage.All<Collider>()
        .Where(slot => slot != Area && Control.World.Camera.View.Contains(slot.Shape.Centre) && Takes(slot));

    /// <summary>Everything that is enabled, in view and not hidden behind something else. Links and quitting are left alone.</summary>
    public static List<Offer> AllIn(World world) =>
    [
        .. world.Stage.All<Component>().Where(component => component.IsLive).Select(Of).OfType<Offer>()
            .Where(offer => world.SceneName != Route.Title || offer.LeavesTheScene || offer.Message is "NoButton"),
    ];

    /// <summary>
    /// A press here would leave the scene, by its way out or, on the title, by quitting; also where that control is only just
    /// coming into view.
    /// </summary>
    public static bool LeavesAt(World world, Vector2 point) => world.Stage.All<Component>().Any(component => component.IsLive && component switch
    {
        ScreenButton { CanBeClicked: true } button => (Leaves(button.Owner) || button.Click == "YesButton") && ScreenButton.At(world, point) == button,
        TapButton tap => Leaves(tap.Owner) && tap.IsReachedAt(point),
        _ => false,
    });

    /// <summary>The nearest slot in view that would take this item. Some slots open only once the item has been picked up.</summary>
    public Collider? FindSlot() => Places.Where(slot => slot.IsLive).MinBy(slot => Vector2.DistanceSquared(slot.Shape.Centre, Aim));

    /// <summary>The scene file says which controls lead out.</summary>
    static bool Leaves(SceneObject control) => AtRest.Of(control) == RestRole.Exit;

    static Offer? Of(Component component)
    {
        var (world, collider) = (component.World, component.Owner.TryGet<Collider>());
        bool ReachesTheScene(Vector2 point) => ScreenButton.At(world, point) is null;
        return component switch
        {
            ScreenButton { CanBeClicked: true } button => At(button, Gesture.Tap, button.Click, point => ScreenButton.At(world, point) == button),
            TapButton tap when collider is { IsLive: true } => At(
                collider,
                tap.ActionDown != "" && tap.ActionUp != "" ? Gesture.Hold : Gesture.Tap,
                tap.ActionDown != "" ? tap.ActionDown : tap.ActionUp,
                point => ReachesTheScene(point) && tap.IsReachedAt(point)),
            IPointerHandler when collider is { IsLive: true } => At(
                collider, component is Drag ? Gesture.Drag : Gesture.Tap, null, point => ReachesTheScene(point) && world.Contacts.Nearest(point) == collider),
            _ => null,
        };
    }

    static Offer? At(Area area, Gesture gesture, string? message, Func<Vector2, bool> reaches)
    {
        var shape = area.Shape;
        return AimPoints.Select(share => shape.Centre + shape.Across * share.X + shape.Up * share.Y)
            .Where(point => area.World.Camera.View.Contains(point) && reaches(point))
            .Select(point => new Offer(area, point, gesture, message)).FirstOrDefault();
    }

    bool Takes(Collider slot) => slot.Trigger || Control.Collider.Trigger
        ? Control.TryGet<Colliderscript>()?.Recognises(slot.Owner) == true || slot.Owner.TryGet<Colliderscript>()?.Recognises(Control) == true
        : (Control.Tag, slot.Owner.Tag) is ("box", "empty");
}
