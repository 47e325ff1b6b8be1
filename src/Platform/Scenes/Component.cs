namespace BeanToBite.Platform;

/// <summary>One ability of a scene object. A scene file can set its public fields and properties.</summary>
public abstract class Component
{
    bool created;

    public SceneObject Owner { get; internal set; } = null!;

    public World World => Owner.World;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SwitchedOnInPlay |= value && Owner is { IsOnStage: true };
            Refresh();
        }
    } = true;

    /// <summary>A script has switched it on since its scene was built.</summary>
    public bool SwitchedOnInPlay { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on an active object.</summary>
    public bool IsLive { get; private set; }

    /// <summary>Its place in the order of creation.</summary>
    internal int Id { get; set; }

    /// <summary>Removes it from its object. It acts no more from this moment.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        SetLive(false);
        if (created)
            Guard(this, static it => it.OnDestroyed());
        World.Stage.NoteDestroyed();
    }

    /// <summary>Runs a handler so that an exception ends that handler only, and is logged.</summary>
    public void Guard<T>(T state, Action<T> handler)
    {
        var reader = World.Reader;
        if (this is Script script)
            World.Reader = script;
        try
        {
            handler(state);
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

    internal void Report(Exception fault) => World.LogError($"{GetType().Name} on \"{Owner.Name}\": {fault.Message}");

    internal void Refresh()
    {
        if (Owner is not { IsOnStage: true } || IsDestroyed)
            return;
        if (!created && Owner.ActiveInScene)
        {
            created = true;
            Guard(this, static it => it.OnCreate());
        }

        SetLive(Enabled && Owner.ActiveInScene && !IsDestroyed);
    }

    /// <summary>What is wrong with the way the scene file set it up, if anything. Asked once, while the scene loads.</summary>
    protected internal virtual string? FindFault() => null;

    /// <summary>Why a script that finds it for what it does would find it of no use, if so; asked only by the check at start.</summary>
    protected internal virtual string? UselessToAFinder() => null;

    /// <summary>Its object has come to life; no script of the scene has started yet.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    void SetLive(bool live)
    {
        if (live == IsLive)
            return;
        IsLive = live;
        Guard(this, live ? static it => it.OnEnabled() : static it => it.OnDisabled());
    }
}
