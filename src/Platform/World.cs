namespace BeanToBite.Platform;

/// <summary>A running game: its objects, and the step that moves them on by a sixtieth of a second.</summary>
public sealed class World
{
    [ThreadStatic]
    static World? current;

    readonly IHost host;
    readonly ScriptCatalog catalog;
    readonly Dictionary<Type, object> shared = [];
    readonly PressRouter presses;
    string? requestedScene;

    public World(ContentLibrary content, ScriptCatalog catalog, IHost host, int seed)
    {
        Content = content;
        this.catalog = catalog;
        this.host = host;
        Random = new(seed);
        EffectsRandom = new(~seed);
        Routines = new(this);
        Tweens = new(this);
        Contacts = new(Stage);
        presses = new(this);
        current = this;
    }

    /// <summary>The world that this thread last made or stepped. Class-level game state goes through it, so worlds can run side by side.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is running");

    public ContentLibrary Content { get; }

    public Stage Stage { get; } = new();

    public Camera Camera { get; } = new();

    public PlayerInput Input { get; } = new();

    public SoundQueue Audio { get; } = new();

    public ContactFinder Contacts { get; }

    public IOverlay? Overlay { get; set; }

    public Random Random { get; }

    /// <summary>The script whose handler or routine is running, which is held to what it declares that it reads.</summary>
    internal Script? Reader { get; set; }

    /// <summary>The objects that tweens are moving, once for each tween.</summary>
    internal IEnumerable<SceneObject> Tweening => Tweens.Targets;

    /// <summary>
    /// Steps until the slowest of what is waiting has come round once: the next call of a looping tween that calls back, or the
    /// wait of a routine or a delayed call.
    /// </summary>
    public long LongestWaitSteps => Math.Max(Tweens.LongestRoundSteps, Routines.LongestWaitSteps);

    /// <summary>Steps played so far. It rests while the game is paused.</summary>
    public long Now { get; private set; }

    public string SceneName { get; private set; } = "";

    /// <summary>A scene that is about to be loaded, so that the window can prepare its pictures.</summary>
    public string? UpcomingScene { get; set; }

    public bool CursorVisible { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public bool InternetReachable => host.InternetReachable;

    /// <summary>Particles draw their own numbers, so that a prettier effect never changes how a seed plays.</summary>
    internal Random EffectsRandom { get; }

    internal RoutineRunner Routines { get; }

    internal TweenRunner Tweens { get; }

    /// <summary>Set while an animation moves its object, which is no script's doing.</summary>
    internal bool AnimationMoving { get; set; }

    /// <summary>The one <typeparamref name="T"/> of this world, made on first use.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!shared.TryGetValue(typeof(T), out var found))
            shared[typeof(T)] = found = new T();
        return (T)found;
    }

    public void Log(string line) => host.Log(line);

    public void LogError(string message) => host.LogError(message);

    public void OpenLink(string address)
    {
        if (WebPage.Of(address) is null)
            LogError(WebPage.Refusal(address));
        else if (!host.OpenLink(address))
            Log($"could not open {address}");
    }

    public void Quit() => QuitRequested = true;

    /// <summary>A world of its own for checking content, which leaves the game that runs on this thread as it is.</summary>
    internal static World Apart(ContentLibrary content, ScriptCatalog catalog, IHost host)
    {
        var running = current;
        try
        {
            return new(content, catalog, host, seed: 0);
        }
        finally
        {
            current = running;
        }
    }

    /// <summary>Makes a scene's objects without bringing them to life: nothing is created, started or drawn.</summary>
    internal SceneBuilder BuildApart(Map plan)
    {
        var running = current;
        current = this;
        try
        {
            var builder = new SceneBuilder(this, catalog);
            builder.Build(plan);
            return builder;
        }
        finally
        {
            current = running;
        }
    }

    /// <summary>
    /// Replaces the scene at the end of this step. The list of scenes is what the game plays, and what the check at start has
    /// built, so a scene that it leaves out is not loaded.
    /// </summary>
    public void LoadScene(string name)
    {
        if (Content.Plays(name))
            requestedScene = name;
        else
            LogError($"\"{name}\" is not in the list of scenes, so it is not played");
    }

    /// <summary>Replaces the scene at once. For the time between steps; scripts use <see cref="LoadScene(string)"/>.</summary>
    public void EnterScene(string name)
    {
        current = this;
        var plan = Content.Scene(name);
        Stage.Clear();
        Input.DropPointers();
        presses.Drop();
        Input.ForgetBack();
        (SceneName, UpcomingScene) = (name, null);
        Log($"scene: {name}");
        Stage.Add(new SceneBuilder(this, catalog).Build(plan));
        // Started now rather than a step later, so that no picture shows a scene that has not set itself up.
        Stage.StartNewScripts();
    }

    public void Step()
    {
        current = this;
        Audio.DropDelivered();
        Input.Advance();
        Overlay?.TakeInput(Input);
        if (Overlay is { PausesGame: true })
            RestBehindOverlay();
        else
            Play();
        Audio.MarkDelivered();
    }

    public void Draw(DrawList list)
    {
        list.Clear();
        var toScreen = Camera.ToScreen;
        foreach (var drawable in Stage.DrawablesBackToFront())
        {
            if (drawable.IsLive)
                drawable.Draw(list, toScreen);
        }

        Overlay?.Draw(list);
    }

    void RestBehindOverlay()
    {
        CursorVisible = true;
        Input.ForgetBack();
        Overlay!.Advance();
    }

    void Play()
    {
        Now++;
        Stage.StartNewScripts();
        presses.Deliver();
        Stage.RunFrameHandlers();
        Routines.Resume();
        Overlay?.Advance();
        Tweens.Advance();
        Stage.AdvanceEffects();
        Contacts.Report();
        Stage.Sweep();
        if (requestedScene is { } name)
        {
            requestedScene = null;
            EnterScene(name);
        }
    }
}
