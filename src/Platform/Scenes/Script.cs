using System.Runtime.InteropServices;

namespace BeanToBite.Platform;

/// <summary>Game logic on a scene object: handlers that the engine calls, and routines that run across steps.</summary>
public abstract class Script : Component
{
    /// <summary>Waits until the next step.</summary>
    protected static Pause NextFrame => new(1);

    /// <summary>Starts ahead of the other scripts of its scene.</summary>
    protected internal virtual bool StartsFirst => false;

    /// <summary>The undeclared names already logged, so that one found every frame is told once.</summary>
    HashSet<string>? undeclared;

    /// <summary>The parts of found objects read without declaring them, already logged.</summary>
    HashSet<(string Name, Type Part)>? unread;

    /// <summary>The objects that the scene file bound to its declared fields, with what each field declares.</summary>
    Dictionary<SceneObject, List<FindsAttribute>>? bound;

    /// <summary>What the kind declares of its own object and of what it meets, looked up at its first such read.</summary>
    BeyondNames? beyond;

    /// <summary>The objects that it has been told have touched it, which it may read as it declares of what it meets.</summary>
    HashSet<SceneObject>? met;

    internal bool HasStarted { get; private set; }

    public bool Understands(string method) => Methods.Find(GetType(), method) is not null;

    /// <summary>Calls a method by name. A routine runs at once up to its first wait. A method without parameters ignores the argument.</summary>
    public void Start(string method, object? argument = null)
    {
        var reader = World.Reader;
        World.Reader = this;
        try
        {
            if (Methods.Call(this, method, argument) is Routine routine)
                World.Routines.Start(this, routine, method);
        }
        catch (Exception fault)
        {
            Report(fault);
        }
        finally
        {
            World.Reader = reader;
        }
    }

    public void Start(Routine routine) => World.Routines.Start(this, routine, null);

    /// <summary>Ends every run of the routine that was started by this name. Its tweens go on.</summary>
    public void Stop(string routine) => World.Routines.Stop(this, routine);

    public void CallLater(string method, float seconds) => World.Routines.CallLater(this, method, Steps.In(seconds));

    internal void Begin()
    {
        HasStarted = true;
        Guard(this, static it => it.OnStart());
    }

    /// <summary>Once, before its first frame.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    /// <summary>Its collider and another began to touch, and one of the two is a trigger.</summary>
    protected internal virtual void OnContact(SceneObject other) { }

    protected internal virtual void OnContactEnd(SceneObject other) { }

    /// <summary>Its solid collider and another solid one began to touch.</summary>
    protected internal virtual void OnCollision(SceneObject other) { }

    /// <summary>Particles of its object hit the other's collider in this step.</summary>
    protected internal virtual void OnParticleHit(SceneObject other) { }

    protected static Pause Wait(float seconds) => new(Steps.In(seconds));

    /// <summary>Runs another routine as a part of this one, and goes on when it has ended.</summary>
    protected static Pause Do(Routine part) => new(0, part);

    protected static Group Each(IReadOnlyList<SceneObject> objects) => new(objects);

    protected Group Each(params ReadOnlySpan<string> names) => new(Array.ConvertAll(names.ToArray(), Find));

    /// <summary>The active object of that name, which the script must declare with <see cref="FindsAttribute"/>.</summary>
    public SceneObject Find(string name) => TryFind(name) ?? throw new InvalidOperationException($"no active object is named \"{name}\"");

    /// <summary>
    /// An undeclared name is logged as an error, once, and still looked up: a slip in a declaration costs the child nothing,
    /// while the line fails every test and playtest, which keeps the declarations complete.
    /// </summary>
    public SceneObject? TryFind(string name)
    {
        if (!Declared.Allows(this, name) && (undeclared ??= []).Add(name))
            World.LogError($"{GetType().Name} on \"{Owner.Name}\" finds \"{name}\", which it does not declare");
        return World.Stage.TryFind(name);
    }

    /// <summary>
    /// A part read of an object that it did not declare is logged as an error, once, and still read, as an undeclared name is;
    /// so that the check at start, which holds each scene to the declarations, knows all that the script needs.
    /// </summary>
    internal void Reads(SceneObject thing, Type part)
    {
        if (!MayRead(thing, part) && (unread ??= []).Add((thing.Name, part)))
            World.LogError($"{GetType().Name} on \"{Owner.Name}\" reads the {part.Name} of \"{thing.Name}\", which it does not declare");
    }

    /// <summary>
    /// A part of an object may be read as a name that the script finds it by declares, or as a field that it is bound to
    /// declares; of its own object also as the script declares of it, and of what it neither finds nor binds (a partner in a
    /// contact, a child) as the script declares of what it meets.
    /// </summary>
    bool MayRead(SceneObject thing, Type part)
    {
        var byName = Declared.NamesPart(this, thing.Name, part);
        if (byName == true)
            return true;
        List<FindsAttribute>? fields = null;
        if (bound is not null && bound.TryGetValue(thing, out fields) && FindsAttribute.AnyCovers(CollectionsMarshal.AsSpan(fields), part))
            return true;

        beyond ??= Declared.Beyond(this);
        if (thing == Owner)
            return beyond.OwnCovers(part);
        return byName is null && fields is null && beyond.MetCovers(part) && HasMet(thing);
    }

    /// <summary>A partner that it has been told of, or an object within one, within its own object, or within one that it finds or binds.</summary>
    bool HasMet(SceneObject thing)
    {
        if (met?.Contains(thing) == true)
            return true;
        for (var within = thing.Parent; within is not null; within = within.Parent)
        {
            if (within == Owner || met?.Contains(within) == true || Declared.Allows(this, within.Name) || bound?.ContainsKey(within) == true)
                return true;
        }

        return false;
    }

    /// <summary>The engine tells it of an object that touched it, as it tells it of the contact.</summary>
    internal void Meets(SceneObject other) => (met ??= []).Add(other);

    /// <summary>The scene file has bound the object to a field that declares what the script reads of it.</summary>
    internal void Binds(SceneObject thing, FindsAttribute finds)
    {
        bound ??= [];
        if (!bound.TryGetValue(thing, out var fields))
            bound[thing] = fields = [];
        fields.Add(finds);
    }

    protected SoundSource Sound(string name) => Find(name).Get<SoundSource>();

    protected Particles Effect(string name) => Find(name).Get<Particles>();

    protected void Log(string line) => World.Log(line);
}
