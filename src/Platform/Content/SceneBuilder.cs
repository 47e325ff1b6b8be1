using System.Reflection;

namespace BeanToBite.Platform;

/// <summary>Makes the objects of an expanded scene file, and refuses one with anything in it that it does not know.</summary>
sealed class SceneBuilder(World world, ScriptCatalog catalog)
{
    /// <summary>Keys on the object itself that set a field of its sprite.</summary>
    static readonly string[] PictureKeys = ["sprite", "colour", "alpha", "zoom", "offset", "shown"];

    /// <summary>An object's own keys. A place or a scale too large for the sums of drawing and contacts sends things to infinity.</summary>
    static readonly BetweenAttribute Place = new(-1000, 1000), Degrees = new(-360, 360), Scale = new(-100, 100);

    /// <summary>The key that sets the order of all its drawings.</summary>
    static readonly BetweenAttribute Order = typeof(Drawable).GetProperty(nameof(Drawable.Order))!.GetCustomAttribute<BetweenAttribute>()!;

    readonly List<SceneObject> made = [];
    readonly Dictionary<SceneObject, Node> writtenAt = [];
    readonly List<(Component Component, Map Fields)> unbound = [];
    readonly List<(SceneObject Thing, Node Declaration)> idleWithoutReason = [];

    /// <summary>Every object made, its descendants included.</summary>
    public IReadOnlyList<SceneObject> Made => made;

    /// <summary>Where each object made was written: its name, or the start of its entry.</summary>
    public IReadOnlyDictionary<SceneObject, Node> WrittenAt => writtenAt;

    /// <summary>What the scripts need of the objects bound to their fields, and of their own.</summary>
    public IReadOnlyList<Need> Needs { get; private set; } = [];

    /// <summary>The scripts, each with the lines of the file that set it up.</summary>
    public IEnumerable<(Script Script, Map Fields)> Scripts =>
        unbound.Where(entry => entry.Component is Script).Select(entry => ((Script)entry.Component, entry.Fields));

    /// <summary>Every component that the file gives, each with the lines that set it up.</summary>
    public IReadOnlyList<(Component Component, Map Fields)> Parts => unbound;

    public List<SceneObject> Build(Map scene)
    {
        world.Camera.Height = scene["view"]?.Number ?? Camera.UsualHeight;
        foreach (var plan in scene.Required("objects").Items)
            Make(plan.AsMap, null, default);

        // Fields can name any object, and checks can look at any field, so each needs a pass of its own.
        var binder = new FieldBinder(world.Content, made);
        foreach (var (component, fields) in unbound)
            binder.Bind(component, fields);
        Needs = binder.Needs;
        foreach (var (component, fields) in unbound)
        {
            if (component.FindFault() is { } fault)
                throw fields.Fault($"{component.GetType().Name} of \"{component.Owner.Name}\": {fault}");
        }

        Wiring.SetStartState(Scripts, made);
        foreach (var (thing, declaration) in idleWithoutReason)
        {
            if (Idleness.WorkOf(thing) is { } work)
                throw declaration.Fault(Idleness.NeedsAReason(thing.Name, work));
        }

        return made;
    }

    void Make(Map plan, SceneObject? parent, (string? Layer, int Order) inherited)
    {
        var thing = new SceneObject(world, plan["name"]?.Text ?? "", parent);
        made.Add(thing);
        writtenAt[thing] = plan["name"] ?? plan;
        if (PictureKeys.Any(plan.Entries.ContainsKey))
            Attach(thing, typeof(SpriteRenderer), PictureFields(plan));
        foreach (var (key, value) in plan.Entries)
            Apply(thing, key, value);

        var sorting = (Layer: plan["layer"]?.Text ?? inherited.Layer, Order: plan["order"] is { } order ? Order.Checked("order", order).Whole : inherited.Order);
        foreach (var drawable in thing.Components.OfType<Drawable>())
            (drawable.Layer, drawable.Order) = sorting;
        foreach (var child in plan["children"]?.Items ?? [])
            Make(child.AsMap, thing, sorting);
    }

    static Map PictureFields(Map plan) => plan with
    {
        Entries = new(PictureKeys.Where(plan.Entries.ContainsKey).Select(key => KeyValuePair.Create(key == "shown" ? "enabled" : key, plan[key]!))),
    };

    void Apply(SceneObject thing, string key, Node value)
    {
        switch (key)
        {
            case "tag":
                thing.Tag = value.Text;
                break;
            case "active":
                thing.Active = value.Truth;
                break;
            case "idle":
                (thing.Idle, thing.IdleReason) = Idleness.Read(value);
                if (thing is { Idle: true, IdleReason: null })
                    idleWithoutReason.Add((thing, value));
                break;
            case "at":
                thing.LocalPosition = Values.Position(Place.Checked(key, value));
                break;
            case "turn":
                thing.LocalRotation = Degrees.Checked(key, value).Number;
                break;
            case "scale":
                thing.LocalScale = Values.Pair(Scale.Checked(key, value));
                break;
            case "scripts":
                foreach (var (name, fields) in value.AsMap.Entries)
                    Attach(thing, catalog.ScriptNamed(name) ?? throw fields.Fault($"unknown script \"{name}\""), fields.AsMap);
                break;
            case not ("name" or "layer" or "order" or "children") when !PictureKeys.Contains(key):
                var (type, mainField) = catalog.ComponentFor(key) ?? throw value.Fault($"unknown key \"{key}\"");
                Attach(thing, type, value is Map || mainField is null ? value.AsMap : new(value.File, value.Line, new() { [mainField] = value }));
                break;
        }
    }

    void Attach(SceneObject thing, Type type, Map fields) => unbound.Add((thing.Add((Component)Activator.CreateInstance(type)!), fields));
}
