namespace BeanToBite.Playtest;

/// <summary>Plays as a child does who understands the game: it looks at what is on offer, follows the hand, and goes on.</summary>
public sealed class Player(Session session)
{
    const float LookSeconds = 0.25f;
    const float PatienceSeconds = 45;
    const float LongestSceneSeconds = 900;

    /// <summary>Some scenes offer the way on while there is still more to play, and one goes round for ever.</summary>
    const int MostExtraMoves = 28;
    const float LingerSeconds = 8;

    readonly Dictionary<SceneObject, int> uses = [];
    List<Offer> seenBefore = [];
    long lastMoveAt;
    int extraMoves;
    bool rested;

    /// <summary>The hand that came up for the last item carried has stayed: it shows the way to carry, not what to pick up.</summary>
    bool handShowsTheWay;

    /// <summary>It is about to use a control.</summary>
    public event Action<Offer>? Chose;

    /// <summary>It is on the way to the slot with an item.</summary>
    public event Action? Carrying;

    /// <summary>Plays all that a scene has before it goes on, and holds every hint and control to <see cref="SmallHands"/>.</summary>
    public bool Thorough { get; init; }

    /// <summary>In this scene it plays on until only the way out is offered, and then holds it to <see cref="Rest"/>.</summary>
    public string? ChecksRestOf { get; init; }

    bool ChecksRest => World.SceneName == ChecksRestOf;

    /// <summary>It has seen the scene that it checks come to rest, and found nothing amiss.</summary>
    public bool HasJudgedRest { get; private set; }

    World World => session.World;

    float IdleSeconds => (session.StepsTaken - lastMoveAt) * Steps.Seconds;

    /// <summary>Plays until the scene is left, and checks where it leads.</summary>
    public void FinishScene()
    {
        var scene = World.SceneName;
        PlayUntil(() => World.SceneName != scene);
        if (scene != Route.Loading)
            Route.CheckHandOver(scene, World);
    }

    /// <summary>Plays until the named control is on offer, and leaves it to the caller.</summary>
    public void PlayUntilOffered(string control) => PlayUntil(() => Offer.AllIn(World).Exists(offer => offer.Control.Name == control));

    /// <summary>The condition is looked at between moves.</summary>
    public void PlayUntil(Func<bool> done)
    {
        var deadline = session.StepsTaken + Steps.In(LongestSceneSeconds);
        (lastMoveAt, extraMoves, rested) = (session.StepsTaken, 0, false);
        while (!done())
        {
            if (IdleSeconds > PatienceSeconds || session.StepsTaken > deadline)
                throw new PlaytestFailure($"dead end in {World.SceneName}; on offer: [{string.Join(", ", seenBefore.Select(offer => offer.Control))}]");
            if (session.AdIsUp)
                session.CloseAd();
            else if (Choose() is { } offer)
                Use(offer);
            else
                session.Wait(LookSeconds);
        }
    }

    /// <summary>Presses a control, carries it to its slot if it is an item, and returns where the still held pointer is.</summary>
    public Vector2 Begin(Offer offer, int finger = InputEvent.Mouse)
    {
        session.Press(offer.Aim, finger);
        session.Step(4);
        if (offer.Gesture != Gesture.Drag || offer.Control.IsDestroyed || offer.FindSlot() is not { } slot)
            return offer.Aim;
        var goal = slot.Shape.Centre + offer.Aim - offer.Area.Shape.Centre;
        var onTheWay = Vector2.Lerp(offer.Aim, goal, 0.3f);
        session.Slide(offer.Aim, onTheWay, 10, finger);
        Carrying?.Invoke();
        session.Slide(onTheWay, goal, 16, finger);
        return goal;
    }

    void Use(Offer offer)
    {
        Chose?.Invoke(offer);
        uses[offer.Control] = uses.GetValueOrDefault(offer.Control) + 1;
        var pointer = Begin(offer);
        for (var held = 0; offer.Gesture == Gesture.Hold && offer.Control.Renderer.Enabled && held < Steps.In(3); held++)
            session.Step();
        session.Release(pointer);
        session.Step(4);
        handShowsTheWay = offer.Gesture == Gesture.Drag && SmallHands.HandIsShown(World);
        (lastMoveAt, seenBefore) = (session.StepsTaken, []);
    }

    Offer? Choose()
    {
        var offers = LookForSettledOffers();
        var exit = offers.Find(offer => offer.LeavesTheScene);
        if (offers.Count == 0 || (exit is not null && ((!Thorough && !ChecksRest) || extraMoves >= MostExtraMoves)))
            return ChecksRest && exit is not null && offers.Count > 1 && !Rest.GoesRound(World)
                ? throw Rest.OfferedAgain(World, offers)
                : exit;
        if (offers.Count == 1 && exit is not null)
        {
            // Controls that are still arriving are offered too.
            if (!ChecksRest || rested || !Offer.AllIn(World).TrueForAll(offer => offer.LeavesTheScene))
                return IdleSeconds >= LingerSeconds ? Checked(exit) : null;
            return JudgeRest();
        }

        var hinted = Thorough ? HeedTheHand(offers) : null;
        offers = Offer.AllIn(World).FindAll(offer => !offer.LeavesTheScene);
        if (Thorough && HasAFingertip(World) && PlanDetour(offers, hinted) is { } detour)
            return Checked(detour);
        extraMoves += exit is null ? 0 : 1;
        return Checked(offers.Find(offer => offer.Control == hinted) ?? offers.MinBy(offer => uses.GetValueOrDefault(offer.Control)));
    }

    /// <summary>Holds the scene to <see cref="Rest"/>, and returns whatever it found still to do, swaying or not.</summary>
    Offer? JudgeRest()
    {
        rested = Rest.Check(session);
        HasJudgedRest |= rested;
        // Its long look is no dawdling.
        lastMoveAt = session.StepsTaken;
        return rested ? null : Offer.AllIn(World).FindAll(offer => !Rest.MayStayOffered(offer)).MinBy(offer => uses.GetValueOrDefault(offer.Control));
    }

    /// <summary>The control that the hand points at; none while it shows where the items go.</summary>
    SceneObject? HeedTheHand(List<Offer> offers)
    {
        if (!handShowsTheWay || offers.Exists(offer => offer.Gesture != Gesture.Drag))
            return SmallHands.FollowTheHand(session);
        SmallHands.CheckTheWay(session, offers);
        return null;
    }

    /// <summary>
    /// No hand leads to the milk. It is fetched when the recipe wants it, just before the gas is opened, and the gas then waits
    /// until the hand comes back to it. Returns the way there if it is time, and takes out of the offers what must wait.
    /// </summary>
    static Offer? PlanDetour(List<Offer> offers, SceneObject? hinted)
    {
        var detour = offers.Exists(offer => offer.Message == "openGas") ? offers.Find(offer => offer.Message == "moveBg") : null;
        offers.RemoveAll(offer => offer.Message is "moveBg" or "openGas" && offer.Control != hinted);
        return detour;
    }

    /// <summary>A hand without its fingertip cannot be followed, and then the gas is opened as soon as it is offered.</summary>
    static bool HasAFingertip(World world) => world.Stage.Objects.Any(thing => thing.Name == "fingertip");

    Offer? Checked(Offer? offer)
    {
        if (Thorough && offer is not null)
            SmallHands.Check(offer);
        return offer;
    }

    /// <summary>Those that were in the same place at the last look: nobody chases a control that is still arriving.</summary>
    List<Offer> LookForSettledOffers()
    {
        var before = seenBefore;
        seenBefore = Offer.AllIn(World).FindAll(offer => !offer.OnlyDelays);
        return seenBefore.FindAll(offer => before.Exists(old => old.Control == offer.Control && Vector2.Distance(old.Aim, offer.Aim) < 0.1f));
    }
}
