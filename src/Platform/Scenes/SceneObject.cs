namespace BeanToBite.Platform;

/// <summary>A named thing in a scene: a place, and the components that give it a look and a behaviour.</summary>
public sealed partial class SceneObject : ITargets
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool active = true;

    internal SceneObject(World world, string name, SceneObject? parent)
    {
        World = world;
        Name = name;
        AttachTo(parent);
    }

    public World World { get; }

    public string Name { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>For the engine: a script that walked up from its object could reach any of the scene, undeclared.</summary>
    internal SceneObject? Parent { get; private set; }

    /// <summary>Where its parent is, in the world; its own place if it has none.</summary>
    public Vector3 ParentPosition => Parent?.Position ?? Position;

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>For the engine and the tools: every part, which no declaration covers.</summary>
    internal IReadOnlyList<Component> Components => components;

    /// <summary>Whether it has a part of that kind, for a check that looks at a scene before it plays; the part is not handed out.</summary>
    public bool Carries(Type part)
    {
        foreach (var component in components)
        {
            if (part.IsInstanceOfType(component) && !component.IsDestroyed)
                return true;
        }

        return false;
    }

    /// <summary>Survives scene loads, with its children. Only an object without a parent can.</summary>
    public bool Lasts { get; set; }

    /// <summary>
    /// Moves on purpose for as long as the scene lasts: a blink, the sun, a drifting cloud. It holds for this object alone; its
    /// children ride along, but what they do of their own is theirs to declare.
    /// </summary>
    public bool Idle { get; set; }

    /// <summary>Why a thing that does some work of the scene goes on moving at its end; null where nothing needs saying.</summary>
    public string? IdleReason { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Switched off, an object and its children are not drawn, found, touched or moved, and their routines end.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            RefreshActivity();
        }
    }

    /// <summary>Active, and so are all its ancestors.</summary>
    public bool ActiveInScene { get; private set; }

    public SpriteRenderer Renderer => Get<SpriteRenderer>();

    public Collider Collider => Get<Collider>();

    /// <summary>False while it is still being put together.</summary>
    internal bool IsOnStage { get; set; }

    int ITargets.Count => 1;

    SceneObject ITargets.this[int index] => this;

    /// <summary>A script that reads a part of any object, its own too, must have declared that part of it.</summary>
    public T? TryGet<T>() where T : class
    {
        if (World.Reader is { } reader)
            reader.Reads(this, typeof(T));
        return Part<T>();
    }

    /// <summary>The engine's own look at a part, which no declaration covers.</summary>
    internal T? Part<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T wanted && !component.IsDestroyed)
                return wanted;
        }

        return null;
    }

    public T Get<T>() where T : class => TryGet<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}");

    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        if (IsOnStage)
        {
            World.Stage.Register(component);
            component.Refresh();
        }

        return component;
    }

    /// <summary>Calls the method of that name on each of its scripts that has one; a routine is started.</summary>
    public void Send(string message, object? argument = null)
    {
        var heard = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Script { IsDestroyed: false } script && script.Understands(message))
            {
                script.Start(message, argument);
                heard = true;
            }
        }

        if (!heard)
            World.LogError($"no script on \"{Name}\" has a method {message}");
    }

    public bool Understands(string message) => components.OfType<Script>().Any(script => script.Understands(message));

    /// <summary>Ends it, with its components and children. It acts no more from this moment.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        (IsDestroyed, ActiveInScene) = (true, false);
        components.ForEach(component => component.Destroy());
        children.ForEach(child => child.Destroy());
        World.Stage.NoteDestroyed();
    }

    /// <summary>A new object like this one, children included, standing upright at a world position.</summary>
    public SceneObject CopyAt(Vector3 position)
    {
        List<SceneObject> made = [];
        var copy = CopyInto(null, made);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (position, 0, WorldScale);
        World.Stage.Add(made);
        return copy;
    }

    public override string ToString() => Name;

    internal void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].Refresh();
    }

    internal void DropDestroyed()
    {
        children.RemoveAll(child => child.IsDestroyed);
        components.RemoveAll(component => component.IsDestroyed);
    }

    SceneObject CopyInto(SceneObject? parent, List<SceneObject> made)
    {
        var copy = new SceneObject(World, $"{Name} copy", parent)
        {
            Tag = Tag,
            Active = Active,
            LocalPosition = LocalPosition,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
        };
        made.Add(copy);
        foreach (var component in components.Where(component => !component.IsDestroyed))
            copy.Add(Settable.CopyOf(component));
        foreach (var child in children.Where(child => !child.IsDestroyed))
            child.CopyInto(copy, made);
        return copy;
    }

    void AttachTo(SceneObject? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        RefreshActivity();
    }

    void RefreshActivity()
    {
        var now = active && !IsDestroyed && Parent is not { ActiveInScene: false };
        if (now == ActiveInScene)
            return;
        ActiveInScene = now;
        if (!now)
            World.Routines.StopAllOn(this);
        RefreshComponents();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActivity();
    }
}
