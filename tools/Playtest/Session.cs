namespace BeanToBite.Playtest;

/// <summary>The real game without a window, worked only through the pointer and the Back key. Points are world points.</summary>
public sealed class Session : IHost
{
    public Session(ContentLibrary content, string? scene = null, int seed = 1)
    {
        World = GameSetup.Start(content, this, seed, scene);
        // A scene that asks for no banner keeps that of the scene before it.
        if (Route.BannerOnArrival(World.SceneName) is { } position)
            BrenquilAds.instance!.ShowBanner(position);
    }

    public event Action? Stepping;

    public event Action? Stepped;

    public World World { get; }

    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    public List<string> OpenedLinks { get; } = [];

    public bool InternetReachable { get; set; } = true;

    public bool CanOpenLinks { get; set; } = true;

    /// <summary>For the few tests that provoke an error on purpose. Otherwise an error fails the step that logged it.</summary>
    public bool ExpectsErrors { get; set; }

    /// <summary>Also counts the steps during which an ad pauses the game.</summary>
    public long StepsTaken { get; private set; }

    public bool AdIsUp => World.Overlay is { PausesGame: true };

    void IHost.Log(string line) => Lines.Add(line);

    void IHost.LogError(string message) => Errors.Add(message);

    bool IHost.OpenLink(string address)
    {
        if (CanOpenLinks)
            OpenedLinks.Add(address);
        return CanOpenLinks;
    }

    public SceneObject Find(string name) => World.Stage.Find(name);

    public Vector2 OnScreen(Vector2 point) => Vector2.Transform(point, World.Camera.ToScreen);

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Stepping?.Invoke();
            World.Step();
            StepsTaken++;
            if (Errors.Count > 0 && !ExpectsErrors)
                throw new PlaytestFailure($"in {World.SceneName} the game logged: {Errors[0]}");
            Stepped?.Invoke();
        }
    }

    public void Wait(float seconds) => Step(Steps.In(seconds));

    public void WaitUntil(Func<bool> condition, float seconds = 60)
    {
        for (var left = Steps.In(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new PlaytestFailure($"in {World.SceneName}, waited {seconds} s in vain");
            Step();
        }
    }

    /// <summary>Queues an event without stepping.</summary>
    public void Queue(InputKind kind, Vector2 point = default, int finger = InputEvent.Mouse) =>
        World.Input.Enqueue(new(kind, finger, OnScreen(point)));

    public void Press(Vector2 point, int finger = InputEvent.Mouse) => Do(InputKind.Press, point, finger);

    public void MoveTo(Vector2 point, int finger = InputEvent.Mouse) => Do(InputKind.Move, point, finger);

    public void Release(Vector2 point, int finger = InputEvent.Mouse) => Do(InputKind.Release, point, finger);

    /// <summary>Presses and lets go, and waits for the button's answer.</summary>
    public void Tap(Vector2 point, int finger = InputEvent.Mouse)
    {
        Press(point, finger);
        Step(4);
        Release(point, finger);
        Step(4);
    }

    public void Tap(string name) => Tap(MiddleOf(name));

    /// <summary>The middle of an object's collider or screen button.</summary>
    public Vector2 MiddleOf(string name) => Find(name).Get<Area>().Shape.Centre;

    /// <summary>Moves a held pointer along a straight line.</summary>
    public void Slide(Vector2 from, Vector2 to, int steps = 20, int finger = InputEvent.Mouse)
    {
        for (var i = 1; i <= steps; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / steps), finger);
    }

    public void PressBack()
    {
        Queue(InputKind.BackDown);
        Do(InputKind.BackUp, default, InputEvent.Mouse);
    }

    public void CloseAd() => Tap(World.Camera.ToWorld(World.Overlay!.CloseButton.Centre));

    void Do(InputKind kind, Vector2 point, int finger)
    {
        Queue(kind, point, finger);
        do
            Step();
        while (!World.Input.IsDrained);
    }
}
